namespace NinjaWaves.Engine.UI;

/// <summary>The handlers a control calls with its new value when the value changes, in the order they were added.</summary>
public sealed class ValueChangedEvent
{
    readonly List<NamedCall> _listeners = new();
    NamedCall[] _snapshot = [];
    bool _changed;

    /// <summary>Number of handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a delegate that receives the new value.</summary>
    public void AddListener(Action<float> listener) => Add(NamedCall.Of(listener));

    /// <summary>Adds a call of the one-number method <paramref name="methodName"/> on <paramref name="target"/>, passing the new value; throws if it has none.</summary>
    public void AddListener(Component target, string methodName) => Add(NamedCall.Bind(target, methodName, null));

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls every handler with <paramref name="value"/>.</summary>
    public void Invoke(float value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i].Invoke(value);
    }

    void Add(NamedCall call)
    {
        _listeners.Add(call);
        _changed = true;
    }
}
