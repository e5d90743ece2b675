using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A rock bin: each rock dropped in counts once on the shared <c>countRocks</c> (it is re-tagged "Untagged").</summary>
public sealed class rocksWinScript : Component, ITriggerHandler
{
    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "rock") return;
        other.Owner.Tag = "Untagged";
        GameManager.Instance.countRocks++;
    }
}
