namespace NinjaWaves.Game.Content;

/// <summary>One resonance of a voice, which together with the others makes a vowel: its centre in hertz, its sharpness and its level.</summary>
internal readonly record struct Formant(double Hz, double Q, float Gain);
