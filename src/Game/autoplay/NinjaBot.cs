using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game;

/// <summary>
/// Plays the game the way a player does: it looks at the scene (where the hero, the enemies and the
/// buttons are, where a walkable way round the props runs) and acts only through the input a player has —
/// pointer taps on UI elements, the gamepad's left stick for the movement axes, the attack and power keys.
/// It never writes game state. Tests and the headless benchmark step the world through it; in the window the
/// frame loop steps, and the bot only sets the frame's input (<see cref="Act"/>, <see cref="Press"/>).
/// </summary>
public sealed class NinjaBot
{
    public const float Frame = 0.02f;
    const float Reach = 1.7f;
    const float SwingEvery = 0.4f;
    const float HazardMargin = 3.2f;
    const float Replan = 0.25f;
    const float CornerReached = 0.4f;
    const float PowerRange = 3.5f;
    const float PickupCalm = 6f;

    readonly World _world;
    readonly List<SceneObject> _tagged = new();
    readonly List<healthPickUp> _pickups = new();
    readonly NavPath _path = new();
    float _untilSwing;
    float _untilReplan;
    Vector2 _pressedAt;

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
        Press(element);
        Step();
        Release();
        Step();
    }

    /// <summary>Puts the pointer down over a UI element for the coming frame; <see cref="Release"/> lifts it there.</summary>
    public void Press(SceneObject element)
    {
        var canvas = element.GetComponentInParent<Canvas>() ?? throw new InvalidOperationException($"{element} is not on a canvas");
        _pressedAt = Canvas.UIToScreen(canvas.GetUIPosition(element.Transform), _world.Input.ScreenSize);
        _world.Input.SetPointer(_pressedAt, true);
    }

    /// <summary>Lifts the pointer where it was last put down, for the coming frame.</summary>
    public void Release() => _world.Input.SetPointer(_pressedAt, false);

    /// <summary>The level the bot plays in: its health pickups are sought when the hero is hurt. None: no pickups.</summary>
    public SceneObject? Arena { get; set; }

    /// <summary>Health the hero must have lost before the bot goes for a pickup (one pickup's worth unless set).</summary>
    public float PickupAfterLoss { get; set; } = 10f;

    /// <summary>The power button: pressed (by its key) once it can be tapped and enemies crowd the hero. None: never.</summary>
    public OnScreenButton? PowerButton { get; set; }

    /// <summary>
    /// One frame of fighting: heads for the nearest living enemy by the stick (relative to the camera, as the
    /// hero walks), steering round props and hazards, and in reach stands and swings with the attack key.
    /// Hurt by a pickup's worth with no enemy close, it cuts the nearest pickup free instead; crowded with the
    /// power button lit, it presses that.
    /// </summary>
    public void Fight(SceneObject hero, SceneObject camera)
    {
        Act(hero, camera, Frame);
        Step();
    }

    /// <summary>Sets the input of one frame of fighting (see <see cref="Fight"/>), <paramref name="delta"/> seconds after the last.</summary>
    public void Act(SceneObject hero, SceneObject camera, float delta)
    {
        var input = _world.Input;
        ReleaseKeys();
        var at = hero.Transform.Position;
        var target = NearestEnemy(at);
        if (PowerButton is { CanBeTapped: true } && EnemiesWithin(at, PowerRange) >= 2)
        {
            input.Stick = Vector2.Zero;
            input.SetKey(Key.Space, true);
            return;
        }
        var pickup = Hurt(hero) ? NearestPickup(at) : null;
        if (pickup != null && (target == null || Vector3.Distance(target.Transform.Position, at) > PickupCalm)) target = pickup;
        if (target == null)
        {
            input.Stick = Vector2.Zero;
            return;
        }
        Strike(hero, camera, target, delta);
    }

    /// <summary>One frame of walking toward <paramref name="spot"/> round the props; stands still within <paramref name="within"/>.</summary>
    public void Walk(SceneObject hero, SceneObject camera, Vector3 spot, float within)
    {
        var input = _world.Input;
        ReleaseKeys();
        var to = spot - hero.Transform.Position;
        to.Y = 0f;
        input.Stick = to.Length() <= within ? Vector2.Zero : StickToward(AwayFromHazards(hero.Transform.Position, Route(hero.Transform.Position, spot, to, Frame)), camera);
        Step();
    }

    void ReleaseKeys()
    {
        _world.Input.SetKey(Key.J, false);
        _world.Input.SetKey(Key.Space, false);
    }

    // Walks up to the target and, in reach, faces it with a touch of the stick and swings.
    void Strike(SceneObject hero, SceneObject camera, SceneObject target, float delta)
    {
        var input = _world.Input;
        var to = target.Transform.Position - hero.Transform.Position;
        to.Y = 0f;
        _untilSwing -= delta;
        if (to.Length() >= Reach)
        {
            input.Stick = StickToward(AwayFromHazards(hero.Transform.Position, Route(hero.Transform.Position, target.Transform.Position, to, delta)), camera);
            return;
        }
        bool facing = Vector3.Dot(Vector3.Normalize(to), Flat(hero.Transform.Forward)) > 0.8f;
        input.Stick = facing ? Vector2.Zero : StickToward(to, camera) * 0.3f;
        if (facing && _untilSwing <= 0f)
        {
            input.SetKey(Key.J, true);
            _untilSwing = SwingEvery;
        }
    }

    bool Hurt(SceneObject hero) => hero.GetComponent<Health>() is { } health && health.CurrentHealth <= health.MaxHealth - PickupAfterLoss;

    SceneObject? NearestPickup(Vector3 from)
    {
        if (Arena == null) return null;
        _pickups.Clear();
        Arena.GetComponentsInChildren(_pickups);
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var pickup in _pickups)
        {
            // A cut pickup hides its box while the gourd flies: nothing is left to cut.
            if (pickup.GetComponent<BoxCollider>() is not { Enabled: true }) continue;
            float d = Vector3.DistanceSquared(pickup.Transform.Position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = pickup.Owner;
            }
        }
        return best;
    }

    int EnemiesWithin(Vector3 from, float range)
    {
        _tagged.Clear();
        _world.Objects.FindAllWithTag("Enemy", _tagged);
        int n = 0;
        foreach (var o in _tagged)
            if (o.GetComponent<Health>() is { IsDead: false } && Vector3.Distance(o.Transform.Position, from) < range) n++;
        return n;
    }

    // Props stand in the way (a lantern, a house corner): head for the next corner of a walkable route,
    // as a player who can see the yard would, and straight on where the level has no grid yet.
    Vector3 Route(Vector3 from, Vector3 to, Vector3 straight, float delta)
    {
        var grid = _world.GetService<Navigation>().Grid;
        if (grid == null) return straight;
        _untilReplan -= delta;
        if (_untilReplan <= 0f || _path.Count == 0 || Vector3.DistanceSquared(_path.End, to) > 1f)
        {
            _untilReplan = Replan;
            grid.FindPath(from, to, _path);
        }
        for (int i = 0; i < _path.Count; i++)
        {
            var corner = _path[i] - from;
            corner.Y = 0f;
            if (corner.Length() > CornerReached) return corner;
        }
        return straight;
    }

    /// <summary>The living enemy nearest to <paramref name="from"/>, if any.</summary>
    public SceneObject? NearestEnemy(Vector3 from)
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
