/*
 * Builds traffic meshes from coloured boxes, cylinders and cones, resting on y = 0, and keeps each
 * result for later callers. Cars are cached by paint string in a dictionary guarded by a lock,
 * while the train and the cone sit in lazies that build on first read. Callers asking for the same
 * thing receive the same Mesh object, so a change made to it shows wherever it is used.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The town's other vehicles, baked from primitives: small cars in a few paints, the locomotive and its wagons, and the accident's wrecks and cones.</summary>
public static class TrafficArt
{
    /// <summary>
    /// Keyed by the exact paint text, so the same colour written in another letter case gets its
    /// own mesh. Read and write it only under its own lock.
    /// </summary>
    static readonly Dictionary<string, Mesh> s_cars = new();
    static readonly Lazy<Mesh> s_train = new(TrainMesh);
    static readonly Lazy<Mesh> s_cone = new(() => new MeshKit()
        .Cone(0.22f, 0.7f, new Vector3(0f, 0.35f, 0f), Color.FromHex("#ff6a1f"), default, 10)
        .Cylinder(0.17f, 0.08f, new Vector3(0f, 0.38f, 0f), Color.White, default, 10)
        .Box(new Vector3(0.5f, 0.05f, 0.5f), new Vector3(0f, 0.025f, 0f), Color.FromHex("#202020"))
        .Build("cone"));

    /// <summary>The paints of the town's cars.</summary>
    public static readonly string[] Paints = ["#d23a2f", "#2f6bbf", "#e8c33a", "#3a9a5a", "#e8e8ea", "#6a4a8a"];

    /// <summary>A small car 4 m long painted <paramref name="paintHex"/>, facing +z.</summary>
    public static Mesh Car(string paintHex)
    {
        // The build stays inside the lock so two threads asking for one paint can't both bake it;
        // the second waits, then finds the entry.
        lock (s_cars)
        {
            if (s_cars.TryGetValue(paintHex, out var mesh)) return mesh;
            var paint = Color.FromHex(paintHex);
            var glass = Color.FromHex("#26394c");
            var tyre = Color.FromHex("#1b1b1e");
            // Trim overlaps the body instead of lying flush, which would make faces flicker: the
            // glass is 1.62 wide against the cabin's 1.6, so it stands 0.01 out on each side.
            var kit = new MeshKit()
                .Box(new Vector3(1.76f, 0.62f, 4.0f), new Vector3(0f, 0.66f, 0f), paint)
                .Box(new Vector3(1.6f, 0.56f, 2.1f), new Vector3(0f, 1.24f, -0.2f), paint)
                .Box(new Vector3(1.62f, 0.42f, 2.0f), new Vector3(0f, 1.26f, -0.2f), glass)
                .Box(new Vector3(1.5f, 0.06f, 1.9f), new Vector3(0f, 1.53f, -0.2f), paint)
                .Box(new Vector3(0.36f, 0.16f, 0.05f), new Vector3(-0.6f, 0.75f, 2.0f), Color.FromHex("#fff4c2"))
                .Box(new Vector3(0.36f, 0.16f, 0.05f), new Vector3(0.6f, 0.75f, 2.0f), Color.FromHex("#fff4c2"))
                .Box(new Vector3(0.3f, 0.14f, 0.05f), new Vector3(-0.62f, 0.78f, -2.0f), Color.FromHex("#c4242a"))
                .Box(new Vector3(0.3f, 0.14f, 0.05f), new Vector3(0.62f, 0.78f, -2.0f), Color.FromHex("#c4242a"));
            // Four wheels: two axles, each with s = -1 and s = 1. The 90 degree turn about z lays
            // the cylinder's axis across the car, and a centre height equal to the 0.36 radius
            // puts the tyre on the ground.
            foreach (float z in new[] { 1.3f, -1.3f })
                for (int s = -1; s <= 1; s += 2)
                    kit.Cylinder(0.36f, 0.26f, new Vector3(s * 0.82f, 0.36f, z), tyre, new Vector3(0f, 0f, 90f), 12);
            mesh = kit.CoarseFrom(40f).Build("car " + paintHex);
            // Stored only after a successful build, so a paint that fails to parse leaves no entry
            // behind.
            s_cars[paintHex] = mesh;
            return mesh;
        }
    }

    /// <summary>A locomotive and three wagons, 62 m long in all, facing +z with its front at z = 0.</summary>
    public static Mesh Train => s_train.Value;

    /// <summary>Length of <see cref="Train"/>.</summary>
    public const float TrainLength = 62f;

    /// <summary>A traffic cone.</summary>
    public static Mesh Cone => s_cone.Value;

    static Mesh TrainMesh()
    {
        var red = Color.FromHex("#b8322a");
        var cream = Color.FromHex("#efe4c8");
        var dark = Color.FromHex("#2a2b30");
        var glass = Color.FromHex("#26394c");
        var kit = new MeshKit();
        // The locomotive, with its cab at the front.
        kit.Box(new Vector3(3f, 3.4f, 16f), new Vector3(0f, 2.3f, -8f), red)
           .Box(new Vector3(3.05f, 0.5f, 16f), new Vector3(0f, 1.6f, -8f), cream)
           .Box(new Vector3(2.6f, 0.9f, 0.1f), new Vector3(0f, 3.2f, -0.02f), glass)
           .Box(new Vector3(3f, 0.6f, 16f), new Vector3(0f, 0.5f, -8f), dark)
           .Box(new Vector3(0.5f, 0.3f, 0.1f), new Vector3(-0.9f, 1.2f, 0f), Color.FromHex("#fff4c2"))
           .Box(new Vector3(0.5f, 0.3f, 0.1f), new Vector3(0.9f, 1.2f, 0f), Color.FromHex("#fff4c2"));
        for (int w = 0; w < 3; w++)
        {
            // Centre of wagon w: 16 m of locomotive plus a 0.5 gap, then a pitch of 15.2 (14.4 of
            // wagon and 0.8 of gap), then half a wagon. The centres are -23.7, -38.9 and -54.1, so
            // the last wagon ends at -61.3, inside TrainLength. Change that constant along with
            // these numbers.
            float z = -16.5f - 15.2f * w - 7.2f;
            kit.Box(new Vector3(2.9f, 3.0f, 14.4f), new Vector3(0f, 2.1f, z), w % 2 == 0 ? cream : Color.FromHex("#c9d6de"))
               .Box(new Vector3(2.95f, 0.7f, 13.4f), new Vector3(0f, 2.6f, z), glass)
               .Box(new Vector3(2.9f, 0.6f, 14.4f), new Vector3(0f, 0.5f, z), dark)
               .Box(new Vector3(2.95f, 0.2f, 14.4f), new Vector3(0f, 3.6f, z), red);
        }
        return kit.CoarseFrom(80f).Build("train");
    }
}
