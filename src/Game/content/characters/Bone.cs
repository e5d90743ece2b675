namespace NinjaWaves.Game;

/// <summary>The bones of the humanoid rig, parents before children (see <see cref="CharacterRig"/>).</summary>
public enum Bone
{
    /// <summary>Hips; the root of the body, moved up and down by a pose's lift.</summary>
    Pelvis,
    /// <summary>Lower back.</summary>
    Spine,
    /// <summary>Chest and shoulders.</summary>
    Chest,
    /// <summary>Head and neck.</summary>
    Head,
    /// <summary>Left upper arm.</summary>
    UpperArmL,
    /// <summary>Left forearm.</summary>
    LowerArmL,
    /// <summary>Left hand.</summary>
    HandL,
    /// <summary>Right upper arm.</summary>
    UpperArmR,
    /// <summary>Right forearm.</summary>
    LowerArmR,
    /// <summary>Right hand (holds the sword).</summary>
    HandR,
    /// <summary>Left thigh.</summary>
    UpperLegL,
    /// <summary>Left shin.</summary>
    LowerLegL,
    /// <summary>Left foot.</summary>
    FootL,
    /// <summary>Right thigh.</summary>
    UpperLegR,
    /// <summary>Right shin.</summary>
    LowerLegR,
    /// <summary>Right foot.</summary>
    FootR,
}
