using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Removes its object <see cref="waitTime"/> seconds after its first frame (broken props, spent effects).</summary>
public sealed class waitAndDestroy : Component
{
    /// <summary>Lifetime of the object in seconds.</summary>
    public float waitTime = 5f;

    /// <inheritdoc />
    protected override void OnStart() => Destroy(Owner, waitTime);
}
