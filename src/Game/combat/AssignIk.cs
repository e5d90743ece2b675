using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Pins a character's hands to two target points in the animator's IK pass (a gunner's hands on its gun).
/// Sits on the animator's object; with <see cref="ikActive"/> off the right hand lets go.
/// </summary>
public sealed class AssignIk : Component, IIKHandler
{
    /// <summary>The target points of the hands.</summary>
    public sealed class IKPointsClass
    {
        /// <summary>Where the right hand goes; none leaves it.</summary>
        public Transform? rightHand;
        /// <summary>Where the left hand goes; none leaves it.</summary>
        public Transform? leftHand;
    }

    /// <summary>The animator of <see cref="player"/>, taken on creation.</summary>
    public Animator? animator;
    /// <summary>Hands follow the targets when true.</summary>
    public bool ikActive;
    /// <summary>The target points.</summary>
    public IKPointsClass IKPoints = new();
    /// <summary>The character whose animator is driven.</summary>
    public Transform? player;

    /// <inheritdoc />
    protected override void OnCreate() => animator = player?.Owner.GetComponent<Animator>();

    /// <inheritdoc />
    public void OnAnimatorIK(int layer)
    {
        var own = player?.Owner.GetComponent<Animator>();
        if (own == null || !own.IsActiveAndEnabled || animator == null) return;
        if (!ikActive)
        {
            animator.SetIKPositionWeight(AvatarGoal.RightHand, 0f);
            animator.SetIKRotationWeight(AvatarGoal.RightHand, 0f);
            return;
        }
        animator.SetIKPositionWeight(AvatarGoal.RightHand, 1f);
        animator.SetIKRotationWeight(AvatarGoal.RightHand, 1f);
        animator.SetIKPositionWeight(AvatarGoal.LeftHand, 1f);
        animator.SetIKRotationWeight(AvatarGoal.LeftHand, 1f);
        if (IKPoints.leftHand != null)
        {
            animator.SetIKPosition(AvatarGoal.LeftHand, IKPoints.leftHand.Position);
            animator.SetIKRotation(AvatarGoal.LeftHand, IKPoints.leftHand.Rotation);
        }
        if (IKPoints.rightHand != null)
        {
            animator.SetIKPosition(AvatarGoal.RightHand, IKPoints.rightHand.Position);
            animator.SetIKRotation(AvatarGoal.RightHand, IKPoints.rightHand.Rotation);
        }
    }
}
