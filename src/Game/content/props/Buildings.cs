/*
 * Builds the large scenery pieces of a level out of coloured boxes, cylinders and cones. Each
 * public builder makes a key from its shape and colour arguments, asks Cached for the mesh, and
 * runs the mesh code only when that key is new. The mesh is modelled around a local origin at
 * ground level, so position and yaw stay out of the key and go to PropPlacer.Place instead. Block
 * or Post is then applied to the placed object on every call, with sizes that must be kept in step
 * with the mesh by hand.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Timber houses with tiled roofs, torii gates and a three-roofed pagoda.</summary>
public static class Buildings
{
    /// <summary>
    /// Shared by all worlds and guarded by its own lock in Cached. Entries are never removed here,
    /// so each distinct size and colour combination keeps its mesh.
    /// </summary>
    static readonly Dictionary<string, Mesh> s_meshes = new();
    static Mesh? s_window;

    /// <summary>Colours of a house: plaster walls, timber frame, roof tiles.</summary>
    public readonly record struct HouseColours(string Wall, string Timber, string Roof);

    /// <summary>A house of <paramref name="width"/> × <paramref name="depth"/> metres with a gabled roof, a door and lit paper windows.</summary>
    public static SceneObject House(World world, SceneObject parent, string name, Vector3 at, float yaw, float width, float depth, HouseColours colours, bool litWindows)
    {
        var mesh = Cached($"house{width}x{depth}{colours}", () => HouseMesh(width, depth, colours));
        // The footprint matches the stone plinth, which is 0.3 wider and deeper than the walls.
        // Eaves and ridge reach beyond this block.
        var house = PropPlacer.Block(PropPlacer.Place(world, parent, name, mesh, at, yaw), new Vector3(width + 0.3f, 3.2f, depth + 0.3f));
        s_window ??= new MeshKit().Box(new Vector3(0.9f, 0.6f, 0.04f), Vector3.Zero, Color.White).Build("window");
        string glow = litWindows ? "#ffcf7a" : "#efe6cf";
        // The windows sit 0.13 in front of the wall on the +z side, the same side as the door.
        // Only the left one of a lit house passes 6 to Glow; the other passes 0.
        for (int side = -1; side <= 1; side += 2)
            PropPlacer.Glow(world, house, s_window, glow, new Vector3(side * width * 0.27f, 1.55f, depth * 0.5f + 0.13f), side < 0 && litWindows ? 6f : 0f);
        return house;
    }

    /// <summary>
    /// Everything stacks up from y = 0: the plinth ends near 0.35, where door and corner posts
    /// start, and the walls end at 2.85, just under the eaves at 2.9. Moving one height means
    /// moving its neighbours.
    /// </summary>
    static Mesh HouseMesh(float w, float d, HouseColours c)
    {
        var wall = Color.FromHex(c.Wall);
        var timber = Color.FromHex(c.Timber);
        var roof = Color.FromHex(c.Roof);
        var stone = Color.FromHex("#6f6a62");
        var kit = new MeshKit()
            .Box(new Vector3(w + 0.3f, 0.35f, d + 0.3f), new Vector3(0f, 0.17f, 0f), stone)
            .Box(new Vector3(w, 2.5f, d), new Vector3(0f, 1.6f, 0f), wall)
            .Box(new Vector3(w + 0.08f, 0.16f, d + 0.08f), new Vector3(0f, 2.8f, 0f), timber)
            .Box(new Vector3(w + 0.08f, 0.12f, d + 0.08f), new Vector3(0f, 1.0f, 0f), timber)
            .Box(new Vector3(1.0f, 1.9f, 0.08f), new Vector3(0f, 1.3f, d * 0.5f + 0.02f), timber);
        for (int i = -1; i <= 1; i += 2)
        {
            kit.Box(new Vector3(0.18f, 2.6f, 0.18f), new Vector3(i * w * 0.5f, 1.65f, d * 0.5f), timber);
            kit.Box(new Vector3(0.18f, 2.6f, 0.18f), new Vector3(i * w * 0.5f, 1.65f, -d * 0.5f), timber);
        }
        // Two roof planes meeting at the ridge, overhanging the walls.
        float half = d * 0.5f + 0.7f, rise = 1.5f;
        // Each roof plane is the hypotenuse over half the depth plus a 0.7 overhang. For a depth
        // of 4, half is 2.7, so the slope is about 29 degrees and the length about 3.09; the
        // planes meet at y = 4.4.
        float slope = MathF.Atan2(rise, half) * 180f / MathF.PI;
        float length = MathF.Sqrt(half * half + rise * rise);
        for (int s = -1; s <= 1; s += 2)
            kit.Box(new Vector3(w + 1.2f, 0.16f, length), new Vector3(0f, 2.9f + rise * 0.5f, s * half * 0.5f), roof, new Vector3(s * slope, 0f, 0f));
        kit.Box(new Vector3(w + 1.4f, 0.22f, 0.3f), new Vector3(0f, 2.9f + rise + 0.04f, 0f), Color.Lerp(roof, Color.Black, 0.3f));
        kit.Box(new Vector3(w * 0.56f, rise * 0.7f, 0.1f), new Vector3(0f, 3.15f, 0f), wall);
        return kit.Build("house");
    }

    /// <summary>A torii gate <paramref name="span"/> metres wide: two pillars, the tie beam and the curved top beam.</summary>
    public static SceneObject Torii(World world, SceneObject parent, Vector3 at, float yaw, float span = 4.4f, string redHex = "#c8372d")
    {
        // Only span and colour shape this mesh, so both are in the key. The pillar height follows
        // the span: 4.4 gives 4.62.
        var mesh = Cached($"torii{span}{redHex}", () =>
        {
            var red = Color.FromHex(redHex);
            var black = Color.FromHex("#1e1b1c");
            float h = span * 1.05f;
            var kit = new MeshKit();
            for (int s = -1; s <= 1; s += 2)
            {
                kit.Cylinder(0.2f, h, new Vector3(s * span * 0.5f, h * 0.5f, 0f), red, new Vector3(0f, 0f, s * -2f), 10);
                kit.Cylinder(0.27f, 0.35f, new Vector3(s * span * 0.5f, 0.17f, 0f), black, default, 10);
                // The upward curve of the top beam is suggested by two tilted end pieces. They
                // start at 0.44 of the span from the centre, while the straight middle reaches
                // 0.45, so the joint stays closed.
                kit.Box(new Vector3(span * 0.36f, 0.32f, 0.42f), new Vector3(s * span * 0.62f, h + 0.12f, 0f), black, new Vector3(0f, 0f, s * 5f));
            }
            kit.Box(new Vector3(span + 0.9f, 0.24f, 0.28f), new Vector3(0f, h * 0.78f, 0f), red);
            kit.Box(new Vector3(span * 0.9f, 0.32f, 0.42f), new Vector3(0f, h + 0.02f, 0f), black);
            kit.Box(new Vector3(span + 1.1f, 0.22f, 0.36f), new Vector3(0f, h - 0.24f, 0f), red);
            kit.Box(new Vector3(0.24f, h * 0.2f, 0.2f), new Vector3(0f, h * 0.88f, 0f), red);
            return kit.Build("torii");
        });
        var gate = PropPlacer.Place(world, parent, "torii", mesh, at, yaw);
        // Each pillar gets its own child object and post, rather than one block across the gate,
        // so the way through stays open. The positions repeat those of the mesh's pillars.
        for (int s = -1; s <= 1; s += 2)
        {
            var pillar = world.Create("pillar", gate);
            pillar.Transform.LocalPosition = new Vector3(s * span * 0.5f, 0f, 0f);
            PropPlacer.Post(pillar, 0.3f, span);
        }
        return gate;
    }

    /// <summary>A three-storey pagoda with upturned roofs and a spire.</summary>
    public static SceneObject Pagoda(World world, SceneObject parent, Vector3 at, float yaw, string wallHex = "#b8432f", string roofHex = "#2f3540")
    {
        var mesh = Cached($"pagoda{wallHex}{roofHex}", () =>
        {
            var wall = Color.FromHex(wallHex);
            var roof = Color.FromHex(roofHex);
            var gold = Color.FromHex("#d4a84a");
            var kit = new MeshKit().Box(new Vector3(5.4f, 0.6f, 5.4f), new Vector3(0f, 0.3f, 0f), Color.FromHex("#8a857a"));
            // Running height of the next part, starting on top of the base. Storeys end at 2.6,
            // 5.1 and 7.4, and each roof adds 0.7, so the spire starts at 8.1.
            float y = 0.6f;
            for (int storey = 0; storey < 3; storey++)
            {
                float size = 4f - storey * 0.9f, height = 2f - storey * 0.2f;
                kit.Box(new Vector3(size, height, size), new Vector3(0f, y + height * 0.5f, 0f), wall);
                y += height;
                // A four-sided cone needs the 45 degree turn to line its edges up with the square
                // storey.
                kit.Cone(size * 0.95f, 0.9f, new Vector3(0f, y + 0.35f, 0f), roof, new Vector3(0f, 45f, 0f), 4);
                kit.Box(new Vector3(size + 1.2f, 0.14f, size + 1.2f), new Vector3(0f, y - 0.05f, 0f), roof);
                y += 0.7f;
            }
            kit.Cylinder(0.08f, 2.2f, new Vector3(0f, y + 1.1f, 0f), gold, default, 6);
            for (int ring = 0; ring < 4; ring++) kit.Cylinder(0.22f, 0.08f, new Vector3(0f, y + 0.4f + ring * 0.4f, 0f), gold, default, 8);
            return kit.Build("pagoda");
        });
        return PropPlacer.Block(PropPlacer.Place(world, parent, "pagoda", mesh, at, yaw), new Vector3(5.4f, 6f, 5.4f));
    }

    /// <summary>A stretch of fence <paramref name="length"/> metres long along x: posts and two rails (wood or bamboo colours).</summary>
    public static SceneObject Fence(World world, SceneObject parent, Vector3 at, float yaw, float length, string woodHex = "#7a5a3a")
    {
        var mesh = Cached($"fence{length}{woodHex}", () =>
        {
            var wood = Color.FromHex(woodHex);
            var kit = new MeshKit();
            // Posts stand about 1.5 apart with one at each end: a length of 6 gives five. The
            // minimum of two also keeps the division by posts - 1 below from dividing by zero.
            int posts = Math.Max(2, (int)MathF.Round(length / 1.5f) + 1);
            for (int i = 0; i < posts; i++)
                kit.Box(new Vector3(0.14f, 1.35f, 0.14f), new Vector3(-length * 0.5f + length * i / (posts - 1), 0.67f, 0f), Color.Lerp(wood, Color.Black, 0.15f));
            kit.Box(new Vector3(length, 0.1f, 0.08f), new Vector3(0f, 1.1f, 0f), wood);
            kit.Box(new Vector3(length, 0.1f, 0.08f), new Vector3(0f, 0.55f, 0f), wood);
            return kit.Build("fence");
        });
        return PropPlacer.Block(PropPlacer.Place(world, parent, "fence", mesh, at, yaw), new Vector3(length, 1.4f, 0.3f));
    }

    /// <summary>A plastered wall <paramref name="length"/> metres long along x with a little tiled roof on top.</summary>
    public static SceneObject Wall(World world, SceneObject parent, Vector3 at, float yaw, float length, string plasterHex = "#e9e1cf", string roofHex = "#3b4250", float height = 2.4f)
    {
        // The height must be above 0.5, because the plaster fills what is left over the 0.5
        // footing: 1.9 at the default 2.4.
        var mesh = Cached($"wall{length}{plasterHex}{roofHex}{height}", () =>
        {
            var plaster = Color.FromHex(plasterHex);
            var roof = Color.FromHex(roofHex);
            return new MeshKit()
                .Box(new Vector3(length, 0.5f, 0.7f), new Vector3(0f, 0.25f, 0f), Color.FromHex("#7a756c"))
                .Box(new Vector3(length, height - 0.5f, 0.55f), new Vector3(0f, 0.5f + (height - 0.5f) * 0.5f, 0f), plaster)
                .Box(new Vector3(length + 0.2f, 0.18f, 1.1f), new Vector3(0f, height + 0.05f, 0f), roof)
                .Box(new Vector3(length + 0.2f, 0.16f, 0.25f), new Vector3(0f, height + 0.22f, 0f), Color.Lerp(roof, Color.Black, 0.3f))
                .Build("wall");
        });
        // The extra 0.3 takes the block up to the top of the ridge piece; its depth is that of the
        // footing, so the little roof overhangs it.
        return PropPlacer.Block(PropPlacer.Place(world, parent, "wall", mesh, at, yaw), new Vector3(length, height + 0.3f, 0.7f));
    }

    /// <summary>
    /// The key must hold every value the make function uses, or a call with a different value gets
    /// the earlier mesh back. The kind at the front of the key keeps, say, a fence and a wall
    /// apart.
    /// </summary>
    static Mesh Cached(string key, Func<Mesh> make)
    {
        lock (s_meshes)
        {
            // Building inside the lock means two threads asking for the same key get one mesh. If
            // make throws, nothing is stored and the next call tries again.
            if (!s_meshes.TryGetValue(key, out var mesh)) s_meshes[key] = mesh = make();
            return mesh;
        }
    }
}
