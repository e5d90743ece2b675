namespace NinjaWaves.Game.Content;

/// <summary>The pictures the HUD paints: round buttons first, then bare glyphs.</summary>
public enum HudIcon
{
    /// <summary>Round button: pause bars.</summary>
    Pause,
    /// <summary>Round button: speaker with waves.</summary>
    SoundOn,
    /// <summary>Round button: speaker crossed out.</summary>
    SoundOff,
    /// <summary>Round button: the sword attack.</summary>
    Sword,
    /// <summary>Round button: the shuriken throw.</summary>
    Shuriken,
    /// <summary>Round button: swap arrows with a shuriken (shown in sword mode).</summary>
    SwitchToShuriken,
    /// <summary>Round button: swap arrows with a sword (shown in shuriken mode).</summary>
    SwitchToSword,
    /// <summary>Round gold button: the power fist.</summary>
    Fist,
    /// <summary>Round button: play.</summary>
    Play,
    /// <summary>Round button: replay.</summary>
    Replay,
    /// <summary>Round button: main menu.</summary>
    Home,
    /// <summary>Round button: next.</summary>
    Next,
    /// <summary>Round button: a star, for rating the game.</summary>
    Rate,
    /// <summary>Glyph: clock face.</summary>
    Clock,
    /// <summary>Glyph: masked enemy head.</summary>
    Enemy,
    /// <summary>Glyph: heart.</summary>
    Heart,
    /// <summary>Glyph: gold star.</summary>
    Star,
    /// <summary>Glyph: a spinning shuriken for the loading screens.</summary>
    Spinner,
}
