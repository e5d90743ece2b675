using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Combat;

/// <summary>
/// A small gameplay frame for the hero's combat: a ground slab, "Track" with the level controller (its death
/// effect, hit sparks and hit sounds filled in) and the hero (tagged "Player", on the hero layer, a capsule on a
/// dynamic body, with the character health) as its first player. Stepped one physics step per frame.
/// </summary>
sealed class HeroArena
{
    public const float Frame = 0.02f;

    public HeroArena(int level = 0, int[]? killTargets = null, Action<SceneObject>? heroParts = null)
    {
        GameRun.Reset();
        if (level > 0) World.Settings.SetInt(GameKeys.levelCondiotions, level);
        World.Build(() =>
        {
            var ground = World.Create("Ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
            Hero = World.Create("Player");
            Hero.Tag = "Player";
            Hero.Layer = HeroBuilder.HeroLayer;
            Capsule(Hero, kinematic: false);
            HeroHealth = Hero.AddComponent<characterHealth>();
            heroParts?.Invoke(Hero);
            Track = World.Create("Track");
            Controller = Track.AddComponent<trackGameObjects>();
            Controller.gamePlayers = [Hero];
            Controller.levelEnemies = killTargets ?? [];
            Controller.enemyDeathParticles = World.CreateTemplate("deathPuff");
            Sparks = World.Create("hitParticles").AddComponent<ParticleSystem>();
            Sparks.PlayOnEnable = false;
            Controller.hitParticles = Sparks.Owner;
            Controller.hitSounds = [Clip("plain"), Clip("sword")];
        });
        World.Step(Frame);
    }

    public World World { get; } = new();
    public SceneObject Hero { get; private set; } = null!;
    public characterHealth HeroHealth { get; private set; } = null!;
    public SceneObject Track { get; private set; } = null!;
    public trackGameObjects Controller { get; private set; } = null!;
    public ParticleSystem Sparks { get; private set; } = null!;
    public MemoryLog Log => (MemoryLog)World.Log;
    public PhysicsWorld Physics => World.GetService<PhysicsWorld>();

    /// <summary>A state machine with the parameters the health hooks set.</summary>
    public static AnimatorController Reactions()
    {
        var c = new AnimatorController();
        c.AddTrigger("hit");
        c.AddBool(Health.DeathParameter);
        c.AddState("Idle");
        return c;
    }

    /// <summary>
    /// An enemy as the templates make one: on layer 30, tagged "Enemy", a kinematic capsule, the character health,
    /// an animator with the reactions, an audio source, a navigation agent and a disabled removal.
    /// </summary>
    public characterHealth Enemy(Vector3 feet, string name = "enemy", Action<SceneObject>? build = null)
    {
        characterHealth health = null!;
        World.Build(() =>
        {
            var o = World.Create(name);
            o.Tag = EnemyTags.Enemy;
            o.Layer = EnemyTags.EnemyLayer;
            o.Transform.Position = feet;
            Capsule(o, kinematic: true);
            health = o.AddComponent<characterHealth>();
            o.AddComponent<Animator>().Controller = Reactions();
            o.AddComponent<AudioSource>();
            o.AddComponent<NavAgent>();
            var removal = o.AddComponent<destroySelf>();
            removal.timeTodestroy = 5f;
            removal.Enabled = false;
            build?.Invoke(o);
        });
        return health;
    }

    /// <summary>An object at <paramref name="at"/> with a kinematic body and a trigger sphere: a thrown weapon held still.</summary>
    public SceneObject Thrown(string name, string tag, Vector3 at, int layer = 0, float radius = 0.2f)
    {
        var o = World.Create(name);
        o.Tag = tag;
        o.Layer = layer;
        o.Transform.Position = at;
        o.AddComponent<RigidBody>().IsKinematic = true;
        var sphere = o.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = true;
        return o;
    }

    public void Step(int frames = 1) => World.Step(frames, Frame);

    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public static void Capsule(SceneObject o, bool kinematic)
    {
        var body = o.AddComponent<RigidBody>();
        body.IsKinematic = kinematic;
        body.Mass = 70f;
        body.RotationLock = RotationLock.Locked;
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
    }

    static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[441], 44100, 1);
}
