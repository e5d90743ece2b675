namespace NinjaWaves.Engine;

/// <summary>
/// Easing curves by number. The numbers are fixed: game code casts plain ints to this enum.
/// </summary>
public enum Ease
{
    /// <summary>Starts slow, t².</summary>
    InQuad = 0,
    /// <summary>Ends slow.</summary>
    OutQuad = 1,
    /// <summary>Slow at both ends.</summary>
    InOutQuad = 2,
    /// <summary>Starts slow, t³.</summary>
    InCubic = 3,
    /// <summary>Ends slow.</summary>
    OutCubic = 4,
    /// <summary>Slow at both ends.</summary>
    InOutCubic = 5,
    /// <summary>Starts slow, t⁴.</summary>
    InQuart = 6,
    /// <summary>Ends slow.</summary>
    OutQuart = 7,
    /// <summary>Slow at both ends.</summary>
    InOutQuart = 8,
    /// <summary>Starts slow, t⁵.</summary>
    InQuint = 9,
    /// <summary>Ends slow.</summary>
    OutQuint = 10,
    /// <summary>Slow at both ends.</summary>
    InOutQuint = 11,
    /// <summary>Quarter cosine.</summary>
    InSine = 12,
    /// <summary>Quarter sine.</summary>
    OutSine = 13,
    /// <summary>Half cosine.</summary>
    InOutSine = 14,
    /// <summary>Exponential start.</summary>
    InExpo = 15,
    /// <summary>Exponential finish.</summary>
    OutExpo = 16,
    /// <summary>Exponential at both ends.</summary>
    InOutExpo = 17,
    /// <summary>Quarter circle start.</summary>
    InCirc = 18,
    /// <summary>Quarter circle finish.</summary>
    OutCirc = 19,
    /// <summary>Quarter circles at both ends.</summary>
    InOutCirc = 20,
    /// <summary>Constant speed.</summary>
    Linear = 21,
    /// <summary>Damped overshoot that settles on the target.</summary>
    Spring = 22,
    /// <summary>Bounces before leaving.</summary>
    InBounce = 23,
    /// <summary>Bounces on arrival.</summary>
    OutBounce = 24,
    /// <summary>Bounces at both ends.</summary>
    InOutBounce = 25,
    /// <summary>Backs up before leaving.</summary>
    InBack = 26,
    /// <summary>Overshoots, then comes back.</summary>
    OutBack = 27,
    /// <summary>Backs up and overshoots.</summary>
    InOutBack = 28,
    /// <summary>Wobbles before leaving.</summary>
    InElastic = 29,
    /// <summary>Wobbles on arrival.</summary>
    OutElastic = 30,
    /// <summary>Wobbles at both ends.</summary>
    InOutElastic = 31,
    /// <summary>A decaying shake that starts and ends at 0, so the value returns to where it began.</summary>
    Punch = 32,
}
