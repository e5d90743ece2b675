namespace NinjaWaves.Engine;

/// <summary>Kinds of light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward direction, like the sun; range does not apply.</summary>
    Directional,
    /// <summary>Shines in every direction from the light's position, fading out at its range.</summary>
    Point,
}
