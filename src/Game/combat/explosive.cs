using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// An explosive barrel: like <see cref="crate"/>, and it also sets off its explosion where it stood. The
/// push only moves bodies; neighbours break when the explosion's own blast reaches them, in later frames.
/// </summary>
public sealed class explosive : Component
{
    /// <summary>Remaining hit points.</summary>
    public float hitpoints = 100f;
    /// <summary>The broken barrel that replaces it.</summary>
    public Transform? spawnobject;
    /// <summary>The explosion made where it breaks; its blast (when it has one) damages the props around it.</summary>
    public SceneObject? explosion;
    /// <summary>Radius of the push.</summary>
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
        var at = Transform.Position;
        PropBreak.LeaveCopy(this, spawnobject);
        if (explosion != null) World.Instantiate(explosion, at, Quaternion.Identity);
        PropBreak.Push(World, at, radius, power, _found);
        PropBreak.Remove(this);
    }
}
