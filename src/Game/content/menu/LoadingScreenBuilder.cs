using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Content;

/// <summary>Builds a loading screen: an opaque night panel with the red sun, a spinning shuriken, a title, a loading bar and a line of text.</summary>
public static class LoadingScreenBuilder
{
    /// <summary>A hint of the kind loading screens show.</summary>
    public const string Tip = "Tip: throw shurikens at the archers before they draw their bows.";
    /// <summary>The line of the loading screen an interstitial appears over.</summary>
    public const string AdNote = "A short ad may appear — thank you for supporting Ninja Waves!";

    /// <summary>Builds an inactive loading screen under <paramref name="parent"/>; returns it and its bar's clipped fill.</summary>
    public static (SceneObject Screen, SceneObject Bar) Build(World world, SceneObject parent, string name, string line)
    {
        var screen = UiKit.Panel(world, parent, name, Vector2.Zero, UiKit.FullScreen, MenuPalette.Ink, radius: 0f, blocks: true).Owner;
        UiKit.Picture(world, screen, "glow", Vector2.Zero, UiKit.FullScreen, MenuArt.Vignette).Color = MenuPalette.SunRed.WithAlpha(0.3f);
        UiKit.Panel(world, screen, "sun", new Vector2(0f, 0.55f), new Vector2(2.2f, 2.2f), MenuPalette.SunRed.WithAlpha(0.85f), radius: 1.1f);
        var spinner = UiKit.Picture(world, screen, "spinner", new Vector2(0f, 0.55f), new Vector2(1.2f, 1.2f), MenuArt.Shuriken).Owner;
        // Looping on real time: the spinner keeps turning whatever the time scale.
        world.Tweens.Start(spinner, TweenRequest.RotateTo(z: -360f).Over(1.1f).Looping(LoopMode.Loop).OnRealTime());
        MenuUi.Title(world, screen, "title", "LOADING", new Vector2(0f, -0.75f), 0.34f, MenuPalette.Gold);
        var bar = MenuUi.Bar(world, screen, "bar", new Vector2(0f, -1.2f));
        UiKit.Label(world, screen, "line", line, new Vector2(0f, -1.62f), 0.13f, MenuPalette.TextSoft);
        screen.SetActive(false);
        return (screen, bar);
    }
}
