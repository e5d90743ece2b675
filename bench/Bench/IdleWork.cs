using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>A component with a small per-frame job, standing in for the game's many light updates.</summary>
sealed class IdleWork : Component
{
    float _phase;

    /// <summary>Last value worked out, so the work cannot be optimised away.</summary>
    public float Phase => _phase;

    protected internal override void OnUpdate()
    {
        _phase += Time.DeltaTime * (1f + Transform.LocalPosition.X * 0.01f);
        if (_phase > 1f) _phase -= 1f;
    }
}
