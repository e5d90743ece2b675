using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A strip of fresh road. The road roller's collision body rolling over it counts the strip once, grows the
/// cement heap's and shrinks the sand heap's shared sizes, and every third strip reveals the next group of
/// three finished tiles among the strip's siblings, one a second (the first group revealed is children 3 to 5).
/// </summary>
public sealed class makeCementTexture : Component, ITriggerHandler
{
    const string RollerName = "RoadRoller";
    const float CementCap = 3f, CementStep = 0.2f, SandStep = 0.1f;

    /// <summary>This strip has been counted.</summary>
    public bool once;

    /// <inheritdoc />
    protected override void OnStart() => once = false;

    /// <summary>A collider entered: the pass runs as a timed sequence.</summary>
    public void OnTriggerEnter(Collider other) => StartSequence(Pass(other));

    IEnumerator<Wait> Pass(Collider other)
    {
        if (other.Owner.Name != MissionRules.BodyName || MissionRules.Root(other.Owner).Name != RollerName || once) yield break;
        once = true;
        var record = GameManager.Instance;
        record.countColliders++;
        if (record.cementScale < CementCap) record.cementScale += CementStep;
        if (record.sandScale > 0f) record.sandScale -= SandStep;
        int group = record.countColliders / 3;
        if (record.countColliders % 3 != 0) yield break;
        var road = Owner.Parent;
        if (road == null) yield break;
        for (int i = 0; i < 3; i++)
        {
            int index = group * 3 + i;
            if (index < road.Children.Count) road.Children[index].SetActive(true);
            else World.Log.Warning($"road strip: no tile {index} under {road.Name} to reveal");
            yield return Wait.For(1f);
        }
    }
}
