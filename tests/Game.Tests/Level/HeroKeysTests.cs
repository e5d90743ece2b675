/*
 * Drives the keyboard, gamepad and stick through the world's input and reads the result from the
 * hero's thrower and sword and from the track. The track's changeAttack is true in shuriken mode
 * and false in sword mode, and a switch locks further switching for a second. The tests wait 1 s
 * first, because the controls appear only half a second after play starts.
 */
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Level;

/// <summary>The hero's keys do what the help says, and only while the on-screen controls show.</summary>
public sealed class HeroKeysTests
{
    static throw_snowball Thrower(GameplayFixture scene) => scene.Track.gamePlayers[0].GetComponentInChildren<throw_snowball>()!;

    static MeleeAttack Sword(GameplayFixture scene) => scene.Track.gamePlayers[0].GetComponent<MeleeAttack>()!;

    [Theory]
    [InlineData(Key.K)]
    [InlineData(Key.PadNorth)]
    public void The_shuriken_key_in_sword_mode_switches_to_shurikens_and_throws(Key key)
    {
        var scene = new GameplayFixture(2);
        scene.Run(1f);
        Assert.False(scene.Track.changeAttack);

        scene.World.Input.SetKey(key, true);
        scene.Step();
        Assert.True(scene.Track.changeAttack);
        Assert.True(Thrower(scene).shootStart);
        // This second also outlasts the switch lock, which the sword key below relies on.
        scene.Run(1f);                                   // still held: one throw, not two
        scene.World.Input.SetKey(key, false);
        scene.Step();
        Assert.False(Thrower(scene).shootStart);

        scene.Tap(Key.J);                               // the switch is free again: back to the sword, and a swing
        Assert.False(scene.Track.changeAttack);
        Assert.True(Sword(scene).IsSwinging);
    }

    [Fact]
    public void The_hidden_weapons_key_waits_out_the_switch_lock_like_the_switch_button()
    {
        var scene = new GameplayFixture(2);
        scene.Run(1f);
        scene.Tap(Key.K);
        // With the two frames of the tap about 0.34 s have passed, so the lock still holds and the
        // sword key must do nothing.
        scene.Run(0.3f);
        scene.Tap(Key.J);                               // within the second after the switch
        Assert.True(scene.Track.changeAttack);
        Assert.False(Sword(scene).IsSwinging);
    }

    public enum Hidden { Story, Paused, AfterTheLastKill }

    [Theory]
    [InlineData(Hidden.Story)]
    [InlineData(Hidden.Paused)]
    [InlineData(Hidden.AfterTheLastKill)]
    public void While_the_controls_are_hidden_the_keys_neither_walk_nor_attack(Hidden when)
    {
        // The story opens only in level 1 of a run that has not seen it, so that case needs other
        // set-up than the rest.
        var scene = new GameplayFixture(when == Hidden.Story ? 1 : 2, storySeen: when != Hidden.Story);
        scene.Run(1f);
        if (when == Hidden.Paused) scene.Track.pausetime();
        if (when == Hidden.AfterTheLastKill) scene.Record.levelTargets = scene.Track.levelEnemies[1];
        // The track needs a frame to react to the met target and hide the controls.
        scene.Step();
        Assert.False(scene.ControlsShown);
        var hero = scene.Track.gamePlayers[0].Transform;
        var start = hero.Position;

        foreach (var key in new[] { Key.W, Key.D, Key.Up })
        {
            scene.World.Input.SetKey(key, true);
            scene.Run(0.3f);
            scene.World.Input.SetKey(key, false);
        }
        scene.World.Input.Stick = new System.Numerics.Vector2(1f, 1f);
        scene.Run(0.3f);
        scene.World.Input.Stick = default;
        scene.Tap(Key.J);
        scene.Tap(Key.K);

        var moved = hero.Position - start;
        // Only movement along the ground counts, so the hero settling in height does not fail the
        // test.
        Assert.True(MathF.Abs(moved.X) + MathF.Abs(moved.Z) < 0.05f, $"the hero moved by {moved}");
        Assert.False(Sword(scene).IsSwinging);
        Assert.False(Thrower(scene).shootStart);
        Assert.False(scene.Track.changeAttack);
    }
}
