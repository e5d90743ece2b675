using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A lookup by name for components that need the object every frame: the scene is searched only when the
/// name asked for changes or the object last found is gone, inactive or renamed, so a steady frame does
/// not walk the whole scene. While nothing answers to the name it searches every time, as a plain lookup would.
/// </summary>
public struct NamedObject
{
    string? _name;
    SceneObject? _found;

    /// <summary>The active object named <paramref name="name"/>, if there is one.</summary>
    public SceneObject? Find(World world, string name)
    {
        if (_found != null && _name == name && !_found.IsDestroyed && _found.ActiveInHierarchy && _found.Name == name)
            return _found;
        _name = name;
        _found = world.Objects.Find(name);
        return _found;
    }
}
