using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>What a breaking prop does in its last frame: leaves its broken copy, pushes the bodies around it, and goes.</summary>
internal static class PropBreak
{
    const float UpwardsModifier = 3f;

    /// <summary>A copy of <paramref name="template"/> where <paramref name="prop"/> stands, turned and sized as it is (none without a template).</summary>
    public static void LeaveCopy(Component prop, Transform? template)
    {
        if (template == null) return;
        var copy = prop.World.Instantiate(template.Owner, prop.Transform.Position, prop.Transform.Rotation);
        // A smaller crate falls into smaller planks; the pieces' colliders take the size when they join the physics.
        copy.Transform.LocalScale = prop.Transform.LossyScale;
    }

    /// <summary>Pushes every rigid body with a collider within <paramref name="radius"/> of <paramref name="centre"/>, its own broken copy included.</summary>
    public static void Push(World world, Vector3 centre, float radius, float power, List<Collider> found)
    {
        world.GetService<PhysicsWorld>().OverlapSphere(centre, radius, found);
        for (int i = 0; i < found.Count; i++)
            found[i].Owner.GetComponent<RigidBody>()?.AddExplosionForce(power, centre, radius, UpwardsModifier);
        found.Clear();
    }

    /// <summary>
    /// Takes the prop away: the enemies' walkable grid gets back the ground it stood on (its static colliders
    /// were part of the grid), and its object is destroyed at the end of the frame. The prop stops checking.
    /// </summary>
    public static void Remove(Component prop)
    {
        var world = prop.World;
        world.GetService<Navigation>().Grid?.RebakeWithout(world, prop.Owner);
        prop.Enabled = false;
        world.Destroy(prop.Owner);
    }
}
