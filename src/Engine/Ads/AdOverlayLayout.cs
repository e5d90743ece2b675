/*
 * Creates once, in code, the object tree that AdOverlay then drives. AdsSdk.EnsureOverlay calls
 * Build when it has no live overlay, and each builder hands its group's root and changing parts to
 * the overlay's internal fields. From then on AdOverlay.Refresh switches the groups and places the
 * edge-bound pieces, while button clicks travel back through the overlay's tap methods to the SDK.
 * Focus reads what the interstitial and close builders stored, so it has to run after them, and
 * Refresh needs every field set.
 */
using System.Numerics;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Ads;

/// <summary>
/// Builds the overlay canvas of the ads stand-in: a house-ad banner strip, an interstitial card, a
/// rewarded-ad card with a countdown and a progress bar, and one close button for both full-screen ads.
/// The canvas survives scene loads, like an SDK's views do.
/// </summary>
internal static class AdOverlayLayout
{
    /// <summary>Name of the overlay's root object.</summary>
    public const string RootName = "AdOverlay";
    /// <summary>The banner's house-ad line.</summary>
    public const string BannerText = "More ninja games — tap to see";
    /// <summary>Hint under the countdown of a rewarded ad.</summary>
    public const string WatchingHint = "Watch to the end to earn your reward";
    /// <summary>Hint once a rewarded ad's reward is earned.</summary>
    public const string EarnedHint = "Close the ad to collect it";

    static readonly Color Ink = Color.FromHex("#15172e");
    static readonly Color Card = Color.FromHex("#23264a");
    static readonly Color Gold = Color.FromHex("#f0c04a");
    static readonly Color Cream = Color.FromHex("#fff3d6");
    /// <summary>
    /// Black at 82% opacity, so the game stays faintly visible behind a full-screen ad.
    /// </summary>
    static readonly Color Shade = new(0f, 0f, 0f, 0.82f);

    /// <summary>Builds the overlay canvas of <paramref name="sdk"/>, its ad groups switched off.</summary>
    public static AdOverlay Build(AdsSdk sdk)
    {
        var world = sdk.World;
        var root = world.Create(RootName);
        root.KeepAcrossScenes();
        root.AddComponent<Canvas>().SortOrder = AdOverlay.CanvasSortOrder;
        var overlay = root.AddComponent<AdOverlay>();
        // Set before anything else uses the overlay, because Refresh and the tap handlers read it
        // without a null check.
        overlay.Sdk = sdk;
        BuildBanner(world, root, overlay);
        BuildInterstitial(world, root, overlay);
        BuildRewarded(world, root, overlay);
        BuildClose(world, root, overlay);
        Focus(root, overlay);
        // Matches the new tree to the SDK's present state, which need not be idle:
        // AdsSdk.BeginShowing sets ShowingRewarded before it asks for the overlay, so a tree built
        // there comes out with the rewarded group and close button on. It also switches the banner
        // group, which its builder leaves on.
        overlay.Refresh();
        return overlay;
    }

    /// <summary>
    /// The strip and badge start at the centre and AdOverlay.Place moves them. With a visible half
    /// height of 3, a top banner of height 0.3 gets y = 3 - 0.15 = 2.85. The badge is a child of
    /// the strip, so it needs only a new x.
    /// </summary>
    static void BuildBanner(World world, SceneObject root, AdOverlay overlay)
    {
        // A strip far wider than any window, so it spans the screen whatever its shape.
        var strip = Panel(world, root, "AdBanner", Vector2.Zero, new Vector2(60f, AdSize.SmartBanner.Height), Ink.WithAlpha(0.96f), 0f);
        strip.OutlineColor = Gold;
        strip.OutlineWidth = 0.014f;
        strip.Owner.AddComponent<UIButton>().OnClick.AddListener(overlay.BannerTapped);
        var badge = Panel(world, strip.Owner, "AdBadge", Vector2.Zero, new Vector2(0.36f, 0.18f), Gold, 0.04f);
        // Lets a tap on the badge fall through to the strip's button.
        badge.RaycastTarget = false;
        Label(world, badge.Owner, "AdBadgeText", "AD", Vector2.Zero, 0.12f, Ink, bold: true);
        Label(world, strip.Owner, "AdBannerText", BannerText, Vector2.Zero, 0.15f, Gold, bold: true);
        overlay.Banner = strip.Owner;
        overlay.BannerBadge = badge.Owner;
    }

    static void BuildInterstitial(World world, SceneObject root, AdOverlay overlay)
    {
        var shade = Panel(world, root, "AdInterstitial", Vector2.Zero, new Vector2(60f, 60f), Shade, 0f);
        var card = Panel(world, shade.Owner, "AdInterstitialCard", Vector2.Zero, new Vector2(4.8f, 3f), Card, 0.16f);
        card.OutlineColor = Gold;
        card.OutlineWidth = 0.03f;
        Label(world, card.Owner, "AdSponsored", "SPONSORED", new Vector2(0f, 1.2f), 0.12f, Gold.WithAlpha(0.8f), bold: true);
        Label(world, card.Owner, "AdHeadline", "More ninja games", new Vector2(0f, 0.72f), 0.38f, Gold, bold: true, outline: true);
        var body = Label(world, card.Owner, "AdBody", "Blades, shurikens and wave after wave of foes.\nNew games from the makers of Ninja Waves.", new Vector2(0f, 0.05f), 0.15f, Cream);
        // Leaves a margin of 0.3 on each side of the 4.8-wide card.
        body.WrapWidth = 4.2f;
        var cta = Panel(world, card.Owner, "AdSeeMore", new Vector2(0f, -0.9f), new Vector2(1.9f, 0.46f), Gold, 0.2f);
        cta.OutlineColor = Cream;
        cta.OutlineWidth = 0.02f;
        // This route dismisses the ad with leftApplication true, whereas the close button passes
        // false.
        cta.Owner.AddComponent<UIButton>().OnClick.AddListener(overlay.InterstitialTapped);
        Label(world, cta.Owner, "AdSeeMoreText", "SEE MORE", Vector2.Zero, 0.18f, Ink, bold: true);
        shade.Owner.SetActive(false);
        overlay.Interstitial = shade.Owner;
    }

    static void BuildRewarded(World world, SceneObject root, AdOverlay overlay)
    {
        var shade = Panel(world, root, "AdRewarded", Vector2.Zero, new Vector2(60f, 60f), Shade, 0f);
        var card = Panel(world, shade.Owner, "AdRewardedCard", Vector2.Zero, new Vector2(4.8f, 3f), Card, 0.16f);
        card.OutlineColor = Gold;
        card.OutlineWidth = 0.03f;
        Label(world, card.Owner, "AdRewardedTag", "REWARDED AD", new Vector2(0f, 1.2f), 0.12f, Gold.WithAlpha(0.8f), bold: true);
        Label(world, card.Owner, "AdRewardedHeadline", "Ninja training reel", new Vector2(0f, 0.72f), 0.32f, Gold, bold: true, outline: true);
        // AdOverlay.Show writes this text and the hint whenever the whole second changes; the
        // default five seconds begin with "Reward in 5".
        overlay.RewardStatus = Label(world, card.Owner, "AdRewardStatus", "", new Vector2(0f, 0.08f), 0.3f, Cream, bold: true);
        overlay.RewardHint = Label(world, card.Owner, "AdRewardHint", WatchingHint, new Vector2(0f, -0.35f), 0.14f, Cream.WithAlpha(0.85f));
        var track = Panel(world, card.Owner, "AdRewardTrack", new Vector2(0f, -0.9f), new Vector2(3.6f, 0.16f), Ink, 0.08f);
        track.RaycastTarget = false;
        // Lies exactly over the track. AdOverlay.Show sets its share to 1 - left / total, so with
        // 2 of 5 seconds left it is 0.6, or 2.16 of the 3.6 units.
        var fill = Panel(world, card.Owner, "AdRewardFill", new Vector2(0f, -0.9f), new Vector2(3.6f, 0.16f), Gold, 0f);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        overlay.RewardProgress = fill;
        shade.Owner.SetActive(false);
        overlay.Rewarded = shade.Owner;
    }

    // A full-screen ad is closed from the keyboard or gamepad too: the close button has the focus and the back
    // keys press it. The banner is left out, so it never takes the focus from the game's menus.
    static void Focus(SceneObject root, AdOverlay overlay)
    {
        var close = overlay.CloseButton!.GetComponent<UIButton>()!;
        var focus = root.AddComponent<FocusGroup>();
        focus.Buttons.Add(close);
        // Looked up by the name given in BuildInterstitial; change one without the other and this
        // line fails on null while the overlay is being built.
        focus.Buttons.Add(overlay.Interstitial!.FindDescendant("AdSeeMore")!.GetComponent<UIButton>()!);
        focus.First = close;
        focus.BackButton = close;
    }

    /// <summary>
    /// Hangs from the root rather than from a card, since the two full-screen groups share it and
    /// are switched separately. Pressed during a countdown, it dismisses the rewarded ad before
    /// AdOverlay.Count has called Earned.
    /// </summary>
    static void BuildClose(World world, SceneObject root, AdOverlay overlay)
    {
        // A radius of half the side makes the button round.
        var button = Panel(world, root, AdOverlay.CloseButtonName, Vector2.Zero, new Vector2(0.36f, 0.36f), Cream, 0.18f);
        button.OutlineColor = Ink;
        button.OutlineWidth = 0.025f;
        button.Owner.AddComponent<UIButton>().OnClick.AddListener(overlay.CloseTapped);
        Label(world, button.Owner, "AdCloseText", "✕", Vector2.Zero, 0.22f, Ink, bold: true);
        button.Owner.SetActive(false);
        overlay.CloseButton = button.Owner;
    }

    /// <summary>
    /// The position is relative to the parent's, so a card's contents move with it. Callers reach
    /// the new object through the image's Owner, to add a button or nest children.
    /// </summary>
    static UIImage Panel(World world, SceneObject parent, string name, Vector2 at, Vector2 size, Color color, float radius)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var image = o.AddComponent<UIImage>();
        image.Size = size;
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Placed relative to the parent, like a panel. Asking for an outline also turns on the shadow,
    /// with a fixed width and colour; wrapping is left to the caller.
    /// </summary>
    static TextLabel Label(World world, SceneObject parent, string name, string text, Vector2 at, float size, Color color, bool bold = false, bool outline = false)
    {
        var o = world.Create(name, parent);
        o.Transform.LocalPosition = new Vector3(at, 0f);
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Bold = bold;
        if (outline)
        {
            label.OutlineWidth = 0.02f;
            label.OutlineColor = Ink;
            label.Shadow = true;
        }
        return label;
    }
}
