namespace NinjaWaves.Engine.Ads;

/// <summary>
/// What banners, interstitials and rewarded ads share: a unit, a load that finishes after the
/// stand-in's delay (or fails when the device was offline when it was asked for, or, for an
/// interstitial, when it was asked for inside the frequency cap), and events raised
/// on the dispatcher's thread. Call its methods on the game thread; its events come from the other one.
/// A destroyed ad raises nothing more, and a newer load makes an older one's result vanish.
/// </summary>
public abstract class AdHandle
{
    /// <summary>The failure message of a load asked for while offline.</summary>
    public const string OfflineMessage = "No network connection";
    /// <summary>The failure message of an interstitial asked for inside the frequency cap.</summary>
    public const string NoFillMessage = "No fill";

    volatile bool _loaded;
    volatile bool _destroyed;
    int _generation;

    private protected AdHandle(AdsSdk sdk, AdFormat format, string unitId)
    {
        ArgumentNullException.ThrowIfNull(sdk);
        ArgumentNullException.ThrowIfNull(unitId);
        Sdk = sdk;
        Format = format;
        UnitId = unitId;
        sdk.EnsureOverlay();
    }

    /// <summary>The stand-in that serves this ad.</summary>
    public AdsSdk Sdk { get; }
    /// <summary>Banner, interstitial or rewarded.</summary>
    public AdFormat Format { get; }
    /// <summary>The ad-unit identifier.</summary>
    public string UnitId { get; }
    /// <summary>The request of the latest load, or null before the first.</summary>
    public AdRequest? LastRequest { get; private set; }
    /// <summary>True once <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed => _destroyed;

    /// <summary>An ad finished loading.</summary>
    public event EventHandler? Loaded;
    /// <summary>A load failed; the message says why.</summary>
    public event EventHandler<AdFailedEventArgs>? FailedToLoad;
    /// <summary>The ad opened (a full-screen ad appeared, or a banner was tapped).</summary>
    public event EventHandler? Opening;
    /// <summary>The ad closed and the game has the screen back.</summary>
    public event EventHandler? Closed;

    /// <summary>True while a loaded ad waits to be shown (a full-screen ad is used up by showing it).</summary>
    public bool IsLoaded() => _loaded && !_destroyed;

    /// <summary>Starts loading; the result arrives as <see cref="Loaded"/> or <see cref="FailedToLoad"/> after the stand-in's delay.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (_destroyed) throw new InvalidOperationException($"{Format} ad {UnitId} was destroyed; make a new one");
        LastRequest = request;
        _loaded = false;
        int generation = Interlocked.Increment(ref _generation);
        string? failure = !Sdk.Online ? OfflineMessage : Format == AdFormat.Interstitial && Sdk.InsideFrequencyCap ? NoFillMessage : null;
        Sdk.RecordLoad(new AdLoad(Format, UnitId, request));
        Sdk.Dispatcher.Deliver(Sdk.LoadDelay, () => FinishLoad(generation, failure));
        Sdk.Refresh();
    }

    /// <summary>Frees the ad; it raises no more events and disappears (a full-screen ad already on screen stays until closed).</summary>
    public void Destroy()
    {
        if (_destroyed) return;
        _destroyed = true;
        _loaded = false;
        OnDestroyed();
        Sdk.Refresh();
    }

    /// <summary>Called once when the ad is destroyed.</summary>
    private protected virtual void OnDestroyed() { }

    /// <summary>Marks a loaded full-screen ad as used by showing it.</summary>
    private protected void UseUp() => _loaded = false;

    /// <summary>Raises an event on the dispatcher's thread, unless the ad is destroyed by then.</summary>
    private protected void Report(Action raise) => Sdk.Dispatcher.Deliver(0.0, () =>
    {
        if (!_destroyed) raise();
    });

    /// <summary>Raises <see cref="Opening"/> on the dispatcher's thread.</summary>
    private protected void ReportOpening() => Report(() => Opening?.Invoke(this, EventArgs.Empty));

    /// <summary>Raises <see cref="Closed"/> on the dispatcher's thread.</summary>
    private protected void ReportClosed() => Report(() => Closed?.Invoke(this, EventArgs.Empty));

    void FinishLoad(int generation, string? failure)
    {
        if (_destroyed || generation != Volatile.Read(ref _generation)) return;
        if (failure != null)
        {
            FailedToLoad?.Invoke(this, new AdFailedEventArgs(failure));
            return;
        }
        _loaded = true;
        Loaded?.Invoke(this, EventArgs.Empty);
    }
}
