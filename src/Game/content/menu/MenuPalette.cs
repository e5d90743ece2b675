using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>The front end's colours: the HUD's indigo and gold, with the red of the rising sun and warm paper for text.</summary>
public static class MenuPalette
{
    /// <summary>Deep indigo of panels and button faces.</summary>
    public static readonly Color Indigo = Color.FromHex("#221a52");
    /// <summary>Lighter indigo at the top of a button face.</summary>
    public static readonly Color IndigoLight = Color.FromHex("#4b3cab");
    /// <summary>Near-black ink of brush strokes and shadows.</summary>
    public static readonly Color Ink = Color.FromHex("#120c24");
    /// <summary>Gold of rims, titles and captions.</summary>
    public static readonly Color Gold = UiPalette.Gold;
    /// <summary>Shaded gold.</summary>
    public static readonly Color GoldDark = UiPalette.GoldDark;
    /// <summary>Pale gold highlight.</summary>
    public static readonly Color GoldLight = Color.FromHex("#ffe7a3");
    /// <summary>The sun's red.</summary>
    public static readonly Color SunRed = Color.FromHex("#e2352b");
    /// <summary>The sun's glowing core.</summary>
    public static readonly Color SunCore = Color.FromHex("#ff7a45");
    /// <summary>Warm paper white of body text.</summary>
    public static readonly Color Paper = Color.FromHex("#fff3dc");
    /// <summary>Soft lilac of secondary text.</summary>
    public static readonly Color TextSoft = UiPalette.TextSoft;
    /// <summary>Dark red of the logo's outline.</summary>
    public static readonly Color Blood = Color.FromHex("#5a0f12");
    /// <summary>Steel of the shuriken.</summary>
    public static readonly Color Steel = Color.FromHex("#c9cfdc");
    /// <summary>Sea teal of the wave crests.</summary>
    public static readonly Color Wave = Color.FromHex("#2fb3c9");
    /// <summary>Cherry-blossom pink.</summary>
    public static readonly Color Petal = Color.FromHex("#ffb3cf");
    /// <summary>Dims what lies behind a dialog.</summary>
    public static readonly Color Backdrop = UiPalette.Backdrop;
}
