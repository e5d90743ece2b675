namespace NinjaWaves.Engine.Platform;

/// <summary>Opens store and web addresses outside the game.</summary>
public interface ILinkOpener
{
    /// <summary>Opens <paramref name="url"/>; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}
