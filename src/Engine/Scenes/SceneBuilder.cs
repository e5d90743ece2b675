namespace NinjaWaves.Engine;

/// <summary>
/// Builds one scene's objects in code. It yields its progress (0 to 1) between chunks of work,
/// so a background load can spread the build over frames and report real progress.
/// </summary>
public delegate IEnumerable<float> SceneBuilder(World world);
