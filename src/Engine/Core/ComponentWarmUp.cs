using System.Reflection;
using System.Runtime.CompilerServices;

namespace NinjaWaves.Engine;

/// <summary>
/// Compiles the methods of every component type of some assemblies on a worker thread. A scene's first
/// frame wakes hundreds of components and a fight's first spawn, hit or death calls code never run before;
/// each first call otherwise compiles its method on the frame it happens in (a hitch of tens of
/// milliseconds at a scene's swap). Compiling changes nothing but when the work is done.
/// </summary>
public static class ComponentWarmUp
{
    static int _started;

    /// <summary>Starts compiling (once per run) the component methods of <paramref name="assemblies"/> and returns at once.</summary>
    public static void RunInBackground(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref _started, 1) == 1) return;
        _ = Task.Run(() => Run(assemblies));
    }

    /// <summary>The compiling itself, on the calling thread.</summary>
    public static void Run(Assembly[] assemblies)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        foreach (var assembly in assemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters || !typeof(Component).IsAssignableFrom(type)) continue;
                foreach (var method in type.GetMethods(Declared))
                {
                    if (method.IsAbstract || method.ContainsGenericParameters) continue;
                    try { RuntimeHelpers.PrepareMethod(method.MethodHandle); }
                    // A method the runtime cannot compile ahead is compiled on its first call, as before.
                    catch (Exception e) when (e is ArgumentException or InvalidOperationException or NotSupportedException) { }
                }
            }
    }
}
