namespace NinjaWaves.Game.Content;

/// <summary>Runs a send effect over a whole bus and adds its output to a stereo bus.</summary>
internal static class SendEffects
{
    // Long enough for the rooms and echoes used here to ring down by more than 60 dB.
    const double WarmUpSeconds = 5;

    /// <summary>
    /// Feeds <paramref name="send"/> through <paramref name="effect"/> and adds the result at
    /// <paramref name="wet"/> into <paramref name="target"/>. On a looping target the effect first
    /// hears the end of the loop unheard, so its echoes from the end are already ringing when the
    /// heard pass starts: the loop's tail flows into its head.
    /// </summary>
    public static void Render(ISendEffect effect, MixBus send, MixBus target, float wet)
    {
        ArgumentNullException.ThrowIfNull(effect);
        ArgumentNullException.ThrowIfNull(send);
        ArgumentNullException.ThrowIfNull(target);
        if (send.Channels != 1 || target.Channels != 2)
            throw new ArgumentException("An effect is fed from a mono send into a stereo bus.");
        if (target.Loops)
        {
            for (int frame = Math.Max(0, send.Frames - SynthMath.Frames(WarmUpSeconds)); frame < send.Frames; frame++)
                effect.Process(send.Samples[frame]);
        }
        for (int frame = 0; frame < target.Frames; frame++)
        {
            float input = frame < send.Frames ? send.Samples[frame] : 0f;
            (float left, float right) = effect.Process(input);
            target.AddFrame(frame, left * wet, right * wet);
        }
    }
}
