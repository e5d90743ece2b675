using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>One build of the game: the scene table it runs (index 0 first), shaped by the command line (start level and so on).</summary>
public delegate SceneTable GameBuild(World world, LaunchOptions options);
