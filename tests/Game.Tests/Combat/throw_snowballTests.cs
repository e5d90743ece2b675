/*
 * Checks the hero's shuriken volley, started by key, gamepad or a direct shootP call. Build makes
 * a scene with on-screen buttons, attaches the thrower and steps once before a test uses it. A
 * volley of three leaves 0.3 seconds into a cycle of about 0.8, during which further requests are
 * ignored and the button's RaycastTarget is off. The tests read that flag and count the copies
 * named shuriken.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Combat;

public class throw_snowballTests
{
    /// <summary>
    /// Button is the image of the shuriken button; its RaycastTarget tells whether a tap can reach
    /// it.
    /// </summary>
    sealed class Rig
    {
        public required CombatScene Scene;
        public required throw_snowball Thrower;
        public required UIImage Button;
    }

    static Rig Build()
    {
        var scene = new CombatScene();
        var world = scene.World;
        UIImage image = null!;
        world.Build(() =>
        {
            var canvas = world.Create("controls");
            canvas.AddComponent<Canvas>();
            var sword = world.Create("attackBtn", canvas);
            var button = world.Create("shurikenBtn", canvas);
            image = button.AddComponent<UIImage>();
            button.AddComponent<OnScreenButton>().ActionName = ButtonActions.Shuriken;
            scene.Controller.attackBtns = [sword, button];
        });
        var thrower = ShurikenVolley.Attach(world, scene.Hero, image.Owner);
        world.Step(CombatScene.Frame);
        return new Rig { Scene = scene, Thrower = thrower, Button = image };
    }

    /// <summary>
    /// The key is down for one frame and up for the next, so a later call counts as a new press and
    /// not as a held key.
    /// </summary>
    static void Press(CombatScene scene, Key key = Key.K)
    {
        scene.World.Input.SetKey(key, true);
        scene.World.Step(CombatScene.Frame);
        scene.World.Input.SetKey(key, false);
        scene.World.Step(CombatScene.Frame);
    }

    static List<SceneObject> Shurikens(CombatScene scene) => scene.Copies("shuriken");

    [Fact]
    public void Two_presses_within_the_cycle_throw_one_volley_of_exactly_three()
    {
        var rig = Build();
        Press(rig.Scene);
        Assert.False(rig.Button.RaycastTarget);
        rig.Scene.Run(0.2f);
        // This press comes about 0.2 seconds into the first cycle and must be dropped: the count
        // below stays at 3, not 6.
        Press(rig.Scene);
        rig.Scene.Run(0.2f);
        Assert.Equal(3, Shurikens(rig.Scene).Count);
        rig.Scene.Run(0.4f);
        Assert.True(rig.Button.RaycastTarget);

        Press(rig.Scene, Key.PadNorth);
        rig.Scene.Run(0.4f);
        // The first three are still in flight, so the gamepad's volley brings the count to 3 + 3 =
        // 6.
        Assert.Equal(6, Shurikens(rig.Scene).Count);
    }

    [Fact]
    public void The_button_ignores_taps_for_eight_tenths_of_a_second_and_the_volley_leaves_three_tenths_in()
    {
        var rig = Build();
        rig.Thrower.shootP();
        rig.Thrower.shootP();
        // 0.26 and 0.34 seconds bracket the release. The later runs add up to 0.74, still locked,
        // and 0.84, free again.
        rig.Scene.Run(0.26f);
        Assert.Empty(Shurikens(rig.Scene));
        rig.Scene.Run(0.08f);
        Assert.Equal(3, Shurikens(rig.Scene).Count);
        rig.Scene.Run(0.4f);
        Assert.False(rig.Button.RaycastTarget);
        Assert.True(rig.Thrower.shootStart);
        rig.Scene.Run(0.1f);
        Assert.True(rig.Button.RaycastTarget);
        Assert.False(rig.Thrower.shootStart);
    }

    [Fact]
    public void Each_shuriken_leaves_its_own_throw_point_along_its_forward()
    {
        var rig = Build();
        rig.Scene.Hero.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        rig.Thrower.shootP();
        rig.Scene.Run(0.32f);

        var shurikens = Shurikens(rig.Scene);
        Assert.Equal(3, shurikens.Count);
        // Shuriken k is compared with throw point k, so this relies on the copies being listed in
        // the order they were thrown.
        for (int k = 0; k < 3; k++)
        {
            var point = rig.Thrower.throwPoints[k].Transform;
            var velocity = shurikens[k].GetComponent<RigidBody>()!.Velocity;
            Assert.True(Vector3.Distance(point.Forward * ShurikenVolley.Speed, velocity) < 1e-2f, $"{velocity}");
            // The check comes about 0.02 seconds after release, so each shuriken must be within
            // 0.05 seconds of flight from its own point.
            Assert.True(Vector3.Distance(point.Position, shurikens[k].Transform.Position) < ShurikenVolley.Speed * 0.05f);
        }
    }
}
