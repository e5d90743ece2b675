using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>A light source; the component's Enabled flag switches it on and off.</summary>
public sealed class Light : Component
{
    /// <summary>Directional (sun) or point.</summary>
    public LightType Type = LightType.Directional;
    /// <summary>Colour of the light.</summary>
    public Color Color = Color.White;
    /// <summary>Brightness multiplier.</summary>
    public float Intensity = 1f;
    /// <summary>Distance at which a point light has faded to nothing.</summary>
    public float Range = 10f;

    /// <summary>Where a directional light's rays travel: the object's forward direction.</summary>
    public Vector3 Direction => Transform.Forward;

    /// <inheritdoc />
    protected internal override void OnEnable() => World.GetService<RenderWorld>().Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => World.GetService<RenderWorld>().Remove(this);
}
