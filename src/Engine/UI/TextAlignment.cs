namespace NinjaWaves.Engine.UI;

/// <summary>Where a label's lines sit across its box.</summary>
public enum TextAlignment
{
    /// <summary>Lines start at the box's left edge.</summary>
    Left,
    /// <summary>Lines are centred in the box.</summary>
    Center,
    /// <summary>Lines end at the box's right edge.</summary>
    Right,
}
