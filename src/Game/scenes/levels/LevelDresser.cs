using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>
/// Places a level's props under its root: keeps the fighting ground, the start, the spawn points and the
/// shared hazards clear, closes the arena with a perimeter and scatters props where there is room.
/// Placement is seeded per level, so every build of a level looks the same.
/// </summary>
public sealed class LevelDresser
{
    /// <summary>Half the side of the walkable square inside the perimeter.</summary>
    public const float Inner = 26f;

    readonly List<(Vector2 At, float Radius)> _clear = new();
    readonly List<(Vector2 At, float Radius)> _sheltered = new();

    /// <summary>Starts dressing <paramref name="root"/>, with the places that must stay clear.</summary>
    public LevelDresser(World world, SceneObject root, int seed)
    {
        World = world;
        Root = root;
        Random = new GameRandom(seed);
        foreach (var (at, radius) in HazardSpots) Keep(at, radius);
        // The loose rocks of the cart and the ledge: a blast must not be what throws them.
        for (int i = 2; i < HazardSpots.Length; i++) KeepFromBlasts(HazardSpots[i].At, HazardSpots[i].Radius);
    }

    // The frame's hazards stand at these places in every level.
    static readonly (Vector3 At, float Radius)[] HazardSpots =
    [
        (new(-16f, 0f, 17f), 3.2f), (new(17f, 0f, -15f), 3.2f), (new(21f, 0f, 19f), 3.2f), (new(-21f, 0f, -19f), 6.5f),
    ];

    /// <summary>The world being built.</summary>
    public World World { get; }
    /// <summary>The level root.</summary>
    public SceneObject Root { get; }
    /// <summary>The level's own random numbers.</summary>
    public GameRandom Random { get; }

    /// <summary>Keeps a circle on the ground free of props.</summary>
    public void Keep(Vector3 at, float radius) => _clear.Add((new Vector2(at.X, at.Z), radius));

    /// <summary>Keeps a circle on the ground out of reach of every explosive prop's blast (the start, an innocent's walk).</summary>
    public void KeepFromBlasts(Vector3 at, float radius) => _sheltered.Add((new Vector2(at.X, at.Z), radius));

    /// <summary>
    /// Places an explosive prop with <paramref name="place"/> where the spot is free and no circle kept from
    /// blasts lies within <paramref name="reach"/> of it. Every explosive is placed this way, so a chain of them
    /// can only go off where each link's own blast reaches nothing sheltered.
    /// </summary>
    public bool TryPlaceExplosive(Vector3 at, float radius, float reach, Action<Vector3> place)
    {
        var p = new Vector2(at.X, at.Z);
        foreach (var (c, r) in _sheltered)
            if (Vector2.Distance(p, c) < r + reach) return false;
        return TryPlace(at, radius, place);
    }

    /// <summary>True when a prop of <paramref name="radius"/> at <paramref name="at"/> stays out of every kept circle and inside the arena.</summary>
    public bool Free(Vector3 at, float radius)
    {
        if (MathF.Abs(at.X) > Inner - radius || MathF.Abs(at.Z) > Inner - radius) return false;
        var p = new Vector2(at.X, at.Z);
        foreach (var (c, r) in _clear)
            if (Vector2.Distance(p, c) < r + radius) return false;
        return true;
    }

    /// <summary>Places a prop with <paramref name="place"/> if the spot is free, and keeps its footprint clear of later props.</summary>
    public bool TryPlace(Vector3 at, float radius, Action<Vector3> place)
    {
        if (!Free(at, radius)) return false;
        place(at);
        Keep(at, radius);
        return true;
    }

    /// <summary>Tries <paramref name="count"/> random spots inside the arena, placing a prop at each free one.</summary>
    public void Scatter(int count, float radius, Action<Vector3> place, float minFromCentre = 0f)
    {
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3(Random.Range(-Inner, Inner), 0f, Random.Range(-Inner, Inner));
            if (new Vector2(at.X, at.Z).Length() < minFromCentre) continue;
            TryPlace(at, radius, place);
        }
    }

    /// <summary>
    /// Closes the arena: <paramref name="segment"/> draws one straight stretch of <paramref name="length"/> metres
    /// centred at a point, turned by a yaw; stretches run round the square at <see cref="Inner"/> + 0.5.
    /// </summary>
    public void Perimeter(float length, Action<Vector3, float> segment)
    {
        float edge = Inner + 0.5f;
        int count = (int)MathF.Ceiling(edge * 2f / length);
        float step = edge * 2f / count;
        for (int i = 0; i < count; i++)
        {
            float along = -edge + step * (i + 0.5f);
            segment(new Vector3(along, 0f, edge), 0f);
            segment(new Vector3(along, 0f, -edge), 180f);
            segment(new Vector3(edge, 0f, along), 90f);
            segment(new Vector3(-edge, 0f, along), 270f);
        }
    }

    /// <summary>Lines the outside of the perimeter with props every <paramref name="spacing"/> metres (a backdrop; no room check).</summary>
    public void Backdrop(float spacing, float distance, Action<Vector3> place)
    {
        float edge = Inner + distance;
        for (float along = -edge; along <= edge; along += spacing)
        {
            float jitter = Random.Range(-0.8f, 0.8f);
            place(new Vector3(along + jitter, 0f, edge + Random.Range(0f, 1.5f)));
            place(new Vector3(along - jitter, 0f, -edge - Random.Range(0f, 1.5f)));
            place(new Vector3(edge + Random.Range(0f, 1.5f), 0f, along + jitter));
            place(new Vector3(-edge - Random.Range(0f, 1.5f), 0f, along - jitter));
        }
    }
}
