/*
 * Drives a gravity-free body whose yaw is changed through its transform before each world step,
 * then checks that 100 small turns add up instead of being rounded away or overwritten by the
 * simulation.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.PhysicsTests;

public class SlowTurnTests
{
    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.2f)]
    public void A_body_turned_a_little_by_code_every_step_keeps_every_bit_of_the_turn(float degreesPerStep)
    {
        var f = new PhysicsFixture();
        var o = f.Object("turner", new Vector3(0, 5, 0));
        PhysicsFixture.Box(o, Vector3.One);
        var body = PhysicsFixture.Body(o);
        body.UseGravity = false;
        body.RotationLock = RotationLock.YawOnly;
        f.World.Step(0.02f);
        for (int i = 0; i < 100; i++)
        {
            o.Transform.Rotate(new Vector3(0, degreesPerStep, 0));
            f.World.Step(0.02f);
        }
        // The turns sum to 1° for the 0.01 row and 20° for the 0.2 row, compared to one decimal
        // place.
        Assert.Equal(100 * degreesPerStep, o.Transform.EulerAngles.Y, 1);
    }
}
