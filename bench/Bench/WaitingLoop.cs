using NinjaWaves.Engine;

namespace NinjaWaves.Bench;

/// <summary>Runs one sequence that waits half a second of game time, forever.</summary>
sealed class WaitingLoop : Component
{
    /// <summary>Times the sequence woke up.</summary>
    public int Wakes { get; private set; }

    protected internal override void OnStart() => StartSequence(Loop());

    IEnumerator<Wait> Loop()
    {
        while (true)
        {
            yield return Wait.For(0.5f);
            Wakes++;
        }
    }
}
