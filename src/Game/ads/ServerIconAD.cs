using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// The run's single more-games service, on a persistent object that carries the panel's canvas.
/// It fetches the list once per run (offline it waits 1, 2, … 10 s between looks at the network;
/// a failed request is tried again after a wait that doubles up to a minute), keeps the active
/// records of other apps, downloads every kept record's icon at once, and opens the panel from its
/// button only when a record was kept. Requests are polled once a frame, so all of this runs on the
/// game thread. The panel shows only in scenes with a <see cref="MoreGamesSpot"/>, whose button becomes
/// the service's. Each kind of failure is logged once, not on every try.
/// </summary>
public sealed class ServerIconAD : Component
{
    const int MaxOfflineWait = 10;
    const float FirstRetrySeconds = 1f;
    const float MaxRetrySeconds = 60f;

    /// <summary>The kept records, in response order.</summary>
    public List<IconAd> fetchedAds = [];
    /// <summary>True once the list has been fetched and filtered.</summary>
    public bool adsFetched;
    /// <summary>Seconds to wait before the next offline look at the network (1 up to 10); also the icon slots' polling period.</summary>
    public int waitTime = 1;
    /// <summary>Address of the list.</summary>
    public string fetchURL = "";
    /// <summary>The more-games panel.</summary>
    public SceneObject? AdsPanel;
    /// <summary>The icon slots of the panel, in record order.</summary>
    public SceneObject[] iconsPlacements = [];
    /// <summary>Slots that show an icon.</summary>
    public List<SceneObject> attachedObjects = [];
    /// <summary>The live service.</summary>
    public static ServerIconAD? serverAdInstance;
    /// <summary>True while the panel is open through the more-games button.</summary>
    public bool activeIcons;
    /// <summary>The button that opens the panel (the current menu scene's, none elsewhere); shown once a record is kept.</summary>
    public SceneObject? moreGamesButton;

    float _retryWait = FirstRetrySeconds;
    string? _lastProblem;
    Canvas? _canvas;

    /// <summary>Forgets the run's service (a new run, or a test).</summary>
    public static void ResetRun() => serverAdInstance = null;

    static string OwnStoreId => AdSettings.Game.PackageName;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (serverAdInstance != null)
        {
            World.DestroyImmediate(Owner);
            return;
        }
        serverAdInstance = this;
        Owner.KeepAcrossScenes();
        foreach (var slot in iconsPlacements) slot.SetActive(false);
        _canvas = GetComponent<Canvas>();
        World.Scenes.Loaded += OnSceneLoaded;
        StartSequence(GetRequest(fetchURL));
    }

    /// <inheritdoc />
    protected override void OnStart() => UseMainCamera();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (serverAdInstance != this) return;
        World.Scenes.Loaded -= OnSceneLoaded;
        serverAdInstance = null;
    }

    /// <summary>The more-games button: opens the panel and hides the banner when there is something to show.</summary>
    public void MoreGamesClicked()
    {
        if (fetchedAds.Count >= 1)
        {
            AdsPanel?.SetActive(true);
            activeIcons = true;
            MobAdsNetwork.instance?.HideBanner();
            moreGamesButton?.SetActive(false);
        }
        else AdsPanel?.SetActive(false);
    }

    /// <summary>The panel's close button: closes it and brings back the banner and the more-games button.</summary>
    public void CancelMoreGames()
    {
        AdsPanel?.SetActive(false);
        activeIcons = false;
        MobAdsNetwork.instance?.showBanner();
        moreGamesButton?.SetActive(true);
    }

    /// <summary>Opens the panel, for a button that wants only that.</summary>
    public void ShowAdsPanel() => AdsPanel?.SetActive(true);

    /// <summary>Closes the panel, for a button that wants only that.</summary>
    public void HideAdsPanel() => AdsPanel?.SetActive(false);

    /// <summary>
    /// Shows the icon of record <paramref name="index"/> as a sprite on the service's own object, with its
    /// box collider fitted to the new sprite; an index without a downloaded icon changes nothing.
    /// </summary>
    public void ShowAdIcon(int index)
    {
        if ((uint)index >= (uint)fetchedAds.Count || fetchedAds[index] is not { ready: true, spriteRunTime: { } sprite }) return;
        var shown = GetComponent<SpriteRenderer>() ?? Owner.AddComponent<SpriteRenderer>();
        shown.Sprite = sprite;
        // One collider that fits the sprite now shown (resized in place rather than replaced).
        var size = sprite.WorldSize * shown.Size;
        (GetComponent<BoxCollider>() ?? Owner.AddComponent<BoxCollider>()).Size = new Vector3(size.X, size.Y, 0.01f);
    }

    /// <summary>Loads level selection from the main menu, and the main menu from anywhere else.</summary>
    public void SwitchScene() => World.Scenes.Load(World.Scenes.Active?.BuildIndex == 0 ? 1 : 0);

    /// <summary>Opens the store's page of the app <paramref name="bundleId"/>; a record without a usable id opens nothing.</summary>
    public void OpenStorePage(string? bundleId)
    {
        string? link = StoreLinks.AppPage(World.GetService<GameOptions>(), bundleId);
        if (link == null) World.Log.Warning($"Icon ads: no store page for the app '{LogText.Printable(bundleId)}'.");
        else World.Platform.Links.Open(link);
    }

    IEnumerator<Wait> GetRequest(string uri)
    {
        var platform = World.Platform;
        while (true)
        {
            if (platform.Network.Reachability == NetworkReachability.NotReachable)
            {
                LogProblemOnce("offline", "Icon ads: no network; the list is fetched once it is back.");
                yield return Wait.For(waitTime);
                if (waitTime < MaxOfflineWait) waitTime++;
                continue;
            }
            var request = platform.Web.GetText(uri);
            while (!request.IsDone) yield return Wait.NextFrame;
            if (!request.Succeeded || request.ResponseCode != 200)
            {
                string detail = request.Succeeded ? $"HTTP {request.ResponseCode}" : request.FailureDetail;
                LogProblemOnce($"{request.Failure} {request.ResponseCode}",
                    $"Icon ads: fetching the list from {LogText.Printable(uri)} failed ({detail}); trying again after up to {MaxRetrySeconds:0} s.");
                yield return Wait.For(_retryWait);
                _retryWait = MathF.Min(_retryWait * 2f, MaxRetrySeconds);
                continue;
            }
            if (!IconAdList.TryRead(request.Text, fetchedAds, out string? problem))
            {
                World.Log.Warning($"Icon ads: the list from {LogText.Printable(uri)} cannot be read ({problem}); no icons this run.");
                yield break;
            }
            KeepOthersActive();
            foreach (var ad in fetchedAds) StartSequence(GetTextureForAds(ad));
            adsFetched = true;
            for (int i = 0; i < fetchedAds.Count && i < iconsPlacements.Length; i++) iconsPlacements[i].SetActive(true);
            if (fetchedAds.Count == 0) AdsPanel?.SetActive(false);
            else moreGamesButton?.SetActive(true);
            World.Log.Info($"Icon ads: {fetchedAds.Count} apps to show.");
            yield break;
        }
    }

    // Drops inactive records and those of this very game, keeping the order of the rest.
    void KeepOthersActive()
    {
        for (int i = 0; i < fetchedAds.Count;)
        {
            var ad = fetchedAds[i];
            if (!ad.active || ad.bundle_id == OwnStoreId) fetchedAds.RemoveAt(i);
            else i++;
        }
    }

    IEnumerator<Wait> GetTextureForAds(IconAd ad)
    {
        var request = World.Platform.Web.GetTexture(ad.image_link ?? "");
        while (!request.IsDone) yield return Wait.NextFrame;
        if (!request.Succeeded)
        {
            World.Log.Warning($"Icon ads: the icon of '{LogText.Printable(ad.bundle_id)}' from {LogText.Printable(request.Url)} failed ({request.FailureDetail}).");
            yield break;
        }
        var downloaded = request.Texture!;
        var texture = downloaded.Clone();
        texture.Name = "Icon " + ad.bundle_id;
        texture.WrapMode = WrapMode.Clamp;
        ad.myTexture = texture;
        ad.spriteRunTime = new Sprite(texture, new PixelRect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), 100f);
        ad.ready = true;
    }

    void LogProblemOnce(string kind, string line)
    {
        if (kind == _lastProblem) return;
        _lastProblem = kind;
        World.Log.Warning(line);
    }

    // The panel belongs to menu scenes only, and each brings its own button: elsewhere the canvas is
    // off, and a panel left open is closed without bringing the banner back (that scene decides).
    void OnSceneLoaded(int buildIndex)
    {
        var spot = World.Objects.FindIncludingInactive(MoreGamesSpot.ButtonName)?.GetComponent<MoreGamesSpot>();
        moreGamesButton = spot?.Owner;
        if (_canvas != null) _canvas.Enabled = spot != null;
        if (spot == null)
        {
            AdsPanel?.SetActive(false);
            activeIcons = false;
            return;
        }
        UseMainCamera();
        if (activeIcons) CancelMoreGames();
        else moreGamesButton!.SetActive(adsFetched && fetchedAds.Count > 0);
    }

    void UseMainCamera()
    {
        if (_canvas != null) _canvas.WorldCamera = World.Objects.FindWithTag(Camera.MainCameraTag)?.GetComponent<Camera>();
    }
}
