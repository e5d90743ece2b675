namespace NinjaWaves.Desktop.Tests;

/// <summary>
/// Tests that call the native window layer inside the test process. The native library keeps global
/// state and is not thread-safe, so these run alone, never beside other tests that touch it (the audio
/// device tests open it in this process too).
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class NativeCollection
{
    /// <summary>The collection's name.</summary>
    public const string Name = "Native window in this process";
}
