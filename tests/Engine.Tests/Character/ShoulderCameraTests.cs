/*
 * Checks how ShoulderCamera chooses its yaw, pitch and distance from the character, the input and
 * the walls around it. Scene places a character at the origin, wires the camera to it and to a
 * DragLook area, and runs one step so that the camera has taken its place. The tests then feed
 * drags straight into the area's pointer handlers and set stick and key state on the world,
 * stepping at a fixed Dt so that turn speeds can be checked against elapsed time.
 */
using System.Numerics;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Engine.Tests.Character;

public class ShoulderCameraTests
{
    const float Dt = 1f / 50f;

    /// <summary>A character at the origin facing <paramref name="facing"/>, its camera (switched on after it is placed) and a look area.</summary>
    static (World World, ShoulderCamera Camera, DragLook Drag) Scene(float facing = 0f)
    {
        var world = new World();
        var character = world.Create("character");
        character.Transform.EulerAngles = new Vector3(0f, facing, 0f);
        var area = world.Create("lookArea").AddComponent<DragLook>();
        var o = world.Create("camera");
        // Kept inactive while Target and Drag are set, so the camera is already wired when it is
        // enabled.
        o.SetActive(false);
        var camera = o.AddComponent<ShoulderCamera>();
        camera.Target = character.Transform;
        camera.Drag = area;
        o.SetActive(true);
        world.Step(Dt);
        return (world, camera, area);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(-135f)]
    public void Switched_on_it_looks_the_way_the_character_faces_from_behind_its_right_shoulder(float facing)
    {
        var (_, camera, _) = Scene(facing);
        Assert.Equal(facing, camera.Yaw, 3);
        // Yaw 0 faces +Z and 90 faces +X, so for 90 the direction behind is (-1, 0, 0).
        var behind = -new Vector3(MathF.Sin(facing * MathF.PI / 180f), 0f, MathF.Cos(facing * MathF.PI / 180f));
        var place = camera.Transform.Position;
        Assert.True(Vector3.Dot(new Vector3(place.X, 0f, place.Z), behind) > 2.5f);
        Assert.True(place.Y > 1.7f);
    }

    [Fact]
    public void Drags_the_right_stick_and_Q_or_E_turn_it_and_its_tilt_stays_within_its_limits()
    {
        var (world, camera, drag) = Scene();
        drag.OnPointerDown(new PointerEventData());
        drag.OnDrag(new PointerEventData { Delta = new Vector2(100f, 0f) });
        world.Step(Dt);
        Assert.Equal(100f * camera.DragDegreesPerPixel, camera.Yaw, 3);
        // Taken once: the same drag does not turn it again.
        world.Step(Dt);
        Assert.Equal(100f * camera.DragDegreesPerPixel, camera.Yaw, 3);

        float yaw = camera.Yaw;
        world.Input.RightStick = new Vector2(-1f, 0f);
        world.Step(25, Dt);
        // 25 steps of 1/50 second make half a second of full left stick.
        Assert.Equal(yaw - camera.StickDegreesPerSecond * 0.5f, camera.Yaw, 1);
        world.Input.RightStick = new Vector2(0f, -1f);
        // Two seconds of full stick are meant to overrun the limit, so the pitch must stop exactly
        // at it.
        world.Step(100, Dt);
        Assert.Equal(camera.MaxPitch, camera.Pitch, 3);
        world.Input.RightStick = new Vector2(0f, 1f);
        world.Step(100, Dt);
        Assert.Equal(camera.MinPitch, camera.Pitch, 3);
        world.Input.RightStick = Vector2.Zero;

        yaw = camera.Yaw;
        world.Input.SetKey(Key.E, true);
        world.Step(50, Dt);
        // 50 steps are one second, so the turn equals KeyTurnSpeed itself.
        Assert.Equal(yaw + camera.KeyTurnSpeed, camera.Yaw, 1);
    }

    [Fact]
    public void A_wall_behind_the_character_pulls_the_camera_in_and_a_released_area_gathers_nothing()
    {
        var (world, camera, drag) = Scene();
        float free = Vector3.Distance(camera.Transform.Position, new Vector3(0f, camera.Height, 0f));
        var wall = world.Create("wall");
        wall.Transform.Position = new Vector3(0f, 1.5f, -1.5f);
        // With a depth of 0.4 the wall's near face lies at z = -1.3.
        wall.AddComponent<BoxCollider>().Size = new Vector3(6f, 4f, 0.4f);
        world.Step(2, Dt);
        float pulled = Vector3.Distance(camera.Transform.Position, new Vector3(0f, camera.Height, 0f));
        Assert.True(pulled < 1.5f && pulled < free, $"{pulled} of {free}");

        drag.OnDrag(new PointerEventData { Delta = new Vector2(50f, 0f) });
        Assert.Equal(Vector2.Zero, drag.TakeDelta());
        drag.OnPointerDown(new PointerEventData());
        drag.OnDrag(new PointerEventData { Delta = new Vector2(50f, 10f) });
        // Switching the area off has to end the hold and throw away the gathered movement too.
        drag.Owner.SetActive(false);
        Assert.False(drag.IsHeld);
        Assert.Equal(Vector2.Zero, drag.TakeDelta());
    }
}
