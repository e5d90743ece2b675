namespace NinjaWaves.Desktop;

/// <summary>
/// Something that acts for the player in the window (a bot, for benchmarks). <see cref="Act"/> runs each
/// frame after the devices are read and before the world steps, with the frame's delta, sets the world's
/// input and returns the stage the run is at; a benchmark times each stage and counts its frames from the
/// first frame of <see cref="PlayStage"/>.
/// </summary>
public sealed record Autoplay(Func<float, string> Act, string PlayStage);
