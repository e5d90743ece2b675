namespace NinjaWaves.Engine.Ads;

/// <summary>Size of a banner in UI units; a width of 0 spans the whole screen.</summary>
/// <param name="Width">Width in UI units, or 0 for the full screen width.</param>
/// <param name="Height">Height in UI units.</param>
public readonly record struct AdSize(float Width, float Height)
{
    /// <summary>The smart banner: the full screen width, at the height the stand-in chooses.</summary>
    public static AdSize SmartBanner => new(0f, 0.3f);

    /// <summary>True when the banner spans the whole screen width.</summary>
    public bool FullWidth => Width <= 0f;
}
