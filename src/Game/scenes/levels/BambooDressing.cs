using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>A bamboo forest: walls of canes round a mossy clearing, stone lanterns along an old path, a small shrine gate, mossy boulders.</summary>
public static class BambooDressing
{
    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(4.5f, (at, yaw) => Buildings.Fence(w, root, at, yaw, 4.4f, "#b4ba6a"));
        d.Backdrop(1.9f, 1.6f, at => Trees.Bamboo(w, root, at, d.Random.Range(0.9f, 1.3f)));
        d.Backdrop(2.8f, 3.6f, at => Trees.Bamboo(w, root, at, d.Random.Range(1f, 1.4f)));
        d.TryPlace(new Vector3(0f, 0f, 23f), 2.5f, p => Buildings.Torii(w, root, p, 0f, 3.6f, "#9a2e24"));
        foreach (var x in new[] { -3.5f, 3.5f })
            for (float z = -12f; z <= 20f; z += 8f)
                d.TryPlace(new Vector3(x, 0f, z), 0.5f, p => Lanterns.Stone(w, root, p, 0f, lit: true));
        d.Scatter(40, 0.9f, p => Trees.Bamboo(w, root, p, d.Random.Range(0.8f, 1.2f)), minFromCentre: 9f);
        d.Scatter(12, 1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.7f, 1.4f), d.Random.Range(0, 3), "#6f7a62"), minFromCentre: 8f);
    }
}
