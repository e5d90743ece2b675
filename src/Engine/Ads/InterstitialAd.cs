namespace NinjaWaves.Engine.Ads;

/// <summary>A full-screen ad with a close button; each load can be shown once.</summary>
public sealed class InterstitialAd : AdHandle
{
    /// <summary>Makes an interstitial of <paramref name="unitId"/>.</summary>
    public InterstitialAd(AdsSdk sdk, string unitId) : base(sdk, AdFormat.Interstitial, unitId) { }

    /// <summary>Raised when a tap on the ad took the player out of the game.</summary>
    public event EventHandler? LeavingApplication;

    /// <summary>Shows the loaded ad full screen; without one (or over another full-screen ad) it logs a warning and shows nothing.</summary>
    public void Show()
    {
        if (!IsLoaded())
        {
            Sdk.World.Log.Warning($"interstitial {UnitId} is not loaded; nothing is shown");
            return;
        }
        if (Sdk.FullScreenShowing)
        {
            Sdk.World.Log.Warning($"interstitial {UnitId} not shown: another full-screen ad is on screen");
            return;
        }
        UseUp();
        Sdk.BeginShowing(this);
        ReportOpening();
    }

    /// <summary>The ad left the screen, after a tap on it (<paramref name="leftApplication"/>) or on its close button.</summary>
    internal void Dismissed(bool leftApplication)
    {
        if (leftApplication) Report(() => LeavingApplication?.Invoke(this, EventArgs.Empty));
        ReportClosed();
    }
}
