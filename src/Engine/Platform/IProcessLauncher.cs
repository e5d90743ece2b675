namespace NinjaWaves.Engine.Platform;

/// <summary>Starts a program with exactly one argument. A seam so tests can see what would run.</summary>
internal interface IProcessLauncher
{
    /// <summary>Starts <paramref name="fileName"/> with <paramref name="argument"/> as its single argument; false if nothing started.</summary>
    bool Launch(string fileName, string argument);
}
