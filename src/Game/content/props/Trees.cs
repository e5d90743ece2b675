using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Pines (green or snow-laden), round-crowned broadleaf trees in any season's colours, and bamboo clumps.
/// Pines and broadleaf trees turn see-through while they stand between the follow camera and the hero.
/// </summary>
public static class Trees
{
    static readonly Dictionary<string, Mesh> s_meshes = new();

    // The follow camera fades the crown out when it stands between the camera and the hero.
    static SceneObject SeeThrough(SceneObject tree, Vector3 crown, float radius)
    {
        var fade = tree.AddComponent<ViewFade>();
        fade.FadedMaterial = PropArt.SeeThrough;
        fade.Centre = crown;
        fade.Radius = radius;
        return tree;
    }

    /// <summary>A tiered pine; with <paramref name="snow"/> each tier carries a white cap.</summary>
    public static SceneObject Pine(World world, SceneObject parent, Vector3 at, float scale = 1f, bool snow = false)
    {
        var mesh = Cached(snow ? "pineSnow" : "pine", () =>
        {
            var bark = Color.FromHex("#5b3d28");
            var needles = Color.FromHex(snow ? "#2f5a46" : "#2e6b3c");
            var kit = new MeshKit().Cylinder(0.2f, 1.8f, new Vector3(0f, 0.9f, 0f), bark, default, 8);
            for (int tier = 0; tier < 3; tier++)
            {
                float y = 1.7f + tier * 1.05f, r = 1.5f - tier * 0.38f;
                kit.Cone(r, 1.7f, new Vector3(0f, y, 0f), needles, new Vector3(0f, tier * 20f, 0f), 9);
                if (snow) kit.Cone(r * 0.55f, 0.8f, new Vector3(0f, y + 0.5f, 0f), Color.FromHex("#eef3f7"), new Vector3(0f, tier * 20f, 0f), 9);
            }
            return kit.Build("pine");
        });
        return SeeThrough(PropPlacer.Post(PropPlacer.Place(world, parent, "pine", mesh, at, at.X * 37f % 360f, scale), 0.3f, 3f), new Vector3(0f, 2.9f, 0f), 1.7f);
    }

    /// <summary>A broadleaf tree with a crown of soft balls in <paramref name="leafHex"/> and <paramref name="leafAltHex"/> (blossom, autumn, summer).</summary>
    public static SceneObject Broadleaf(World world, SceneObject parent, Vector3 at, string leafHex, string leafAltHex, float scale = 1f)
    {
        var mesh = Cached("broad" + leafHex + leafAltHex, () =>
        {
            var bark = Color.FromHex("#4e3526");
            var leaf = Color.FromHex(leafHex);
            var alt = Color.FromHex(leafAltHex);
            var kit = new MeshKit()
                .Cylinder(0.22f, 2.2f, new Vector3(0f, 1.1f, 0f), bark, new Vector3(0f, 0f, 4f), 8)
                .Box(new Vector3(0.12f, 1.1f, 0.12f), new Vector3(0.45f, 2.3f, 0f), bark, new Vector3(0f, 0f, -35f))
                .Box(new Vector3(0.12f, 1f, 0.12f), new Vector3(-0.4f, 2.35f, 0.1f), bark, new Vector3(0f, 0f, 38f));
            var blobs = new (Vector3 At, float R, bool Alt)[]
            {
                (new(0f, 3.2f, 0f), 1.35f, false), (new(1f, 2.9f, 0.2f), 0.95f, true), (new(-0.95f, 2.95f, -0.1f), 1f, true),
                (new(0.2f, 3.05f, 0.95f), 0.9f, false), (new(-0.2f, 3f, -0.95f), 0.95f, true), (new(0.1f, 3.95f, 0.1f), 0.8f, false),
            };
            foreach (var (p, r, isAlt) in blobs) kit.Ball(new Vector3(r, r * 0.82f, r), p, isAlt ? alt : leaf, default, 6, 9);
            return kit.Build("broadleaf");
        });
        return SeeThrough(PropPlacer.Post(PropPlacer.Place(world, parent, "tree", mesh, at, at.Z * 53f % 360f, scale), 0.3f, 2.5f), new Vector3(0f, 3.2f, 0f), 1.8f);
    }

    /// <summary>
    /// A clump of bamboo canes with ringed nodes and leaf sprays; from afar, bare canes under three leaf
    /// masses; in the distance, where the forest wall stands in the haze, three canes and one mass.
    /// </summary>
    public static SceneObject Bamboo(World world, SceneObject parent, Vector3 at, float scale = 1f)
    {
        var mesh = Cached("bamboo", () =>
        {
            var cane = Color.FromHex("#7fa14a");
            var node = Color.FromHex("#5c7a32");
            var leaf = Color.FromHex("#4f8a3a");
            var near = new MeshKit();
            var far = new MeshKit();
            var distant = new MeshKit();
            var canes = new (float X, float Z, float H, float Lean)[] { (0f, 0f, 6.5f, 2f), (0.35f, 0.1f, 5.6f, -4f), (-0.3f, 0.25f, 6f, 5f), (0.1f, -0.35f, 5.2f, -3f), (-0.2f, -0.2f, 4.6f, 6f) };
            for (int i = 0; i < canes.Length; i++)
            {
                var (x, z, h, lean) = canes[i];
                var tilt = new Vector3(lean, 0f, lean * 0.5f);
                near.Cylinder(0.07f, h, new Vector3(x, h * 0.5f, z), cane, tilt, 6);
                far.Cylinder(0.08f, h, new Vector3(x, h * 0.5f, z), cane, tilt, 3);
                if (i < 3) distant.Cylinder(0.1f, h, new Vector3(x, h * 0.5f, z), cane, tilt, 3);
                for (float y = 0.9f; y < h - 0.4f; y += 1.5f) near.Cylinder(0.085f, 0.06f, new Vector3(x + lean * 0.01f * y, y, z), node, default, 4);
                near.Ball(new Vector3(0.55f, 0.25f, 0.55f), new Vector3(x + lean * 0.015f * h, h - 0.2f, z), leaf, default, 3, 6);
                near.Ball(new Vector3(0.4f, 0.18f, 0.4f), new Vector3(x + 0.3f, h * 0.7f, z + 0.2f), leaf, default, 3, 6);
            }
            // The far clump's leaves: one mass over the tall canes, two lower ones, in roughly the near sprays' places.
            far.Ball(new Vector3(0.8f, 0.35f, 0.8f), new Vector3(0.05f, 5.9f, 0.05f), leaf, default, 3, 5)
               .Ball(new Vector3(0.6f, 0.28f, 0.6f), new Vector3(0.3f, 4.1f, 0.3f), leaf, default, 3, 5)
               .Ball(new Vector3(0.55f, 0.25f, 0.55f), new Vector3(-0.1f, 3.4f, -0.2f), leaf, default, 3, 5);
            distant.Ball(new Vector3(0.9f, 0.5f, 0.9f), new Vector3(0.05f, 5.5f, 0.05f), leaf, default, 3, 5);
            var mesh = near.Build("bamboo");
            mesh.Coarse = far.Build("bamboo (far)");
            mesh.CoarseFrom = 10f;
            mesh.Coarse.Coarse = distant.Build("bamboo (distant)");
            mesh.Coarse.CoarseFrom = 24f;
            return mesh;
        });
        return PropPlacer.Post(PropPlacer.Place(world, parent, "bamboo", mesh, at, at.X * 71f % 360f, scale), 0.45f, 3f);
    }

    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (s_meshes)
        {
            if (!s_meshes.TryGetValue(key, out var mesh)) s_meshes[key] = mesh = make();
            return mesh;
        }
    }
}
