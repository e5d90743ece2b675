namespace NinjaWaves.Engine;

/// <summary>The limbs an inverse-kinematics goal can pull.</summary>
public enum AvatarGoal
{
    /// <summary>Left hand.</summary>
    LeftHand,
    /// <summary>Right hand.</summary>
    RightHand,
    /// <summary>Left foot.</summary>
    LeftFoot,
    /// <summary>Right foot.</summary>
    RightFoot,
}
