namespace NinjaWaves.Engine;

/// <summary>A component on an animator's object that sets inverse-kinematics goals each evaluation, before the pose is applied.</summary>
public interface IIKHandler
{
    /// <summary>Called in the animator's IK pass; set goals and weights on the animator here.</summary>
    void OnAnimatorIK(int layer);
}
