using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// On a level root: when the level becomes the active one, puts up its sky, fog, ambient light and sun,
/// and on its first frame bakes the walkable grid of its arena for the enemies. Only one level root is active at a time.
/// </summary>
public sealed class LevelStage : Component
{
    /// <summary>Radius the enemies keep from obstacles.</summary>
    public const float AgentRadius = 0.45f;

    /// <summary>The arena's walkable rectangle.</summary>
    public GroundArea Area = new(-LevelDresser.Inner, -LevelDresser.Inner, LevelDresser.Inner, LevelDresser.Inner, 0f);
    /// <summary>The level's look.</summary>
    public LevelTheme? Theme;

    /// <summary>True once the walkable grid of this level was baked.</summary>
    public bool Baked { get; private set; }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (Theme != null) ApplyLook(Theme);
    }

    // Baked on the level's first frame, after set-up has hidden what it hides (the level-10 building),
    // and long before the first wave; then the stage has nothing more to do each frame.
    /// <inheritdoc />
    protected override void OnUpdate()
    {
        World.GetService<Navigation>().Grid = NavGrid.BakeFromColliders(World, Area, AgentRadius);
        Baked = true;
        Enabled = false;
    }

    void ApplyLook(LevelTheme theme)
    {
        var look = World.GetService<RenderWorld>().Settings;
        look.SkyTopColor = Color.FromHex(theme.SkyTop);
        look.SkyHorizonColor = Color.FromHex(theme.SkyHorizon);
        look.FogColor = Color.FromHex(theme.Fog);
        look.FogDensity = theme.FogDensity;
        look.AmbientColor = Color.FromHex(theme.Ambient);
        var sun = look.Sun;
        if (sun == null) return;
        sun.Color = Color.FromHex(theme.Sun);
        sun.Intensity = theme.SunIntensity;
        sun.Transform.EulerAngles = theme.SunAngles;
    }
}
