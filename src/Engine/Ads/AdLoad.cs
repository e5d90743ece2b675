namespace NinjaWaves.Engine.Ads;

/// <summary>One load the game asked the stand-in for.</summary>
/// <param name="Format">Banner, interstitial or rewarded.</param>
/// <param name="UnitId">The ad-unit identifier.</param>
/// <param name="Request">The request it was loaded with.</param>
public readonly record struct AdLoad(AdFormat Format, string UnitId, AdRequest Request);
