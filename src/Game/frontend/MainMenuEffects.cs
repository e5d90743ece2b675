using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Toolkit2D;

namespace NinjaWaves.Game;

/// <summary>
/// The main menu's controller: first-run keys, the privacy and consent box, the ad service's start,
/// the menu music, the entrance and exit tweens of the logo and buttons, the exit dialog on the back
/// key, the store and privacy links, and the loading screens that lead to level selection or to the garage of the missions.
/// </summary>
public sealed class MainMenuEffects : Component
{
    const Ease OutBack = (Ease)27;
    const Ease Linear = (Ease)21;
    const float BoxHiddenY = 15f;

    /// <summary>True while the exit dialog is open: play, level and more-games taps are ignored.</summary>
    public bool btnPress;
    /// <summary>The background load of level selection, once begun.</summary>
    public SceneLoad? load;
    /// <summary>True while the loading bars follow <see cref="load"/> (the back key is ignored then).</summary>
    public bool showLoadingBar;
    /// <summary>Loading bar of the plain loading screen (a clipped sprite).</summary>
    public SceneObject? bar;
    /// <summary>Loading bar of the ad loading screen (a clipped sprite).</summary>
    public SceneObject? barAd;
    /// <summary>Loading screen used offline.</summary>
    public SceneObject? loadingMenu;
    /// <summary>Loading screen used online (an interstitial shows over it).</summary>
    public SceneObject? loadingAd;
    /// <summary>The privacy-policy and consent dialog.</summary>
    public SceneObject? privacyBox;
    /// <summary>True while the privacy box is up (despite the name); the back key is ignored then.</summary>
    public bool IsPrivacyHidden;
    /// <summary>Shown by a consent answer, if the scene assigns one (the menu scene leaves it empty).</summary>
    public SceneObject? Btn;

    SceneObject? _play, _logo, _rateUs, _continue, _missions, _mainBox;
    GameFrame _loadFrame = GameFrame.Hero;
    ClippedSprite? _barClip, _barAdClip;

    /// <summary>True exactly when "privacy" reads 2 (the policy was accepted).</summary>
    public bool privacyCheck() => World.Settings.GetInt(GameKeys.privacy) == 2;

    /// <inheritdoc />
    protected override void OnStart()
    {
        var settings = World.Settings;
        _play = World.Objects.Find("Play");
        _logo = World.Objects.Find("logo");
        _rateUs = World.Objects.Find("RateUs");
        _continue = World.Objects.Find("continue");
        _missions = World.Objects.Find("Missions");
        _mainBox = World.Objects.Find("MainBox");
        _barClip = bar?.GetComponent<ClippedSprite>();
        _barAdClip = barAd?.GetComponent<ClippedSprite>();

        IsPrivacyHidden = false;
        if (settings.GetInt(GameKeys.privacy) == 0) settings.SetInt(GameKeys.privacy, 1);
        int consent = settings.GetInt(GameKeys.ConsentSet);
        if (consent is 1 or 2) MobAdsNetwork.instance?.InitializeAds();
        if (privacyCheck())
        {
            IsPrivacyHidden = false;
            activePlay();
        }
        else
        {
            IsPrivacyHidden = true;
            privacyBox?.SetActive(true);
        }
        showLoadingBar = false;
        StartMenuMusic();
        _ = GameManager.Instance;
        if (settings.GetInt(trackGameObjects.currentLevel) == 0) settings.SetInt(trackGameObjects.currentLevel, 1);
        UnlockedLevel.Repair(World);
        World.Platform.App.VSync = false;
        World.Platform.App.TargetFrameRate = 45;
        var audio = World.GetService<AudioSystem>();
        audio.Paused = false;
        audio.Volume = 1f;
        btnPress = false;
        Schedule(nameof(showBanner), 0.7f);
    }

    void StartMenuMusic() => World.Objects.Find("bgSound")?.GetComponent<BgSoundController>()?.PlayMenuMusic();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        World.Platform.App.Orientation = ScreenOrientation.LandscapeLeft;
        if (showLoadingBar && load != null)
        {
            float p = load.IsDone ? 1f : load.Progress;
            _barClip?.SetProgress(p);
            _barAdClip?.SetProgress(p);
        }
        if (World.Input.BackPressed) BackKey();
    }

    /// <summary>
    /// The back key (Escape, or the gamepad's back or B): opens the exit dialog, and a second press answers "no".
    /// Ignored while the privacy box is up and once level selection is loading. A press counts once, when the
    /// key goes down in this scene, so a key still held from level selection does not open the dialog.
    /// </summary>
    public void BackKey()
    {
        if (showLoadingBar || IsPrivacyHidden) return;
        if (btnPress) nofunc();
        else back();
    }

    /// <summary>Shows the banner if the ad service has started.</summary>
    public void showBanner()
    {
        var ads = MobAdsNetwork.instance;
        if (ads != null && ads.initialized) ads.showBanner();
    }

    /// <summary>Brings the logo and the buttons in.</summary>
    public void activePlay()
    {
        Tween(_play, TweenRequest.ScaleTo(1f, 1f, 1f).Over(2f).After(0.5f).With(OutBack).Then(nameof(enableScale), Owner));
        Tween(_logo, TweenRequest.ScaleTo(0.8f, 0.8f, 0.8f).Over(0.9f).After(0.4f).With(OutBack));
        Tween(_logo, TweenRequest.RotateTo(z: 1080f).Over(0.9f).After(0.4f).With(OutBack));
        Tween(_rateUs, TweenRequest.ScaleTo(1f, 1f, 1f).Over(2f).After(0.5f).With(OutBack));
        Tween(_continue, TweenRequest.ScaleTo(1f, 1f, 1f).Over(2f).After(0.5f).With(OutBack));
        Tween(_missions, TweenRequest.ScaleTo(1f, 1f, 1f).Over(2f).After(0.5f).With(OutBack));
    }

    /// <summary>Shrinks the logo and the buttons away (x and y only).</summary>
    public void hidePlayBtns()
    {
        var hide = TweenRequest.ScaleTo(x: 0f, y: 0f).Over(0.1f).With(Linear);
        Tween(_play, hide);
        Tween(_logo, hide);
        Tween(_rateUs, hide);
        Tween(_continue, hide);
        Tween(_missions, hide);
    }

    /// <summary>Completion target of the play button's entrance tween.</summary>
    public void enableScale() { }

    /// <summary>Completion target of the play button's return tween.</summary>
    public void scalebtn() { }

    /// <summary>Opens the exit dialog.</summary>
    public void back()
    {
        Tween(_mainBox, TweenRequest.MoveLocal(y: 0f).Over(1f).After(0.5f).With(OutBack));
        btnPress = true;
        hidePlayBtns();
    }

    /// <summary>The exit dialog's yes: quits.</summary>
    public void yesfunc() => World.Platform.App.Quit();

    /// <summary>The exit dialog's no: the dialog leaves and the buttons come back.</summary>
    public void nofunc()
    {
        btnPress = false;
        Tween(_mainBox, TweenRequest.MoveTo(y: BoxHiddenY).Over(1f).After(0.5f).With(Linear));
        Tween(_play, TweenRequest.ScaleTo(x: 1f, y: 1f).Over(0.1f).After(1f).With(Linear).Then(nameof(scalebtn), Owner));
        Tween(_logo, TweenRequest.ScaleTo(x: 0.8f, y: 0.8f).Over(0.1f).After(1f).With(Linear));
        var back = TweenRequest.ScaleTo(x: 1f, y: 1f).Over(0.1f).After(1f).With(Linear);
        Tween(_rateUs, back);
        Tween(_continue, back);
        Tween(_missions, back);
    }

    /// <summary>The play button: level 1 from the story, through the loading screen.</summary>
    public void playGame()
    {
        if (btnPress) return;
        GameManager.Instance.startAnim = false;
        World.Settings.SetInt(trackGameObjects.currentLevel, 1);
        BeginLoading();
    }

    /// <summary>The level button: goes on from the highest unlocked level (up to 9), through the loading screen.</summary>
    public void btnLevel()
    {
        if (btnPress) return;
        int level = World.Settings.GetInt(GameKeys.Level);
        if (level <= 9) World.Settings.SetInt(trackGameObjects.currentLevel, level);
        BeginLoading();
    }

    /// <summary>The missions button: the garage and the mission board, through the same loading screen.</summary>
    public void btnMissions()
    {
        if (btnPress || IsPrivacyHidden || showLoadingBar) return;
        _loadFrame = GameFrame.Missions;
        BeginLoading();
    }

    void BeginLoading()
    {
        bool online = World.Platform.Network.Reachability != NetworkReachability.NotReachable;
        (online ? loadingAd : loadingMenu)?.SetActive(true);
        StartSequence(AdCall());
        StartSequence(LoadLevel());
    }

    /// <summary>Asks for an interstitial 1.5 s into the loading screen.</summary>
    public IEnumerator<Wait> AdCall()
    {
        yield return Wait.For(1.5f);
        MobAdsNetwork.instance?.ShowInterstitial();
    }

    /// <summary>Begins loading level selection 3 s into the loading screen; the bars follow it from then on.</summary>
    public IEnumerator<Wait> LoadLevel()
    {
        yield return Wait.For(3f);
        // Level selection and the garage share build index 1, each in its own frame.
        load = World.GetService<GameFrames>().LoadInBackground(_loadFrame, GameScenes.LevelSelection);
        showLoadingBar = true;
    }

    /// <summary>The rate-us button: brings the privacy box back up.</summary>
    public void rateUs()
    {
        IsPrivacyHidden = true;
        hidePlayBtns();
        privacyBox?.SetActive(true);
    }

    /// <summary>
    /// Opens the level the command line asked for (<see cref="GameOptions.StartLevel"/>), once: at start-up when the
    /// privacy question was answered before, else right after the answer. False when none was asked for.
    /// </summary>
    public static bool StartAskedLevel(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var options = world.GetService<GameOptions>();
        int level = options.StartLevel;
        if (level < 1) return false;
        options.StartLevel = 0;
        world.Settings.SetInt(trackGameObjects.currentLevel, level);
        world.Scenes.Load(GameScenes.Gameplay);
        return true;
    }

    /// <summary>The privacy box's accept: consent given, policy accepted, box closed, menu in.</summary>
    public void acceptBtn()
    {
        World.Settings.SetInt(GameKeys.ConsentSet, 1);
        MobAdsNetwork.instance?.InitializeAds();
        Schedule(nameof(showBanner), 0.5f);
        World.Settings.SetInt(GameKeys.privacy, 2);
        privacyBox?.SetActive(false);
        activePlay();
        IsPrivacyHidden = false;
        StartAskedLevel(World);
    }

    /// <summary>A consent answer: 1 given, 2 refused (other values record nothing); the policy counts as accepted.</summary>
    public void HideConsent(int num)
    {
        if (num == 2) World.Settings.SetInt(GameKeys.ConsentSet, 2);
        if (num == 1) World.Settings.SetInt(GameKeys.ConsentSet, 1);
        MobAdsNetwork.instance?.InitializeAds();
        Schedule(nameof(showBanner), 0.5f);
        World.Settings.SetInt(GameKeys.privacy, 2);
        Btn?.SetActive(true);
        activePlay();
        IsPrivacyHidden = false;
        StartAskedLevel(World);
    }

    /// <summary>The privacy-policy link; works even while the exit dialog is open.</summary>
    public void visiSite() => Open(StoreLinks.PrivacyPolicy(World.GetService<GameOptions>()));

    /// <summary>The more-games link: the maker's store page, unless the exit dialog is open.</summary>
    public void moreFun()
    {
        if (!btnPress) Open(StoreLinks.DeveloperPage(World.GetService<GameOptions>()));
    }

    void Open(string? url)
    {
        if (url == null) World.Log.Warning("the link's host is not an http(s) address; nothing opened");
        else World.Platform.Links.Open(url);
    }

    void Tween(SceneObject? target, in TweenRequest request)
    {
        if (target != null) World.Tweens.Start(target, request);
    }
}
