namespace NinjaWaves.Engine.Ads;

/// <summary>
/// A banner: a strip at the top or bottom of the screen. Once loaded it is on screen unless hidden.
/// Tapping it raises opening, leaving-the-application and closed.
/// </summary>
public sealed class BannerView : AdHandle
{
    volatile bool _hidden;

    /// <summary>Makes a banner of <paramref name="unitId"/>; nothing shows until it has loaded.</summary>
    public BannerView(AdsSdk sdk, string unitId, AdSize size, AdPosition position) : base(sdk, AdFormat.Banner, unitId)
    {
        Size = size;
        Position = position;
        sdk.Register(this);
    }

    /// <summary>The banner's size.</summary>
    public AdSize Size { get; }
    /// <summary>Top or bottom of the screen.</summary>
    public AdPosition Position { get; }
    /// <summary>True after <see cref="Hide"/> until <see cref="Show"/>.</summary>
    public bool IsHidden => _hidden;
    /// <summary>On screen now: loaded, not hidden, not destroyed.</summary>
    public bool IsDisplayed => IsLoaded() && !_hidden;

    /// <summary>Raised when a tap took the player out of the game.</summary>
    public event EventHandler? LeavingApplication;

    /// <summary>Shows the banner (now if loaded, else once it loads).</summary>
    public void Show()
    {
        _hidden = false;
        Sdk.Refresh();
    }

    /// <summary>Hides the banner until <see cref="Show"/>.</summary>
    public void Hide()
    {
        _hidden = true;
        Sdk.Refresh();
    }

    /// <summary>The player tapped the banner.</summary>
    internal void Tap()
    {
        ReportOpening();
        Report(() => LeavingApplication?.Invoke(this, EventArgs.Empty));
        ReportClosed();
    }

    private protected override void OnDestroyed() => Sdk.Unregister(this);
}
