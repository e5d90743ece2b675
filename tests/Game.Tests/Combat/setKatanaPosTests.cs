/*
 * Checks that a held weapon returns to the pose it had at the start, once every two seconds, and
 * logs as it does so.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Combat;

public class setKatanaPosTests
{
    [Fact]
    public void The_weapons_first_pose_is_put_back_every_two_seconds()
    {
        var arena = new HeroArena();
        var hand = arena.World.Create("hand");
        hand.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var katana = arena.World.Create("katana", hand);
        katana.Transform.LocalPosition = new Vector3(0.1f, 0.2f, 0.3f);
        katana.AddComponent<setKatanaPos>();
        arena.Step();
        var rotation = katana.Transform.EulerAngles;

        katana.Transform.LocalPosition = Vector3.Zero;
        // The hand turns after the pose was recorded, so the check below passes only if the
        // weapon's world rotation is restored, while its position is restored relative to the
        // hand.
        hand.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        // 1.9 seconds stop just short of the reset, and the next 0.2 carry the run past it.
        arena.Run(1.9f);
        Assert.Equal(Vector3.Zero, katana.Transform.LocalPosition);
        arena.Run(0.2f);

        Assert.Equal(new Vector3(0.1f, 0.2f, 0.3f), katana.Transform.LocalPosition);
        Assert.Equal(0f, Vector3.Distance(rotation, katana.Transform.EulerAngles), 2);
        var lines = arena.Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message).ToList();
        Assert.Contains("setPos1katana", lines);
        Assert.Contains("setPos", lines);
    }
}
