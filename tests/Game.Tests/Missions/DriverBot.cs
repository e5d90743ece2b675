using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>
/// Drives a mission the way a player does: it looks at the scene (where its vehicle is and how fast it goes)
/// and acts only through the keyboard — W to drive, A and D to steer, Space to brake — following a route
/// of street points it was told, as a player who knows the town would. It never writes game state.
/// </summary>
sealed class DriverBot
{
    const float Reached = 7f;
    const float Cruise = 15f;
    const float CornerSpeed = 6.5f;

    readonly MissionWorld _game;
    readonly Queue<Vector3> _route;

    public DriverBot(MissionWorld game, IEnumerable<Vector3> route)
    {
        _game = game;
        _route = new Queue<Vector3>(route);
    }

    /// <summary>A level crossing on the route, whose closed barriers the bot stops before.</summary>
    public LevelCrossing? Crossing { get; init; }

    /// <summary>True once the last point was reached.</summary>
    public bool Arrived => _route.Count == 0;

    /// <summary>One frame of driving <paramref name="car"/> along the route; lets go of every key once arrived.</summary>
    public void Drive(SceneObject car)
    {
        var position = car.Transform.Position;
        while (_route.Count > 0 && Flat(_route.Peek() - position).Length() < Reached) _route.Dequeue();
        var vehicle = car.GetComponent<WheeledVehicle>()!;
        if (_route.Count == 0)
        {
            Keys(throttle: false, brake: true, steer: 0);
            _game.Step();
            return;
        }
        var target = _route.Peek();
        var to = Flat(target - position);
        var forward = Flat(car.Transform.Forward);
        float error = Wrap(Yaw(to) - Yaw(forward));
        int steer = error > 3f ? 1 : error < -3f ? -1 : 0;

        // Slow for a sharp turn at the next point, and come to rest at the last one.
        float wanted = Cruise;
        var after = _route.Count > 1 ? _route.ElementAt(1) : (Vector3?)null;
        float distance = to.Length();
        if (after is Vector3 next)
        {
            float turn = MathF.Abs(Wrap(Yaw(Flat(next - target)) - Yaw(to)));
            if (turn > 30f) wanted = MathF.Min(Cruise, CornerSpeed + distance * 0.35f);
        }
        else wanted = MathF.Min(Cruise, 2f + distance * 0.35f);
        if (MathF.Abs(error) > 35f) wanted = MathF.Min(wanted, CornerSpeed);
        // Closed barriers ahead: come to a stop before the railway, as a careful driver does.
        if (Crossing != null && Crossing.Closed)
        {
            float before = TownLayout.RailZ - 9f - position.Z;
            if (before > 0f && before < 45f) wanted = MathF.Min(wanted, MathF.Max(0f, (before - 4f) * 0.4f));
        }
        float speed = vehicle.Speed;
        Keys(throttle: speed < wanted, brake: speed > wanted + 1.5f, steer);
        _game.Step();
    }

    void Keys(bool throttle, bool brake, int steer)
    {
        _game.Key(Key.W, throttle);
        _game.Key(Key.Space, brake);
        _game.Key(Key.D, steer > 0);
        _game.Key(Key.A, steer < 0);
    }

    /// <summary>Lets go of every key.</summary>
    public void Release() => Keys(false, false, 0);

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        if (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
