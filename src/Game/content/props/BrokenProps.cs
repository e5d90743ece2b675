using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The templates breakable props leave behind, made once per gameplay scene: a broken crate (planks), a
/// broken barrel (staves and a hoop), a burst explosive barrel (charred staves), a broken paper lantern (paper
/// shreds and its rims), and the barrel's explosion (fireball, sparks, smoke, a flash, the blast and a boom).
/// Broken copies crack as they appear; their pieces are small gripping bodies that clatter when they land, settle,
/// and are gone after <see cref="DebrisSeconds"/>. Pieces lie on <see cref="DebrisLayer"/>, which neither the
/// hero nor the enemies touch, so loose planks never trip a fighter and the walkable grid never counts them.
/// </summary>
public sealed class BrokenProps
{
    /// <summary>Seconds a broken copy stays before it is removed.</summary>
    public const float DebrisSeconds = 6f;
    /// <summary>The layer of loose pieces (shurikens and arrows fly through it too).</summary>
    public const int DebrisLayer = EnemyTags.PassLayer;

    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<World, BrokenProps> s_built = new();
    static Mesh? s_plank, s_board, s_stick, s_stave, s_charred, s_band, s_hoop, s_shred, s_rim;

    BrokenProps(World world)
    {
        var physics = world.GetService<PhysicsWorld>();
        physics.IgnoreLayerCollision(DebrisLayer, HeroBuilder.HeroLayer);
        physics.IgnoreLayerCollision(DebrisLayer, EnemyTags.EnemyLayer);
        world.Build(() =>
        {
            Crate = BrokenCrate(world);
            Barrel = BrokenBarrel(world);
            Explosive = BurstBarrel(world);
            Lantern = BrokenLantern(world);
            Explosion = BarrelExplosion(world);
        });
    }

    /// <summary>Planks of a crate.</summary>
    public SceneObject Crate { get; private set; } = null!;
    /// <summary>Staves and a hoop of a wooden barrel.</summary>
    public SceneObject Barrel { get; private set; } = null!;
    /// <summary>What is left of an explosive barrel.</summary>
    public SceneObject Explosive { get; private set; } = null!;
    /// <summary>Shreds and rims of a paper lantern.</summary>
    public SceneObject Lantern { get; private set; } = null!;
    /// <summary>An explosive barrel's explosion; its blast breaks props and hurts whoever stands near.</summary>
    public SceneObject Explosion { get; private set; } = null!;

    /// <summary>The templates of <paramref name="world"/>'s gameplay scene, made on first use (and again after a scene change removed them).</summary>
    public static BrokenProps For(World world)
    {
        if (s_built.TryGetValue(world, out var kept) && !kept.Crate.IsDestroyed) return kept;
        var made = new BrokenProps(world);
        s_built.AddOrUpdate(world, made);
        return made;
    }

    static SceneObject BrokenCrate(World world)
    {
        var plank = Color.FromHex("#a8743f");
        var frame = Color.FromHex("#6e4825");
        s_plank ??= new MeshKit().Box(new Vector3(0.78f, 0.4f, 0.06f), Vector3.Zero, plank).Box(new Vector3(0.8f, 0.06f, 0.08f), new Vector3(0f, 0.19f, 0f), frame).Build("crateSide");
        s_board ??= new MeshKit().Box(new Vector3(0.9f, 0.06f, 0.3f), Vector3.Zero, plank).Build("crateBoard");
        s_stick ??= new MeshKit().Box(new Vector3(0.1f, 0.9f, 0.1f), Vector3.Zero, frame).Build("crateStick");
        var root = Copy(world, "crateBroken", GameSounds.WoodCracks());
        Splinters(root, "#c8955a", 0.5f);
        for (int side = 0; side < 4; side++)
        {
            float yaw = side * 90f;
            var turn = EulerMath.FromEuler(0f, yaw, 0f);
            for (int row = 0; row < 2; row++)
            {
                var at = Vector3.Transform(new Vector3(0f, 0.27f + row * 0.45f, 0.44f), turn);
                Piece(root, "plank", s_plank, at, new Vector3(8f * (row - 0.5f), yaw, 0f), new Vector3(0.78f, 0.4f, 0.08f), 1.5f);
            }
        }
        // The pieces start apart (overlapping bodies would fly off at the first step); the push scatters them.
        Piece(root, "lid", s_board, new Vector3(0f, 0.97f, -0.17f), Vector3.Zero, new Vector3(0.9f, 0.06f, 0.3f), 0.8f);
        Piece(root, "lid", s_board, new Vector3(0f, 0.97f, 0.17f), Vector3.Zero, new Vector3(0.9f, 0.06f, 0.3f), 0.8f);
        Piece(root, "post", s_stick, new Vector3(0f, 0.46f, 0f), new Vector3(0f, 0f, 12f), new Vector3(0.1f, 0.9f, 0.1f), 0.6f);
        return root;
    }

    static SceneObject BrokenBarrel(World world)
    {
        var wood = Color.FromHex("#8a5a30");
        s_stave ??= new MeshKit().Box(new Vector3(0.2f, 1f, 0.05f), Vector3.Zero, wood).Build("barrelStave");
        s_hoop ??= new MeshKit().Cylinder(0.4f, 0.06f, Vector3.Zero, Color.FromHex("#3b3b40"), default, 12).Build("barrelHoop");
        var root = Copy(world, "barrelBroken", GameSounds.WoodCracks());
        Splinters(root, "#9a6a3a", 0.5f);
        Staves(root, s_stave, 9, 0.37f, 1f);
        Piece(root, "hoop", s_hoop, new Vector3(0f, 1.06f, 0f), Vector3.Zero, new Vector3(0.8f, 0.06f, 0.8f), 1f);
        return root;
    }

    static SceneObject BurstBarrel(World world)
    {
        s_charred ??= new MeshKit()
            .Box(new Vector3(0.2f, 0.8f, 0.05f), Vector3.Zero, Color.FromHex("#2e2622"))
            .Box(new Vector3(0.21f, 0.16f, 0.06f), new Vector3(0f, 0.12f, 0f), Color.FromHex("#7a1a14"))
            .Build("charredStave");
        s_band ??= new MeshKit().Box(new Vector3(0.3f, 0.14f, 0.05f), Vector3.Zero, Color.FromHex("#b3231b")).Build("barrelBand");
        var root = Copy(world, "explosiveBroken", GameSounds.WoodCracks());
        Staves(root, s_charred, 7, 0.37f, 0.8f);
        Piece(root, "band", s_band, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 45f, 20f), new Vector3(0.3f, 0.14f, 0.05f), 0.5f);
        return root;
    }

    static SceneObject BrokenLantern(World world)
    {
        s_shred ??= new MeshKit().Box(new Vector3(0.16f, 0.12f, 0.02f), Vector3.Zero, Color.FromHex("#d8402c")).Build("paperShred");
        s_rim ??= new MeshKit().Cylinder(0.1f, 0.05f, Vector3.Zero, Color.FromHex("#222222"), default, 8).Build("lanternRim");
        var root = Copy(world, "lanternBroken", GameSounds.PaperBursts());
        // The candle's last sparks and a puff of paper bits.
        var embers = Effect(root, "embers", 24, Color.FromHex("#ffb050"), lifetime: 0.8f, speed: 2.2f, size: 0.09f, additive: true);
        embers.Transform.LocalPosition = Vector3.Zero;
        embers.GravityModifier = 0.3f;
        Splinters(root, "#e04a30", 0f);
        for (int i = 0; i < 6; i++)
        {
            float angle = i * MathF.PI / 3f;
            var at = new Vector3(MathF.Cos(angle) * 0.2f, (i % 3 - 1) * 0.12f, MathF.Sin(angle) * 0.16f);
            // Paper is light and catches the air: it flutters down instead of dropping.
            Piece(root, "shred", s_shred, at, new Vector3(i * 25f, -angle * 180f / MathF.PI, 10f), new Vector3(0.16f, 0.12f, 0.03f), 0.04f).GetComponent<RigidBody>()!.Drag = 3f;
        }
        Piece(root, "rim", s_rim, new Vector3(0f, 0.27f, 0f), Vector3.Zero, new Vector3(0.2f, 0.05f, 0.2f), 0.15f);
        Piece(root, "rim", s_rim, new Vector3(0f, -0.27f, 0f), new Vector3(20f, 0f, 0f), new Vector3(0.2f, 0.05f, 0.2f), 0.15f);
        return root;
    }

    static SceneObject BarrelExplosion(World world)
    {
        var root = world.CreateTemplate("barrelExplosion");
        root.AddComponent<AudioSource>();
        root.AddComponent<explosionForce>().explodeSounds = GameSounds.Booms();
        // A ball of flame that swells as it burns out, sparks thrown wide, then smoke rising from where it stood.
        var fire = Effect(root, "fireball", 80, Color.FromHex("#fff2b0"), lifetime: 0.75f, speed: 3.2f, size: 1.3f, additive: true);
        fire.EndSize = 2.6f;
        fire.EndColor = Color.FromHex("#e0481c").WithAlpha(0f);
        fire.GravityModifier = -0.4f;
        var sparks = Effect(root, "sparks", 45, Color.FromHex("#ffe28a"), lifetime: 0.9f, speed: 11f, size: 0.14f, additive: true);
        sparks.GravityModifier = 1f;
        var smoke = Effect(root, "smoke", 30, Color.FromHex("#4a4540").WithAlpha(0.7f), lifetime: 2.8f, speed: 1.4f, size: 1.5f, additive: false);
        smoke.Bursts = [new ParticleBurst(0.25f, 30)];
        smoke.Duration = 0.5f;
        smoke.EndSize = 3.4f;
        smoke.EndColor = Color.FromHex("#8a847a").WithAlpha(0f);
        smoke.GravityModifier = -0.15f;
        smoke.ShapeRadius = 0.7f;
        var flash = world.Create("flash", root);
        flash.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        var light = flash.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#ff9a3c");
        light.Range = 11f;
        flash.AddComponent<LightFlash>();
        return root;
    }

    // A broken copy's root: it cracks once as it appears and is removed after its wait.
    static SceneObject Copy(World world, string name, AudioClip[] breakSounds)
    {
        var root = world.CreateTemplate(name);
        root.AddComponent<AudioSource>().Volume = 0.9f;
        root.AddComponent<playrandomsound>().Sounds = breakSounds;
        root.AddComponent<waitAndDestroy>().waitTime = DebrisSeconds;
        return root;
    }

    // A puff of chips and dust where wood or paper gives way.
    static void Splinters(SceneObject root, string hex, float height)
    {
        var chips = Effect(root, "splinters", 34, Color.FromHex(hex), lifetime: 0.7f, speed: 3.5f, size: 0.16f, additive: false);
        chips.Transform.LocalPosition = new Vector3(0f, height, 0f);
        chips.GravityModifier = 1f;
        chips.EndSize = 0.08f;
    }

    // Staves stood in a ring as a barrel's side, each leaning out a little.
    static void Staves(SceneObject root, Mesh stave, int count, float radius, float height)
    {
        for (int i = 0; i < count; i++)
        {
            float yaw = i * 360f / count;
            var at = Vector3.Transform(new Vector3(0f, 0.53f, radius), EulerMath.FromEuler(0f, yaw, 0f));
            Piece(root, "stave", stave, at, new Vector3(6f, yaw, 0f), new Vector3(0.2f, height * 0.9f, 0.05f), 1.2f);
        }
    }

    // One loose piece: a gripping, barely bouncing body that knocks when it lands hard.
    static SceneObject Piece(SceneObject root, string name, Mesh mesh, Vector3 at, Vector3 euler, Vector3 size, float mass)
    {
        var o = root.World.Create(name, root);
        o.Layer = DebrisLayer;
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = EulerMath.FromEuler(euler.X, euler.Y, euler.Z);
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = PropArt.Painted;
        var body = o.AddComponent<RigidBody>();
        body.Mass = mass;
        body.Friction = 0.9f;
        body.Restitution = 0.15f;
        body.AngularDrag = 0.6f;
        o.AddComponent<BoxCollider>().Size = size;
        o.AddComponent<AudioSource>().Volume = 0.45f;
        o.AddComponent<ImpactAudio>().impactSounds = GameSounds.Clatters();
        return o;
    }

    static ParticleSystem Effect(SceneObject root, string name, int count, Color color, float lifetime, float speed, float size, bool additive)
    {
        var o = root.World.Create(name, root);
        o.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var system = o.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.3f;
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, count)];
        system.Shape = ParticleShape.Sphere;
        system.ShapeRadius = 0.35f;
        system.StartLifetime = lifetime;
        system.StartSpeed = speed;
        system.StartSize = size;
        system.EndSize = size * 0.3f;
        system.StartColor = color;
        system.EndColor = color.WithAlpha(0f);
        system.StartVariation = 0.35f;
        system.Additive = additive;
        system.MaxParticles = count;
        return system;
    }
}
