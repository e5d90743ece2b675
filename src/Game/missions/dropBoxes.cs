using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The drop zone: a carried crate entering it is delivered and re-tagged, so it can never be picked again.</summary>
public sealed class dropBoxes : Component, ITriggerHandler
{
    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var record = GameManager.Instance;
        if (other.Owner.Tag != "box" || !record.pickCrate) return;
        other.Owner.Tag = "Untagged";
        record.pickCrate = false;
    }
}
