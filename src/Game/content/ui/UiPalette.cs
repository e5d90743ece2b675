using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>The HUD's one palette: deep indigo panels, warm gold accents, white text.</summary>
public static class UiPalette
{
    /// <summary>Panel body.</summary>
    public static readonly Color Panel = Color.FromHex("#221a52").WithAlpha(0.95f);
    /// <summary>Darker panel, for insets and bar backs.</summary>
    public static readonly Color PanelDeep = Color.FromHex("#140f36");
    /// <summary>Lighter indigo, for button faces.</summary>
    public static readonly Color PanelLight = Color.FromHex("#3a2f86");
    /// <summary>Gold accent: outlines, titles, the main button.</summary>
    public static readonly Color Gold = Color.FromHex("#f4c14f");
    /// <summary>Shaded gold, for rims and the lower half of gold faces.</summary>
    public static readonly Color GoldDark = Color.FromHex("#b9822a");
    /// <summary>Body text.</summary>
    public static readonly Color Text = Color.FromHex("#ffffff");
    /// <summary>Secondary text.</summary>
    public static readonly Color TextSoft = Color.FromHex("#d9d3ff");
    /// <summary>Text on gold.</summary>
    public static readonly Color TextOnGold = Color.FromHex("#2a1b06");
    /// <summary>Dims the game behind a box.</summary>
    public static readonly Color Backdrop = Color.FromHex("#05031a").WithAlpha(0.72f);
    /// <summary>The hero's health.</summary>
    public static readonly Color Health = Color.FromHex("#e5483d");
    /// <summary>The power bar.</summary>
    public static readonly Color Power = Color.FromHex("#ffb62e");
    /// <summary>Failure titles.</summary>
    public static readonly Color Danger = Color.FromHex("#ff6b5e");
}
