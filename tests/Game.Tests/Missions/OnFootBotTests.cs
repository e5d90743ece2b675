/*
 * Steers mission 5 as a feedback loop: each frame Nearest picks a target, Yaw, Pitch and Wrap turn
 * its direction into angle errors from the camera, and those errors set the stick and the keys
 * before one step. PlayFive first drives the van with a DriverBot until the game hands control to
 * the robot, then runs this loop. Both phases count time from the same start.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>
/// Mission 5 played through the player's input: the van is driven to the crash site, and on foot the bot
/// turns the robot's camera with the gamepad's right stick onto the nearest looter's chest, walks closer
/// with W, and holds F while the crosshair is on it, until every looter is down.
/// </summary>
public class OnFootBotTests
{
    [Fact]
    public void The_bot_drives_the_van_to_the_plane_then_on_foot_shoots_every_looter_and_wins_mission_five() => PlayFive(MissionWorld.InMission(5));

    /// <summary>Mission 5 from its first frame.</summary>
    internal static void PlayFive(MissionWorld game)
    {
        var track = game.Track;
        var van = game.Find("NewsVan");
        var robot = track.gamePlayers[0];
        Assert.Equal("policeRobot", robot.Name);
        Assert.Equal(PhysicsWorld.IgnoreRaycastLayer, robot.Layer);
        float started = game.Clock;

        var drive = new DriverBot(game, [new(Mission5Builder.Arrival.X, 0f, 100f), Mission5Builder.Arrival + new Vector3(0f, 0f, 4f)]);
        while (!GameManager.Instance.characterControl && game.Clock - started < 90f)
        {
            Assert.False(track.gameOver, $"lost at {van.Transform.Position}");
            // The van can be gone before characterControl is set. The world must still be stepped
            // then, or the clock would stand still and the loop would never end.
            if (van.ActiveSelf) drive.Drive(van);
            else { drive.Release(); game.Step(); }
        }
        drive.Release();
        // The handover takes time, so robot, mission timer and controls canvas must all be ready
        // before the bot touches the stick.
        Assert.True(game.Wait(() => robot.ActiveInHierarchy && track.starttime && track.Controlls[0].GetComponent<Canvas>()!.Enabled, 15f), "the on-foot phase never began");
        Assert.False(van.ActiveSelf);
        Assert.True(game.FindAny("robotCam")!.ActiveSelf);
        Assert.False(track.rccCam!.GetComponent<Camera>()!.Enabled);
        Assert.True(game.FindAny("onFootControls")!.ActiveInHierarchy);
        Assert.False(game.FindAny("throttle")!.ActiveSelf);
        Assert.True(game.FindAny("robotHealth")!.ActiveInHierarchy);

        var camera = game.FindAny("robotCam")!.Transform;
        var input = game.World.Input;
        var physics = game.World.GetService<PhysicsWorld>();
        int looters = Mission5Builder.Looters.Length;
        // The time spent driving counts against this budget too, since started is not reset.
        while (GameManager.Instance.levelTargets < looters && game.Clock - started < LevelTable.TimeBudget(5))
        {
            Assert.False(track.gameOver, $"the robot fell at {robot.Transform.Position}");
            var target = Nearest(game, robot.Transform.Position);
            // With no living looter found but the count not yet full, the world still has to move
            // on.
            if (target == null) { game.Step(); continue; }
            var aim = target.Transform.Position + new Vector3(0f, 1.1f, 0f) - camera.Position;
            // Wrapping gives the shorter turn: a target at 170 with the camera at -170 differs by
            // 340, which becomes -20.
            float yawError = Wrap(Yaw(aim) - Yaw(camera.Forward));
            float pitchError = Pitch(aim) - Pitch(camera.Forward);
            // The deflection is proportional and full from 20 degrees on, so an error of 10 gives
            // half stick and the camera slows as it closes in. Pitch counts downward as positive
            // while the stick counts upward, hence the minus sign.
            input.RightStick = new Vector2(Math.Clamp(yawError / 20f, -1f, 1f), Math.Clamp(-pitchError / 20f, -1f, 1f));
            float distance = new Vector2(aim.X, aim.Z).Length();
            // Something in the way (the wreck): walk round it, as a player would.
            bool blocked = physics.RayCast(camera.Position, Vector3.Normalize(aim), aim.Length(), out var hit) && hit.Object != target;
            // Walking waits until the target is within 30 degrees, so the robot does not stride
            // off in the wrong direction. It stops within 12 units unless the view is blocked.
            game.Key(Key.W, (distance > 12f || blocked) && MathF.Abs(yawError) < 30f);
            game.Key(Key.D, blocked);
            // Aim must be within 2.5 degrees on both axes and the target nearer than 40 units.
            // Between 12 and 40 the robot therefore walks and shoots at once.
            game.Key(Key.F, !blocked && MathF.Abs(yawError) < 2.5f && MathF.Abs(pitchError) < 2.5f && distance < 40f);
            game.Step();
        }
        input.RightStick = Vector2.Zero;
        game.Key(Key.W, false);
        game.Key(Key.D, false);
        game.Key(Key.F, false);
        // The message is built even when the check passes, so it has to cope with a looter that no
        // longer exists.
        Assert.True(looters == GameManager.Instance.levelTargets, $"{GameManager.Instance.levelTargets} down; robot {robot.Transform.Position} camera {camera.Position} {camera.Forward}; " +
            string.Join(", ", Enumerable.Range(1, looters).Select(i => game.FindAny("looter" + i)).Select(l => l == null ? "gone" : $"{l.Tag} {l.Transform.Position} {l.GetComponent<Health>()!.CurrentHealth}")));
        Assert.True(game.Wait(() => game.Win.gameWin, 5f), "no win once the looters were down");
        Assert.Equal(6, game.Settings.GetInt(GameKeys.Level));
        Assert.Contains("fifthLevel", game.Lines);
        Assert.Empty(game.Errors);
    }

    /// <summary>
    /// Looters are numbered from 1. Those missing or no longer tagged Enemy are skipped, so the
    /// result is null once none is left; on equal distances the lower number wins.
    /// </summary>
    static SceneObject? Nearest(MissionWorld game, Vector3 from)
    {
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 1; i <= Mission5Builder.Looters.Length; i++)
        {
            var looter = game.FindAny("looter" + i);
            if (looter == null || looter.Tag != EnemyTags.Enemy) continue;
            float d = Vector3.Distance(looter.Transform.Position, from);
            if (d < bestDistance) { best = looter; bestDistance = d; }
        }
        return best;
    }

    /// <summary>
    /// Heading in degrees: 0 along +Z, 90 along +X.
    /// </summary>
    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    // Degrees below the horizon (positive looking down), as the camera's tilt counts.
    static float Pitch(Vector3 v) => -MathF.Atan2(v.Y, new Vector2(v.X, v.Z).Length()) * 180f / MathF.PI;

    /// <summary>
    /// The remainder keeps its sign and lies between -360 and 360, so a single correction is
    /// enough: -340 becomes 20.
    /// </summary>
    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
