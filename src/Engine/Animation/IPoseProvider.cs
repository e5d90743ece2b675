namespace NinjaWaves.Engine;

/// <summary>A component on an animator's object that turns the animator's state into a pose of its bones.</summary>
public interface IPoseProvider
{
    /// <summary>Poses the bones for this evaluation: states, blend weight and IK goals are in <paramref name="context"/>.</summary>
    void ApplyPose(Animator animator, in PoseContext context);
}
