using System.Runtime.InteropServices;

namespace NinjaWaves.Desktop.Tests;

/// <summary>Sets variables in the process's native environment, which native libraries read (the managed setter does not reach it).</summary>
static partial class NativeEnvironment
{
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>Sets <paramref name="name"/> for native code and managed code alike.</summary>
    public static void Set(string name, string value)
    {
        if (SetEnv(name, value, 1) != 0) throw new InvalidOperationException($"setenv {name} failed");
        Environment.SetEnvironmentVariable(name, value);
    }
}
