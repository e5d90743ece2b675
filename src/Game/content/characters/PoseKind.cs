namespace NinjaWaves.Game;

/// <summary>
/// The procedural poses of the rig. An animator state named like one of these plays it (any other name plays
/// <see cref="Idle"/> unless mapped on the <see cref="CharacterPoser"/>). Cycles loop with their state's clip;
/// actions run once over it.
/// </summary>
public enum PoseKind
{
    /// <summary>Standing ready with the sword, breathing (cycle).</summary>
    Idle,
    /// <summary>Walking (cycle).</summary>
    Walk,
    /// <summary>Running, leaning in, sword held back (cycle).</summary>
    Run,
    /// <summary>Diagonal slash from the upper right (action).</summary>
    Swing1,
    /// <summary>Backhand slash from left to right (action).</summary>
    Swing2,
    /// <summary>Two-handed overhead chop (action).</summary>
    Swing3,
    /// <summary>Left-handed throw (action).</summary>
    Throw,
    /// <summary>Crouch, rise and ground slam; the slam lands at 0.72 of the clip (action).</summary>
    Power,
    /// <summary>Flinch back from a hit (action).</summary>
    Hit,
    /// <summary>Knees buckle and the body falls on its back, then lies still (action, held at its end).</summary>
    Death,
    /// <summary>Fists up, bouncing on the feet (cycle).</summary>
    Guard,
    /// <summary>Right jab (action).</summary>
    Punch1,
    /// <summary>Left hook (action).</summary>
    Punch2,
    /// <summary>Right front kick (action).</summary>
    Kick,
    /// <summary>Bow raised in the left hand, string drawn with the right (cycle).</summary>
    Draw,
    /// <summary>A long gun held to the shoulder (cycle).</summary>
    Shoot,
    /// <summary>On hands and knees, creeping forward (cycle).</summary>
    Crawl,
    /// <summary>On hands and knees, still, breathing (cycle).</summary>
    CrawlIdle,
}
