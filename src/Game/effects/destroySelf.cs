using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Destroys its object a set time after it is enabled.</summary>
public sealed class destroySelf : Component
{
    /// <summary>Seconds from enabling to destruction.</summary>
    public float timeTodestroy;

    /// <inheritdoc />
    protected override void OnEnable() => StartSequence(destroyObjects());

    /// <summary>Waits <see cref="timeTodestroy"/> seconds, then destroys the object.</summary>
    public IEnumerator<Wait> destroyObjects()
    {
        yield return Wait.For(timeTodestroy);
        Destroy(Owner);
    }
}
