/*
 * Checks that a vibration gives the main camera a nonzero ShakeOffset, which is zero again once
 * VibrationShake.Seconds have passed, and that a disposed VibrationShake no longer reacts.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Desktop.Tests;

public sealed class VibrationShakeTests
{
    [Fact]
    public void AVibrationShakesTheMainCameraBrieflyAndOnlyWhileListening()
    {
        var world = new World();
        var cameraObject = world.Create("Camera");
        cameraObject.Tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        world.Step(1f / 60f);

        using (new VibrationShake(world))
        {
            world.Platform.App.Vibrate();
            world.Step(1f / 60f);
            Assert.NotEqual(Vector3.Zero, camera.ShakeOffset);
            // The extra 0.05 s, about three frames at 60 per second, carries the world past the
            // shake's end.
            world.StepSeconds(VibrationShake.Seconds + 0.05f);
            Assert.Equal(Vector3.Zero, camera.ShakeOffset);
        }

        world.Platform.App.Vibrate();
        world.Step(1f / 60f);
        Assert.Equal(Vector3.Zero, camera.ShakeOffset);
    }
}
