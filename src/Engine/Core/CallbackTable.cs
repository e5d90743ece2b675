using System.Collections.Concurrent;
using System.Reflection;

namespace NinjaWaves.Engine;

/// <summary>
/// Which lifecycle callbacks a component type overrides, looked up once per type, so the world
/// only ever calls (and only keeps lists for) what a type really implements.
/// </summary>
internal sealed class CallbackTable
{
    static readonly ConcurrentDictionary<Type, CallbackTable> Cache = new();

    public bool Create, Enable, Start, Update, FixedStep, Disable, Destroy;

    /// <summary>Names of further virtual hooks a type overrides (physics events and the like).</summary>
    readonly HashSet<string> _overridden = new();

    public static CallbackTable For(Type type) => Cache.GetOrAdd(type, Build);

    /// <summary>True when <paramref name="type"/> overrides the virtual method <paramref name="name"/> of a base class.</summary>
    public bool Overrides(string name) => _overridden.Contains(name);

    static CallbackTable Build(Type type)
    {
        var table = new CallbackTable();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t != null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (!m.IsVirtual) continue;
                var root = m.GetBaseDefinition();
                if (root.DeclaringType == m.DeclaringType) continue;
                table._overridden.Add(m.Name);
            }
        }
        table.Create = table.Overrides(nameof(Component.OnCreate));
        table.Enable = table.Overrides(nameof(Component.OnEnable));
        table.Start = table.Overrides(nameof(Component.OnStart));
        table.Update = table.Overrides(nameof(Component.OnUpdate));
        table.FixedStep = table.Overrides(nameof(Component.OnFixedStep));
        table.Disable = table.Overrides(nameof(Component.OnDisable));
        table.Destroy = table.Overrides(nameof(Component.OnDestroy));
        return table;
    }
}
