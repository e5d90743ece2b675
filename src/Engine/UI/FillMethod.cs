namespace NinjaWaves.Engine.UI;

/// <summary>How an image shows a <see cref="UIImage.FillAmount"/> below 1.</summary>
public enum FillMethod
{
    /// <summary>Always drawn whole.</summary>
    None,
    /// <summary>A part of the width, from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,
    /// <summary>A part of the height, from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,
    /// <summary>A pie slice swept around the centre, starting at the bottom (0), right (1), top (2) or left (3).</summary>
    Radial360,
}
