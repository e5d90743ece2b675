namespace NinjaWaves.Engine;

/// <summary>A background scene load: progress 0 to 1 as the builder works, done once the scene is in.</summary>
public sealed class SceneLoad
{
    internal IEnumerator<float>? Steps;
    internal BuildBatch? Batch;

    internal SceneLoad(int index) { BuildIndex = index; }

    /// <summary>Build index being loaded.</summary>
    public int BuildIndex { get; }
    /// <summary>Progress of the build, 0 to 1.</summary>
    public float Progress { get; internal set; }
    /// <summary>True once the build finished and the scene replaced the old one.</summary>
    public bool IsDone { get; internal set; }
    /// <summary>When false, a finished build waits (at progress 1) before swapping in.</summary>
    public bool AllowActivation { get; set; } = true;
    /// <summary>True once the builder finished.</summary>
    public bool Built { get; internal set; }
}
