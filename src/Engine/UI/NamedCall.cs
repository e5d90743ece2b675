namespace NinjaWaves.Engine.UI;

/// <summary>One handler of a UI event: a delegate, or a method of a component called by name.</summary>
internal readonly record struct NamedCall(Action? Action, Action<float>? ValueAction, Component? Target, string? Method, float? Argument)
{
    /// <summary>A delegate without an argument.</summary>
    public static NamedCall Of(Action action) => new(action ?? throw new ArgumentNullException(nameof(action)), null, null, null, null);

    /// <summary>A delegate that receives the event's value.</summary>
    public static NamedCall Of(Action<float> action) => new(null, action ?? throw new ArgumentNullException(nameof(action)), null, null, null);

    /// <summary>A call by name, checked now so a mistyped name fails while the scene is built, not on the first click.</summary>
    public static NamedCall Bind(Component target, string methodName, float? argument)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        if (!MethodCache.Has(target.GetType(), methodName))
            throw new ArgumentException($"{target.GetType().Name} has no method {methodName}() taking nothing or one number", nameof(methodName));
        return new NamedCall(null, null, target, methodName, argument);
    }

    /// <summary>Runs the handler; <paramref name="value"/> is the event's value where it has one. A destroyed target is skipped.</summary>
    public void Invoke(float? value)
    {
        if (Action != null) { Action(); return; }
        if (ValueAction != null) { ValueAction(value ?? 0f); return; }
        if (Target == null || Target.IsDestroyed) return;
        MethodCache.TryInvoke(Target, Method!, Argument ?? value);
    }
}
