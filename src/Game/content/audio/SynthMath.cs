namespace NinjaWaves.Game.Content;

/// <summary>The sample rate and unit conversions shared by the sounds and music made in code.</summary>
internal static class SynthMath
{
    /// <summary>Frames per second of every clip made here.</summary>
    public const int SampleRate = 44100;

    /// <summary>The frequency in hertz of a MIDI note number (A4 = 69 = 440 Hz).</summary>
    public static double MidiToFrequency(double midi) => 440.0 * Math.Pow(2.0, (midi - 69.0) / 12.0);

    /// <summary>The linear gain of a level in decibels.</summary>
    public static float DecibelsToGain(float decibels) => MathF.Pow(10f, decibels / 20f);

    /// <summary>A duration in seconds as a whole number of frames.</summary>
    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
