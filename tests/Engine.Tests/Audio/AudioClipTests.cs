/*
 * Checks how a clip built from float samples is validated, measured and written as a 16-bit PCM
 * WAV. The WAV tests read header fields and samples back at fixed byte offsets in little-endian
 * order, with sample data starting at byte 44.
 */
using System.Buffers.Binary;
using System.Text;

namespace NinjaWaves.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(44100, 1, 441)]
    [InlineData(22050, 2, 100)]
    [InlineData(48000, 2, 0)]
    public void Wav_header_describes_16_bit_pcm_of_the_clip(int rate, int channels, int frames)
    {
        var clip = AudioClip.FromSamples("tone", new float[frames * channels], rate, channels);
        var wav = clip.ToWav16();
        // Two bytes per sample: 441 mono frames give 882 data bytes and a file of 926.
        int data = frames * channels * 2;

        Assert.Equal(44 + data, wav.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out its own first 8 bytes, hence 36 + data and not 44 + data.
        Assert.Equal(36 + data, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(channels * 2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(data, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // The case with 0 frames must give a length of 0 and a file that is only the header.
        Assert.Equal(frames / (float)rate, clip.Length, 6);
    }

    [Fact]
    public void Samples_are_scaled_to_16_bits_and_clipped_at_full_scale()
    {
        var clip = AudioClip.FromSamples("loud", [0f, 0.5f, -0.5f, 1f, -1f, 3f, -7f, float.NaN], 8000, 1);
        var wav = clip.ToWav16();
        // Full scale is symmetric, so -1 becomes -32767 and not -32768; 3 and -7 clip to the same
        // limits, and NaN turns into silence.
        short[] expected = [0, 16384, -16384, 32767, -32767, 32767, -32767, 0];
        for (int i = 0; i < expected.Length; i++)
            Assert.Equal(expected[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2)));
    }

    [Fact]
    public void Stereo_clips_count_frames_per_channel()
    {
        // The array counts samples of both channels: 8820 floats are 4410 frames, or 0.1 s at
        // 44100.
        var clip = AudioClip.FromSamples("stereo", new float[2 * 4410], 44100, 2);
        Assert.Equal(4410, clip.Frames);
        Assert.Equal(0.1f, clip.Length, 6);
    }

    [Fact]
    public void Impossible_layouts_are_refused()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("odd", new float[3], 44100, 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("rate", new float[4], 0, 1));
        // Six samples divide evenly into six channels, so it is the channel count itself that is
        // refused here.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.FromSamples("surround", new float[6], 44100, 6));
    }
}
