/*
 * Builds the whole file in one array: fixed-offset header fields first, then each sample scaled to
 * a little-endian short, in the order given, so multi-channel input must already be interleaved.
 */
using System.Buffers.Binary;

namespace NinjaWaves.Engine;

/// <summary>Writes float samples as a canonical 16-bit PCM WAV file: "RIFF" header, "fmt " chunk, "data" chunk.</summary>
internal static class WavWriter
{
    public const int HeaderSize = 44;

    public static byte[] Pcm16(ReadOnlySpan<float> samples, int sampleRate, int channels)
    {
        int dataSize = samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 100 samples give 36 + 200 = 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // Length of the fmt fields that follow, up to the "data" tag at 36; the next value, 1,
        // marks uncompressed PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        // Bytes per second: 44100 Hz stereo gives 176400.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        var data = span[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
        {
            float s = samples[i];
            // NaN would otherwise turn into an arbitrary value; silence is the safe reading.
            if (float.IsNaN(s)) s = 0f;
            // Clamping first keeps the cast in range; -1 becomes -32767, so both signs scale
            // alike.
            short v = (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], v);
        }
        return bytes;
    }
}
