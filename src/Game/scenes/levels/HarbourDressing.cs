using System.Numerics;

namespace NinjaWaves.Game;

/// <summary>A harbour at dusk: warehouses to the north, stacks of crates and barrels, red-banded powder kegs, lit paper lanterns, a quay wall with bollards to the south, piers and boats on the water beyond.</summary>
public static class HarbourDressing
{
    static readonly Buildings.HouseColours Warehouse = new("#d8c8a8", "#3b2a20", "#4a3a3a");

    /// <summary>Dresses the arena of <paramref name="d"/>.</summary>
    public static void Dress(LevelDresser d, LevelTheme theme)
    {
        var w = d.World;
        var root = d.Root;
        d.Perimeter(5f, (at, yaw) =>
        {
            if (yaw == 180f) Buildings.Wall(w, root, at, yaw, 5f, "#8a8378", "#4a4f58", 1.3f);
            else Buildings.Fence(w, root, at, yaw, 4.9f, "#5a4030");
        });
        for (float x = -20f; x <= 20f; x += 10f)
        {
            Clutter.Pier(w, root, new Vector3(x, 0f, -33.5f));
            Clutter.Boat(w, root, new Vector3(x + 3.6f, -1.35f, -35f), d.Random.Range(-15f, 15f));
        }
        for (float x = -22f; x <= 22f; x += 7f) d.TryPlace(new Vector3(x, 0f, -24.5f), 0.4f, p => Clutter.Bollard(w, root, p));
        for (float x = -18f; x <= 18f; x += 9f)
        {
            float at = x;
            d.TryPlace(new Vector3(at, 0f, 21.5f), 4f, p => Buildings.House(w, root, "warehouse", p, 180f, 6.5f, 5f, Warehouse, true));
        }
        foreach (var at in new[] { new Vector3(-19f, 0f, -4f), new Vector3(19f, 0f, 6f), new Vector3(-9f, 0f, -19f), new Vector3(10f, 0f, -20f) })
            d.TryPlace(at, 2.2f, p => Stack(d, p));
        for (float z = -14f; z <= 14f; z += 7f)
        {
            d.TryPlace(new Vector3(-6f, 0f, z), 0.5f, p => Lanterns.Paper(w, root, p, 90f, "#ff7a3a"));
            d.TryPlace(new Vector3(6f, 0f, z + 3.5f), 0.5f, p => Lanterns.Paper(w, root, p, -90f, "#ff7a3a"));
        }
        d.Scatter(12, 0.5f, p => Breakables.Barrel(w, root, p, d.Random.Range(0f, 360f)), minFromCentre: 9f);
        d.Scatter(8, 0.8f, p => Breakables.Crate(w, root, p, d.Random.Range(0f, 90f)), minFromCentre: 10f);
        // Powder kegs by the quay, on the enemies' way in from the north and the flanks.
        Breakables.ExplosiveGroup(d, new Vector3(-13f, 0f, 3f), 3);
        Breakables.ExplosiveGroup(d, new Vector3(12f, 0f, -4f), 2);
        Breakables.ExplosiveGroup(d, new Vector3(4f, 0f, 12f), 2);
    }

    // Crates side by side (none stacked: a crate left standing on air when the one below breaks would float)
    // with barrels beside them.
    static void Stack(LevelDresser d, Vector3 at)
    {
        var w = d.World;
        Breakables.Crate(w, d.Root, at + new Vector3(-0.55f, 0f, 0f), 5f);
        Breakables.Crate(w, d.Root, at + new Vector3(0.55f, 0f, 0.1f), -8f);
        Breakables.Crate(w, d.Root, at + new Vector3(0f, 0f, -1.05f), 20f, 0.9f);
        Breakables.Barrel(w, d.Root, at + new Vector3(1.5f, 0f, 0.8f));
        Breakables.Barrel(w, d.Root, at + new Vector3(-1.4f, 0f, 0.9f));
    }
}
