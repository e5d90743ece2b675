using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A walking innocent's pacing: every <see cref="waitingTime"/> seconds it turns round and walks on,
/// until the component is disabled (an enemy reached it), which ends the turning for good.
/// </summary>
public sealed class pedstrainHandler : Component
{
    /// <summary>Seconds between turns.</summary>
    public float waitingTime;
    bool once;

    /// <inheritdoc />
    protected override void OnStart()
    {
        once = false;
        StartSequence(TurningLoop());
    }

    /// <inheritdoc />
    protected override void OnDisable() => once = true;

    /// <summary>Hides the innocent (an animation event).</summary>
    public void hideBody() => Owner.SetActive(false);

    IEnumerator<Wait> TurningLoop()
    {
        while (true)
        {
            yield return Wait.For(waitingTime);
            if (once) yield break;
            Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y + 180f, 0f);
            GetComponent<Animator>()?.SetBool("walk", true);
        }
    }
}
