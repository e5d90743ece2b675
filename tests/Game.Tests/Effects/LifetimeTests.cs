/*
 * Checks two timers that remove an object after a delay: one destroys it, the other only
 * deactivates it. Both are tested on the frame before the deadline and on the deadline itself,
 * counted in 1/16 s frames.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Effects;

public class LifetimeTests
{
    /// <summary>
    /// Half a second is 8 frames, while a wait of zero still takes one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]      // one wait of no time: gone on the next frame
    [InlineData(0.5f, 8)]
    public void DestroySelf_destroys_its_object_the_set_time_after_it_is_switched_on(float seconds, int framesToGo)
    {
        var scene = new EffectScene();
        var corpse = scene.World.Create("enemy");
        // Switched off before it joins the object, so its count cannot begin early.
        var timer = new destroySelf { timeTodestroy = seconds, Enabled = false };
        corpse.AddComponent(timer);
        scene.World.Step(20, EffectScene.Frame);
        Assert.False(corpse.IsDestroyed);                          // switched off, it never counts

        timer.Enabled = true;
        scene.World.Step(framesToGo - 1, EffectScene.Frame);
        Assert.False(corpse.IsDestroyed);
        scene.World.Step(EffectScene.Frame);
        Assert.True(corpse.IsDestroyed);
    }

    [Fact]
    public void HideSelf_hides_its_object_1_s_after_every_activation()
    {
        var scene = new EffectScene();
        var banner = scene.World.Create("banner");
        banner.AddComponent<hideSelf>();

        // One second is 16 frames, so the banner must survive 15 and go on the next.
        scene.World.Step(15, EffectScene.Frame);
        Assert.True(banner.ActiveSelf);
        scene.World.Step(EffectScene.Frame);
        Assert.False(banner.ActiveSelf);

        scene.World.Step(10, EffectScene.Frame);
        banner.SetActive(true);
        scene.World.Step(8, EffectScene.Frame);
        banner.SetActive(false);                                   // hidden by someone else half way
        banner.SetActive(true);                                    // the count starts over from here
        // Had the earlier 8 frames still counted, the banner would vanish partway through these
        // 15.
        scene.World.Step(15, EffectScene.Frame);
        Assert.True(banner.ActiveSelf);
        scene.World.Step(EffectScene.Frame);
        Assert.False(banner.ActiveSelf);
        Assert.False(banner.IsDestroyed);
    }
}
