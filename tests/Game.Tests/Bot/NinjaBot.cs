using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Bot;

/// <summary>
/// Plays the game the way a player does: it looks at the scene (where the hero, the enemies and the
/// buttons are) and acts only through the input a player has — pointer taps on UI elements, the
/// gamepad's left stick for the movement axes, and the attack key. It never writes game state.
/// </summary>
sealed class NinjaBot
{
    public const float Frame = 0.02f;
    const float Reach = 1.7f;
    const float SwingEvery = 0.4f;
    const float HazardMargin = 3.2f;

    readonly World _world;
    readonly List<SceneObject> _tagged = new();
    float _untilSwing;

    public NinjaBot(World world) { _world = world; }

    /// <summary>Real seconds the bot has played.</summary>
    public float Clock { get; private set; }

    /// <summary>Steps one frame.</summary>
    public void Step()
    {
        _world.Step(Frame);
        Clock += Frame;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; false after <paramref name="limit"/> seconds.</summary>
    public bool Wait(Func<bool> done, float limit)
    {
        for (float t = 0f; t < limit; t += Frame)
        {
            if (done()) return true;
            Step();
        }
        return done();
    }

    /// <summary>Presses and releases the pointer over a UI element, as a finger or the mouse would.</summary>
    public void Tap(SceneObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{element} is not on a canvas");
        var input = _world.Input;
        var pixel = Canvas.UIToScreen(canvas.GetUIPosition(element.Transform), input.ScreenSize);
        input.SetPointer(pixel, true);
        Step();
        input.SetPointer(pixel, false);
        Step();
    }

    /// <summary>
    /// One frame of fighting: heads for the nearest living enemy by the stick (relative to the camera, as the
    /// hero walks), steering round the hazards, and in reach stands and swings with the attack key.
    /// </summary>
    public void Fight(SceneObject hero, SceneObject camera)
    {
        var input = _world.Input;
        var target = NearestEnemy(hero.Transform.Position);
        input.SetKey(Key.J, false);
        if (target == null)
        {
            input.Stick = Vector2.Zero;
            Step();
            return;
        }
        var to = target.Transform.Position - hero.Transform.Position;
        to.Y = 0f;
        float distance = to.Length();
        _untilSwing -= Frame;
        if (distance < Reach)
        {
            // Face the enemy with a touch of the stick, then swing.
            bool facing = Vector3.Dot(Vector3.Normalize(to), Flat(hero.Transform.Forward)) > 0.8f;
            input.Stick = facing ? Vector2.Zero : StickToward(to, camera) * 0.3f;
            if (facing && _untilSwing <= 0f)
            {
                input.SetKey(Key.J, true);
                _untilSwing = SwingEvery;
            }
        }
        else input.Stick = StickToward(AwayFromHazards(hero.Transform.Position, to), camera);
        Step();
    }

    SceneObject? NearestEnemy(Vector3 from)
    {
        _tagged.Clear();
        _world.Objects.FindAllWithTag("Enemy", _tagged);
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var o in _tagged)
        {
            if (o.GetComponent<Health>() is not { IsDead: false }) continue;
            float d = Vector3.DistanceSquared(o.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = o;
            }
        }
        return best;
    }

    // The spiked barricades cost the level: bend the way past them.
    Vector3 AwayFromHazards(Vector3 at, Vector3 heading)
    {
        var steer = Vector3.Normalize(heading);
        _tagged.Clear();
        _world.Objects.FindAllWithTag("hurdle", _tagged);
        foreach (var hazard in _tagged)
        {
            var off = at - hazard.Transform.Position;
            off.Y = 0f;
            float d = off.Length();
            if (d < HazardMargin * 2f && d > 1e-3f) steer += off / d * (HazardMargin * 2f - d);
        }
        return steer;
    }

    static Vector2 StickToward(Vector3 worldDirection, SceneObject camera)
    {
        var forward = Flat(camera.Transform.Forward);
        var right = Flat(camera.Transform.Right);
        var stick = new Vector2(Vector3.Dot(worldDirection, right), Vector3.Dot(worldDirection, forward));
        return stick.LengthSquared() > 1e-6f ? Vector2.Normalize(stick) : Vector2.Zero;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
