/*
 * Checks that TargetingPause stops playerLookAt while the player steers by keys and lets it go on
 * afterwards, unless the on-screen stick is still held. One hero carries the scripts, a canvas
 * holds the stick, and time moves only through Frame.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Input;

public class TargetingPauseTests
{
    [Fact]
    public void Steering_by_keys_pauses_targeting_and_letting_go_resumes_it_unless_the_stick_is_held()
    {
        // GameRun is reached statically and not through the world, so a new world alone would not
        // clear it.
        GameRun.Reset();
        var world = new World();
        world.Input.ScreenSize = new Vector2(1280, 720);
        playerLookAt look = null!;
        myJoyStick stick = null!;
        world.Build(() =>
        {
            var hero = world.Create("Player");
            look = hero.AddComponent<playerLookAt>();
            var pause = hero.AddComponent<TargetingPause>();
            pause.lookScript = look;
            pause.motor = hero.AddComponent<CharacterMotor>();
            var canvas = world.Create("Controlls").AddComponent<Canvas>();
            stick = JoystickBuilder.Build(world, world.Create("joystick", canvas.Owner), look);
            pause.joystick = stick;
        });
        void Frame() => world.Step(1f / 60f);
        Frame();

        world.Input.SetKey(Key.D, true);
        Frame();
        Frame();
        Assert.True(look.IsPaused);
        world.Input.SetKey(Key.D, false);
        Frame();
        Frame();
        Assert.False(look.IsPaused);

        world.Input.SetKey(Key.W, true);
        Frame();
        // The centre of the 1280 by 720 screen, where the stick was built, so this press takes
        // hold of it. Letting go of W afterwards must not resume targeting.
        world.Input.SetPointer(new Vector2(640, 360), true);
        Frame();
        world.Input.SetKey(Key.W, false);
        Frame();
        Frame();
        Assert.True(stick.IsHeld);
        Assert.True(look.IsPaused);
    }
}
