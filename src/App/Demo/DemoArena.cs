/*
 * Builds the demo's fixed scenery in one pass from literal coordinates, with the ground at y = 0
 * and the platform round the origin. Build places the single props first, then the ring of lantern
 * pillars, the trees and the fountain; the meshes all go through Prop, which DemoScene also calls
 * for its flying spark. A position names the mesh's centre, so a solid rests on a surface when its
 * y is that surface plus half its own height. Nothing is remembered between calls, so a second
 * Build would add a second arena to the same world.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.App;

/// <summary>The demo's ground, platform, gate, crates, pillars, lanterns, trees and fountain.</summary>
static class DemoArena
{
    /// <summary>Builds the arena around the origin.</summary>
    public static void Build(World world)
    {
        // The floor only receives shadows: nothing lies below it to shade.
        Floor(Prop(world, "Ground", Mesh.Plane(120f, 120f, 4, 4), DemoArt.Ground(), Vector3.Zero));
        // Centred at half its 0.3 height, the slab has its top at y = 0.3, the height at which
        // DemoScene stands the ninja; change the two together.
        Floor(Prop(world, "Platform", Mesh.Cylinder(5f, 0.3f, 48), DemoArt.Stone(), new Vector3(0f, 0.15f, 0f)));
        // Wider by 0.3 but only 0.16 high, so it shows as a lower step round the platform.
        Floor(Prop(world, "PlatformRim", Mesh.Cylinder(5.3f, 0.16f, 48), DemoArt.Solid("#8d877a"), new Vector3(0f, 0.08f, 0f)));

        var gate = DemoArt.Solid("#c23a2b", 0.3f);
        var dark = DemoArt.Solid("#2b2b30");
        Prop(world, "GatePostLeft", Mesh.Cylinder(0.25f, 5f, 16), gate, new Vector3(-3.2f, 2.5f, 9f));
        Prop(world, "GatePostRight", Mesh.Cylinder(0.25f, 5f, 16), gate, new Vector3(3.2f, 2.5f, 9f));
        // The underside is at 5.1 - 0.175 = 4.925, just below the post tops at 5, so beam and
        // posts overlap without a gap.
        Prop(world, "GateBeam", Mesh.Box(new Vector3(8.4f, 0.35f, 0.6f)), dark, new Vector3(0f, 5.1f, 9f));
        Prop(world, "GateTie", Mesh.Box(new Vector3(7.2f, 0.25f, 0.4f)), gate, new Vector3(0f, 4.3f, 9f));

        var wood = DemoArt.Wood();
        Prop(world, "Crate", Mesh.Box(Vector3.One), wood, new Vector3(-6.5f, 0.5f, 2f), new Vector3(0f, 20f, 0f));
        // Rests on the larger crate: its top at 1 plus half of 0.7 gives 1.35.
        Prop(world, "CrateSmall", Mesh.Box(new Vector3(0.7f, 0.7f, 0.7f)), wood, new Vector3(-6.3f, 1.35f, 2.1f), new Vector3(0f, 50f, 0f));
        Prop(world, "CrateRight", Mesh.Box(Vector3.One), wood, new Vector3(6.8f, 0.5f, -1f), new Vector3(0f, -15f, 0f));

        // Repeated props share one mesh and material each, as copies of a template do, so they draw together.
        var pillar = new PropKind(Mesh.Cylinder(0.35f, 2.4f, 16), DemoArt.Solid("#9a958a"));
        var lantern = new PropKind(Mesh.Box(new Vector3(0.42f, 0.5f, 0.42f)), DemoArt.Glowing("#ffb347", 0.8f));
        var roof = new PropKind(Mesh.Cone(0.42f, 0.3f, 4), DemoArt.Solid("#2b2b30"));
        for (int i = 0; i < 6; i++)
        {
            // The half step puts the six slots at 30, 90, 150, 210, 270 and 330 degrees.
            float a = (i + 0.5f) / 6f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a) * 7.5f, 1.2f, MathF.Sin(a) * 7.5f);
            // Drops the slot at 270 degrees (z = -7.5), which lies between the camera and the
            // middle of the arena; the neighbours at z = -3.75 stay, leaving five pillars.
            if (p.Z < -5f) continue;
            Prop(world, "Pillar", pillar.Mesh, pillar.Material, p);
            // The pillar's top is at 2.4, and half the lantern's 0.5 height brings its centre to
            // 1.2 + 1.45 = 2.65.
            Lantern(world, lantern, roof, p + new Vector3(0f, 1.45f, 0f));
        }
        var trunk = new PropKind(Mesh.Cylinder(0.2f, 1.6f, 10), DemoArt.Solid("#6b4a2f"));
        var leaves = DemoArt.Solid("#2f6b3a");
        var crown = new PropKind(Mesh.Cone(1.3f, 2.2f, 14), leaves);
        var top = new PropKind(Mesh.Cone(0.9f, 1.6f, 14), leaves);
        foreach (var (x, z, size) in new[] { (-10f, 12f, 1.2f), (11f, 10f, 1f), (-14f, 3f, 0.9f), (15f, 18f, 1.4f), (-4f, 22f, 1.3f), (-19f, 16f, 1.1f), (20f, 6f, 1.2f) })
        {
            var at = new Vector3(x, 0f, z);
            // Scaling acts about the mesh's centre, so the centre height must grow with size too:
            // at 1.4 the trunk is 2.24 high, centred at 1.12, and still starts at the ground.
            Scaled(Prop(world, "Trunk", trunk.Mesh, trunk.Material, at + new Vector3(0f, 0.8f * size, 0f)), size);
            Scaled(Prop(world, "Leaves", crown.Mesh, crown.Material, at + new Vector3(0f, 2.4f * size, 0f)), size);
            Scaled(Prop(world, "LeavesTop", top.Mesh, top.Material, at + new Vector3(0f, 3.4f * size, 0f)), size);
        }
        Fountain(world, new Vector3(4.2f, 0.3f, 4.5f));
    }

    static void Floor(SceneObject o) => o.GetComponent<MeshRenderer>()!.CastShadows = false;

    static void Lantern(World world, PropKind body, PropKind roof, Vector3 at)
    {
        Prop(world, "Lantern", body.Mesh, body.Material, at);
        Prop(world, "LanternRoof", roof.Mesh, roof.Material, at + new Vector3(0f, 0.4f, 0f), new Vector3(0f, 45f, 0f));
        var light = world.Create("LanternLight");
        light.Transform.Position = at;
        var l = light.AddComponent<Light>();
        l.Type = LightType.Point;
        l.Color = Color.FromHex("#ffb060");
        l.Intensity = 1.2f;
        l.Range = 5f;
    }

    static void Scaled(SceneObject o, float size) => o.Transform.LocalScale = new Vector3(size);

    static void Fountain(World world, Vector3 at)
    {
        Prop(world, "Basin", Mesh.Cylinder(1.1f, 0.5f, 32), DemoArt.Solid("#8d877a"), at + new Vector3(0f, 0.25f, 0f));
        // The surface ends 0.025 above the basin's top; level with it or lower, the solid basin
        // would hide the water.
        Prop(world, "Water", Mesh.Cylinder(0.95f, 0.05f, 32), DemoArt.Water(), at + new Vector3(0f, 0.5f, 0f));
        var spout = world.Create("Spout");
        spout.Transform.Position = at + new Vector3(0f, 0.55f, 0f);
        // The cone shape sprays along the object's forward axis, so point it up.
        spout.Transform.Rotation = EulerMath.FromEuler(-90f, 0f, 0f);
        var ps = spout.AddComponent<ParticleSystem>();
        ps.Shape = ParticleShape.Cone;
        ps.ConeAngle = 12f;
        ps.ShapeRadius = 0.08f;
        ps.StartSpeed = 4.2f;
        ps.StartLifetime = 1.1f;
        ps.StartSize = 0.16f;
        ps.EndSize = 0.05f;
        ps.StartColor = Color.FromHex("#d8f0ff").WithAlpha(0.9f);
        ps.EndColor = Color.FromHex("#7fc4ff").WithAlpha(0f);
        ps.GravityModifier = 0.9f;
        // With a lifetime of 1.1 s, about 99 particles are alive at once, well under the cap of
        // 300.
        ps.EmissionRate = 90f;
        ps.StartVariation = 0.15f;
        ps.MaxParticles = 300;
        ps.Additive = true;
    }

    /// <summary>One static mesh object.</summary>
    public static SceneObject Prop(World world, string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null)
    {
        var o = world.Create(name);
        o.Transform.Position = position;
        if (euler is Vector3 e) o.Transform.Rotation = EulerMath.FromEuler(e);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return o;
    }
}
