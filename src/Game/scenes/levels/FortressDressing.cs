using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A mountain fortress: high stone walls with watch towers at the corners, barracks, supply crates, barrels and powder kegs, boulders and hardy pines.</summary>
public static class FortressDressing
{
    static readonly Buildings.HouseColours Barracks = new("#b9b2a4", "#3a2e26", "#3e444e");
    static Mesh? s_tower;

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(6f, (at, yaw) => Buildings.Wall(w, root, at, yaw, 6f, "#a7a39a", "#4a4e55", 3f));
        d.Backdrop(4.5f, 3f, at => Rocks.Boulder(w, root, at, d.Random.Range(1.2f, 2.2f), d.Random.Range(0, 3), "#7d776e"));
        foreach (var (x, z) in new[] { (-24f, 24f), (24f, 24f), (-24f, -24f), (24f, -24f) }) Tower(d, new Vector3(x, 0f, z));
        d.TryPlace(new Vector3(-19f, 0f, 6f), 4f, p => Buildings.House(w, root, "barracks", p, 90f, 6f, 4.5f, Barracks, false));
        d.TryPlace(new Vector3(20f, 0f, 8f), 4f, p => Buildings.House(w, root, "armoury", p, -90f, 5f, 4.5f, Barracks, false));
        d.Scatter(14, 0.8f, p => Breakables.Crate(w, root, p, d.Random.Range(0f, 90f)), minFromCentre: 9f);
        d.Scatter(8, 0.5f, p => Breakables.Barrel(w, root, p), minFromCentre: 9f);
        d.Scatter(14, 1.2f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.8f, 1.6f), d.Random.Range(0, 3), "#857e74"), minFromCentre: 9f);
        d.Scatter(8, 1.4f, p => Trees.Pine(w, root, p, d.Random.Range(0.8f, 1.1f)), minFromCentre: 12f);
        foreach (var at in new[] { new Vector3(-6f, 0f, -12f), new Vector3(6f, 0f, -12f), new Vector3(-6f, 0f, 14f), new Vector3(6f, 0f, 14f) })
            d.TryPlace(at, 0.5f, p => Lanterns.Paper(w, root, p, 0f, "#f0c060", light: false));
        // The garrison's powder, stored out in the yard along the way from the gates.
        Breakables.ExplosiveGroup(d, new Vector3(-12f, 0f, -2f), 3);
        Breakables.ExplosiveGroup(d, new Vector3(12f, 0f, 2f), 2);
        Breakables.ExplosiveGroup(d, new Vector3(-4f, 0f, 12f), 2);
    }

    // A square stone tower with a timber lookout and roof.
    static void Tower(LevelDresser d, Vector3 at)
    {
        s_tower ??= new MeshKit()
            .Box(new Vector3(3f, 5f, 3f), new Vector3(0f, 2.5f, 0f), Color.FromHex("#948e84"))
            .Box(new Vector3(3.4f, 1.2f, 3.4f), new Vector3(0f, 5.6f, 0f), Color.FromHex("#5a4030"))
            .Cone(3.2f, 1.6f, new Vector3(0f, 7f, 0f), Color.FromHex("#3e444e"), new Vector3(0f, 45f, 0f), 4)
            .Build("tower");
        PropPlacer.Block(PropPlacer.Place(d.World, d.Root, "tower", s_tower, at), new Vector3(3f, 6f, 3f));
        d.Keep(at, 2.5f);
    }
}
