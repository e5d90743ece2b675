using System.Globalization;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// One ring of a route of checkpoint rings (the children of one parent, in order, only the next one active).
/// A run-time copy of the vehicle passing it chimes, counts on the shared counter, switches the ring at the
/// counter off and the next one on, and after the last ring marks the route complete.
/// </summary>
public sealed class countPoints : Component, ITriggerHandler
{
    /// <summary>The ring has been counted.</summary>
    public bool once;

    /// <inheritdoc />
    protected override void OnStart() => once = false;

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Name != MissionRules.CloneBodyName || once) return;
        var route = Owner.Parent;
        if (route == null) return;
        var record = GameManager.Instance;
        int rings = route.Children.Count;
        if (record.checkPointCounter >= rings) return;
        World.Objects.Find("collectSound")?.GetComponent<AudioSource>()?.Play();
        record.checkPointCounter++;
        route.Children[record.checkPointCounter - 1].SetActive(false);
        if (rings > record.checkPointCounter) route.Children[record.checkPointCounter].SetActive(true);
        if (record.checkPointCounter == rings)
        {
            record.allCheckPoints = true;
            World.Log.Info("full" + record.checkPointCounter.ToString(CultureInfo.InvariantCulture));
        }
        once = true;
    }
}
