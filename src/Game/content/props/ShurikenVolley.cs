using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// Arms the hero with the shuriken volley: the shuriken template, three throw points fanned out in front of
/// the hero, the <see cref="throw_snowball"/> thrower, and its binding to the HUD's shuriken button (a press
/// of the button, or of its keys, starts a throw).
/// </summary>
public static class ShurikenVolley
{
    /// <summary>Launch speed of a shuriken.</summary>
    public const float Speed = 18f;
    /// <summary>Tag of the hero's shurikens.</summary>
    public const string Tag = "PlayerShuriken";

    /// <summary>The name under which the thrower is published in the gameplay context.</summary>
    public const string PartName = "shurikenThrower";

    static readonly float[] Fan = [-10f, 0f, 10f];

    /// <summary>
    /// Arms the context's hero once, bound to the published "shurikenBtn" and throwing from the hero's published
    /// throw points when there are three; later calls find the thrower already there.
    /// </summary>
    public static throw_snowball? Attach(GameplayContext context)
    {
        if (context.Part(PartName)?.GetComponent<throw_snowball>() is { } armed) return armed;
        var hero = context.Hero?.Hero;
        if (hero == null) return null;
        var points = new SceneObject[Fan.Length];
        for (int i = 0; i < points.Length; i++)
            if (context.Part("throwPoint" + i) is { } point) points[i] = point;
        var thrower = Attach(context.World, hero, context.Part("shurikenBtn"), Array.TrueForAll(points, p => p != null) ? points : null);
        context.Named[PartName] = thrower.Owner;
        return thrower;
    }

    /// <summary>
    /// Builds the thrower on <paramref name="hero"/>, throwing from <paramref name="points"/> (or from three points of
    /// its own), and binds it to <paramref name="button"/> (the shuriken button).
    /// </summary>
    public static throw_snowball Attach(World world, SceneObject hero, SceneObject? button, SceneObject[]? points = null)
    {
        throw_snowball thrower = null!;
        world.Build(() =>
        {
            var rig = world.Create(PartName, hero);
            thrower = rig.AddComponent<throw_snowball>();
            thrower.forwardSpeed = Speed;
            thrower.projctiles = [Template(world)];
            thrower.throwPoints = points ?? Array.ConvertAll(Fan, yaw => Point(world, rig, "throwPoint", yaw));
            thrower.throwpoint = thrower.throwPoints[1];
        });
        Bind(thrower, button);
        return thrower;
    }

    // The hero's on-screen button reports presses of the pointer and of its keys (K, the gamepad's north button).
    static void Bind(throw_snowball thrower, SceneObject? button)
    {
        if (button == null) return;
        var held = button.GetComponent<OnScreenButton>() ?? button.AddComponent<OnScreenButton>();
        held.ActionName = ButtonActions.Shuriken;
        held.Pressed += thrower.shootP;
    }

    // Clear of the hero's body, so a shuriken never starts inside it.
    static SceneObject Point(World world, SceneObject rig, string name, float yaw)
    {
        var point = world.Create(name, rig);
        var turn = EulerMath.FromEuler(0f, yaw, 0f);
        point.Transform.LocalPosition = new Vector3(0f, 1.25f, 0f) + Vector3.Transform(new Vector3(0f, 0f, 0.85f), turn);
        point.Transform.LocalRotation = turn;
        return point;
    }

    /// <summary>A spinning four-pointed star on a weightless body with a trigger and the shuriken damage.</summary>
    public static SceneObject Template(World world)
    {
        var shuriken = world.CreateTemplate("shuriken");
        shuriken.Tag = Tag;
        var body = shuriken.AddComponent<RigidBody>();
        body.UseGravity = false;
        body.ContinuousCollision = true;
        var reach = shuriken.AddComponent<SphereCollider>();
        reach.Radius = 0.22f;
        reach.IsTrigger = true;
        shuriken.AddComponent<takedamage>();
        shuriken.AddComponent<GameProjectile>();
        var spinner = world.Create("star", shuriken);
        var renderer = spinner.AddComponent<MeshRenderer>();
        renderer.Mesh = StarMesh();
        renderer.SharedMaterial = new Material("shurikenSteel") { Smoothness = 0.9f };
        spinner.AddComponent<rotater>().objAxis = rotater.objRotation.y;
        var trail = shuriken.AddComponent<TrailRenderer>();
        trail.Time = 0.15f;
        trail.StartWidth = 0.12f;
        trail.StartColor = Color.FromHex("#cfe6ff").WithAlpha(0.55f);
        return shuriken;
    }

    static Mesh StarMesh()
    {
        var steel = Color.FromHex("#c8ced8");
        var kit = new MeshKit().Cylinder(0.05f, 0.03f, Vector3.Zero, Color.FromHex("#3a3f4a"), default, 10);
        for (int i = 0; i < 4; i++)
        {
            float yaw = 90f * i;
            var outward = Vector3.Transform(new Vector3(0f, 0f, 0.12f), EulerMath.FromEuler(0f, yaw, 0f));
            kit.Box(new Vector3(0.07f, 0.012f, 0.2f), outward, steel, new Vector3(0f, yaw, 0f));
            kit.Box(new Vector3(0.035f, 0.012f, 0.035f), outward * 1.75f, steel, new Vector3(0f, yaw + 45f, 0f));
        }
        return kit.Build("shuriken");
    }
}
