/*
 * Dresses the snow arena through LevelDresser, which tests props against the circles already kept
 * and supplies the level's seeded random numbers. The huts and lanterns claim their ground before
 * the scattering starts, so random props give way to them. Adding, removing or reordering random
 * draws shifts the props placed afterwards.
 */
using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>A snowy mountain pass: snow-laden pines, blue-grey boulders, a mountain hut with a snowy roof, cold stone lanterns, a dark fence.</summary>
public static class SnowDressing
{
    static readonly Buildings.HouseColours Hut = new("#cbbfa8", "#3e2c20", "#e8edf0");

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        // Each 53 m side is split into 12 stretches of about 4.42 m, so the 4.4 m panels nearly
        // meet.
        d.Perimeter(4.5f, (at, yaw) => Buildings.Fence(w, root, at, yaw, 4.4f, "#4a3a2c"));
        d.Backdrop(3.4f, 2.4f, at => Trees.Pine(w, root, at, d.Random.Range(1f, 1.5f), snow: true));
        d.TryPlace(new Vector3(-19f, 0f, 5f), 4f, p => Buildings.House(w, root, "hut", p, 90f, 5f, 4f, Hut, false));
        d.TryPlace(new Vector3(19f, 0f, 9f), 4f, p => Buildings.House(w, root, "storehouse", p, -90f, 4.5f, 4f, Hut, false));
        foreach (var at in new[] { new Vector3(-5f, 0f, -9f), new Vector3(5f, 0f, -9f), new Vector3(-6f, 0f, 13f), new Vector3(6f, 0f, 15f) })
            d.TryPlace(at, 0.5f, p => Lanterns.Stone(w, root, p, 0f, lit: false));
        d.Scatter(22, 1.4f, p => Trees.Pine(w, root, p, d.Random.Range(0.8f, 1.3f), snow: true), minFromCentre: 10f);
        d.Scatter(16, 1.1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.7f, 1.6f), d.Random.Range(0, 3), "#8f98a3"), minFromCentre: 8f);
        d.Scatter(5, 0.8f, p => Breakables.Crate(w, root, p, d.Random.Range(0f, 90f)), minFromCentre: 12f);
    }
}
