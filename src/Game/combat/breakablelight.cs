using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>A light that breaks: blasts send it "Damage"; once its hit points are used up it leaves its broken copy and is gone (no push).</summary>
public sealed class breakablelight : Component
{
    /// <summary>Remaining hit points.</summary>
    public float hitpoints = 50f;
    /// <summary>The broken light that replaces it.</summary>
    public Transform? brokenobject;

    /// <summary>Takes <paramref name="damage"/> off the hit points; the break waits for the frame's check, so hits within a frame add up.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (hitpoints > 0f) return;
        PropBreak.LeaveCopy(this, brokenobject);
        PropBreak.Remove(this);
    }
}
