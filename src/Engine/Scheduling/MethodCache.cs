using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace NinjaWaves.Engine;

/// <summary>
/// Methods called by name (scheduled calls, messages, tween completions), resolved once per
/// type and name into compiled delegates so the call itself costs no reflection.
/// A method may take no argument or one float (an int or bool parameter also receives it).
/// </summary>
public static class MethodCache
{
    sealed record Entry(Action<object>? NoArg, Action<object, float>? OneArg);

    static readonly ConcurrentDictionary<(Type, string), Entry?> Cache = new();

    /// <summary>True if the type has a method of that name callable by name.</summary>
    public static bool Has(Type type, string name) => Resolve(type, name) != null;

    /// <summary>Resolves the named methods now (say while a level loads), so their first call by name compiles nothing.</summary>
    public static void Prepare(Type type, params ReadOnlySpan<string> names)
    {
        foreach (var name in names) Resolve(type, name);
    }

    /// <summary>Calls the named method on <paramref name="target"/> if it has one; returns whether it did.</summary>
    public static bool TryInvoke(object target, string name, float? argument = null)
    {
        var entry = Resolve(target.GetType(), name);
        if (entry == null) return false;
        if (entry.OneArg != null && (argument != null || entry.NoArg == null)) entry.OneArg(target, argument ?? 0f);
        else entry.NoArg!(target);
        return true;
    }

    static Entry? Resolve(Type type, string name) => Cache.GetOrAdd((type, name), static key => Build(key.Item1, key.Item2));

    static Entry? Build(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo? noArg = null, oneArg = null;
        for (var t = type; t != null && noArg == null && oneArg == null; t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name || m.IsGenericMethodDefinition) continue;
                var ps = m.GetParameters();
                if (ps.Length == 0) noArg ??= m;
                else if (ps.Length == 1 && IsNumeric(ps[0].ParameterType)) oneArg ??= m;
            }
        }
        if (noArg == null && oneArg == null) return null;
        var target = Expression.Parameter(typeof(object), "target");
        var typed = Expression.Convert(target, type);
        Action<object, float>? one = null;
        if (oneArg != null)
        {
            var arg = Expression.Parameter(typeof(float), "arg");
            var pt = oneArg.GetParameters()[0].ParameterType;
            Expression value = pt == typeof(bool) ? Expression.NotEqual(arg, Expression.Constant(0f)) : Expression.Convert(arg, pt);
            one = Expression.Lambda<Action<object, float>>(Expression.Call(typed, oneArg, value), target, arg).Compile();
        }
        Action<object>? none = noArg == null ? null
            : Expression.Lambda<Action<object>>(Expression.Call(typed, noArg), target).Compile();
        return new Entry(none, one);
    }

    static bool IsNumeric(Type t) => t == typeof(float) || t == typeof(int) || t == typeof(double) || t == typeof(bool);
}
