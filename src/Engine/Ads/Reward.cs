namespace NinjaWaves.Engine.Ads;

/// <summary>What a rewarded ad grants when it has been watched to the end.</summary>
/// <param name="type">Kind of reward, as the ad unit is set up.</param>
/// <param name="amount">How much of it.</param>
public sealed class Reward(string type, double amount) : EventArgs
{
    /// <summary>Kind of reward.</summary>
    public string Type { get; } = type;

    /// <summary>How much of it.</summary>
    public double Amount { get; } = amount;
}
