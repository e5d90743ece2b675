using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>
/// Collects the dusk village's primitives into two baked meshes, one lit and tinted per part and one
/// of glowing windows and lanterns, so the whole backdrop costs a handful of draws.
/// </summary>
public sealed class VillageKit
{
    readonly List<MeshPart> _solid = new();
    readonly List<MeshPart> _glow = new();
    readonly List<Vector3> _lamps = new();

    static readonly Color Wall = Color.FromHex("#3b2c46");
    static readonly Color Roof = Color.FromHex("#1b1228");
    static readonly Color Timber = Color.FromHex("#5a2c2a");
    static readonly Color Lacquer = Color.FromHex("#b3302a");
    static readonly Color Stone = Color.FromHex("#5d5468");
    static readonly Color Bark = Color.FromHex("#3a2424");
    static readonly Color Blossom = Color.FromHex("#ffb0cf");
    static readonly Color BlossomDeep = Color.FromHex("#f08ab4");

    /// <summary>The lit parts, tinted per vertex.</summary>
    public IReadOnlyList<MeshPart> Solid => _solid;
    /// <summary>The glowing windows and lantern lights.</summary>
    public IReadOnlyList<MeshPart> Glow => _glow;
    /// <summary>Where the lanterns hang (each gets a point light).</summary>
    public IReadOnlyList<Vector3> Lamps => _lamps;

    /// <summary>A solid part.</summary>
    public void Add(Mesh mesh, Vector3 at, Color tint, float yaw = 0f, Vector3? scale = null) =>
        _solid.Add(MeshPart.At(mesh, at, EulerMath.FromEuler(0f, yaw, 0f), scale ?? Vector3.One, tint));

    /// <summary>A glowing part.</summary>
    public void AddGlow(Mesh mesh, Vector3 at, Color tint, float yaw = 0f) =>
        _glow.Add(MeshPart.At(mesh, at, EulerMath.FromEuler(0f, yaw, 0f), Vector3.One, tint));

    /// <summary>A house with a hipped roof and a lit paper window facing the street.</summary>
    public void House(Vector3 at, float yaw, float size)
    {
        float w = 3.6f * size, h = 2.4f * size;
        Add(Mesh.Box(new Vector3(w, h, w * 0.9f)), at + new Vector3(0f, h * 0.5f, 0f), Wall, yaw);
        Add(Mesh.Cone(w * 0.9f, h * 0.6f, 4), at + new Vector3(0f, h * 1.3f, 0f), Roof, yaw + 45f);
        var facing = Vector3.Transform(Vector3.UnitX, EulerMath.FromEuler(0f, yaw, 0f));
        AddGlow(Mesh.Box(new Vector3(0.9f * size, 0.7f * size, 0.1f)), at + facing * (w * 0.46f) + new Vector3(0f, h * 0.5f, 0f), Color.FromHex("#ffb45c"), yaw + 90f);
    }

    /// <summary>A five-tier pagoda: shrinking storeys under flared roofs, topped by a spire.</summary>
    public void Pagoda(Vector3 at, float size)
    {
        float y = 0f;
        Add(Mesh.Box(new Vector3(6.5f, 0.6f, 6.5f) * size), at + new Vector3(0f, 0.3f * size, 0f), Stone);
        y += 0.6f * size;
        for (int tier = 0; tier < 5; tier++)
        {
            float w = (4.6f - tier * 0.62f) * size, h = 1.5f * size;
            Add(Mesh.Box(new Vector3(w, h, w)), at + new Vector3(0f, y + h * 0.5f, 0f), Timber);
            AddGlow(Mesh.Box(new Vector3(w * 0.3f, h * 0.45f, 0.08f)), at + new Vector3(0f, y + h * 0.5f, -w * 0.5f - 0.04f), Color.FromHex("#ffa14a"));
            y += h;
            float roofW = w * 1.05f;
            // Cones are centred on their middle: lift each roof by half its height to sit on the storey.
            Add(Mesh.Cone(roofW, 0.9f * size, 4), at + new Vector3(0f, y + 0.45f * size, 0f), Roof, 45f);
            Add(Mesh.Box(new Vector3(roofW * 1.3f, 0.12f * size, roofW * 1.3f)), at + new Vector3(0f, y + 0.02f, 0f), Lacquer, 0f);
            y += 0.45f * size;
        }
        Add(Mesh.Cylinder(0.12f * size, 3f * size, 8), at + new Vector3(0f, y + 1.5f * size, 0f), Color.FromHex("#c8a24a"));
        for (int i = 0; i < 4; i++) Add(Mesh.Sphere(0.22f * size, 6, 8), at + new Vector3(0f, y + (0.6f + i * 0.55f) * size, 0f), Color.FromHex("#c8a24a"));
    }

    /// <summary>A red shrine gate.</summary>
    public void Gate(Vector3 at, float yaw, float size)
    {
        var turn = EulerMath.FromEuler(0f, yaw, 0f);
        Vector3 Side(float x) => at + Vector3.Transform(new Vector3(x * size, 0f, 0f), turn);
        Add(Mesh.Cylinder(0.22f * size, 4.6f * size, 12), Side(-2.3f) + new Vector3(0f, 2.3f * size, 0f), Lacquer);
        Add(Mesh.Cylinder(0.22f * size, 4.6f * size, 12), Side(2.3f) + new Vector3(0f, 2.3f * size, 0f), Lacquer);
        Add(Mesh.Box(new Vector3(6.6f, 0.34f, 0.6f) * size), at + new Vector3(0f, 4.7f * size, 0f), Roof, yaw);
        Add(Mesh.Box(new Vector3(5.6f, 0.24f, 0.4f) * size), at + new Vector3(0f, 3.9f * size, 0f), Lacquer, yaw);
    }

    /// <summary>A stone lantern with a glowing light box.</summary>
    public void Lantern(Vector3 at)
    {
        Add(Mesh.Cylinder(0.14f, 1.1f, 8), at + new Vector3(0f, 0.55f, 0f), Stone);
        AddGlow(Mesh.Box(new Vector3(0.36f, 0.36f, 0.36f)), at + new Vector3(0f, 1.28f, 0f), Color.FromHex("#ffb347"));
        Add(Mesh.Cone(0.36f, 0.28f, 4), at + new Vector3(0f, 1.6f, 0f), Roof, 45f);
        _lamps.Add(at + new Vector3(0f, 1.3f, 0f));
    }

    /// <summary>A cherry tree in bloom.</summary>
    public void CherryTree(Vector3 at, float size)
    {
        Add(Mesh.Cylinder(0.18f * size, 2f * size, 8), at + new Vector3(0f, size, 0f), Bark);
        Add(Mesh.Sphere(1.2f * size, 8, 10), at + new Vector3(0f, 2.4f * size, 0f), Blossom);
        Add(Mesh.Sphere(0.9f * size, 8, 10), at + new Vector3(0.9f * size, 2.1f * size, 0.3f * size), BlossomDeep);
        Add(Mesh.Sphere(0.85f * size, 8, 10), at + new Vector3(-0.8f * size, 2.2f * size, -0.2f * size), Blossom);
    }

    /// <summary>A far mountain.</summary>
    public void Mountain(Vector3 at, float radius, float height, Color tint) => Add(Mesh.Cone(radius, height, 7), at + new Vector3(0f, height * 0.5f, 0f), tint, at.X * 7f);
}
