namespace NinjaWaves.Engine;

/// <summary>
/// What a pose provider needs for one evaluation: the playing state, the state being blended out and the
/// weight of the new one, the time step, and the IK goals (parameters are read from the animator itself).
/// </summary>
public readonly struct PoseContext
{
    readonly Animator _animator;

    internal PoseContext(Animator animator, AnimatorStateInfo current, AnimatorStateInfo previous, bool isBlending, float blendWeight, float deltaTime)
    {
        _animator = animator;
        Current = current;
        Previous = previous;
        IsBlending = isBlending;
        BlendWeight = blendWeight;
        DeltaTime = deltaTime;
    }

    /// <summary>The state playing now.</summary>
    public AnimatorStateInfo Current { get; }
    /// <summary>The state being blended out (meaningful while <see cref="IsBlending"/>).</summary>
    public AnimatorStateInfo Previous { get; }
    /// <summary>True during a transition's blend.</summary>
    public bool IsBlending { get; }
    /// <summary>Weight of <see cref="Current"/>, rising from 0 to 1 over the blend; 1 when not blending.</summary>
    public float BlendWeight { get; }
    /// <summary>Animator seconds advanced by this evaluation (game time × speed; 0 while frozen).</summary>
    public float DeltaTime { get; }

    /// <summary>The goal and weights set for a limb.</summary>
    public IKGoal Goal(AvatarGoal goal) => _animator.GetIKGoal(goal);
}
