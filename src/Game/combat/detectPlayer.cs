using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A one-shot trigger: the first time the hero enters it, it switches its own box collider off.</summary>
public sealed class detectPlayer : Component, ITriggerHandler
{
    bool once;

    /// <inheritdoc />
    protected override void OnStart() => once = false;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        if (once || other.Owner.Tag != "Player") return;
        once = true;
        var box = GetComponent<BoxCollider>();
        if (box != null) box.Enabled = false;
    }
}
