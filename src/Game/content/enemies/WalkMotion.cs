using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Carries a character forward at <see cref="speed"/> while its animator plays the walk, as a walk clip's
/// own motion would: the innocents' pacing moves them this way.
/// </summary>
public sealed class WalkMotion : Component
{
    /// <summary>Walking speed in metres per second.</summary>
    public float speed = 1.1f;

    Animator? _animator;

    /// <inheritdoc />
    protected override void OnStart() => _animator = GetComponent<Animator>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_animator == null || !_animator.GetBool("walk")) return;
        Transform.Position += Transform.Forward * (speed * Time.DeltaTime);
    }
}
