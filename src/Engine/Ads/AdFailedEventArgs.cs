namespace NinjaWaves.Engine.Ads;

/// <summary>Why an ad failed to load or to show.</summary>
/// <param name="message">The SDK's description of the failure.</param>
public sealed class AdFailedEventArgs(string message) : EventArgs
{
    /// <summary>The SDK's description of the failure.</summary>
    public string Message { get; } = message;
}
