namespace NinjaWaves.Engine;

/// <summary>A loaded scene: its build index and name.</summary>
public sealed class Scene
{
    internal Scene(int index, string name) { BuildIndex = index; Name = name; }

    /// <summary>Build index in the scene table.</summary>
    public int BuildIndex { get; }
    /// <summary>Scene name.</summary>
    public string Name { get; }
}
