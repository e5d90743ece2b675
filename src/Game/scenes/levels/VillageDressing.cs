using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>A village green: timber houses round the edge, a well, paper lanterns along the lane, crates and barrels, blossom and shade trees, a torii to the north, a wooden fence.</summary>
public static class VillageDressing
{
    static readonly Buildings.HouseColours Plain = new("#efe4cc", "#5a3b26", "#3f4654");
    static readonly Buildings.HouseColours Ochre = new("#e2c99a", "#4a3020", "#5a3a30");

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(4.5f, (at, yaw) => Buildings.Fence(w, root, at, yaw, 4.4f));
        d.Backdrop(4.2f, 2.2f, at => Trees.Broadleaf(w, root, at, "#4f8a3c", "#6aa04a", d.Random.Range(0.9f, 1.25f)));

        var houses = new (Vector3 At, float Yaw, bool Ochre)[]
        {
            (new(-20f, 0f, 4f), 90f, false), (new(-20f, 0f, -7f), 90f, true), (new(20f, 0f, 6f), -90f, true),
            (new(20f, 0f, -4f), -90f, false), (new(-9f, 0f, 21f), 180f, false), (new(9f, 0f, 21f), 180f, true),
        };
        int n = 0;
        foreach (var (at, yaw, ochre) in houses)
        {
            int index = n++;
            d.TryPlace(at, 4f, p => Buildings.House(w, root, "house" + index, p, yaw, 5.5f, 4.5f, ochre ? Ochre : Plain, theme.Night));
        }
        d.TryPlace(new Vector3(0f, 0f, 23f), 2.5f, p => Buildings.Torii(w, root, p, 0f));
        d.TryPlace(new Vector3(-10f, 0f, -13f), 1.2f, p => Clutter.Well(w, root, p));
        for (float z = -10f; z <= 16f; z += 6.5f)
        {
            d.TryPlace(new Vector3(-4.5f, 0f, z), 0.5f, p => Lanterns.Paper(w, root, p, 90f, light: theme.Night));
            d.TryPlace(new Vector3(4.5f, 0f, z + 3f), 0.5f, p => Lanterns.Paper(w, root, p, -90f, light: theme.Night));
        }
        d.Scatter(16, 0.8f, p => Breakables.Crate(w, root, p, d.Random.Range(0f, 90f), d.Random.Range(0.8f, 1.1f)), minFromCentre: 9f);
        d.Scatter(10, 0.5f, p => Breakables.Barrel(w, root, p, d.Random.Range(0f, 360f)), minFromCentre: 9f);
        d.Scatter(10, 1.6f, p => Trees.Broadleaf(w, root, p, "#f2b8cc", "#e894b2", d.Random.Range(0.8f, 1.1f)), minFromCentre: 11f);
        d.Scatter(6, 1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.6f, 1.1f), d.Random.Range(0, 3)), minFromCentre: 10f);
        // Fireworks powder for the night festival; the daytime village, with its innocent, keeps none.
        if (!theme.Night) return;
        Breakables.ExplosiveGroup(d, new Vector3(-13f, 0f, 11f), 2);
        Breakables.ExplosiveGroup(d, new Vector3(13f, 0f, 12f), 2);
        Breakables.ExplosiveGroup(d, new Vector3(14f, 0f, -1f), 2);
    }
}
