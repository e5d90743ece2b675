using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The templates of the enemies' missiles: the archer's arrow and the gunners' bullet. Both fly straight
/// on a weightless body, carry a trigger, the tag "enemyArrow" the hero reacts to, and their lifetime.
/// </summary>
public static class EnemyProjectiles
{
    /// <summary>Tag of enemy missiles.</summary>
    public const string ArrowTag = "enemyArrow";

    /// <summary>An arrow: shaft, steel head and fletching along +z, with a faint trail.</summary>
    public static SceneObject Arrow(World world)
    {
        var arrow = Missile(world, "enemyArrowTemplate", new Vector3(0.1f, 0.1f, 0.75f));
        var mesh = new MeshKit()
            .Box(new Vector3(0.018f, 0.018f, 0.72f), Vector3.Zero, Color.FromHex("#8a6a45"))
            .Cone(0.03f, 0.09f, new Vector3(0f, 0f, 0.4f), Color.FromHex("#c9ced6"), new Vector3(90f, 0f, 0f), 6)
            .Box(new Vector3(0.004f, 0.06f, 0.12f), new Vector3(0f, 0f, -0.31f), Color.FromHex("#d23b3b"))
            .Box(new Vector3(0.06f, 0.004f, 0.12f), new Vector3(0f, 0f, -0.31f), Color.FromHex("#f1e8d8"))
            .Build("arrow");
        Draw(arrow, mesh, PropArt.Painted);
        var whoosh = arrow.AddComponent<AudioSource>();
        whoosh.Clip = GameSounds.ArrowWhoosh();
        whoosh.Volume = 0.6f;
        whoosh.PlayOnEnable = true;
        var trail = arrow.AddComponent<TrailRenderer>();
        trail.Time = 0.18f;
        trail.StartWidth = 0.05f;
        trail.StartColor = Color.White.WithAlpha(0.5f);
        return arrow;
    }

    /// <summary>A glowing slug with a bright tracer trail.</summary>
    public static SceneObject Bullet(World world)
    {
        var bullet = Missile(world, "enemyBulletTemplate", new Vector3(0.12f, 0.12f, 0.3f));
        Draw(bullet, new MeshKit().Ball(new Vector3(0.035f, 0.035f, 0.09f), Vector3.Zero, Color.White).Build("bullet"), PropArt.Glow("#ffd27a"));
        var trail = bullet.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = 0.06f;
        trail.StartColor = Color.FromHex("#ffcf6a").WithAlpha(0.9f);
        trail.EndColor = Color.FromHex("#ff7a2a").WithAlpha(0f);
        trail.Additive = true;
        return bullet;
    }

    static SceneObject Missile(World world, string name, Vector3 size)
    {
        var o = world.CreateTemplate(name);
        o.Tag = ArrowTag;
        var body = o.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.ContinuousCollision = true;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        o.AddComponent<arrowDestroy>();
        return o;
    }

    static void Draw(SceneObject o, Mesh mesh, Material material)
    {
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
    }
}
