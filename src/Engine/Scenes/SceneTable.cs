namespace NinjaWaves.Engine;

/// <summary>The scenes of a build, by build index.</summary>
public sealed class SceneTable
{
    readonly List<(string Name, SceneBuilder Builder)> _scenes = new();

    /// <summary>Adds the next scene; its build index is the number of scenes before it.</summary>
    public SceneTable Add(string name, SceneBuilder builder)
    {
        _scenes.Add((name, builder));
        return this;
    }

    /// <summary>Number of scenes.</summary>
    public int Count => _scenes.Count;

    /// <summary>Name of the scene at a build index.</summary>
    public string NameOf(int index) => _scenes[index].Name;

    internal SceneBuilder BuilderOf(int index) => _scenes[index].Builder;

    /// <summary>True if the index is in the table.</summary>
    public bool Contains(int index) => (uint)index < (uint)_scenes.Count;
}
