namespace NinjaWaves.Engine;

/// <summary>
/// One state of an animator controller: a clip of <see cref="Length"/> seconds, looping or not, played at
/// <see cref="Speed"/>, with its outgoing transitions, behaviours and timed events.
/// </summary>
public sealed class AnimatorState
{
    readonly AnimatorController _controller;
    readonly List<AnimatorTransition> _transitions = new();
    readonly List<StateBehaviour> _behaviours = new();
    readonly List<AnimationEvent> _events = new();

    internal AnimatorState(AnimatorController controller, string name, int index, float length, bool loop, float speed)
    {
        _controller = controller;
        Name = name;
        Index = index;
        Length = length;
        Loop = loop;
        Speed = speed;
    }

    /// <summary>The state's name.</summary>
    public string Name { get; }
    /// <summary>Position in the controller's state list.</summary>
    public int Index { get; }
    /// <summary>Clip length in seconds: normalized time 1 is one play of the clip.</summary>
    public float Length { get; }
    /// <summary>Whether the clip repeats (a non-looping state holds its last pose).</summary>
    public bool Loop { get; }
    /// <summary>Playback rate of this state.</summary>
    public float Speed { get; }
    /// <summary>Transitions out of this state, tried in order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;
    /// <summary>Behaviours each animator copies and calls on entering, updating and leaving this state.</summary>
    public IReadOnlyList<StateBehaviour> Behaviours => _behaviours;
    /// <summary>Timed events of the clip.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds a transition to <paramref name="destination"/>.</summary>
    public AnimatorTransition AddTransition(AnimatorState destination) => _controller.MakeTransition(destination, _transitions);

    /// <summary>Attaches a behaviour (each animator gets its own copy, with the fields set here).</summary>
    public AnimatorState AddBehaviour(StateBehaviour behaviour)
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        _behaviours.Add(behaviour);
        return this;
    }

    /// <summary>Calls <paramref name="method"/> by name on the animator's object each time the clip passes <paramref name="normalizedTime"/> (0 to 1).</summary>
    public AnimatorState AddEvent(float normalizedTime, string method)
    {
        if (!(normalizedTime >= 0 && normalizedTime <= 1)) throw new ArgumentOutOfRangeException(nameof(normalizedTime), "event time must be within 0 to 1");
        ArgumentException.ThrowIfNullOrEmpty(method);
        _events.Add(new AnimationEvent(normalizedTime, method));
        return this;
    }

    /// <summary>The state's name.</summary>
    public override string ToString() => Name;
}
