using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Puts baked prop meshes into a level and gives them the static colliders that block walkers and shape the walkable grid.</summary>
public static class PropPlacer
{
    /// <summary>A static mesh object under <paramref name="parent"/>, turned by <paramref name="yaw"/> degrees and scaled evenly.</summary>
    public static SceneObject Place(World world, SceneObject parent, string name, Mesh mesh, Vector3 at, float yaw = 0f, float scale = 1f, Material? material = null)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = at;
        if (yaw != 0f) o.Transform.LocalRotation = EulerMath.FromEuler(0f, yaw, 0f);
        if (scale != 1f) o.Transform.LocalScale = new Vector3(scale);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material ?? PropArt.Painted;
        return o;
    }

    /// <summary>A solid box of <paramref name="size"/> (in the object's unscaled space) resting on its origin.</summary>
    public static SceneObject Block(SceneObject o, Vector3 size, Vector3? center = null)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = center ?? new Vector3(0f, size.Y * 0.5f, 0f);
        return o;
    }

    /// <summary>A solid upright capsule of <paramref name="radius"/> and <paramref name="height"/> resting on the object's origin.</summary>
    public static SceneObject Post(SceneObject o, float radius, float height)
    {
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
        return o;
    }

    /// <summary>A glowing piece with a warm point light, for lanterns and windows.</summary>
    public static SceneObject Glow(World world, SceneObject parent, Mesh mesh, string hex, Vector3 at, float lightRange)
    {
        var o = Place(world, parent, "glow", mesh, at, material: PropArt.Glow(hex));
        o.GetComponent<MeshRenderer>()!.CastShadows = false;
        if (lightRange <= 0f) return o;
        var light = o.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex(hex);
        light.Intensity = 1.3f;
        light.Range = lightRange;
        // Candle light: each lantern flickers on its own noise row, gently around its base brightness.
        var flicker = o.AddComponent<Lightflicker>();
        flicker.minFlickerIntensity = 1.0f;
        flicker.maxFlickerIntensity = 1.6f;
        return o;
    }
}
