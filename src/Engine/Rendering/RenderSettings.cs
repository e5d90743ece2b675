namespace NinjaWaves.Engine;

/// <summary>Scene-wide look: ambient light, exponential-squared fog, the sky gradient and the sun.</summary>
public sealed class RenderSettings
{
    readonly RenderWorld _world;
    Light? _sun;

    internal RenderSettings(RenderWorld world) { _world = world; }

    /// <summary>Light that reaches every surface from all sides.</summary>
    public Color AmbientColor = new(0.36f, 0.38f, 0.45f);
    /// <summary>The colour distant things fade into.</summary>
    public Color FogColor = new(0.62f, 0.7f, 0.8f);
    /// <summary>Fog density d in fog = 1 − exp(−(d · distance)²); 0 turns fog off.</summary>
    public float FogDensity;
    /// <summary>Sky colour straight up.</summary>
    public Color SkyTopColor = new(0.25f, 0.45f, 0.8f);
    /// <summary>Sky colour at the horizon (and below it).</summary>
    public Color SkyHorizonColor = new(0.75f, 0.83f, 0.92f);

    /// <summary>
    /// The main directional light: the one set here if it is still enabled, else the first enabled
    /// directional light, else null. Its forward direction is where the sunlight travels.
    /// </summary>
    public Light? Sun
    {
        get
        {
            if (_sun != null && _sun.IsActiveAndEnabled) return _sun;
            var lights = _world.Lights;
            for (int i = 0; i < lights.Count; i++)
                if (lights[i].Type == LightType.Directional) return lights[i];
            return null;
        }
        set => _sun = value;
    }

    /// <summary>Back to the defaults (a scene builder calls this before setting its own look).</summary>
    public void Reset()
    {
        var fresh = new RenderSettings(_world);
        AmbientColor = fresh.AmbientColor;
        FogColor = fresh.FogColor;
        FogDensity = fresh.FogDensity;
        SkyTopColor = fresh.SkyTopColor;
        SkyHorizonColor = fresh.SkyHorizonColor;
        _sun = null;
    }
}
