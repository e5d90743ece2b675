namespace NinjaWaves.Engine;

/// <summary>A parameter of an animator controller, with the value each animator starts from.</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterType type, int index, float defaultValue)
    {
        Name = name;
        Type = type;
        Index = index;
        DefaultValue = defaultValue;
    }

    /// <summary>The name game code sets it by.</summary>
    public string Name { get; }
    /// <summary>Its kind.</summary>
    public AnimatorParameterType Type { get; }
    /// <summary>Position in the controller's parameter list.</summary>
    public int Index { get; }
    /// <summary>Starting value (1 or 0 for bools).</summary>
    public float DefaultValue { get; }
}
