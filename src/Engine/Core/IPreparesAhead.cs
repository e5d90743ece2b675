namespace NinjaWaves.Engine;

/// <summary>
/// A component that sets up, in every copy of a template as soon as the copy's fields are in place, what it
/// would otherwise set up in its first frames (buffers, lookups). For a copy made ahead by
/// <see cref="CopyStock"/> that work and its allocations then happen while the scene loads, not in the frame
/// the copy enters play. A scene's builder may call it on the scene's own objects as well, while it loads.
/// It may read its own object tree; it must not touch the world's systems.
/// </summary>
public interface IPreparesAhead
{
    /// <summary>Sets up what the first frames would; a second call changes nothing.</summary>
    void PrepareAhead();
}
