using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Sets the animator bool "walk" while the navigation agent is moving, for bodies whose brain sets no gait.</summary>
public sealed class AgentGait : Component
{
    const float MovingSpeed = 0.2f;

    NavAgent? _agent;
    Animator? _animator;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _agent = GetComponent<NavAgent>();
        _animator = GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_agent == null || _animator == null) return;
        _animator.SetBool("walk", _agent.Enabled && _agent.Velocity.LengthSquared() > MovingSpeed * MovingSpeed);
    }
}
