namespace NinjaWaves.Engine.Platform;

/// <summary>A link opener for tests: checks links as the real one does and records those it would open.</summary>
public sealed class RecordingLinkOpener : ILinkOpener
{
    readonly List<string> _opened = [];

    /// <summary>The accepted links, as the game passed them, oldest first.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <inheritdoc />
    public bool Open(string url)
    {
        if (!LinkRules.TryAccept(url, out _, out _))
            return false;
        _opened.Add(url);
        return true;
    }
}
