using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A blossom garden: cherry trees in flower, a still pond with a stone rim, a tea house, stone lanterns, a torii, a bamboo fence.</summary>
public static class GardenDressing
{
    static Mesh? s_pond, s_rim;

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(4.5f, (at, yaw) => Buildings.Fence(w, root, at, yaw, 4.4f, "#b4ba6a"));
        d.Backdrop(4f, 2.2f, at => Trees.Broadleaf(w, root, at, "#f4b6c8", "#e98fae", d.Random.Range(1f, 1.3f)));
        d.TryPlace(new Vector3(-13f, 0f, -10f), 3.6f, p => Pond(d, p));
        d.TryPlace(new Vector3(19f, 0f, 11f), 4f, p => Buildings.House(w, root, "teahouse", p, -90f, 4.5f, 4f, new("#efe6d2", "#4a3224", "#5a4a3a"), false));
        d.TryPlace(new Vector3(0f, 0f, 23f), 2.5f, p => Buildings.Torii(w, root, p, 0f));
        foreach (var at in new[] { new Vector3(-9.5f, 0f, -6f), new Vector3(-16.5f, 0f, -13f), new Vector3(4f, 0f, 10f), new Vector3(-4f, 0f, -10f), new Vector3(13f, 0f, 4f) })
            d.TryPlace(at, 0.5f, p => Lanterns.Stone(w, root, p, 0f));
        d.Scatter(18, 1.6f, p => Trees.Broadleaf(w, root, p, "#f4b6c8", "#ffd6e2", d.Random.Range(0.8f, 1.15f)), minFromCentre: 9f);
        d.Scatter(8, 1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.5f, 0.9f), d.Random.Range(0, 3), "#8a8a82"), minFromCentre: 9f);
    }

    // Water is not walked on: the rim's collider keeps everyone out of the pond.
    static void Pond(LevelDresser d, Vector3 at)
    {
        s_pond ??= Mesh.Cylinder(3f, 0.05f, 28);
        s_rim ??= new MeshKit().Cylinder(3.3f, 0.25f, new Vector3(0f, 0.12f, 0f), Color.FromHex("#8d887e"), default, 28).Build("pondRim");
        var rim = PropPlacer.Post(PropPlacer.Place(d.World, d.Root, "pond", s_rim, at), 3.3f, 0.6f);
        rim.GetComponent<MeshRenderer>()!.CastShadows = false;
        PropPlacer.Place(d.World, rim, "water", s_pond, new Vector3(0f, 0.26f, 0f), material: PropArt.Water).GetComponent<MeshRenderer>()!.CastShadows = false;
    }
}
