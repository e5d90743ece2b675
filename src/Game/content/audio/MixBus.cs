namespace NinjaWaves.Game.Content;

/// <summary>
/// A buffer that sounds are added into, mono or interleaved stereo. A looping bus wraps whatever
/// runs past its end back to its start, so ringing notes carry over the loop point seamlessly;
/// a one-shot bus drops it.
/// </summary>
internal sealed class MixBus
{
    /// <summary>An empty bus of <paramref name="frames"/> frames.</summary>
    public MixBus(int frames, int channels, bool loops)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frames);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A bus is mono or stereo.");
        Frames = frames;
        Channels = channels;
        Loops = loops;
        Samples = new float[frames * channels];
    }

    /// <summary>The samples, interleaved when stereo.</summary>
    public float[] Samples { get; }

    /// <summary>Frames in the bus.</summary>
    public int Frames { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Whether sound past the end wraps to the start.</summary>
    public bool Loops { get; }

    /// <summary>
    /// Adds a mono sound from <paramref name="startFrame"/> at <paramref name="gain"/>, placed at
    /// <paramref name="pan"/> (−1 left … 1 right, equal power; ignored on a mono bus).
    /// </summary>
    public void Add(int startFrame, ReadOnlySpan<float> sound, float gain, float pan = 0f)
    {
        (float left, float right) = Channels == 2 ? PanGains(pan) : (1f, 0f);
        left *= gain;
        right *= gain;
        int first = 0;
        int frame = startFrame;
        if (Loops)
        {
            frame = ((frame % Frames) + Frames) % Frames;
        }
        else if (frame < 0)
        {
            first = -frame;
            frame = 0;
        }
        for (int i = first; i < sound.Length; i++, frame++)
        {
            if (frame == Frames)
            {
                if (!Loops)
                    return;
                frame = 0;
            }
            if (Channels == 1)
            {
                Samples[frame] += sound[i] * left;
            }
            else
            {
                Samples[2 * frame] += sound[i] * left;
                Samples[2 * frame + 1] += sound[i] * right;
            }
        }
    }

    /// <summary>Adds one frame to a stereo bus at <paramref name="frame"/> (wrapped on a looping bus, dropped past the end of a one-shot).</summary>
    public void AddFrame(int frame, float left, float right)
    {
        if (Loops)
            frame %= Frames;
        else if (frame >= Frames)
            return;
        Samples[2 * frame] += left;
        Samples[2 * frame + 1] += right;
    }

    /// <summary>Left and right gains for a pan position, equal power so a sound keeps its loudness as it moves.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
