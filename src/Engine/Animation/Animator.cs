using System.Numerics;

namespace NinjaWaves.Engine;

/// <summary>
/// Plays an <see cref="AnimatorController"/> for one character: holds its parameter values, runs the state
/// machine in game time (frozen at time scale 0), calls state behaviours and timed events, runs the IK pass
/// on the object's <see cref="IIKHandler"/> components and hands the result to its <see cref="IPoseProvider"/>.
/// Evaluated by the <see cref="AnimationSystem"/> after tweens, every frame while enabled.
/// </summary>
public sealed class Animator : Component, IPreparesAhead
{
    const int BaseLayer = 0;

    [Designer] AnimatorController? _controller;
    [Designer] float _speed = 1f;

    AnimatorController? _builtFor;
    float[] _values = [];
    StateBehaviour[][] _behaviours = [];
    readonly IKGoal[] _goals = [IKGoal.None, IKGoal.None, IKGoal.None, IKGoal.None];
    readonly List<IIKHandler> _ikHandlers = new();
    IPoseProvider? _poseProvider;
    int _scannedComponents = -1;
    HashSet<string>? _warned;

    int _current = -1, _previous = -1;
    float _currentTime, _previousTime;
    bool _blending;
    float _blendElapsed, _blendDuration;

    internal int Slot = -1;

    /// <summary>The state machine played; setting it starts over from its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            value?.Validate();
            _controller = value;
            _builtFor = null;
        }
    }

    /// <summary>Playback rate of the whole machine (states, blends and events); 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = value >= 0 && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(Speed), "speed must be 0 or more");
    }

    /// <summary>The playing state (a default snapshot before the first evaluation).</summary>
    public AnimatorStateInfo CurrentState => _current >= 0 ? new(_controller!.States[_current], _currentTime) : default;

    /// <summary>The state being blended out while <see cref="IsInTransition"/>.</summary>
    public AnimatorStateInfo PreviousState => _blending ? new(_controller!.States[_previous], _previousTime) : default;

    /// <summary>Name of the playing state ("" before the first evaluation).</summary>
    public string CurrentStateName => CurrentState.Name;

    /// <summary>Normalized time of the playing state.</summary>
    public float NormalizedTime => _currentTime;

    /// <summary>True during a blend between two states.</summary>
    public bool IsInTransition => _blending;

    /// <summary>Weight of the playing state in the blend, 0 to 1 over the transition; 1 when not blending.</summary>
    public float BlendWeight => _blending ? Math.Clamp(_blendElapsed / _blendDuration, 0f, 1f) : 1f;

    /// <summary>True if the state of that name is playing.</summary>
    public bool IsInState(string name) => CurrentState.IsName(name);

    /// <summary>True if the controller has a parameter of that name.</summary>
    public bool HasParameter(string name) => _controller?.GetParameter(name) != null;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) { if (Find(name, AnimatorParameterType.Bool, out int i)) _values[i] = value ? 1f : 0f; }
    /// <summary>Reads a bool parameter (false if missing).</summary>
    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool, out int i) && _values[i] != 0f;

    /// <summary>Sets an integer parameter.</summary>
    public void SetInteger(string name, int value) { if (Find(name, AnimatorParameterType.Integer, out int i)) _values[i] = value; }
    /// <summary>Reads an integer parameter (0 if missing).</summary>
    public int GetInteger(string name) => Find(name, AnimatorParameterType.Integer, out int i) ? (int)_values[i] : 0;

    /// <summary>Sets a float parameter.</summary>
    public void SetFloat(string name, float value) { if (Find(name, AnimatorParameterType.Float, out int i)) _values[i] = value; }
    /// <summary>Reads a float parameter (0 if missing).</summary>
    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float, out int i) ? _values[i] : 0f;

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string name) { if (Find(name, AnimatorParameterType.Trigger, out int i)) _values[i] = 1f; }
    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) { if (Find(name, AnimatorParameterType.Trigger, out int i)) _values[i] = 0f; }
    /// <summary>True while a trigger is set.</summary>
    public bool IsTriggerSet(string name) => Find(name, AnimatorParameterType.Trigger, out int i) && _values[i] != 0f;

    /// <summary>Where a limb should reach; kept until changed.</summary>
    public void SetIKPosition(AvatarGoal goal, Vector3 position)
    {
        ref var g = ref _goals[GoalIndex(goal)];
        g = g with { Position = position };
    }

    /// <summary>How a limb's end should turn; kept until changed.</summary>
    public void SetIKRotation(AvatarGoal goal, Quaternion rotation)
    {
        ref var g = ref _goals[GoalIndex(goal)];
        g = g with { Rotation = rotation };
    }

    /// <summary>How strongly the position goal pulls, 0 to 1.</summary>
    public void SetIKPositionWeight(AvatarGoal goal, float weight)
    {
        ref var g = ref _goals[GoalIndex(goal)];
        g = g with { PositionWeight = Math.Clamp(weight, 0f, 1f) };
    }

    /// <summary>How strongly the rotation goal turns, 0 to 1.</summary>
    public void SetIKRotationWeight(AvatarGoal goal, float weight)
    {
        ref var g = ref _goals[GoalIndex(goal)];
        g = g with { RotationWeight = Math.Clamp(weight, 0f, 1f) };
    }

    /// <summary>The goal and weights of a limb.</summary>
    public IKGoal GetIKGoal(AvatarGoal goal) => _goals[GoalIndex(goal)];

    /// <summary>Sets up the parameter values and behaviour copies of its controller ahead of the first evaluation.</summary>
    public void PrepareAhead()
    {
        if (_controller != null) EnsureBuilt();
    }

    /// <summary>Starts being evaluated.</summary>
    protected internal override void OnEnable() => World.GetService<AnimationSystem>().Add(this);

    /// <summary>Stops being evaluated; state and parameters are kept.</summary>
    protected internal override void OnDisable() => World.GetService<AnimationSystem>().Remove(this);

    /// <summary>One evaluation: state machine over <paramref name="deltaTime"/> of game time, then the IK pass and the pose.</summary>
    internal void Evaluate(float deltaTime)
    {
        if (_controller == null) return;
        EnsureBuilt();
        float step = deltaTime > 0f ? deltaTime * _speed : 0f;
        if (_current < 0) EnterDefault();
        else if (step > 0f) RunMachine(step);
        RunIK();
        ApplyPose(step);
    }

    void RunMachine(float step)
    {
        var states = _controller!.States;
        _currentTime = Advance(states[_current], _currentTime, step);
        if (_blending)
        {
            _previousTime = Advance(states[_previous], _previousTime, step);
            _blendElapsed += step;
            if (_blendElapsed >= _blendDuration) EndBlend();
        }
        TryTransition();
        Notify(_current, _currentTime, StateCall.Update);
        if (_blending) Notify(_previous, _previousTime, StateCall.Update);
    }

    /// <summary>Moves a state's time on and fires the events its clip passes (once per loop).</summary>
    float Advance(AnimatorState state, float before, float step)
    {
        float after = before + step * state.Speed / state.Length;
        if (after <= before) return before;
        var events = state.Events;
        int lastPlay = state.Loop ? int.MaxValue : 0;
        for (int e = 0; e < events.Count; e++)
        {
            float at = events[e].NormalizedTime;
            // Play k passes the event at k + at: fire those in (before, after], and one at 0 on the first step,
            // so an event at the very end still fires on the frame an exit-time transition leaves the state.
            int k = before == 0f && at == 0f ? 0 : Math.Max(0, (int)MathF.Floor(before - at) + 1);
            // The cap guards against a very short clip stepped by a very long frame.
            for (int fired = 0; k <= lastPlay && k + at <= after && fired < 64; k++, fired++)
                Owner.SendMessage(events[e].Method);
        }
        return after;
    }

    void TryTransition()
    {
        var any = _controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.Destination.Index == _current && !t.CanTransitionToSelf) continue;
            if (Passes(t)) { Take(t); return; }
        }
        var own = _controller.States[_current].Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Passes(own[i])) { Take(own[i]); return; }
    }

    bool Passes(AnimatorTransition t)
    {
        if (t.HasExitTime && _currentTime < t.ExitTime) return false;
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
        {
            var c = conditions[i];
            float v = _values[c.Parameter.Index];
            bool ok = c.Mode switch
            {
                AnimatorConditionMode.True or AnimatorConditionMode.Trigger => v != 0f,
                AnimatorConditionMode.False => v == 0f,
                AnimatorConditionMode.Equals => v == c.Threshold,
                AnimatorConditionMode.NotEquals => v != c.Threshold,
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    void Take(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        for (int i = 0; i < conditions.Count; i++)
            if (conditions[i].Mode == AnimatorConditionMode.Trigger) _values[conditions[i].Parameter.Index] = 0f;

        int from = _current;
        float fromTime = _currentTime;
        // A state still blending out when another transition starts is dropped now.
        if (_blending) EndBlend();
        if (t.Duration > 0f)
        {
            _previous = from;
            _previousTime = fromTime;
            _blending = true;
            _blendElapsed = 0f;
            _blendDuration = t.Duration;
        }
        else Notify(from, fromTime, StateCall.Exit);
        _current = t.Destination.Index;
        _currentTime = 0f;
        Notify(_current, 0f, StateCall.Enter);
    }

    void EndBlend()
    {
        int leaving = _previous;
        float time = _previousTime;
        _blending = false;
        _previous = -1;
        Notify(leaving, time, StateCall.Exit);
    }

    void EnterDefault()
    {
        _current = _controller!.DefaultState!.Index;
        _currentTime = 0f;
        Notify(_current, 0f, StateCall.Enter);
    }

    enum StateCall { Enter, Update, Exit }

    void Notify(int stateIndex, float time, StateCall call)
    {
        var list = _behaviours[stateIndex];
        if (list.Length == 0) return;
        var info = new AnimatorStateInfo(_controller!.States[stateIndex], time);
        for (int i = 0; i < list.Length; i++)
        {
            switch (call)
            {
                case StateCall.Enter: list[i].OnStateEnter(this, info, BaseLayer); break;
                case StateCall.Update: list[i].OnStateUpdate(this, info, BaseLayer); break;
                default: list[i].OnStateExit(this, info, BaseLayer); break;
            }
        }
    }

    void RunIK()
    {
        ScanComponents();
        for (int i = 0; i < _ikHandlers.Count; i++)
        {
            var h = _ikHandlers[i];
            if (h is Component c && !c.IsActiveAndEnabled) continue;
            h.OnAnimatorIK(BaseLayer);
        }
    }

    void ApplyPose(float step)
    {
        if (_poseProvider == null || (_poseProvider is Component c && !c.IsActiveAndEnabled)) return;
        var context = new PoseContext(this, CurrentState, PreviousState, _blending, BlendWeight, step);
        _poseProvider.ApplyPose(this, in context);
    }

    /// <summary>Finds the IK handlers and the pose provider once, and again only when components were added or removed.</summary>
    void ScanComponents()
    {
        var components = Owner.Components;
        if (components.Count == _scannedComponents) return;
        _scannedComponents = components.Count;
        _ikHandlers.Clear();
        _poseProvider = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed) continue;
            if (c is IIKHandler h) _ikHandlers.Add(h);
            if (c is IPoseProvider p) _poseProvider ??= p;
        }
    }

    /// <summary>Sets up values and behaviour copies for the controller (also after a template copy set the field).</summary>
    void EnsureBuilt()
    {
        if (_builtFor == _controller) return;
        _builtFor = _controller;
        _current = _previous = -1;
        _blending = false;
        var c = _controller!;
        _values = new float[c.Parameters.Count];
        for (int i = 0; i < _values.Length; i++) _values[i] = c.Parameters[i].DefaultValue;
        _behaviours = new StateBehaviour[c.States.Count][];
        for (int s = 0; s < c.States.Count; s++)
        {
            var templates = c.States[s].Behaviours;
            var copies = new StateBehaviour[templates.Count];
            for (int i = 0; i < copies.Length; i++) copies[i] = templates[i].Copy();
            _behaviours[s] = copies;
        }
    }

    bool Find(string name, AnimatorParameterType type, out int index)
    {
        index = -1;
        if (_controller == null) { Warn(name, $"animator on {Owner.Name} has no controller; parameter '{name}' ignored"); return false; }
        EnsureBuilt();
        var p = _controller.GetParameter(name);
        if (p == null) { Warn(name, $"animator on {Owner.Name}: no parameter '{name}'"); return false; }
        if (p.Type != type) { Warn(name, $"animator on {Owner.Name}: parameter '{name}' is a {p.Type}, not a {type}"); return false; }
        index = p.Index;
        return true;
    }

    /// <summary>Logs a bad parameter once per name, as game code may set it every frame.</summary>
    void Warn(string name, string message)
    {
        _warned ??= new HashSet<string>();
        if (_warned.Add(name)) World.Log.Warning(message);
    }

    static int GoalIndex(AvatarGoal goal) =>
        (uint)goal <= (uint)AvatarGoal.RightFoot ? (int)goal : throw new ArgumentOutOfRangeException(nameof(goal));
}
