using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// On entering its state, picks one of three attack animations at random by setting the integer
/// parameter named by <see cref="machineStateName"/> to 0, 1 or 2 — when that name is "randomAttack".
/// </summary>
public sealed class randomAnimBehavior : StateBehaviour
{
    /// <summary>The parameter to draw; only "randomAttack" does anything.</summary>
    public string machineStateName = "";

    /// <inheritdoc />
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer)
    {
        if (machineStateName == "randomAttack") animator.SetInteger(machineStateName, animator.World.Random.Range(0, 3));
    }
}
