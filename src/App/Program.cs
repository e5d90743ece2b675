using NinjaWaves.App;
using NinjaWaves.Desktop;

var options = LaunchOptions.Parse(args, out string? error);
if (options == null)
{
    Console.Error.WriteLine($"NinjaWaves: {error} (see --help).");
    return ExitCodes.Usage;
}
// The build this executable runs: the hero game, or the same game opened in its vehicle missions.
GameBuild build = options.Missions ? MissionGameBuild.CreateScenes : HeroGameBuild.CreateScenes;
if (options.Help)
{
    Console.WriteLine(LaunchOptions.HelpText);
    return ExitCodes.Ok;
}
// The player's folders come before the display: a refusal there is theirs to fix either way.
var claimed = DataFolders.Claim(options, out var refusal);
if (claimed == null)
{
    Console.Error.WriteLine(refusal!.Message);
    return refusal.ExitCode;
}
using var folderLock = claimed;
using var signals = ShutdownSignals.Listen();
// The menu's pictures take longest to make: they start now, beside the display check and the window.
HeroGameBuild.PrepareInBackground(options);
// Opening a window without a display or OpenGL would kill the process outright, so check first.
string? problem = DisplayCheck.FindProblem();
if (problem != null)
{
    Console.Error.WriteLine(problem);
    return ExitCodes.NoDisplay;
}
return Launcher.Run(options, build);
