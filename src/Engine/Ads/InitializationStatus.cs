namespace NinjaWaves.Engine.Ads;

/// <summary>What the stand-in reports when its start-up is complete.</summary>
/// <param name="AdapterCount">Mediation adapters that started with it.</param>
public sealed record InitializationStatus(int AdapterCount);
