using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>
/// Castle grounds at sunset: white walls, the great keep to the north, a gatehouse torii, lit lanterns, pines,
/// and the outbuilding named "building" that level set-up hides in this level.
/// </summary>
public static class CastleDressing
{
    static readonly Buildings.HouseColours Lodge = new("#f0ebe0", "#2f2824", "#3a4450");

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(6f, (at, yaw) => Buildings.Wall(w, root, at, yaw, 6f, "#f0ebe0", "#3a4450", 3f));
        d.Backdrop(5f, 3f, at => Trees.Pine(w, root, at, d.Random.Range(1.1f, 1.5f)));
        d.TryPlace(new Vector3(-19f, 0f, 4f), 4.2f, p => Buildings.Pagoda(w, root, p, 90f, "#ece6d8", "#3a4450"));
        d.TryPlace(new Vector3(14f, 0f, -6f), 4f, p => Buildings.House(w, root, "building", p, -90f, 6f, 5f, Lodge, true));
        d.TryPlace(new Vector3(19f, 0f, 8f), 4f, p => Buildings.House(w, root, "stable", p, -90f, 5f, 4f, Lodge, true));
        Buildings.Torii(w, root, new Vector3(0f, 0f, -23.5f), 0f, 5f, "#a82a22");
        d.Keep(new Vector3(0f, 0f, -23.5f), 3f);
        for (float z = -14f; z <= 14f; z += 7f)
        {
            d.TryPlace(new Vector3(-5f, 0f, z), 0.5f, p => Lanterns.Stone(w, root, p));
            d.TryPlace(new Vector3(5f, 0f, z), 0.5f, p => Lanterns.Stone(w, root, p));
        }
        d.Scatter(10, 1.4f, p => Trees.Pine(w, root, p, d.Random.Range(0.8f, 1.1f)), minFromCentre: 11f);
        d.Scatter(8, 0.8f, p => Breakables.Crate(w, root, p, d.Random.Range(0f, 90f)), minFromCentre: 10f);
    }
}
