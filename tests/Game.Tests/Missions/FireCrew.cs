using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Vehicles;

namespace NinjaWaves.Game.Tests.Missions;

/// <summary>
/// Plays the fire truck the way a player does, through the keyboard only: it drives a route (with the
/// driver bot), creeps the last metres into a checkpoint bay and brakes, waits for the gauge to park the
/// truck, turns the water cannon with A and D until the barrel points at the fire, and holds F until the
/// fire goes out; then it waits for the driving controls to come back. It reads the scene as a player
/// sees it (where the truck, the bay, the barrel and the fire are) and never writes game state.
/// </summary>
sealed class FireCrew
{
    const float Creep = 1.6f;
    const float Parked = 0.9f;

    readonly MissionWorld _game;

    public FireCrew(MissionWorld game) { _game = game; }

    /// <summary>Drives <paramref name="truck"/> along <paramref name="route"/> (or until <paramref name="until"/> holds); false if the time ran out or the mission was lost.</summary>
    public bool Drive(SceneObject truck, IEnumerable<Vector3> route, float limit, Func<bool>? until = null)
    {
        var bot = new DriverBot(_game, route);
        float start = _game.Clock;
        while (!bot.Arrived && until?.Invoke() != true)
        {
            if (_game.Clock - start > limit || _game.Track.gameOver) return false;
            bot.Drive(truck);
        }
        bot.Release();
        return true;
    }

    /// <summary>Creeps <paramref name="truck"/> into the bay at <paramref name="bay"/> and waits for the parking; false when it never parks.</summary>
    public bool Park(SceneObject truck, Vector3 bay, float limit = 40f)
    {
        var vehicle = truck.GetComponent<WheeledVehicle>()!;
        float start = _game.Clock;
        while (!GameManager.Instance.stopEnter)
        {
            if (_game.Clock - start > limit) return false;
            var to = Flat(bay - truck.Transform.Position);
            var forward = Flat(truck.Transform.Forward);
            float ahead = Vector3.Dot(to, Vector3.Normalize(forward));
            bool there = to.Length() < Parked || ahead < 0.2f;
            float error = Wrap(Yaw(to) - Yaw(forward));
            int steer = there || MathF.Abs(error) < 2f ? 0 : error > 0 ? 1 : -1;
            bool reverse = ahead < -0.5f;
            _game.Key(Key.W, !there && vehicle.Speed < Creep && ahead > 0f);
            _game.Key(Key.S, reverse && vehicle.Speed > -Creep);
            _game.Key(Key.Space, there || vehicle.Speed > Creep + 1f);
            _game.Key(Key.D, steer > 0);
            _game.Key(Key.A, steer < 0);
            _game.Step();
        }
        Release();
        return _game.Wait(() => _game.FindAny("sprayControls")?.ActiveInHierarchy == true, 3f);
    }

    /// <summary>Aims the cannon at <paramref name="fire"/> and sprays until it goes out; false if it never does.</summary>
    public bool PutOut(SceneObject truck, SceneObject fire, float limit = 40f)
    {
        var burning = fire.GetComponent<reduceFire>()!;
        var barrel = truck.FindDescendant("barrel")!.Transform;
        float start = _game.Clock;
        while (!burning.stopHitingParticles)
        {
            if (_game.Clock - start > limit) return false;
            var to = Flat(fire.Transform.Position - barrel.Position);
            float error = Wrap(Yaw(to) - Yaw(Flat(barrel.Forward)));
            _game.Key(Key.D, error > 1.5f);
            _game.Key(Key.A, error < -1.5f);
            _game.Key(Key.F, MathF.Abs(error) < 6f);
            _game.Step();
        }
        Release();
        // The driving controls come back once the chain has moved on.
        return _game.Wait(() => !GameManager.Instance.waterControlls, 5f);
    }

    public void Release()
    {
        foreach (var key in new[] { Key.W, Key.S, Key.A, Key.D, Key.F, Key.Space }) _game.Key(key, false);
    }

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
