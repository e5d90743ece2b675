namespace NinjaWaves.Engine;

/// <summary>Kinds of animator parameter.</summary>
public enum AnimatorParameterType
{
    /// <summary>True or false.</summary>
    Bool,
    /// <summary>A whole number.</summary>
    Integer,
    /// <summary>A real number.</summary>
    Float,
    /// <summary>A one-shot flag, cleared by the transition that uses it.</summary>
    Trigger,
}
