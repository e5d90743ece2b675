using System.Globalization;
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Ads;

/// <summary>
/// Puts the stand-in's ads on screen: the banner strip, the interstitial and the rewarded ad with its
/// countdown, each a group of UI objects on the overlay canvas that it switches on and off to match
/// <see cref="AdsSdk"/>. It keeps the banner and the close button at the edges of the visible area,
/// and counts the rewarded ad down in real time, so a frozen game does not stop it.
/// </summary>
public sealed class AdOverlay : Component
{
    /// <summary>Sort order of the overlay canvas: above every canvas of the game.</summary>
    public const int CanvasSortOrder = 1000;
    /// <summary>Name of the close button of the full-screen ads.</summary>
    public const string CloseButtonName = "AdClose";
    /// <summary>Distance of the close button's centre from the top and right edges, UI units.</summary>
    public const float CloseInset = 0.3f;

    internal AdsSdk Sdk = null!;
    internal SceneObject Banner = null!, BannerBadge = null!, Interstitial = null!, Rewarded = null!, CloseButton = null!;
    internal TextLabel RewardStatus = null!, RewardHint = null!;
    internal UIImage RewardProgress = null!;
    string[] _countdown = [];
    int _shownSecond = -1;
    Vector2 _placedFor;
    AdPosition _placedAt;

    /// <summary>Text of the rewarded ad while it runs, for each whole second left.</summary>
    public static string CountdownText(int seconds) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture);

    /// <summary>Text of the rewarded ad once its reward is earned.</summary>
    public const string EarnedText = "Reward earned!";

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        if (Sdk.ShowingRewarded is { } rewarded) Count(rewarded, Time.UnscaledDeltaTime);
        Refresh();
    }

    /// <summary>Switches the ad groups to match what is on screen and keeps them at the window's edges.</summary>
    internal void Refresh()
    {
        if (IsDestroyed) return;
        var banner = Sdk.DisplayedBanner;
        Banner.SetActive(banner != null);
        Interstitial.SetActive(Sdk.ShowingInterstitial != null);
        Rewarded.SetActive(Sdk.ShowingRewarded != null);
        CloseButton.SetActive(Sdk.FullScreenShowing);
        Place(banner?.Position ?? _placedAt);
    }

    /// <summary>A rewarded ad just appeared: its countdown texts start from the full time.</summary>
    internal void RewardStarted()
    {
        int seconds = (int)MathF.Ceiling(Sdk.RewardedSeconds);
        if (_countdown.Length != seconds + 1)
        {
            _countdown = new string[seconds + 1];
            for (int s = 0; s <= seconds; s++) _countdown[s] = CountdownText(s);
        }
        _shownSecond = -1;
        Show(Sdk.RewardedSeconds);
    }

    void Count(RewardedAd ad, float dt)
    {
        if (Sdk.RewardSecondsLeft <= 0f) return;
        float left = MathF.Max(0f, Sdk.RewardSecondsLeft - dt);
        Sdk.RewardSecondsLeft = left;
        if (left <= 0f) ad.Earned(Sdk.Reward);
        Show(left);
    }

    void Show(float left)
    {
        float total = Sdk.RewardedSeconds;
        RewardProgress.FillAmount = total > 0f ? 1f - left / total : 1f;
        int second = (int)MathF.Ceiling(left);
        if (second == _shownSecond) return;
        _shownSecond = second;
        bool earned = left <= 0f;
        RewardStatus.Text = earned ? EarnedText : _countdown[Math.Min(second, _countdown.Length - 1)];
        RewardHint.Text = earned ? AdOverlayLayout.EarnedHint : AdOverlayLayout.WatchingHint;
    }

    void Place(AdPosition position)
    {
        var extents = Canvas.VisibleHalfExtents(World.Input.ScreenSize);
        if (extents == _placedFor && position == _placedAt) return;
        _placedFor = extents;
        _placedAt = position;
        float half = AdSize.SmartBanner.Height * 0.5f;
        float y = position == AdPosition.Top ? extents.Y - half : -extents.Y + half;
        Banner.Transform.LocalPosition = new Vector3(0f, y, 0f);
        BannerBadge.Transform.LocalPosition = new Vector3(-extents.X + 0.35f, 0f, 0f);
        CloseButton.Transform.LocalPosition = new Vector3(extents.X - CloseInset, extents.Y - CloseInset, 0f);
    }

    internal void BannerTapped() => Sdk.DisplayedBanner?.Tap();

    internal void InterstitialTapped() => Sdk.InterstitialTapped();

    internal void CloseTapped() => Sdk.CloseFullScreenAd();
}
