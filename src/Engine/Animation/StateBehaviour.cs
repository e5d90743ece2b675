namespace NinjaWaves.Engine;

/// <summary>
/// Game code attached to a state of an animator controller. Each animator plays with its own copy of the
/// behaviour (fields set when the controller was built are copied), so a behaviour may keep state.
/// </summary>
public abstract class StateBehaviour
{
    /// <summary>Called when the animator enters the state (at the start of the blend into it).</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Called every evaluation while the state plays, its blend out included.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) { }

    /// <summary>Called when the state stops playing (at the end of the blend out of it).</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) { }

    internal StateBehaviour Copy() => (StateBehaviour)MemberwiseClone();
}
