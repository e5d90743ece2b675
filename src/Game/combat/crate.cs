using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A crate that breaks: blasts send it "Damage"; in the first frame its hit points are used up it leaves its
/// broken copy, pushes the bodies around it (the copy's pieces among them) and is gone.
/// </summary>
public sealed class crate : Component
{
    /// <summary>Remaining hit points.</summary>
    public float hitpoints = 100f;
    /// <summary>The broken crate that replaces it.</summary>
    public Transform? spawnobject;
    /// <summary>Radius of the push when it breaks.</summary>
    public float radius = 3f;
    /// <summary>Force of the push.</summary>
    public float power = 100f;

    readonly List<Collider> _found = new();

    /// <summary>Takes <paramref name="damage"/> off the hit points; the break waits for the frame's check, so hits within a frame add up.</summary>
    public void Damage(float damage) => hitpoints -= damage;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (hitpoints > 0f) return;
        PropBreak.LeaveCopy(this, spawnobject);
        PropBreak.Push(World, Transform.Position, radius, power, _found);
        PropBreak.Remove(this);
    }
}
