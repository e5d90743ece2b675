namespace NinjaWaves.Game.Content;

/// <summary>
/// How a part sits in the mix: its level, its place left to right, how much of it feeds the room and the
/// echo, and how loosely it is played (swing delays every second step; looseness nudges timing and loudness).
/// </summary>
internal readonly record struct TrackMix(
    float Gain,
    float Pan = 0f,
    float Reverb = 0f,
    float Echo = 0f,
    double Swing = 0,
    double LooseSeconds = 0,
    double Legato = 1);
