namespace NinjaWaves.Engine.Platform;

/// <summary>The engine log. Safe to call from any thread.</summary>
public interface ILog
{
    /// <summary>Records an ordinary event.</summary>
    void Info(string message);

    /// <summary>Records something unexpected that the game works around.</summary>
    void Warning(string message);

    /// <summary>Records a failure.</summary>
    void Error(string message);
}
