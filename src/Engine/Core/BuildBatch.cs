namespace NinjaWaves.Engine;

/// <summary>
/// Objects made together (a scene build or a template copy). Their components get no callbacks
/// until the batch is flushed, so every designer-set field is in place before OnCreate runs.
/// A background scene load keeps its batch hidden: its objects are inactive until the scene swaps in.
/// </summary>
internal sealed class BuildBatch
{
    public readonly List<SceneObject> Objects = new();
    public bool Hidden;
}
