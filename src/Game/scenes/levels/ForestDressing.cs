/*
 * Furnishes the autumn wood from the edge inwards through the dresser: fence and backdrop, then
 * the gate and lanterns at fixed spots, then scattered trees and boulders.
 */
using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>An autumn wood: maples in red and gold, dark pines, mossy boulders, a wayside shrine with lanterns, a rustic fence.</summary>
public static class ForestDressing
{
    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(4.5f, (at, yaw) => Buildings.Fence(w, root, at, yaw, 4.4f, "#6a4a30"));
        d.Backdrop(3.2f, 2.2f, at =>
        {
            // One draw picks the species and a second sets the scale, so the two kinds mix along
            // the backdrop.
            if (d.Random.Value < 0.5f) Trees.Broadleaf(w, root, at, "#d2691e", "#b8402a", d.Random.Range(1f, 1.4f));
            else Trees.Pine(w, root, at, d.Random.Range(1.1f, 1.5f));
        });
        d.TryPlace(new Vector3(0f, 0f, 23f), 2.5f, p => Buildings.Torii(w, root, p, 0f, 3.6f));
        // With the path 4.4 wide about x = 0, its edge is at 2.2, so lanterns at 2.6 stand 0.4
        // outside it.
        foreach (var at in new[] { new Vector3(-2.6f, 0f, 21f), new Vector3(2.6f, 0f, 21f) }) d.TryPlace(at, 0.4f, p => Lanterns.Stone(w, root, p));
        // The scatter minimums, 8 to 11, exceed the 6-unit fight circle LevelBuilder keeps round
        // the centre.
        d.Scatter(16, 1.6f, p => Trees.Broadleaf(w, root, p, "#e0a030", "#c86a28", d.Random.Range(0.8f, 1.2f)), minFromCentre: 9f);
        d.Scatter(10, 1.6f, p => Trees.Broadleaf(w, root, p, "#c8402a", "#a83224", d.Random.Range(0.8f, 1.2f)), minFromCentre: 9f);
        d.Scatter(10, 1.4f, p => Trees.Pine(w, root, p, d.Random.Range(0.8f, 1.2f)), minFromCentre: 11f);
        d.Scatter(12, 1f, p => Rocks.Boulder(w, root, p, d.Random.Range(0.6f, 1.3f), d.Random.Range(0, 3), "#6f7566"), minFromCentre: 8f);
    }
}
