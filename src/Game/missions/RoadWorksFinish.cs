using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The road works' finish: once the roller has passed every strip of the new road, its arrival (a collider
/// tagged "Player") at the end of the road calls the drop-off's win, as the site's closing event.
/// </summary>
public sealed class RoadWorksFinish : Component, ITriggerHandler
{
    /// <summary>The strips of the new road.</summary>
    public int strips;
    /// <summary>The rock drop-off whose win is called.</summary>
    public transformRock? dropOff;

    /// <summary>True once every strip has been passed.</summary>
    public bool Paved => GameManager.Instance.countColliders >= strips;

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || !Paved) return;
        dropOff?.winGame();
    }
}
