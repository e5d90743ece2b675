using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The pick-up zone: a crate (tag "box") entering it counts as picked up, unless one is carried already.</summary>
public sealed class boxPicker : Component, ITriggerHandler
{
    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        var record = GameManager.Instance;
        if (other.Owner.Tag == "box" && !record.pickCrate) record.pickCrate = true;
    }
}
