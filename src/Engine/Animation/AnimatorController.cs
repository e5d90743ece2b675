namespace NinjaWaves.Engine;

/// <summary>
/// A state machine built in code and shared by every animator that plays it: parameters, states,
/// per-state transitions and any-state transitions. Any-state transitions are tried first, then the
/// current state's, in the order they were added; one transition is taken per evaluation.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> _parameters = new();
    readonly Dictionary<string, AnimatorParameter> _byName = new();
    readonly List<AnimatorState> _states = new();
    readonly List<AnimatorTransition> _anyState = new();
    AnimatorState? _default;

    /// <summary>Parameters in the order they were added.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;
    /// <summary>States in the order they were added.</summary>
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Transitions that may be taken from whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state an animator starts in: the first added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _default;
        set
        {
            if (value != null && !_states.Contains(value)) throw new ArgumentException("the state belongs to another controller", nameof(value));
            _default = value;
        }
    }

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorParameter AddBool(string name, bool initial = false) => Add(name, AnimatorParameterType.Bool, initial ? 1f : 0f);
    /// <summary>Adds an integer parameter.</summary>
    public AnimatorParameter AddInteger(string name, int initial = 0) => Add(name, AnimatorParameterType.Integer, initial);
    /// <summary>Adds a float parameter.</summary>
    public AnimatorParameter AddFloat(string name, float initial = 0f) => Add(name, AnimatorParameterType.Float, initial);
    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorParameter AddTrigger(string name) => Add(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>The parameter of that name, or null.</summary>
    public AnimatorParameter? GetParameter(string name) => _byName.GetValueOrDefault(name);

    /// <summary>Adds a state playing a clip of <paramref name="length"/> seconds.</summary>
    public AnimatorState AddState(string name, float length = 1f, bool loop = true, float speed = 1f)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), "clip length must be positive");
        if (!(speed >= 0 && float.IsFinite(speed))) throw new ArgumentOutOfRangeException(nameof(speed), "speed must be 0 or more");
        if (FindState(name) != null) throw new ArgumentException($"state '{name}' already exists", nameof(name));
        var state = new AnimatorState(this, name, _states.Count, length, loop, speed);
        _states.Add(state);
        _default ??= state;
        return state;
    }

    /// <summary>The state of that name, or null.</summary>
    public AnimatorState? FindState(string name)
    {
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == name) return _states[i];
        return null;
    }

    /// <summary>Adds a transition that may be taken from any state.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination) => MakeTransition(destination, _anyState);

    /// <summary>Throws if the machine cannot run: no state, or a transition that would fire on every evaluation.</summary>
    public void Validate()
    {
        if (_states.Count == 0) throw new InvalidOperationException("an animator controller needs at least one state");
        foreach (var t in _anyState) Check(t, "any state");
        foreach (var s in _states)
            foreach (var t in s.Transitions) Check(t, s.Name);
    }

    internal AnimatorTransition MakeTransition(AnimatorState destination, List<AnimatorTransition> into)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (!_states.Contains(destination)) throw new ArgumentException("the state belongs to another controller", nameof(destination));
        var t = new AnimatorTransition(this, destination);
        into.Add(t);
        return t;
    }

    AnimatorParameter Add(string name, AnimatorParameterType type, float initial)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_byName.ContainsKey(name)) throw new ArgumentException($"parameter '{name}' already exists", nameof(name));
        var p = new AnimatorParameter(name, type, _parameters.Count, initial);
        _parameters.Add(p);
        _byName.Add(name, p);
        return p;
    }

    static void Check(AnimatorTransition t, string from)
    {
        if (t.Conditions.Count == 0 && !t.HasExitTime)
            throw new InvalidOperationException($"transition {from} -> {t.Destination.Name} has neither a condition nor an exit time");
    }
}
