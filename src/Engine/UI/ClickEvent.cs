namespace NinjaWaves.Engine.UI;

/// <summary>
/// The handlers a button calls when clicked, in the order they were added. Scene builders bind
/// buttons to the game's public methods by name; code adds delegates. Handlers are not carried into
/// copies of a template: bind them on the copy.
/// </summary>
public sealed class ClickEvent
{
    readonly List<NamedCall> _listeners = new();
    NamedCall[] _snapshot = [];
    bool _changed;

    /// <summary>Number of handlers.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds a delegate.</summary>
    public void AddListener(Action listener) => Add(NamedCall.Of(listener));

    /// <summary>Adds a call of the method <paramref name="methodName"/> (no argument) on <paramref name="target"/>; throws if it has none.</summary>
    public void AddListener(Component target, string methodName) => Add(NamedCall.Bind(target, methodName, null));

    /// <summary>Adds a call of a one-number method (float, int or bool) with a fixed argument, as level and consent buttons pass.</summary>
    public void AddListener(Component target, string methodName, float argument) => Add(NamedCall.Bind(target, methodName, argument));

    /// <summary>Removes every handler.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    /// <summary>Calls every handler; a handler added or removed meanwhile counts from the next click.</summary>
    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        var calls = _snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i].Invoke(null);
    }

    void Add(NamedCall call)
    {
        _listeners.Add(call);
        _changed = true;
    }
}
