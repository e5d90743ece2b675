/*
 * Each method here bakes its prop's mesh on the first call, keeps it in a static field, and hands
 * that same mesh to PropPlacer.Place for every later copy. Place creates the object with the
 * shared painted material, so the colours come from the tints baked into the mesh. Solid props
 * then get one simple collider from PropPlacer.Block or PropPlacer.Post, while the pier and the
 * boat are returned without one. Parts are laid out with y = 0 as the height at which the prop is
 * placed.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Crates, barrels, a well, piers and boats: the small things that fill a yard or a quay.</summary>
public static class Clutter
{
    /// <summary>
    /// Null until the matching method first runs. Every copy of a prop shares its mesh, so an edit
    /// to the mesh shows on all of them; vary a single copy through its transform.
    /// </summary>
    static Mesh? s_crate, s_barrel, s_well, s_pier, s_boat, s_post;

    /// <summary>A planked crate about 1 m across.</summary>
    public static SceneObject Crate(World world, SceneObject parent, Vector3 at, float yaw = 0f, float scale = 1f)
    {
        var plank = Color.FromHex("#a8743f");
        var frame = Color.FromHex("#6e4825");
        // The planks reach 0.48 m from the centre and the frame 0.5 m, so the frame stands 2 cm
        // proud. The diagonal brace reaches z = 0.46 + 0.05 = 0.51, just clear of the frame, which
        // keeps their faces from coinciding.
        s_crate ??= new MeshKit()
            .Box(new Vector3(0.96f, 0.96f, 0.96f), new Vector3(0f, 0.5f, 0f), plank)
            .Box(new Vector3(1f, 0.12f, 1f), new Vector3(0f, 0.06f, 0f), frame)
            .Box(new Vector3(1f, 0.12f, 1f), new Vector3(0f, 0.94f, 0f), frame)
            .Box(new Vector3(0.12f, 1f, 1f), new Vector3(0.44f, 0.5f, 0f), frame)
            .Box(new Vector3(0.12f, 1f, 1f), new Vector3(-0.44f, 0.5f, 0f), frame)
            .Box(new Vector3(1.02f, 0.1f, 0.1f), new Vector3(0f, 0.5f, 0.46f), frame, new Vector3(0f, 0f, 45f))
            .Build("crate");
        // The collider is given for the unscaled crate; the object's scale enlarges it with the
        // mesh.
        return PropPlacer.Block(PropPlacer.Place(world, parent, "crate", s_crate, at, yaw, scale), new Vector3(1f, 1f, 1f));
    }

    /// <summary>A hooped barrel.</summary>
    public static SceneObject Barrel(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var wood = Color.FromHex("#8a5a30");
        var hoop = Color.FromHex("#3b3b40");
        s_barrel ??= new MeshKit()
            .Cylinder(0.38f, 1.05f, new Vector3(0f, 0.53f, 0f), wood, default, 12)
            .Cylinder(0.42f, 0.28f, new Vector3(0f, 0.53f, 0f), wood, default, 12)
            .Cylinder(0.4f, 0.06f, new Vector3(0f, 0.2f, 0f), hoop, default, 12)
            .Cylinder(0.4f, 0.06f, new Vector3(0f, 0.86f, 0f), hoop, default, 12)
            .Build("barrel");
        // The radius is that of the belly (0.42), the widest part, not of the 0.38 staves.
        return PropPlacer.Post(PropPlacer.Place(world, parent, "barrel", s_barrel, at, yaw), 0.42f, 1.05f);
    }

    /// <summary>A stone well with a little roof on posts.</summary>
    public static SceneObject Well(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var stone = Color.FromHex("#8d887e");
        var wood = Color.FromHex("#5a3e2a");
        // The shaft is not hollow: the dark cylinder tops out at 0.83, 3 cm above the stone's 0.8,
        // and so reads as the opening.
        s_well ??= new MeshKit()
            .Cylinder(0.85f, 0.8f, new Vector3(0f, 0.4f, 0f), stone, default, 14)
            .Cylinder(0.7f, 0.82f, new Vector3(0f, 0.42f, 0f), Color.FromHex("#1a2630"), default, 14)
            .Box(new Vector3(0.12f, 2f, 0.12f), new Vector3(0.75f, 1.2f, 0f), wood)
            .Box(new Vector3(0.12f, 2f, 0.12f), new Vector3(-0.75f, 1.2f, 0f), wood)
            .Box(new Vector3(1.9f, 0.1f, 1.1f), new Vector3(0f, 2.25f, 0.3f), wood, new Vector3(-25f, 0f, 0f))
            .Box(new Vector3(1.9f, 0.1f, 1.1f), new Vector3(0f, 2.25f, -0.3f), wood, new Vector3(25f, 0f, 0f))
            .Build("well");
        return PropPlacer.Post(PropPlacer.Place(world, parent, "well", s_well, at, yaw), 0.9f, 2.2f);
    }

    /// <summary>A stretch of pier decking 3 m wide and 8 m long along z, on posts, its top at the ground's height.</summary>
    public static SceneObject Pier(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var plank = Color.FromHex("#8b6a48");
        var dark = Color.FromHex("#4a3826");
        if (s_pier == null)
        {
            var kit = new MeshKit();
            // Planks 0.46 deep every 0.5 m leave 4 cm gaps, with centres running from z = -3.75 to
            // 3.75. Centred at -0.06 and 0.12 thick, their tops lie at y = 0.
            for (int i = 0; i < 16; i++) kit.Box(new Vector3(3f, 0.12f, 0.46f), new Vector3(0f, -0.06f, -3.75f + i * 0.5f), i % 3 == 0 ? Color.Lerp(plank, dark, 0.25f) : plank);
            for (int i = 0; i < 4; i++)
                for (int s = -1; s <= 1; s += 2)
                    kit.Cylinder(0.14f, 3f, new Vector3(s * 1.35f, -1.4f, -3.5f + i * 2.3f), dark, default, 8);
            s_pier = kit.Build("pier");
        }
        return PropPlacer.Place(world, parent, "pier", s_pier, at, yaw);
    }

    /// <summary>A small wooden boat.</summary>
    public static SceneObject Boat(World world, SceneObject parent, Vector3 at, float yaw = 0f)
    {
        var hull = Color.FromHex("#6b4a30");
        var trim = Color.FromHex("#c8a06a");
        // The bow is a box turned 45 degrees, so one corner points forward past the hull's end at
        // z = 1.8.
        s_boat ??= new MeshKit()
            .Box(new Vector3(1.5f, 0.5f, 3.6f), new Vector3(0f, 0.25f, 0f), hull)
            .Box(new Vector3(1f, 0.45f, 1.2f), new Vector3(0f, 0.25f, 2.1f), hull, new Vector3(0f, 45f, 0f))
            .Box(new Vector3(1.56f, 0.08f, 3.66f), new Vector3(0f, 0.52f, 0f), trim)
            .Box(new Vector3(1.3f, 0.06f, 0.3f), new Vector3(0f, 0.42f, -0.6f), trim)
            .Cylinder(0.05f, 2.6f, new Vector3(0f, 1.5f, 0.4f), Color.FromHex("#4a3826"), default, 6)
            .Build("boat");
        return PropPlacer.Place(world, parent, "boat", s_boat, at, yaw);
    }

    /// <summary>A mooring post with a rope coil.</summary>
    public static SceneObject Bollard(World world, SceneObject parent, Vector3 at)
    {
        s_post ??= new MeshKit()
            .Cylinder(0.16f, 1f, new Vector3(0f, 0.5f, 0f), Color.FromHex("#3e3024"), default, 8)
            .Cylinder(0.2f, 0.14f, new Vector3(0f, 0.7f, 0f), Color.FromHex("#c9b07a"), default, 8)
            .Build("bollard");
        // The radius matches the rope coil, which is wider than the 0.16 post.
        return PropPlacer.Post(PropPlacer.Place(world, parent, "bollard", s_post, at), 0.2f, 1f);
    }
}
