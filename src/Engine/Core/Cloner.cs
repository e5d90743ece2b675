/*
 * Copies in two passes: CopyTree makes the objects, transforms and components and maps each
 * original to its copy, then CopyFields fills the designer-set fields through Remap, which looks
 * references up in that map. Copy and Prepare both run this inside a Lifecycle batch, so no
 * lifecycle callback sees a half-filled copy. Copy's batch wakes the objects when it is the
 * outermost one, while Prepare's detached batch leaves them dormant. The fields found for a type
 * by reflection are cached.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace NinjaWaves.Engine;

/// <summary>
/// Deep copies of an object tree: every object, every component, and every designer-set field
/// (public fields and [Designer] fields). References that point inside the copied tree are
/// remapped to the copies; references outside it are kept. The root copy's name gets "(Clone)".
/// </summary>
internal static class Cloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static SceneObject Copy(World world, SceneObject original, Vector3? position, Quaternion? rotation, Transform? parent)
    {
        if (original.Destroyed) throw new InvalidOperationException($"cannot copy destroyed object {original.Name}");
        world.Lifecycle.BeginBatch();
        SceneObject root;
        try
        {
            root = CopyWhole(world, original, parent);
            // Set before the batch ends, so OnCreate already sees the final pose. CopyTree copied
            // only local values, so a copy without a parent takes the original's world position:
            // local (1,0,0) under a plain parent at (5,0,0) gives (6,0,0).
            if (position.HasValue) root.Transform.Position = position.Value;
            else if (parent == null) root.Transform.Position = original.Transform.Position;
            if (rotation.HasValue) root.Transform.Rotation = rotation.Value;
            else if (parent == null) root.Transform.Rotation = original.Transform.Rotation;
        }
        finally { world.Lifecycle.EndBatch(); }
        return root;
    }

    /// <summary>
    /// A copy made ahead, outside the world: in a hidden batch of its own (whatever is being built meanwhile),
    /// none of its objects registered, so no finder, system or callback sees it until <see cref="World.Release"/>.
    /// </summary>
    public static SceneObject Prepare(World world, SceneObject original)
    {
        if (original.Destroyed) throw new InvalidOperationException($"cannot copy destroyed object {original.Name}");
        var batch = world.Lifecycle.BeginDetachedBatch();
        SceneObject root;
        try { root = CopyWhole(world, original, null); }
        finally { world.Lifecycle.EndDetachedBatch(); }
        // Ending the detached batch wakes nothing, so the batch stays with the root as the list of
        // objects to wake later.
        root.Prepared = batch;
        world.Objects.UnregisterTree(root);
        return root;
    }

    static SceneObject CopyWhole(World world, SceneObject original, Transform? parent)
    {
        // Compares by identity, so a component type that overrides Equals cannot make two
        // originals share one entry.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(world, original, null, map, pairs);
        root.Name = original.Name + "(Clone)";
        if (original.IsTemplate) root.SetActive(true);
        if (parent != null) root.Transform.SetParent(parent, false);
        // Runs only once the whole tree is mapped, because a field may point to an object or
        // component copied later than its own.
        foreach (var (from, to) in pairs) CopyFields(from, to, map);
        // A separate loop, since PrepareAhead may read other components of the tree, whose fields
        // must be filled too.
        foreach (var (_, to) in pairs) if (to is IPreparesAhead early) early.PrepareAhead();
        return root;
    }

    static SceneObject CopyTree(World world, SceneObject src, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new SceneObject(world, src.Name, parent) { Tag = src.Tag };
        dst.Layer = src.Layer;
        if (!src.ActiveSelf) dst.SetActive(false);
        var t = dst.Transform;
        t.LocalPosition = src.Transform.LocalPosition;
        t.LocalRotation = src.Transform.LocalRotation;
        t.LocalScale = src.Transform.LocalScale;
        map[src] = dst;
        map[src.Transform] = t;
        foreach (var c in src.ComponentList)
        {
            // A destroyed component gets no map entry, so a field pointing to it keeps the
            // original reference.
            if (c.Life.Destroyed) continue;
            // Needs a parameterless constructor, which may be non-public; fields that are not
            // copied keep what it and the initializers set.
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            // Set while the copy has no owner, so the setter only stores the flag.
            copy.Enabled = c.Enabled;
            dst.AddComponent(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }
        foreach (var child in src.ChildList) CopyTree(world, child, dst, map, pairs);
        return dst;
    }

    static void CopyFields(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(from.GetType())) f.SetValue(to, Remap(f.GetValue(from), map));
    }

    static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null: return null;
            // Example: a list holding a child of the tree, an outside object and null becomes the
            // child's copy, the same outside object and null.
            case SceneObject or Transform or Component: return map.TryGetValue(value, out var m) ? m : value;
            case Array array:
                {
                    var copy = (Array)array.Clone();
                    // Clone is shallow, so reference elements are remapped one by one; value
                    // elements are already copied.
                    if (!array.GetType().GetElementType()!.IsValueType)
                        for (int i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i), map), i);
                    return copy;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var item in list) copy.Add(Remap(item, map));
                    return copy;
                }
            // Strings and values end here, but so do other reference types, such as dictionaries,
            // which original and copy then share.
            default: return value;
        }
    }

    static FieldInfo[] FieldsOf(Type type) => Fields.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        // Walks base types one by one because reflection omits inherited private fields; stopping
        // before Component keeps its owner and lifecycle state out of copies.
        for (var c = t; c != null && c != typeof(Component); c = c.BaseType)
        {
            foreach (var f in c.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsLiteral) continue;
                if (f.IsPublic || f.IsDefined(typeof(DesignerAttribute), false)) result.Add(f);
            }
        }
        return result.ToArray();
    });
}
