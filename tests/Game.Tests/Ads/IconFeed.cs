using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.Engine.UI;
using NinjaWaves.FeedServer;
using NinjaWaves.Game.Tests.Frontend;

namespace NinjaWaves.Game.Tests.Ads;

/// <summary>
/// A returning player's menu with the more-games service reading its list from <see cref="Web"/>
/// (scripted here, or the real HTTP service in the loopback tests), at the game's own feed address.
/// </summary>
sealed class IconFeed
{
    public static readonly string FeedUrl = new GameOptions().IconFeedUrl;
    public const string Self = LoopbackFeedServer.GameBundleId;

    public readonly FrontEndWorld Game;
    public readonly IWebRequests Web;

    public IconFeed(IWebRequests? web = null, NetworkReachability network = NetworkReachability.ViaLocalAreaNetwork, SceneTable? scenes = null)
    {
        Web = web ?? new ScriptedWebRequests();
        Game = FrontEndWorld.Returning(network: network, scenes: scenes ?? FrontEndWorld.SlowGameplay(2), web: Web);
    }

    public ScriptedWebRequests Scripted => (ScriptedWebRequests)Web;

    public static string IconUrl(int i) => $"https://feed.ninjawaves.example/icons/{i}.png";

    /// <summary>Scripts the list from (bundle id, active) pairs, with icon i of the painted colours at <see cref="IconUrl"/>.</summary>
    public IconFeed Serving(params (string Bundle, bool Active)[] apps)
    {
        Scripted.ServeText(FeedUrl, LoopbackFeedServer.FeedOf(apps.Select((a, i) => LoopbackFeedServer.Record(i + 1, a.Bundle, IconUrl(i), a.Active))));
        for (int i = 0; i < apps.Length; i++) Scripted.Serve(IconUrl(i), FeedIcons.Png(FeedIcons.Colors[i % FeedIcons.Colors.Length]), "image/png");
        return this;
    }

    /// <summary>Opens the main menu and runs <paramref name="seconds"/>.</summary>
    public IconFeed InMenu(float seconds = 2f)
    {
        Game.Open(GameScenes.MainMenu);
        Game.Run(seconds);
        return this;
    }

    public ServerIconAD Service => ServerIconAD.serverAdInstance ?? throw new InvalidOperationException("no icon-ad service");
    public SceneObject Button => Service.moreGamesButton!;
    public SceneObject Panel => Service.AdsPanel!;
    public bool CanvasOn => Service.GetComponent<Canvas>()!.Enabled;
    public StripIconAds Slot(int i) => Service.iconsPlacements[i].GetComponent<StripIconAds>()!;
    public IEnumerable<bool> SlotsActive => Service.iconsPlacements.Select(s => s.ActiveSelf);
    public IEnumerable<string?> Kept => Service.fetchedAds.Select(a => a.bundle_id);

    /// <summary>The colour of the middle-left of the icon slot <paramref name="i"/> shows, or null while it is blank.</summary>
    public (byte R, byte G, byte B)? SlotColor(int i)
    {
        var image = Slot(i).iconImage!;
        if (!image.Enabled || image.Sprite == null) return null;
        var (r, g, b, _) = image.Sprite.Texture.GetPixel(4, FeedIcons.Size / 2).ToBytes();
        return (r, g, b);
    }

    public void ClickMoreGames() => Game.Click(Button);
    public void ClickClose() => Game.Click(Panel.FindDescendant("close")!);
    public void ClickSlot(int i) => Game.Click(Service.iconsPlacements[i]);
    public int WarningsContaining(string text) => Game.Log.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains(text));
}
