using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A flash: its light starts at <see cref="peakIntensity"/> and dies away over <see cref="duration"/>, then goes out.</summary>
public sealed class LightFlash : Component
{
    /// <summary>Brightness at the moment of the flash.</summary>
    public float peakIntensity = 6f;
    /// <summary>Seconds until the light is out.</summary>
    public float duration = 0.6f;

    Light? _light;
    float _elapsed;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        _light = GetComponent<Light>();
        _elapsed = 0f;
        if (_light == null) return;
        _light.Enabled = true;
        _light.Intensity = peakIntensity;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_light == null) return;
        _elapsed += Time.DeltaTime;
        float left = 1f - _elapsed / duration;
        if (left > 0f)
        {
            // Falls fast at first, like a fireball that burns out.
            _light.Intensity = peakIntensity * left * left;
            return;
        }
        _light.Enabled = false;
        Enabled = false;
    }
}
