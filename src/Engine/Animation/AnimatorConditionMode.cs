namespace NinjaWaves.Engine;

/// <summary>The test a transition condition makes on its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool is true.</summary>
    True,
    /// <summary>A bool is false.</summary>
    False,
    /// <summary>A trigger is set (and is consumed by the transition).</summary>
    Trigger,
    /// <summary>An integer equals the threshold.</summary>
    Equals,
    /// <summary>An integer differs from the threshold.</summary>
    NotEquals,
    /// <summary>An integer or float is above the threshold.</summary>
    Greater,
    /// <summary>An integer or float is below the threshold.</summary>
    Less,
}
