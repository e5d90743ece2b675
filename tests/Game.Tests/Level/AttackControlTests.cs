/*
 * Checks the switch between sword and shurikens, the sword trail and the power blast, all through
 * scene.Track in a gameplay scene. changeAttack is false for the sword and true for shurikens, and
 * attackBtns and switchSprites follow the same order, 0 then 1. Much of this acts after a delay,
 * so the tests look just before and just after it is due.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Level;

public sealed class AttackControlTests
{
    /// <summary>
    /// Looks at the image and not at the object's active flag. A button counts as shown only when
    /// it is both drawn and open to clicks.
    /// </summary>
    static bool Shown(SceneObject button)
    {
        var image = button.GetComponent<UIImage>()!;
        return image.Enabled && image.RaycastTarget;
    }

    [Fact]
    public void The_switch_toggles_the_mode_once_per_second_however_often_it_is_pressed()
    {
        var scene = new GameplayFixture(2);
        var toggle = scene.Track.switchBtn!.GetComponent<UIButton>()!;
        var sword = scene.Track.attackBtns[0];
        var shuriken = scene.Track.attackBtns[1];
        Assert.True(Shown(sword));
        Assert.False(Shown(shuriken));

        toggle.Click();
        scene.Run(0.3f);
        toggle.Click();
        // Calls the method past the button. If only the button were locked, this would switch back
        // to the sword.
        scene.Track.changeAttackFunc();

        Assert.True(scene.Track.changeAttack);
        Assert.False(Shown(sword));
        Assert.True(Shown(shuriken));
        Assert.Same(scene.Track.switchSprites[1], scene.Track.switchBtn.GetComponent<UIImage>()!.Sprite);
        Assert.False(scene.Track.switchBtn.GetComponent<UIImage>()!.RaycastTarget);

        // 0.3 + 0.72 = 1.02 s after the first press, just past the one-second lock.
        scene.Run(0.72f);
        Assert.True(scene.Track.switchBtn.GetComponent<UIImage>()!.RaycastTarget);
        toggle.Click();
        Assert.False(scene.Track.changeAttack);
        Assert.True(Shown(sword));
        Assert.False(Shown(shuriken));
        Assert.Same(scene.Track.switchSprites[0], scene.Track.switchBtn.GetComponent<UIImage>()!.Sprite);
    }

    [Fact]
    public void Half_a_second_after_a_switch_the_mode_is_applied_again_over_other_changes()
    {
        var scene = new GameplayFixture(2);
        scene.Track.changeAttackFunc();
        var shurikenImage = scene.Track.attackBtns[1].GetComponent<UIImage>()!;
        // Spoiled by hand, so only the second applying of the mode can set it true again.
        shurikenImage.RaycastTarget = false;

        scene.Run(0.52f);

        Assert.True(shurikenImage.RaycastTarget);
    }

    [Fact]
    public void A_quick_second_swing_keeps_the_trail_on_without_a_gap()
    {
        var scene = new GameplayFixture(2);
        var trail = scene.Track.playerSword!.AddComponent<TrailRenderer>();
        trail.Enabled = false;

        scene.Track.enableSwordTrail();
        scene.Track.hideAgainTrail();
        scene.Run(0.3f);
        // The first hide is still due at 0.5 s. This second swing has to call it off, or the trail
        // would go out in the steps below.
        scene.Track.enableSwordTrail();
        for (int i = 0; i < 20; i++)
        {
            scene.Step();
            Assert.True(trail.Enabled, "the trail went off between the swings");
        }
        // The half second counts afresh from here: still lit at 0.48 s, out at 0.52 s.
        scene.Track.hideAgainTrail();
        scene.Run(0.48f);
        Assert.True(trail.Enabled);
        scene.Run(0.04f);
        Assert.False(trail.Enabled);
    }

    [Fact]
    public void Switching_to_shurikens_switches_a_lit_trail_off_at_once()
    {
        var scene = new GameplayFixture(2);
        var trail = scene.Track.playerSword!.AddComponent<TrailRenderer>();
        scene.Track.enableSwordTrail();

        // No hide has been asked for, so the switch itself must put the trail out.
        scene.Track.changeAttackFunc();

        Assert.False(trail.Enabled);
    }

    [Fact]
    public void A_sword_without_a_trail_and_the_power_blast_work_on_time()
    {
        // This sword gets no TrailRenderer, and both trail calls have to cope with that. The empty
        // error list at the end confirms it.
        var scene = new GameplayFixture(2);
        scene.Track.enableSwordTrail();
        scene.Track.hideAgainTrail();
        var blast = scene.Track.powerParticles!.GetComponent<ParticleSystem>()!;

        scene.Track.blast();
        // The blast is due one second after the call, so it is checked at 0.98 s and 1.02 s.
        scene.Run(0.98f);
        Assert.False(blast.IsPlaying);
        scene.Run(0.04f);
        Assert.True(blast.IsPlaying);

        scene.Track.punchBtn!.SetActive(true);
        scene.Track.hideBtn();
        Assert.False(scene.Track.punchBtn.ActiveSelf);
        Assert.Empty(scene.Errors);
    }
}
