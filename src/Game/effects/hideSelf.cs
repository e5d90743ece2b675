using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>Hides its object one second after it is enabled, every time it is enabled.</summary>
public sealed class hideSelf : Component
{
    /// <inheritdoc />
    protected override void OnEnable() => StartSequence(hideObjects());

    /// <summary>Waits 1 s, then deactivates the object.</summary>
    public IEnumerator<Wait> hideObjects()
    {
        yield return Wait.For(1f);
        Owner.SetActive(false);
    }
}
