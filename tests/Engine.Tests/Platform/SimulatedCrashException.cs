namespace NinjaWaves.Engine.Tests.PlatformTests;

/// <summary>Stands for the process dying: nothing after the throw point runs.</summary>
sealed class SimulatedCrashException() : Exception("simulated crash");
