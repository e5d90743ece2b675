namespace NinjaWaves.Game.Content;

/// <summary>The basic shapes an <see cref="Oscillator"/> can make.</summary>
internal enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>Odd harmonics falling off fast: soft and hollow.</summary>
    Triangle,

    /// <summary>All harmonics: bright and buzzy (band-limited).</summary>
    Saw,

    /// <summary>Odd harmonics: reedy (band-limited).</summary>
    Square,
}
