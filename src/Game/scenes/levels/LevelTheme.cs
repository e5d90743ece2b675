using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A level's look: its ground, sky, fog, ambient light and sun, and whether night has fallen (lit windows).</summary>
public sealed record LevelTheme
{
    /// <summary>Short name, for object names and logs.</summary>
    public required string Name { get; init; }
    /// <summary>Makes the ground's material.</summary>
    public required Func<Material> Ground { get; init; }
    /// <summary>Makes the material of the path that crosses the arena, or null for none (a paved yard needs none).</summary>
    public Func<Material>? Path { get; init; }
    /// <summary>Sky straight up.</summary>
    public required string SkyTop { get; init; }
    /// <summary>Sky at the horizon.</summary>
    public required string SkyHorizon { get; init; }
    /// <summary>Colour of the fog.</summary>
    public required string Fog { get; init; }
    /// <summary>Fog density (exponential squared).</summary>
    public float FogDensity { get; init; } = 0.012f;
    /// <summary>Light from all sides.</summary>
    public required string Ambient { get; init; }
    /// <summary>Colour of the sunlight.</summary>
    public required string Sun { get; init; }
    /// <summary>Strength of the sunlight.</summary>
    public float SunIntensity { get; init; } = 1f;
    /// <summary>Where the sun stands: pitch (height) and yaw, in degrees.</summary>
    public Vector3 SunAngles { get; init; } = new(48f, -35f, 0f);
    /// <summary>Dusk or night: windows and lanterns glow and cast light.</summary>
    public bool Night { get; init; }
}
