/*
 * Runs small scenes to check how friction and restitution act on resting, sliding and bouncing
 * bodies, and which values their setters refuse. Each test builds its own PhysicsFixture, so no
 * state passes between them. The moving tests step the scene first to let bodies settle or start
 * falling, then measure positions over later steps. The range test needs no stepping, because the
 * setters themselves throw.
 */
using System.Numerics;
using static NinjaWaves.Engine.Tests.PhysicsTests.PhysicsFixture;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public sealed class SurfaceMaterialTests
{
    // A 25° slope: tan 25° ≈ 0.47, so a crate slides at the default friction of 0.2 and holds at 0.8.
    [Theory]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(0.8f, 0.2f, false)]
    [InlineData(0.2f, 0.8f, false)]
    [InlineData(0f, 0f, true)]
    public void A_crate_on_a_slope_holds_when_either_side_grips(float crateFriction, float slopeFriction, bool slides)
    {
        var scene = new PhysicsFixture();
        var slope = scene.Object("Slope", Vector3.Zero);
        slope.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 25f * MathF.PI / 180f);
        // The slope has a collider but no body, so its friction is set on the collider, while the
        // crate's is set on the body.
        Box(slope, new Vector3(20, 1, 4)).Friction = slopeFriction;
        // The slope's top is 0.5 above its centre and the crate's half height is 0.5, so 1.01
        // leaves a gap of 0.01. Rotating the offset puts that gap along the slope's normal.
        var crate = scene.Object("Crate", Vector3.Transform(new Vector3(0, 1.01f, 0), slope.Transform.Rotation));
        crate.Transform.Rotation = slope.Transform.Rotation;
        // Friction is set before the crate has a collider, so the value must also reach a shape
        // attached afterwards.
        Body(crate).Friction = crateFriction;
        Box(crate, Vector3.One);
        scene.Step(20);
        // Measuring starts after 20 steps, so the small drop onto the slope does not count as
        // sliding.
        var settled = crate.Transform.Position;

        scene.Step(60);

        float moved = Vector3.Distance(settled, crate.Transform.Position);
        // One side at 0.8 and the other at 0.2 must hold, so the combined value has to exceed
        // 0.47. An average of 0.5 would pass, a geometric mean of 0.4 would not.
        Assert.True(slides ? moved > 0.5f : moved < 0.05f, $"moved {moved} m");
    }

    [Fact]
    public void A_bouncy_ball_rises_again_and_a_dull_one_stays_down_even_when_set_in_flight()
    {
        var scene = new PhysicsFixture();
        scene.Ground();
        var bouncy = scene.Ball("Bouncy", new Vector3(-2, 3, 0));
        var dull = scene.Ball("Dull", new Vector3(2, 3, 0));
        scene.Step();
        // The step before this puts the ball in flight, so the new restitution must reach a body
        // already being simulated.
        bouncy.GetComponent<RigidBody>()!.Restitution = 0.8f;

        float bouncyPeak = 0f, dullPeak = 0f;
        bool bouncyLanded = false, dullLanded = false;
        for (int i = 0; i < 200; i++)
        {
            scene.Step();
            Track(bouncy, ref bouncyLanded, ref bouncyPeak);
            Track(dull, ref dullLanded, ref dullPeak);
        }

        Assert.True(bouncyPeak > 1.5f, $"bouncy rose to {bouncyPeak}");
        Assert.True(dullPeak < 0.6f, $"dull rose to {dullPeak}");
    }

    // The highest the ball's centre reaches after it first touched the ground.
    static void Track(SceneObject ball, ref bool landed, ref float peak)
    {
        // Heights before the first touch are ignored, otherwise the starting height of 3 would
        // count as the peak for both balls.
        float y = ball.Transform.Position.Y;
        if (y < 0.6f) landed = true;
        if (landed) peak = MathF.Max(peak, y);
    }

    [Theory]
    [InlineData(-0.1f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(0.5f, -0.1f)]
    [InlineData(0.5f, 1.1f)]
    [InlineData(0.5f, float.NaN)]
    public void Friction_and_restitution_outside_their_range_are_refused(float friction, float restitution)
    {
        var scene = new PhysicsFixture();
        var o = scene.Object("Crate", Vector3.Zero);
        var body = Body(o);
        var box = Box(o, Vector3.One);

        // The first setter that refuses ends the lambda. Rows with a bad friction stop there,
        // while rows with friction 0.5 must get past it and be refused by restitution.
        Assert.Throws<ArgumentOutOfRangeException>(() => { body.Friction = friction; body.Restitution = restitution; });
        Assert.Throws<ArgumentOutOfRangeException>(() => { box.Friction = friction; box.Restitution = restitution; });
    }
}
