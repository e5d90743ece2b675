namespace NinjaWaves.Engine;

/// <summary>
/// A way from one state (or from any state) to <see cref="Destination"/>: taken when all its conditions hold
/// and, if it has an exit time, once the source state's normalized time has reached it. The blend to the
/// destination lasts <see cref="Duration"/> seconds. Built fluently: <c>idle.AddTransition(walk).WhenTrue("walk")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController _controller;
    readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination)
    {
        _controller = controller;
        Destination = destination;
    }

    /// <summary>The state this transition leads to.</summary>
    public AnimatorState Destination { get; }
    /// <summary>All must hold for the transition to be taken.</summary>
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;
    /// <summary>Whether the transition waits for <see cref="ExitTime"/>.</summary>
    public bool HasExitTime { get; private set; }
    /// <summary>Normalized time of the source state from which the transition may be taken.</summary>
    public float ExitTime { get; private set; }
    /// <summary>Blend length in seconds (0 switches at once).</summary>
    public float Duration { get; private set; }
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>Adds a condition on a parameter of the controller.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        var p = _controller.GetParameter(parameter)
            ?? throw new ArgumentException($"the controller has no parameter '{parameter}'", nameof(parameter));
        if (!Fits(p.Type, mode))
            throw new ArgumentException($"condition {mode} does not apply to {p.Type} parameter '{parameter}'", nameof(mode));
        _conditions.Add(new AnimatorCondition(p, mode, threshold));
        return this;
    }

    /// <summary>Requires a bool to be true.</summary>
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.True);
    /// <summary>Requires a bool to be false.</summary>
    public AnimatorTransition WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.False);
    /// <summary>Requires a trigger; taking the transition consumes it.</summary>
    public AnimatorTransition WhenTrigger(string parameter) => When(parameter, AnimatorConditionMode.Trigger);
    /// <summary>Requires an integer to equal a value.</summary>
    public AnimatorTransition WhenEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.Equals, value);
    /// <summary>Requires an integer to differ from a value.</summary>
    public AnimatorTransition WhenNotEquals(string parameter, int value) => When(parameter, AnimatorConditionMode.NotEquals, value);
    /// <summary>Requires an integer or float to be above a value.</summary>
    public AnimatorTransition WhenGreater(string parameter, float value) => When(parameter, AnimatorConditionMode.Greater, value);
    /// <summary>Requires an integer or float to be below a value.</summary>
    public AnimatorTransition WhenLess(string parameter, float value) => When(parameter, AnimatorConditionMode.Less, value);

    /// <summary>Waits until the source state's normalized time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition WithExitTime(float normalizedTime)
    {
        if (!(normalizedTime >= 0)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "exit time must not be negative");
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Blends over <paramref name="seconds"/>.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), "duration must not be negative");
        Duration = seconds;
        return this;
    }

    /// <summary>Lets an any-state transition restart its own destination (a hit reaction while already hit).</summary>
    public AnimatorTransition AllowSelf()
    {
        CanTransitionToSelf = true;
        return this;
    }

    static bool Fits(AnimatorParameterType type, AnimatorConditionMode mode) => mode switch
    {
        AnimatorConditionMode.True or AnimatorConditionMode.False => type == AnimatorParameterType.Bool,
        AnimatorConditionMode.Trigger => type == AnimatorParameterType.Trigger,
        AnimatorConditionMode.Equals or AnimatorConditionMode.NotEquals => type == AnimatorParameterType.Integer,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Integer or AnimatorParameterType.Float,
        _ => false,
    };
}
