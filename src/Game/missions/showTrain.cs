using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The train reveal: when the placeholder train (tag "dumTrain") reaches this trigger it is switched off and
/// the level's real train switched on (levels 2, 5 and 7 <see cref="DTrain"/>, 3 and 8 <see cref="Trains"/>[1],
/// 6 <see cref="Trains"/>[2]). The arrival is then reported to the level-win controller on "PakingPoint",
/// whose trigger entry does nothing, so the report changes nothing.
/// </summary>
public sealed class showTrain : Component, ITriggerHandler
{
    /// <summary>The train revealed in levels 2, 5 and 7.</summary>
    public SceneObject? DTrain;
    /// <summary>Entry 1 is revealed in levels 3 and 8, entry 2 in level 6.</summary>
    public SceneObject[] Trains = [];
    /// <summary>The collider passed to the level-win controller as the arriving one.</summary>
    public Collider? col;

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "dumTrain") return;
        other.Owner.SetActive(false);
        switch (MissionRules.Level(World))
        {
            case 2 or 5 or 7: DTrain?.SetActive(true); break;
            case 3 or 8: Entry(1)?.SetActive(true); break;
            case 6: Entry(2)?.SetActive(true); break;
        }
    }

    SceneObject? Entry(int index) => index < Trains.Length ? Trains[index] : null;
}
