/*
 * Checks where a chase camera places itself and which way it looks as its target turns, reverses,
 * jumps or has a wall behind it. Follow builds a target at the origin with a camera on it and
 * steps once, so a test begins with the camera in place. Behind then computes the expected
 * position from the camera's own settings, which keeps the tests independent of their default
 * values.
 */
using System.Numerics;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Engine.Tests.Vehicles;

public class ChaseCameraTests
{
    static (VehicleScene Scene, SceneObject Target, ChaseCamera Camera) Follow(float targetYaw = 0f)
    {
        var scene = new VehicleScene();
        var target = scene.World.Create("target");
        target.Transform.EulerAngles = new Vector3(0, targetYaw, 0);
        var camera = scene.World.Create("camera").AddComponent<ChaseCamera>();
        camera.Target = target.Transform;
        scene.Step();
        return (scene, target, camera);
    }

    /// <summary>
    /// The back argument is a unit vector pointing away from the target's heading. Scale stretches
    /// distance and height alike, as the far view does.
    /// </summary>
    static Vector3 Behind(ChaseCamera camera, Vector3 origin, Vector3 back, float scale = 1f) =>
        origin + back * camera.Distance * scale + Vector3.UnitY * camera.Height * scale;

    /// <summary>
    /// Yaw 0 faces +z, so behind is -z; yaw 90 faces +x, so behind is -x.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    [InlineData(180f, 0f, 1f)]
    public void It_starts_behind_the_target_along_its_heading_looking_at_it(float targetYaw, float backX, float backZ)
    {
        var (_, target, camera) = Follow(targetYaw);

        Assert.True(Vector3.Distance(Behind(camera, Vector3.Zero, new Vector3(backX, 0, backZ)), camera.Transform.Position) < 1e-3f);
        var toLook = Vector3.Normalize(Vector3.UnitY * camera.LookHeight - camera.Transform.Position);
        // Two unit vectors have a dot product of 1 only when they point the same way. The whole
        // number 3 means decimal places, while a float in that position, as in the yaw checks, is
        // a tolerance.
        Assert.Equal(1f, Vector3.Dot(toLook, camera.Transform.Forward), 3);
    }

    [Fact]
    public void It_swings_round_after_a_turn_and_stays_put_while_the_target_reverses()
    {
        var (scene, target, camera) = Follow();
        target.Transform.EulerAngles = new Vector3(0, 90, 0);
        scene.Step();
        // One step must turn the camera part of the way only: at least 1 degree, but far short of
        // 90.
        Assert.InRange(camera.Yaw, 1f, 30f);
        scene.Seconds(2f);
        Assert.Equal(90f, camera.Yaw, 0.5f);
        Assert.True(Vector3.Distance(Behind(camera, Vector3.Zero, -Vector3.UnitX), camera.Transform.Position) < 0.05f);

        // Backing up along −x keeps the view over the bonnet's direction.
        for (int i = 0; i < 100; i++)
        {
            target.Transform.Position -= Vector3.UnitX * 0.1f;
            scene.Step();
        }
        Assert.Equal(90f, camera.Yaw, 0.5f);
        // The target has backed 10 units towards the camera. The factor 0.8 allows some lag, but
        // the camera must still be behind it.
        Assert.True(camera.Transform.Position.X < target.Transform.Position.X - camera.Distance * 0.8f);
    }

    [Fact]
    public void A_wall_pulls_it_in_but_the_targets_own_body_never_does()
    {
        var (scene, target, camera) = Follow();
        target.AddComponent<RigidBody>().IsKinematic = true;
        target.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1f, 4f);
        // A spoiler across the line from the look point to the camera, part of the target.
        var spoiler = scene.World.Create("spoiler", target);
        // The spoiler is a child with its own collider, so the camera has to ignore the target's
        // whole hierarchy and not just the collider on the target itself.
        spoiler.Transform.LocalPosition = new Vector3(0, 1.6f, -2.5f);
        spoiler.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.6f, 0.4f);
        camera.Snap();
        scene.Step();
        Assert.True(Vector3.Distance(Behind(camera, Vector3.Zero, -Vector3.UnitZ), camera.Transform.Position) < 1e-3f);

        var wall = scene.World.Create("wall");
        wall.Transform.Position = new Vector3(0f, 2f, -4.5f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 6f, 0.5f);
        scene.Step();
        // The wall is 0.5 thick around z -4.5, so its near face is at -4.25. The camera must be in
        // front of that after a single step.
        Assert.InRange(camera.Transform.Position.Z, -4.25f, -3f);
    }

    [Fact]
    public void Next_view_cycles_behind_far_bonnet_and_back()
    {
        var (scene, target, camera) = Follow();
        target.Transform.Position = new Vector3(5, 0, 5);
        camera.Snap();
        scene.Step();
        Assert.Equal(ChaseView.Behind, camera.View);

        camera.NextView();
        // Going to the far view is given 2 seconds to settle, whereas the changes to the bonnet
        // and back to behind are checked after one step.
        scene.Seconds(2f);
        Assert.Equal(ChaseView.Far, camera.View);
        Assert.True(Vector3.Distance(Behind(camera, target.Transform.Position, -Vector3.UnitZ, camera.FarScale), camera.Transform.Position) < 0.01f);

        camera.NextView();
        scene.Step();
        Assert.Equal(ChaseView.Bonnet, camera.View);
        // The offset is added without rotation, which is right here only because the target's yaw
        // is 0.
        Assert.True(Vector3.Distance(target.Transform.Position + camera.BonnetOffset, camera.Transform.Position) < 1e-3f);
        Assert.Equal(1f, camera.Transform.Forward.Z, 3);

        camera.NextView();
        scene.Step();
        Assert.Equal(ChaseView.Behind, camera.View);
        Assert.True(Vector3.Distance(Behind(camera, target.Transform.Position, -Vector3.UnitZ), camera.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_far_jump_is_met_at_once_and_a_disabled_camera_stays_where_it_is()
    {
        var (scene, target, camera) = Follow();
        target.Transform.Position = new Vector3(100, 0, 40);
        target.Transform.EulerAngles = new Vector3(0, -90, 0);
        scene.Step();
        // After one step the camera is already in place, with no swing as in the turning test. Yaw
        // -90 faces -x, so behind is +x.
        Assert.True(Vector3.Distance(Behind(camera, target.Transform.Position, Vector3.UnitX), camera.Transform.Position) < 1e-3f);

        camera.Enabled = false;
        var held = camera.Transform.Position;
        target.Transform.Position = new Vector3(0, 0, 0);
        scene.Seconds(1f);
        Assert.Equal(held, camera.Transform.Position);
    }
}
