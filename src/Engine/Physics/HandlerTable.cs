using System.Collections.Concurrent;
using System.Reflection;

namespace NinjaWaves.Engine;

/// <summary>
/// Which physics callbacks a component type really implements, found once per type: a method left to
/// its empty default interface body counts as not implemented and is never called.
/// </summary>
internal sealed class HandlerTable
{
    static readonly ConcurrentDictionary<Type, HandlerTable> Cache = new();
    static readonly Func<Type, HandlerTable> BuildTable = Build;

    public bool TriggerEnter, TriggerStay, TriggerExit, ContactBegin, ContactStay, ContactEnd;

    /// <summary>The table of a component type.</summary>
    public static HandlerTable For(Type type) => Cache.TryGetValue(type, out var table) ? table : Cache.GetOrAdd(type, BuildTable);

    /// <summary>True if the type implements the callback of <paramref name="kind"/>.</summary>
    public bool Implements(PhysicsEventKind kind) => kind switch
    {
        PhysicsEventKind.TriggerEnter => TriggerEnter,
        PhysicsEventKind.TriggerStay => TriggerStay,
        PhysicsEventKind.TriggerExit => TriggerExit,
        PhysicsEventKind.ContactBegin => ContactBegin,
        PhysicsEventKind.ContactStay => ContactStay,
        PhysicsEventKind.ContactEnd => ContactEnd,
        _ => true,
    };

    static HandlerTable Build(Type type)
    {
        var table = new HandlerTable();
        foreach (var name in Implemented(type, typeof(ITriggerHandler)))
        {
            if (name == nameof(ITriggerHandler.OnTriggerEnter)) table.TriggerEnter = true;
            else if (name == nameof(ITriggerHandler.OnTriggerStay)) table.TriggerStay = true;
            else if (name == nameof(ITriggerHandler.OnTriggerExit)) table.TriggerExit = true;
        }
        foreach (var name in Implemented(type, typeof(IContactHandler)))
        {
            if (name == nameof(IContactHandler.OnContactBegin)) table.ContactBegin = true;
            else if (name == nameof(IContactHandler.OnContactStay)) table.ContactStay = true;
            else if (name == nameof(IContactHandler.OnContactEnd)) table.ContactEnd = true;
        }
        return table;
    }

    static IEnumerable<string> Implemented(Type type, Type handler)
    {
        if (!handler.IsAssignableFrom(type)) yield break;
        InterfaceMapping map = type.GetInterfaceMap(handler);
        for (int i = 0; i < map.InterfaceMethods.Length; i++)
            if (map.TargetMethods[i].DeclaringType != handler) yield return map.InterfaceMethods[i].Name;
    }
}
