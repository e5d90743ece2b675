using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Content;

/// <summary>
/// The debug-only ad test panel (built when <see cref="GameOptions.Debug"/> is on): a small "AD TEST"
/// button that opens a panel whose buttons drive the ad service through <see cref="AdsCallingScript"/>,
/// with counters of rewards earned and failed, and a button for the self-contained rewarded loader.
/// </summary>
public static class AdTestPanelBuilder
{
    static readonly Vector2 ButtonSize = new(2.3f, 0.3f);

    /// <summary>Builds the toggle and the hidden panel on a canvas of their own.</summary>
    public static void Build(World world)
    {
        var canvas = UiKit.Canvas(world, "AdTestCanvas", 40);
        var loader = canvas.AddComponent<RewardedVideo>();
        loader.activeScene = RewardedVideo.ActiveScene.MainMenu;
        var panel = UiKit.Panel(world, canvas, "AdTestPanel", new Vector2(-2.0f, -0.15f), new Vector2(2.7f, 3.1f), UiPalette.Panel, radius: 0.14f, outline: true, blocks: true).Owner;
        var script = panel.AddComponent<AdsCallingScript>();

        var toggle = Flat(world, canvas, "AdTestToggle", "AD TEST", new Vector2(-3.05f, 1.45f), new Vector2(0.9f, 0.26f));
        toggle.OnClick.AddListener(() => panel.SetActive(!panel.ActiveSelf));

        MenuUi.Title(world, panel, "title", "Ad test panel", new Vector2(0f, 1.3f), 0.17f, MenuPalette.Gold);
        (string Caption, Component Target, string Method)[] rows =
        [
            ("Initialize ads", script, nameof(AdsCallingScript.InitializeAds)),
            ("Show interstitial", script, nameof(AdsCallingScript.ShowIntersitial)),
            ("Show banner", script, nameof(AdsCallingScript.ShowBanner)),
            ("Hide banner", script, nameof(AdsCallingScript.HideBanner)),
            ("Show rewarded ad", script, nameof(AdsCallingScript.ShowRewardedAd)),
            ("Loader rewarded ad", loader, nameof(RewardedVideo.ShowRewardedAd)),
        ];
        for (int i = 0; i < rows.Length; i++)
            Flat(world, panel, "test" + i, rows[i].Caption, new Vector2(0f, 0.78f - i * 0.38f), ButtonSize).OnClick.AddListener(rows[i].Target, rows[i].Method);
        UiKit.Label(world, panel, "successCaption", "Rewards", new Vector2(-0.75f, -1.38f), 0.13f, MenuPalette.TextSoft, shadow: false);
        script.successCount = UiKit.Label(world, panel, "successCount", "0", new Vector2(-0.2f, -1.38f), 0.15f, MenuPalette.Gold, bold: true, shadow: false);
        UiKit.Label(world, panel, "failCaption", "Fails", new Vector2(0.35f, -1.38f), 0.13f, MenuPalette.TextSoft, shadow: false);
        script.failCOunt = UiKit.Label(world, panel, "failCount", "0", new Vector2(0.8f, -1.38f), 0.15f, MenuPalette.Gold, bold: true, shadow: false);
        panel.SetActive(false);
    }

    static UIButton Flat(World world, SceneObject parent, string name, string caption, Vector2 at, Vector2 size)
    {
        var face = UiKit.Panel(world, parent, name, at, size, MenuPalette.IndigoLight, radius: size.Y * 0.4f, outline: true, blocks: true);
        UiKit.Label(world, face.Owner, "caption", caption, Vector2.Zero, size.Y * 0.5f, MenuPalette.Paper, bold: true, shadow: false);
        return face.Owner.AddComponent<UIButton>();
    }
}
