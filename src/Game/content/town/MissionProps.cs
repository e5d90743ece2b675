using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The markers of the driving missions, baked from primitives: the checkpoint ring, the glowing parking
/// bay, the bobbing chevron over it, the destination beam, the direction arrow that rides over the
/// vehicle, and the people waiting at the stops.
/// </summary>
public static class MissionProps
{
    static readonly Lazy<Mesh> s_ring = new(RingMesh);
    static readonly Lazy<Mesh> s_bay = new(BayMesh);
    static readonly Lazy<Mesh> s_chevron = new(ChevronMesh);
    static readonly Lazy<Mesh> s_beam = new(() => new MeshKit().Cylinder(2.2f, 60f, new Vector3(0f, 30f, 0f), Color.White, default, 20).Build("beam"));
    static readonly Lazy<Mesh> s_arrow = new(ArrowMesh);

    /// <summary>A gold ring 7 m across standing upright, facing along z.</summary>
    public static Mesh Ring => s_ring.Value;
    /// <summary>A parking bay 5 × 8 m with a lit frame and a "P" post.</summary>
    public static Mesh Bay => s_bay.Value;
    /// <summary>A downward chevron.</summary>
    public static Mesh Chevron => s_chevron.Value;
    /// <summary>A column of light.</summary>
    public static Mesh Beam => s_beam.Value;
    /// <summary>A 3D arrow pointing along +z.</summary>
    public static Mesh Arrow => s_arrow.Value;

    /// <summary>A grey wolf on all fours, facing +z.</summary>
    public static Mesh Wolf => s_wolf.Value;

    static readonly Lazy<Mesh> s_wolf = new(() =>
    {
        var fur = Color.FromHex("#7d7f86");
        var dark = Color.FromHex("#4a4c52");
        var kit = new MeshKit()
            .Box(new Vector3(0.5f, 0.5f, 1.3f), new Vector3(0f, 0.75f, 0f), fur)
            .Box(new Vector3(0.36f, 0.36f, 0.5f), new Vector3(0f, 0.95f, 0.8f), fur)
            .Box(new Vector3(0.2f, 0.18f, 0.3f), new Vector3(0f, 0.88f, 1.15f), dark)
            .Cone(0.08f, 0.2f, new Vector3(-0.12f, 1.2f, 0.75f), dark, default, 4)
            .Cone(0.08f, 0.2f, new Vector3(0.12f, 1.2f, 0.75f), dark, default, 4)
            .Box(new Vector3(0.12f, 0.12f, 0.6f), new Vector3(0f, 0.85f, -0.85f), fur, new Vector3(-25f, 0f, 0f));
        foreach (float z in new[] { 0.5f, -0.5f })
            for (int s = -1; s <= 1; s += 2)
                kit.Box(new Vector3(0.12f, 0.55f, 0.12f), new Vector3(s * 0.17f, 0.27f, z), dark);
        return kit.Build("wolf");
    });

    /// <summary>A reporter (or any passer-by) standing, in the given jacket colour, holding a microphone.</summary>
    public static Mesh Person(string jacketHex) => new MeshKit()
        .Cylinder(0.13f, 0.85f, new Vector3(-0.12f, 0.43f, 0f), Color.FromHex("#2b2f3a"), default, 8)
        .Cylinder(0.13f, 0.85f, new Vector3(0.12f, 0.43f, 0f), Color.FromHex("#2b2f3a"), default, 8)
        .Box(new Vector3(0.52f, 0.7f, 0.3f), new Vector3(0f, 1.2f, 0f), Color.FromHex(jacketHex))
        .Ball(new Vector3(0.16f, 0.19f, 0.16f), new Vector3(0f, 1.72f, 0f), Color.FromHex("#e3b48f"))
        .Ball(new Vector3(0.17f, 0.12f, 0.17f), new Vector3(0f, 1.83f, -0.02f), Color.FromHex("#3a2418"))
        .Cylinder(0.06f, 0.6f, new Vector3(0.34f, 1.25f, 0.1f), Color.FromHex(jacketHex), new Vector3(-30f, 0f, 0f), 6)
        .Cylinder(0.03f, 0.2f, new Vector3(0.36f, 1.5f, 0.3f), Color.FromHex("#222222"), new Vector3(-60f, 0f, 0f), 6)
        .Ball(new Vector3(0.05f), new Vector3(0.37f, 1.58f, 0.38f), Color.FromHex("#555555"))
        .Build("person");

    static Mesh RingMesh()
    {
        var kit = new MeshKit();
        var gold = Color.FromHex("#f4c14f");
        const int segments = 20;
        for (int i = 0; i < segments; i++)
        {
            float a = i / (float)segments * MathF.Tau;
            var at = new Vector3(MathF.Cos(a) * 3.5f, 3.8f + MathF.Sin(a) * 3.5f, 0f);
            kit.Box(new Vector3(0.35f, 1.15f, 0.35f), at, gold, new Vector3(0f, 0f, a * 180f / MathF.PI));
        }
        return kit.Build("ring");
    }

    static Mesh BayMesh()
    {
        var glow = Color.FromHex("#ffd45a");
        var kit = new MeshKit()
            .Box(new Vector3(5.4f, 0.04f, 8.4f), new Vector3(0f, 0.1f, 0f), Color.FromHex("#3a6fd0"))
            .Box(new Vector3(5.4f, 0.06f, 0.3f), new Vector3(0f, 0.13f, 4.05f), glow)
            .Box(new Vector3(5.4f, 0.06f, 0.3f), new Vector3(0f, 0.13f, -4.05f), glow)
            .Box(new Vector3(0.3f, 0.06f, 8.4f), new Vector3(2.55f, 0.13f, 0f), glow)
            .Box(new Vector3(0.3f, 0.06f, 8.4f), new Vector3(-2.55f, 0.13f, 0f), glow)
            // The letter P painted in the bay.
            .Box(new Vector3(0.35f, 0.05f, 2.4f), new Vector3(-0.5f, 0.14f, 0f), Color.White)
            .Box(new Vector3(1.2f, 0.05f, 0.35f), new Vector3(0f, 0.14f, 1.05f), Color.White)
            .Box(new Vector3(1.2f, 0.05f, 0.35f), new Vector3(0f, 0.14f, 0.05f), Color.White)
            .Box(new Vector3(0.35f, 0.05f, 1.3f), new Vector3(0.5f, 0.14f, 0.55f), Color.White);
        return kit.Build("bay");
    }

    static Mesh ChevronMesh() => new MeshKit()
        .Box(new Vector3(0.5f, 1.6f, 0.3f), new Vector3(-0.5f, 0.55f, 0f), Color.FromHex("#ffd45a"), new Vector3(0f, 0f, 40f))
        .Box(new Vector3(0.5f, 1.6f, 0.3f), new Vector3(0.5f, 0.55f, 0f), Color.FromHex("#ffd45a"), new Vector3(0f, 0f, -40f))
        .Build("chevron");

    // Flat, to be read from the chase camera above: a shaft and a diamond head whose front corner is the tip.
    static Mesh ArrowMesh()
    {
        var gold = Color.FromHex("#f4c14f");
        var rim = Color.FromHex("#b9822a");
        return new MeshKit()
            .Box(new Vector3(0.42f, 0.16f, 1.3f), new Vector3(0f, 0f, -0.55f), gold)
            .Box(new Vector3(1.0f, 0.16f, 1.0f), new Vector3(0f, 0f, 0.25f), gold, new Vector3(0f, 45f, 0f))
            .Box(new Vector3(1.06f, 0.1f, 1.06f), new Vector3(0f, -0.05f, 0.25f), rim, new Vector3(0f, 45f, 0f))
            .Build("arrow");
    }
}
