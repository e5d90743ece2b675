using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game;

/// <summary>Makes its light flicker smoothly between two intensities, following its own row of noise.</summary>
public sealed class Lightflicker : Component
{
    /// <summary>Intensity at noise 0.</summary>
    public float minFlickerIntensity = 0.5f;
    /// <summary>Intensity at noise 1.</summary>
    public float maxFlickerIntensity = 2.5f;
    /// <summary>The light on this object.</summary>
    public Light? mylight;
    /// <summary>This light's row in the noise field, drawn before the first frame so lights differ.</summary>
    public float randomintensity;

    /// <inheritdoc />
    protected override void OnStart() => randomintensity = World.Random.Value * 6f;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float noise = Math.Clamp(PerlinNoise.Noise(randomintensity, Time.Time), 0f, 1f);
        // Kept between frames; looked up again only if the light was removed.
        if (mylight == null || mylight.IsDestroyed) mylight = GetComponent<Light>()!;
        mylight.Intensity = minFlickerIntensity + (maxFlickerIntensity - minFlickerIntensity) * noise;
    }
}
