using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// The "bones" of a character built from primitives (its descendant objects) by name, looked up once,
/// with the local rotation each had when the map was made, so procedural poses can be set relative to rest.
/// Where two descendants share a name, the first found depth first wins.
/// </summary>
public sealed class BoneMap
{
    readonly Dictionary<string, Transform> _bones = new();
    readonly Dictionary<Transform, Quaternion> _rest = new();
    readonly string _rootName;

    /// <summary>Maps every descendant of <paramref name="root"/>.</summary>
    public BoneMap(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        _rootName = root.Name;
        Collect(root);
    }

    /// <summary>Number of bones.</summary>
    public int Count => _bones.Count;

    /// <summary>The bone of that name; throws when the character has none (a build mistake).</summary>
    public Transform this[string name] =>
        _bones.TryGetValue(name, out var t) ? t : throw new KeyNotFoundException($"{_rootName} has no bone named '{name}'");

    /// <summary>The bone of that name, if there is one.</summary>
    public bool TryGet(string name, out Transform bone) => _bones.TryGetValue(name, out bone!);

    /// <summary>The local rotation a bone had when the map was made.</summary>
    public Quaternion RestRotation(Transform bone) =>
        _rest.TryGetValue(bone, out var q) ? q : throw new KeyNotFoundException($"{bone.Owner.Name} is not a bone of {_rootName}");

    /// <summary>The rest rotation of a bone by name.</summary>
    public Quaternion RestRotation(string name) => RestRotation(this[name]);

    /// <summary>Puts every bone back to its rest rotation.</summary>
    public void ResetToRest()
    {
        foreach (var (bone, rest) in _rest) bone.LocalRotation = rest;
    }

    void Collect(SceneObject parent)
    {
        var children = parent.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (_bones.TryAdd(child.Name, child.Transform)) _rest[child.Transform] = child.Transform.LocalRotation;
            Collect(child);
        }
    }
}
