namespace NinjaWaves.Engine;

/// <summary>
/// A sound in memory: 32-bit float samples in −1..1, interleaved by channel (left, right, left, ...
/// for stereo). The game's sounds and music are made in code and wrapped in clips.
/// </summary>
public sealed class AudioClip
{
    AudioClip(string name, float[] samples, int sampleRate, int channels)
    {
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>Name, for log lines and debugging.</summary>
    public string Name { get; }
    /// <summary>Interleaved samples in −1..1.</summary>
    public float[] Samples { get; }
    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }
    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Duration in seconds at normal pitch.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>Wraps interleaved samples; throws when the layout is impossible.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate, int channels)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "sample rate must be positive");
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), channels, "clips are mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException($"{samples.Length} samples is not whole frames of {channels} channels", nameof(samples));
        return new AudioClip(name, samples, sampleRate, channels);
    }

    /// <summary>The clip as a 16-bit PCM RIFF/WAV file (44-byte header); samples outside −1..1 are clipped.</summary>
    public byte[] ToWav16() => WavWriter.Pcm16(Samples, SampleRate, Channels);
}
