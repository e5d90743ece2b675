using System.Numerics;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class InterpolationTests
{
    /// <summary>Reads the transform in every fixed step and every update.</summary>
    sealed class PoseReader : Component
    {
        public readonly List<float> FixedX = new(), UpdateX = new();

        protected internal override void OnFixedStep() => FixedX.Add(Transform.Position.X);

        protected internal override void OnUpdate() => UpdateX.Add(Transform.Position.X);
    }

    /// <summary>A 1 kg ball gliding along +x at 10 m/s with no gravity, its pose read by a <see cref="PoseReader"/>.</summary>
    static (PhysicsFixture Scene, RigidBody Body, PoseReader Reader) Glider(bool interpolate)
    {
        var scene = new PhysicsFixture();
        var ball = scene.Ball("Ball", Vector3.Zero);
        var body = ball.GetComponent<RigidBody>()!;
        body.UseGravity = false;
        body.Drag = 0f;
        body.Velocity = new Vector3(10f, 0f, 0f);
        body.Interpolate = interpolate;
        var reader = ball.AddComponent<PoseReader>();
        scene.World.Step(1f / 60f);
        return (scene, body, reader);
    }

    [Theory]
    [InlineData(true, 0.01f)]
    [InlineData(false, 0.15f)]
    public void Frames_faster_than_the_steps_see_an_interpolated_body_move_evenly(bool interpolate, float unevenAtLeast)
    {
        var (scene, _, reader) = Glider(interpolate);
        reader.UpdateX.Clear();
        for (int i = 0; i < 60; i++) scene.World.Step(1f / 60f);

        // At 10 m/s and 60 frames a second, a frame is 1/6 m of travel; without blending it is 0, 0.2 or 0.4 m.
        float least = float.MaxValue, most = 0f;
        for (int i = 1; i < reader.UpdateX.Count; i++)
        {
            float moved = reader.UpdateX[i] - reader.UpdateX[i - 1];
            least = MathF.Min(least, moved);
            most = MathF.Max(most, moved);
        }
        if (interpolate) Assert.InRange(most - least, 0f, unevenAtLeast);
        else Assert.True(most - least >= unevenAtLeast, $"moved between {least} and {most}");
    }

    [Fact]
    public void Fixed_steps_and_queries_work_on_the_true_pose_and_updates_read_the_blended_one()
    {
        var (scene, body, reader) = Glider(interpolate: true);
        for (int i = 0; i < 20; i++) scene.World.Step(1f / 60f);

        // Every fixed step saw a whole number of steps of travel (0.2 m each).
        foreach (float x in reader.FixedX) Assert.Equal(0f, MathF.IEEERemainder(x, 0.2f), 3);
        float shown = body.Transform.Position.X;
        Assert.True(scene.Physics.RayCast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, 20f, out var hit));
        // The ray meets the ball where physics has it: ahead of (or at) the blended pose, less than a step.
        float trueCentre = hit.Point.X + 0.5f;
        Assert.InRange(trueCentre - shown, -1e-3f, 0.2f + 1e-3f);
        Assert.Equal(shown, body.Transform.Position.X);
    }

    [Fact]
    public void Code_that_places_a_blended_body_places_it_for_good()
    {
        var (scene, body, _) = Glider(interpolate: true);
        for (int i = 0; i < 7; i++) scene.World.Step(1f / 60f);

        body.Transform.Position = new Vector3(100f, 0f, 0f);
        scene.World.Step(1f / 60f);
        Assert.InRange(body.Transform.Position.X, 100f, 100.5f);
        for (int i = 0; i < 30; i++) scene.World.Step(1f / 60f);
        Assert.Equal(105f, body.Transform.Position.X, 0.25f);
    }

    /// <summary>Turns its object a little in every update, as a character easing toward where it goes does, then
    /// looks around with a ray (which brings physics up to date with what code moved).</summary>
    sealed class Turner : Component
    {
        protected internal override void OnUpdate()
        {
            Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.01f) * Transform.Rotation;
            World.GetService<PhysicsWorld>().RayCast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 1f, out _);
        }
    }

    [Fact]
    public void Code_that_only_turns_a_blended_body_every_frame_neither_holds_it_back_nor_loses_the_turn()
    {
        var (plain, plainBody, _) = Glider(interpolate: false);
        var (blended, blendedBody, _) = Glider(interpolate: true);
        plainBody.Owner.AddComponent<Turner>();
        blendedBody.Owner.AddComponent<Turner>();
        var steps = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            plain.World.Step(1f / 60f);
            float before = blendedBody.Transform.Position.X;
            blended.World.Step(1f / 60f);
            steps.Add(blendedBody.Transform.Position.X - before);
        }

        // Both went 10 m/s for a second; the blended one is drawn less than a step behind, and moved evenly.
        float lag = plainBody.Transform.Position.X - blendedBody.Transform.Position.X;
        Assert.InRange(lag, -1e-3f, 0.2f + 1e-3f);
        Assert.InRange(steps.Skip(1).Max() - steps.Skip(1).Min(), 0f, 0.02f);
        float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(blendedBody.Transform.Rotation.W), 0f, 1f));
        Assert.Equal(0.6f, turned, 1);
    }
}
