using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The compressor's volume: the shared flag <c>presserMove</c> is up while a collider tagged "presser" is inside.</summary>
public sealed class compressTruck : Component, ITriggerHandler
{
    const string PresserTag = "presser";

    /// <summary>A collider entered.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag != PresserTag) return;
        World.Log.Info("abc");
        GameManager.Instance.presserMove = true;
    }

    /// <summary>A collider left.</summary>
    public void OnTriggerExit(Collider other)
    {
        if (other.Owner.Tag == PresserTag) GameManager.Instance.presserMove = false;
    }
}
