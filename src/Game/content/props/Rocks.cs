/*
 * Boulder looks up a mesh by shape and stone colour, has Build bake it from overlapping balls when
 * it is missing, then places it with a box collider. Copies with the same key share one mesh and
 * differ only in position, size and turn.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Weathered boulders made of a few overlapping lumps, in three shapes and any stone colour.</summary>
public static class Rocks
{
    /// <summary>
    /// Keyed by the colour's text, so the same colour in different letter case bakes a second mesh.
    /// Access it only under its own lock.
    /// </summary>
    static readonly Dictionary<(int, string), Mesh> s_meshes = new();

    /// <summary>A boulder of shape <paramref name="shape"/> (0 to 2), about <paramref name="size"/> metres across.</summary>
    public static SceneObject Boulder(World world, SceneObject parent, Vector3 at, float size = 1f, int shape = 0, string stoneHex = "#8c8a84")
    {
        Mesh mesh;
        lock (s_meshes)
        {
            // The remainder wraps larger numbers, so shape 4 gives shape 1. Baking inside the lock
            // means each key is built once.
            if (!s_meshes.TryGetValue((shape % 3, stoneHex), out mesh!))
                s_meshes[(shape % 3, stoneHex)] = mesh = Build(shape % 3, Color.FromHex(stoneHex));
        }
        // The turn comes from the position, so neighbours differ yet a level looks the same on
        // every load: x = 2, z = 1 gives 71 degrees.
        var rock = PropPlacer.Place(world, parent, "rock", mesh, at, at.X * 29f + at.Z * 13f, size);
        // One box serves all three shapes and scales with the rock.
        return PropPlacer.Block(rock, new Vector3(1.3f, 0.9f, 1.2f));
    }

    static Mesh Build(int shape, Color stone)
    {
        var dark = Color.Lerp(stone, Color.Black, 0.18f);
        var light = Color.Lerp(stone, Color.White, 0.12f);
        var kit = new MeshKit();
        switch (shape)
        {
            case 0:
                kit.Ball(new Vector3(0.75f, 0.55f, 0.65f), new Vector3(0f, 0.35f, 0f), stone, new Vector3(8f, 20f, 5f))
                   .Ball(new Vector3(0.45f, 0.4f, 0.4f), new Vector3(0.45f, 0.25f, 0.25f), dark, new Vector3(0f, 40f, 12f))
                   .Ball(new Vector3(0.35f, 0.3f, 0.35f), new Vector3(-0.2f, 0.7f, -0.1f), light);
                break;
            case 1:
                kit.Ball(new Vector3(0.5f, 0.8f, 0.45f), new Vector3(0f, 0.6f, 0f), stone, new Vector3(6f, 0f, -8f))
                   .Ball(new Vector3(0.5f, 0.35f, 0.5f), new Vector3(0.3f, 0.2f, 0.2f), dark);
                break;
            // Shape 2, a low slab. Its base lump spans y = -0.15 to 0.55, so the underside sinks
            // into the ground.
            default:
                kit.Ball(new Vector3(0.8f, 0.35f, 0.7f), new Vector3(0f, 0.2f, 0f), dark, new Vector3(0f, 30f, 0f))
                   .Ball(new Vector3(0.45f, 0.35f, 0.4f), new Vector3(-0.3f, 0.35f, 0.2f), stone)
                   .Ball(new Vector3(0.3f, 0.25f, 0.3f), new Vector3(0.35f, 0.35f, -0.2f), light);
                break;
        }
        return kit.Build("boulder");
    }
}
