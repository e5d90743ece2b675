using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A struck enemy gives a little ground: it slides <see cref="distance"/> along the blow over
/// <see cref="seconds"/> of game time, fast at first and then settling. Only its place changes; the
/// damage was dealt before and is not touched.
/// </summary>
public sealed class EnemyStagger : Component
{
    /// <summary>Metres given up per blow.</summary>
    public float distance = 0.3f;
    /// <summary>Game seconds the slide takes.</summary>
    public float seconds = 0.15f;

    Vector3 _direction;
    float _elapsed = float.MaxValue;

    /// <summary>True while the enemy slides back.</summary>
    public bool Staggering => _elapsed < seconds;

    /// <summary>Starts a slide along <paramref name="away"/> (its height is ignored; a zero direction does nothing).</summary>
    public void Stagger(Vector3 away)
    {
        away.Y = 0f;
        if (away.LengthSquared() < 1e-8f) return;
        _direction = Vector3.Normalize(away);
        _elapsed = 0f;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_elapsed >= seconds) return;
        float from = _elapsed / seconds;
        _elapsed = MathF.Min(seconds, _elapsed + Time.DeltaTime);
        float to = _elapsed / seconds;
        // Travelled share of the distance eases out: 1 - (1 - t)².
        float step = (1f - (1f - to) * (1f - to)) - (1f - (1f - from) * (1f - from));
        Transform.Position += _direction * (distance * step);
    }
}
