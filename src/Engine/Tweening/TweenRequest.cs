using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// What to tween and how: a property, target values for the named axes (unnamed axes keep the value they
/// have when the tween starts), a duration or a speed, a delay, an easing curve, a loop mode and an
/// optional completion call by method name. A plain value: compare two requests with ==.
/// </summary>
/// <example><c>TweenRequest.MoveLocal(y: -15).Over(0.8f).With((Ease)21).Looping(LoopMode.PingPong)</c></example>
public readonly record struct TweenRequest
{
    /// <summary>A request for <paramref name="property"/> toward the given axes, linear, with no time set yet.</summary>
    public TweenRequest(TweenProperty property, float? x, float? y, float? z)
    {
        Property = property;
        X = x;
        Y = y;
        Z = z;
        Ease = Ease.Linear;
    }

    /// <summary>The transform value to drive.</summary>
    public TweenProperty Property { get; init; }
    /// <summary>Target x, or null to leave x alone.</summary>
    public float? X { get; init; }
    /// <summary>Target y, or null to leave y alone.</summary>
    public float? Y { get; init; }
    /// <summary>Target z, or null to leave z alone.</summary>
    public float? Z { get; init; }
    /// <summary>Seconds one run (or one ping-pong leg) lasts; set this or <see cref="Speed"/>.</summary>
    public float? Duration { get; init; }
    /// <summary>Units (or degrees) per second; the duration becomes the length of the change divided by it.</summary>
    public float? Speed { get; init; }
    /// <summary>Seconds to wait before moving.</summary>
    public float Delay { get; init; }
    /// <summary>The easing curve.</summary>
    public Ease Ease { get; init; }
    /// <summary>What happens at the end.</summary>
    public LoopMode Loop { get; init; }
    /// <summary>Method called by name when a non-looping tween ends, or null.</summary>
    public string? OnComplete { get; init; }
    /// <summary>Object whose components receive <see cref="OnComplete"/>; null means the tweened object.</summary>
    public SceneObject? CompleteTarget { get; init; }
    /// <summary>Runs on real time, so it goes on while the game is frozen.</summary>
    public bool IgnoreTimeScale { get; init; }

    /// <summary>Tween the world position toward the named axes.</summary>
    public static TweenRequest MoveTo(float? x = null, float? y = null, float? z = null) => new(TweenProperty.Position, x, y, z);
    /// <summary>Tween the world position to a point.</summary>
    public static TweenRequest MoveTo(Vector3 position) => new(TweenProperty.Position, position.X, position.Y, position.Z);
    /// <summary>Tween the local position toward the named axes.</summary>
    public static TweenRequest MoveLocal(float? x = null, float? y = null, float? z = null) => new(TweenProperty.LocalPosition, x, y, z);
    /// <summary>Tween the local position to a point.</summary>
    public static TweenRequest MoveLocal(Vector3 position) => new(TweenProperty.LocalPosition, position.X, position.Y, position.Z);
    /// <summary>Tween the world Euler angles (degrees; many turns allowed) toward the named axes.</summary>
    public static TweenRequest RotateTo(float? x = null, float? y = null, float? z = null) => new(TweenProperty.Rotation, x, y, z);
    /// <summary>Tween the local Euler angles (degrees; many turns allowed) toward the named axes.</summary>
    public static TweenRequest RotateLocal(float? x = null, float? y = null, float? z = null) => new(TweenProperty.LocalRotation, x, y, z);
    /// <summary>Tween the local scale toward the named axes.</summary>
    public static TweenRequest ScaleTo(float? x = null, float? y = null, float? z = null) => new(TweenProperty.Scale, x, y, z);
    /// <summary>Tween the local scale to a value.</summary>
    public static TweenRequest ScaleTo(Vector3 scale) => new(TweenProperty.Scale, scale.X, scale.Y, scale.Z);

    /// <summary>Takes <paramref name="seconds"/> (per leg when looping).</summary>
    public TweenRequest Over(float seconds) => this with { Duration = seconds, Speed = null };
    /// <summary>Moves at <paramref name="unitsPerSecond"/> instead of over a fixed time.</summary>
    public TweenRequest AtSpeed(float unitsPerSecond) => this with { Speed = unitsPerSecond, Duration = null };
    /// <summary>Waits <paramref name="seconds"/> before moving.</summary>
    public TweenRequest After(float seconds) => this with { Delay = seconds };
    /// <summary>Uses the easing curve <paramref name="ease"/>.</summary>
    public TweenRequest With(Ease ease) => this with { Ease = ease };
    /// <summary>Uses the loop mode <paramref name="loop"/>.</summary>
    public TweenRequest Looping(LoopMode loop) => this with { Loop = loop };
    /// <summary>Calls <paramref name="method"/> on the components of <paramref name="target"/> (default: the tweened object) at the end.</summary>
    public TweenRequest Then(string method, SceneObject? target = null) => this with { OnComplete = method, CompleteTarget = target };
    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public TweenRequest OnRealTime() => this with { IgnoreTimeScale = true };

    /// <summary>Axes named by the request, as bits x 1, y 2, z 4.</summary>
    internal int AxisBits => (X.HasValue ? 1 : 0) | (Y.HasValue ? 2 : 0) | (Z.HasValue ? 4 : 0);

    /// <summary>Throws when the request cannot describe a tween (a mistake in the calling code).</summary>
    internal void Validate()
    {
        if ((uint)Property > (uint)TweenProperty.Scale) throw new ArgumentOutOfRangeException(nameof(Property), Property, "no such tween property");
        if (!Easing.IsKnown(Ease)) throw new ArgumentOutOfRangeException(nameof(Ease), Ease, "easing curves are numbered 0 to 32");
        if ((uint)Loop > (uint)LoopMode.PingPong) throw new ArgumentOutOfRangeException(nameof(Loop), Loop, "loop modes are 0, 1 and 2");
        if (AxisBits == 0) throw new ArgumentException("a tween request must name at least one axis");
        if (!IsFinite(X) || !IsFinite(Y) || !IsFinite(Z)) throw new ArgumentException("tween targets must be finite numbers");
        if (Duration.HasValue == Speed.HasValue) throw new ArgumentException("a tween request needs either a duration or a speed");
        if (Duration is { } d && !(d >= 0f && float.IsFinite(d))) throw new ArgumentOutOfRangeException(nameof(Duration), d, "duration must be 0 or more");
        if (Speed is { } s && !(s > 0f && float.IsFinite(s))) throw new ArgumentOutOfRangeException(nameof(Speed), s, "speed must be above 0");
        if (!(Delay >= 0f && float.IsFinite(Delay))) throw new ArgumentOutOfRangeException(nameof(Delay), Delay, "delay must be 0 or more");
        if (OnComplete is { Length: 0 }) throw new ArgumentException("completion method name is empty");
    }

    static bool IsFinite(float? v) => !v.HasValue || float.IsFinite(v.Value);
}
