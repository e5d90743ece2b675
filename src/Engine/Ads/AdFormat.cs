namespace NinjaWaves.Engine.Ads;

/// <summary>The kinds of ad the stand-in serves.</summary>
public enum AdFormat
{
    /// <summary>A strip at the edge of the screen.</summary>
    Banner,
    /// <summary>A full-screen ad with a close button.</summary>
    Interstitial,
    /// <summary>A full-screen ad that grants a reward when watched to the end.</summary>
    Rewarded,
}
