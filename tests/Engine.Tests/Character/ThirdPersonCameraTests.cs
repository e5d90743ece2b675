/*
 * Checks where ThirdPersonCamera places itself around a target: its start, its easing, its turning
 * and its reaction to obstacles. Follow creates a target at the origin and a camera aimed at it,
 * then runs one step so the camera has its starting place before a test changes anything. The
 * tests then move the target or add a wall, post or tree, step the scene and compare the camera
 * with values worked out from its own settings. Solid colliders pull the camera in, while an
 * object with ViewFade has its material swapped and leaves the camera where it is.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Character;

public class ThirdPersonCameraTests
{
    static (CharacterScene Scene, SceneObject Target, ThirdPersonCamera Camera) Follow(float targetYaw = 0f)
    {
        var scene = new CharacterScene();
        var target = scene.World.Create("target");
        target.Transform.EulerAngles = new Vector3(0, targetYaw, 0);
        var camera = scene.World.Create("camera").AddComponent<ThirdPersonCamera>();
        camera.Target = target.Transform;
        scene.Step();
        return (scene, target, camera);
    }

    [Theory]
    [InlineData(0f, 0f, -1f)]
    [InlineData(90f, -1f, 0f)]
    public void It_starts_behind_and_above_the_target_looking_at_it(float targetYaw, float backX, float backZ)
    {
        var (_, target, camera) = Follow(targetYaw);

        // The camera belongs Distance behind and Height above the target; a yaw of 90 faces +X, so
        // behind is (-1, 0, 0).
        var expected = target.Transform.Position + new Vector3(backX, 0, backZ) * camera.Distance + Vector3.UnitY * camera.Height;
        Assert.Equal(0f, Vector3.Distance(expected, camera.Transform.Position), 3);
        var toLook = Vector3.Normalize(Vector3.UnitY * camera.LookHeight - camera.Transform.Position);
        Assert.Equal(1f, Vector3.Dot(toLook, camera.Transform.Forward), 3);
    }

    [Fact]
    public void It_eases_after_a_moving_target_and_meets_a_far_jump_at_once()
    {
        var (scene, target, camera) = Follow();
        var start = camera.Transform.Position;

        target.Transform.Position = new Vector3(2f, 0f, 0f);
        scene.Step();
        float moved = camera.Transform.Position.X - start.X;
        // One step must cover part of the 2 units but not all of them, which shows easing rather
        // than snapping.
        Assert.InRange(moved, 0.05f, 1.5f);
        scene.Seconds(2f);
        Assert.Equal(2f, camera.Transform.Position.X, 2);

        target.Transform.Position = new Vector3(40f, 0f, 20f);
        scene.Step();
        Assert.Equal(40f, camera.Transform.Position.X, 3);
        Assert.Equal(20f - camera.Distance, camera.Transform.Position.Z, 3);
    }

    [Fact]
    public void A_wall_between_target_and_camera_pulls_the_camera_in_front_of_it()
    {
        var (scene, target, camera) = Follow();
        var wall = scene.World.Create("wall");
        wall.Transform.Position = new Vector3(0f, 2f, -3f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 6f, 0.5f);
        scene.Step();

        // The wall is 0.5 deep around z = -3, so its face towards the target is at -2.75.
        Assert.True(camera.Transform.Position.Z > -2.75f, $"camera at {camera.Transform.Position}");
        Assert.True(camera.Transform.Position.Z < 0f);
    }

    [Fact]
    public void Running_away_swings_the_heading_in_behind_and_running_across_does_not()
    {
        var (scene, target, camera) = Follow();

        for (int i = 0; i < 100; i++)
        {
            target.Transform.Position += new Vector3(-0.1f, 0f, 0f);
            scene.Step();
        }
        Assert.Equal(0f, camera.Yaw, 3);

        for (int i = 0; i < 250; i++)
        {
            target.Transform.Position += new Vector3(0.05f, 0f, 0.1f);
            scene.Step();
        }
        // Yaw is measured from +Z towards +X, so X goes first: atan2(0.05, 0.1) is about 26.6
        // degrees.
        float heading = MathF.Atan2(0.05f, 0.1f) * 180f / MathF.PI;
        Assert.InRange(camera.Yaw, heading - 0.5f, heading + 0.01f);
    }

    [Fact]
    public void A_post_just_beside_the_line_of_sight_pulls_the_camera_in_and_once_gone_it_settles_back_behind()
    {
        var (scene, target, camera) = Follow();
        var look = Vector3.UnitY * camera.LookHeight;
        float full = Vector3.Distance(look, camera.Transform.Position);
        // A thin post 0.15–0.25 m beside the line from the look point to the camera: a ray misses it.
        var post = scene.World.Create("post");
        post.Transform.Position = new Vector3(0.2f, 2f, -3f);
        post.AddComponent<BoxCollider>().Size = new Vector3(0.1f, 6f, 0.1f);
        // Proves the premise: a thin ray slips past the post, so the camera has to allow for its
        // own width to notice it.
        Assert.False(scene.World.GetService<PhysicsWorld>().RayCast(look, camera.Transform.Position - look, full, out _));
        scene.Step();

        Assert.True(camera.Transform.Position.Z > -3f + camera.Radius, $"camera at {camera.Transform.Position}");

        scene.World.Destroy(post);
        scene.Seconds(3f);
        Assert.Equal(-camera.Distance, camera.Transform.Position.Z, 2);
        Assert.Equal(camera.Height, camera.Transform.Position.Y, 2);
    }

    [Fact]
    public void A_wall_right_behind_the_target_never_brings_the_camera_inside_it()
    {
        var (scene, target, camera) = Follow();
        var wall = scene.World.Create("wall");
        // Its near face lies only 0.5 behind the target, so the reach is cut down to its lower
        // limit, MinReach.
        wall.Transform.Position = new Vector3(0f, 2f, -0.75f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(10f, 6f, 0.5f);
        scene.Step();

        var look = Vector3.UnitY * camera.LookHeight;
        Assert.Equal(camera.MinReach, Vector3.Distance(look, camera.Transform.Position), 2);
    }

    [Fact]
    public void A_see_through_crown_between_camera_and_target_fades_without_moving_the_camera_and_comes_back_once_clear()
    {
        var (scene, target, camera) = Follow();
        var start = camera.Transform.Position;
        var painted = new Material("painted");
        var faded = new Material("faded") { Transparent = true };
        var tree = scene.World.Create("tree");
        // With the centre 2.3 up, the fading sphere sits at (0.5, 2.3, -3) with radius 1, wide
        // enough to cross the sight line at x = 0.
        tree.Transform.Position = new Vector3(0.5f, 0f, -3f);
        var renderer = scene.World.Create("crown", tree).AddComponent<MeshRenderer>();
        renderer.SharedMaterial = painted;
        var fade = tree.AddComponent<ViewFade>();
        fade.FadedMaterial = faded;
        fade.Centre = new Vector3(0f, 2.3f, 0f);
        fade.Radius = 1f;
        scene.Step();

        Assert.True(fade.Faded);
        Assert.Same(faded, renderer.SharedMaterial);
        Assert.Equal(0f, Vector3.Distance(start, camera.Transform.Position), 3);

        target.Transform.Position = new Vector3(3f, 0f, 0f);  // the line of sight now passes beside it
        // Camera and target both end near x = 3, which is 2.5 beside the sphere's centre and so
        // clear of its radius of 1.
        scene.Seconds(2f);
        Assert.False(fade.Faded);
        Assert.Same(painted, renderer.SharedMaterial);
    }
}
