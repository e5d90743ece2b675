using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A trigger that only remembers that an object tagged "Player" has entered it.</summary>
public sealed class showMsgs : Component, ITriggerHandler
{
    /// <summary>The latch.</summary>
    public bool once;

    /// <inheritdoc />
    protected override void OnStart() => once = false;

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || once) return;
        once = true;
        StartSequence(Hold());
    }

    static IEnumerator<Wait> Hold()
    {
        yield return Wait.For(4f);
    }
}
