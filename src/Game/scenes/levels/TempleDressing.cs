using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>A temple courtyard: plastered walls with tiled copings, a red pagoda, rows of stone lanterns along the stone path, a torii at the entrance, clipped pines.</summary>
public static class TempleDressing
{
    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(6f, (at, yaw) => Buildings.Wall(w, root, at, yaw, 6f));
        d.Backdrop(5f, 3f, at => Trees.Pine(w, root, at, d.Random.Range(1.1f, 1.5f)));
        Buildings.Torii(w, root, new Vector3(0f, 0f, -23.5f), 0f, 5f);
        d.Keep(new Vector3(0f, 0f, -23.5f), 3f);
        d.TryPlace(new Vector3(12.5f, 0f, 21f), 4.2f, p => Buildings.Pagoda(w, root, p, 20f));
        d.TryPlace(new Vector3(-20f, 0f, 8f), 4f, p => Buildings.House(w, root, "hall", p, 90f, 6f, 5f, new("#f1ead8", "#6a2a20", "#2f3540"), false));
        foreach (var x in new[] { -3.2f, 3.2f })
            for (float z = -15f; z <= 21f; z += 4f)
                d.TryPlace(new Vector3(x, 0f, z), 0.45f, p => Lanterns.Stone(w, root, p, 0f, lit: z > 0f));
        foreach (var at in new[] { new Vector3(-12f, 0f, -12f), new Vector3(12f, 0f, -11f), new Vector3(-12f, 0f, 18f), new Vector3(20f, 0f, -4f) })
            d.TryPlace(at, 1.4f, p => Trees.Pine(w, root, p, 0.8f));
        d.Scatter(8, 1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.6f, 1f), d.Random.Range(0, 3), "#9a968c"), minFromCentre: 11f);
    }
}
