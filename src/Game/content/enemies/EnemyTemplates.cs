/*
 * Assembles the seven characters a gameplay scene copies, from rig, scripts, colliders and
 * weapons. For builds the whole set once per context and hands back the kept set afterwards. An
 * enemy starts in Body, which makes the rig with health, animator and hit reactions. Its own
 * method then adds brain, agent, colliders and weapon in that order, and Finish closes with health
 * bar, kinematic body and corpse handling. The innocent skips Body and Finish, and shares only
 * small helpers such as Capsule, FirstChild and Template. Every finished root is inactive and
 * marked as a template.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the enemy and innocent templates once per gameplay scene, on the shared rig dressed per kind.
/// Every enemy root lies on layer 30 with the game's health, an audio source for its hit sounds, an
/// animator, a navigation agent, a kinematic body with its colliders, a sinking corpse and a disabled
/// self-destruction that the death hook switches on.
/// </summary>
public static class EnemyTemplates
{
    /// <summary>
    /// Must outlast CorpseSink's 2.2 seconds of lying still. Counted from death, 5 seconds leave
    /// 2.8 for sinking, which at 0.45 m/s lowers the body by about 1.26 m before it is removed.
    /// </summary>
    const float CorpseSeconds = 5f;
    const float EnemyFlashSeconds = 0.1f;
    static readonly Color EnemyFlash = new(0.95f, 0.9f, 0.8f);

    /// <summary>
    /// Keyed weakly by context: an entry lives only as long as its context, so a new scene's
    /// context gets its own set and old templates are not held here.
    /// </summary>
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameplayContext, EnemySet> s_built = new();

    /// <summary>The templates of <paramref name="context"/>'s scene, built on first use.</summary>
    public static EnemySet For(GameplayContext context)
    {
        if (s_built.TryGetValue(context, out var kept)) return kept;
        var world = context.World;
        // Filled inside the callback below, so world.Build has to run that callback before it
        // returns; otherwise a null would be stored.
        EnemySet set = null!;
        world.Build(() =>
        {
            // The missiles come first because the archer and gunners store references to them.
            // Both gunners share the one bullet template, so a change to it affects both.
            var arrow = EnemyProjectiles.Arrow(world);
            var bullet = EnemyProjectiles.Bullet(world);
            set = new EnemySet(Brawler(world), SwordNinja(world), Archer(world, arrow), Crawler(world),
                Gunner(world, bullet), Gunner2(world, bullet), Innocent(world));
        });
        // Add throws on a key that is already present; the lookup at the top rules that out. It
        // runs only after a complete build, so an exception on the way leaves nothing cached.
        s_built.Add(context, set);
        return set;
    }

    static SceneObject Brawler(World world) => Brawler(world, "Brawler", CharacterLook.Brawler, 60f);

    /// <summary>The missions' looter: a brawler in a dark hoodie who goes down sooner. An inactive template.</summary>
    public static SceneObject Looter(World world) => Brawler(world, "Looter", CharacterLook.Looter, 12f);

    /// <summary>
    /// Shared by the brawler (60 health) and the looter (12), which differ only in name, look and
    /// health. The looter is not kept in the table, so each call to Looter builds another template.
    /// </summary>
    static SceneObject Brawler(World world, string name, CharacterLook look, float maxHealth)
    {
        var root = Body(world, name, look, EnemyAnimators.Brawler, maxHealth);
        root.AddComponent<EnemyAI>();
        root.AddComponent<enemyHandler>().enemy = enemyHandler.enemyType.walk;
        Agent(root, speed: 2.4f, stopping: 0.75f);
        Capsule(root, 0.42f, 1.85f);
        // The fists are bones of the rig, not new objects, so tag, layer and collider sit directly
        // on the hands and follow the punching animation.
        foreach (var hand in new[] { Bone.HandL, Bone.HandR })
        {
            var fist = BoneOf(root, hand);
            fist.Tag = "hand";
            fist.Layer = EnemyTags.EnemyLayer;
            var ball = fist.AddComponent<SphereCollider>();
            ball.Radius = 0.13f;
            ball.Center = new Vector3(0f, -0.05f, 0f);
        }
        // Strikes and glints are listed in the same order: Punch1 with the right hand, Punch2 with
        // the left, Kick with the right foot. The names must match the blow states that
        // EnemyAnimators gives its hub.
        Tell(root, [nameof(PoseKind.Punch1), nameof(PoseKind.Punch2), nameof(PoseKind.Kick)],
            [Glint(root, BoneOf(root, Bone.HandR), Vector3.Zero), Glint(root, BoneOf(root, Bone.HandL), Vector3.Zero), Glint(root, BoneOf(root, Bone.FootR), Vector3.Zero)]);
        return Finish(root);
    }

    static SceneObject SwordNinja(World world)
    {
        var root = Body(world, "SwordNinja", CharacterLook.SwordNinja, EnemyAnimators.Ninja, maxHealth: 80f);
        root.AddComponent<ninjaEnemy>().attackType = ninjaEnemy.attack.sword;
        root.AddComponent<enemyHandler>().enemy = enemyHandler.enemyType.run;
        // The template's speed is zero, so any pace this agent moves at has to be set on the copy.
        Agent(root, speed: 0f, stopping: 1f);
        Capsule(root, 0.36f, 1.8f);
        var katana = Weapons.Katana(world, "katana", BoneOf(root, Bone.HandR));
        katana.Transform.LocalPosition = new Vector3(0f, -0.06f, 0f);
        katana.Tag = "enemySowrd";
        // Its own body: a hit is then the sword's contact, not that of the enemy's layer-30 root.
        katana.AddComponent<RigidBody>().IsKinematic = true;
        var blade = katana.AddComponent<BoxCollider>();
        // 0.95 long around z 0.55, the box runs from 0.075 to 1.025: from just behind the guard at
        // 0.125 to just past the tip at 1.02. Keep it in step with Weapons.KatanaReach.
        blade.Size = new Vector3(0.06f, 0.08f, 0.95f);
        blade.Center = new Vector3(0f, 0f, 0.55f);
        // Sits at 1.02 × 0.85 ≈ 0.87 along the blade, a little short of the tip. The one sprite is
        // listed three times below, once per cut.
        var tip = Glint(root, katana, new Vector3(0f, 0f, Weapons.KatanaReach * 0.85f));
        Tell(root, [nameof(PoseKind.Swing1), nameof(PoseKind.Swing2), nameof(PoseKind.Swing3)], [tip, tip, tip]);
        return Finish(root);
    }

    static SceneObject Archer(World world, SceneObject arrow)
    {
        var root = Body(world, "Archer", CharacterLook.Archer, EnemyAnimators.Archer, maxHealth: 50f);
        var ninja = root.AddComponent<ninjaEnemy>();
        ninja.attackType = ninjaEnemy.attack.archer;
        root.AddComponent<enemyHandler>().enemy = enemyHandler.enemyType.walk;
        Agent(root, speed: 1.5f, stopping: 0.5f);
        Capsule(root, 0.36f, 1.8f);
        var bow = EnemyWeapons.Bow(world, BoneOf(root, Bone.HandL));
        bow.Transform.LocalPosition = new Vector3(0f, -0.07f, 0f);
        bow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        // Looked up by name, so the bow's model must keep a child called "string".
        ninja.playerString = bow.FindChild("string");
        // An empty object on the right hand that moves with the draw animation; the tell's glint
        // hangs on it too.
        ninja.targetPos = world.Create("drawHand", BoneOf(root, Bone.HandR));
        var quiver = world.Create("arrowThrower", root);
        var thrower = quiver.AddComponent<throwArrow>();
        thrower.forwardSpeed = 15f;
        thrower.projctiles = [arrow];
        thrower.throwpoint = world.Create("throwpoint", quiver);
        // Hung from the root through the quiver, not from a bone, so arrows leave from chest
        // height, 0.7 ahead of the body, whatever pose the arms are in.
        thrower.throwpoint.Transform.LocalPosition = new Vector3(0.05f, 1.42f, 0.7f);
        // No strike states are given; the tell gets the thrower through its shot field instead.
        Tell(root, [], [Glint(root, ninja.targetPos, Vector3.Zero)]).shot = thrower;
        return Finish(root);
    }

    static SceneObject Crawler(World world)
    {
        var root = Body(world, "Crawler", CharacterLook.Crawler, EnemyAnimators.Brawler, maxHealth: 40f);
        root.AddComponent<EnemyAI>();
        root.AddComponent<enemyHandler>().enemy = enemyHandler.enemyType.crawl;
        Agent(root, speed: 1.6f, stopping: 0.6f);
        // As high as the raised head of the crawl pose (0.9): the hero's blade sweeps no lower than about
        // half a metre, so the box must hold the drawn back and head for a cut through them to land.
        var box = root.AddComponent<BoxCollider>();
        // Centred at half its height, the box stands on the ground: y from 0 to 0.9, z from -0.55
        // to 0.75.
        box.Size = new Vector3(0.6f, 0.9f, 1.3f);
        box.Center = new Vector3(0f, 0.45f, 0.1f);
        // Limb colliders of the ragdoll; the crawl set-up switches them off and keeps the box.
        foreach (var limb in new[] { Bone.UpperArmL, Bone.UpperArmR, Bone.UpperLegL, Bone.UpperLegR })
        {
            var capsule = BoneOf(root, limb).AddComponent<CapsuleCollider>();
            capsule.Radius = 0.08f;
            capsule.Height = 0.45f;
            capsule.Center = new Vector3(0f, -0.2f, 0f);
        }
        // The crawler runs the brawler's state machine unchanged; only the poses played for its
        // states differ. The hub entry replaces the Guard pose that Body set. Death has no entry,
        // so it is played under its own name.
        var crawl = root.GetComponent<CharacterPoser>()!.StatePoses;
        crawl[nameof(PoseKind.Guard)] = PoseKind.CrawlIdle;
        crawl[nameof(PoseKind.Walk)] = PoseKind.Crawl;
        crawl[nameof(PoseKind.Hit)] = PoseKind.CrawlIdle;
        foreach (var blow in new[] { EnemyAnimators.FightHub, nameof(PoseKind.Punch1), nameof(PoseKind.Punch2), nameof(PoseKind.Kick) })
            crawl[blow] = PoseKind.Crawl;
        // The bar hangs lower than the default 2.2, to suit a body close to the ground.
        return Finish(root, barHeight: 1.3f);
    }

    static SceneObject Gunner(World world, SceneObject bullet)
    {
        var root = Body(world, "Gunner", CharacterLook.Gunner, EnemyAnimators.Gunner, maxHealth: 70f);
        // The gunner measures its distance from its first child: a mount at its feet that stays untagged.
        FirstChild(world, root, "Turret");
        root.AddComponent<enemyShooter>();
        Agent(root, speed: 2.2f, stopping: 7f);
        Capsule(root, 0.4f, 1.85f);
        var rifle = EnemyWeapons.Rifle(world, BoneOf(root, Bone.HandR));
        rifle.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        rifle.Transform.LocalEulerAngles = new Vector3(124f, 0f, 0f);
        // At rest the rifle stays shouldered rather than hanging from the hand.
        root.GetComponent<CharacterPoser>()!.StatePoses[nameof(PoseKind.Idle)] = PoseKind.Shoot;
        // The rifle's model must keep a child called "muzzle"; without it this passes null on.
        var effect = Effect(world, rifle.FindChild("muzzle")!, bullet, root);
        // Ties the firing to this gunner's animator, whose "shoot" state decides when shots come.
        // The second gunner sets no driver and has its effect object switched instead.
        effect.driver = root.GetComponent<Animator>();
        effect.interval = 0.75f;
        return Finish(root);
    }

    static SceneObject Gunner2(World world, SceneObject bullet)
    {
        // The with expression makes an altered copy, so the first gunner's look stays as it is.
        var look = CharacterLook.Gunner with { Suit = Color.FromHex("#6e2f2a"), Accent = Color.FromHex("#e0b04a"), Mask = MaskKind.Wrap, Hood = Color.FromHex("#3a1d1a") };
        // The Aimer controller rests in a state already named Shoot, so the musket stays raised
        // without the Idle remapping the first gunner needs.
        var root = Body(world, "Gunner2", look, EnemyAnimators.Aimer, maxHealth: 70f);
        FirstChild(world, root, "Turret");
        root.AddComponent<enemyShoot2>();
        // Supplies the "walk" bool, the only movement parameter the Aimer controller has.
        root.AddComponent<AgentGait>();
        Agent(root, speed: 1.8f, stopping: 8f);
        Capsule(root, 0.4f, 1.85f);
        var musket = EnemyWeapons.Musket(world, BoneOf(root, Bone.HandR));
        musket.Transform.LocalPosition = new Vector3(0f, -0.05f, 0f);
        musket.Transform.LocalEulerAngles = new Vector3(124f, 0f, 0f);
        var effect = Effect(world, musket.FindChild("muzzle")!, bullet, root);
        effect.interval = 1.1f;
        // Switches off the effect's own object, not the gunner, so a fresh copy does not fire
        // until something activates it.
        effect.Owner.SetActive(false);
        return Finish(root);
    }

    static SceneObject Innocent(World world)
    {
        var look = new CharacterLook
        {
            Suit = Color.FromHex("#d9a441"), Trousers = Color.FromHex("#7a4a8a"), Wraps = Color.FromHex("#e8dcc4"),
            Gloves = Color.FromHex("#e0b090"), Boots = Color.FromHex("#5a3a28"), Accent = Color.FromHex("#3a7a5a"),
            Mask = MaskKind.None, Headband = false, Scarf = true, Bulk = 0.92f, Height = 0.95f,
        };
        // Built straight from the rig, so the civilian has no enemy layer, hit flash, stagger,
        // health bar, CorpseSink or timed removal.
        var root = CharacterRig.Build(world, "Civilian", look);
        var marker = FirstChild(world, root, "marker");
        marker.Transform.LocalPosition = new Vector3(0f, 2.15f, 0f);
        var icon = marker.AddComponent<MeshRenderer>();
        icon.Mesh = new MeshKit().Ball(new Vector3(0.09f, 0.14f, 0.09f), Vector3.Zero, Color.White).Build("marker");
        icon.SharedMaterial = PropArt.Glow("#5fe08a");
        icon.CastShadows = false;
        var innocent = root.AddComponent<innocentControler>();
        innocent.reactionType = innocentControler.reaction.walk;
        root.AddComponent<pedstrainHandler>().waitingTime = 4f;
        root.AddComponent<WalkMotion>();
        var health = root.AddComponent<characterHealth>();
        health.MaxHealth = health.CurrentHealth = 5f;
        root.AddComponent<Animator>().Controller = EnemyAnimators.Innocent;
        root.AddComponent<RigidBody>().IsKinematic = true;
        Capsule(root, 0.32f, 1.7f);
        // A second, wider collider beside the solid capsule: as a trigger it notices what comes
        // within 1.4 of the body's middle without blocking it.
        var reach = root.AddComponent<SphereCollider>();
        reach.Radius = 1.4f;
        reach.Center = new Vector3(0f, 0.9f, 0f);
        reach.IsTrigger = true;
        return Template(root);
    }

    static SceneObject Body(World world, string name, CharacterLook look, AnimatorController controller, float maxHealth)
    {
        var root = CharacterRig.Build(world, name, look);
        root.Layer = EnemyTags.EnemyLayer;
        var health = root.AddComponent<characterHealth>();
        // Both values are set together so that copies start at full health.
        health.MaxHealth = health.CurrentHealth = maxHealth;
        root.AddComponent<AudioSource>();
        root.AddComponent<Animator>().Controller = controller;
        // The hub is named "fight", which is not one of the rig's poses, so it needs an entry to
        // show the guard stance between blows. Controllers without that state leave the entry
        // unused.
        root.GetComponent<CharacterPoser>()!.StatePoses[EnemyAnimators.FightHub] = PoseKind.Guard;
        HitFlash.Add(root, EnemyFlash, EnemyFlashSeconds);
        root.AddComponent<EnemyStagger>();
        root.AddComponent<EnemyHitReaction>();
        return root;
    }

    // The wind-up tell: glints on what will land, with a ting.
    static WindUpTell Tell(SceneObject root, string[] strikes, SpriteRenderer[] glints)
    {
        var tell = root.AddComponent<WindUpTell>();
        tell.strikeStates = strikes;
        tell.glints = glints;
        tell.sound = GameSounds.WindUpGlint();
        return tell;
    }

    /// <summary>
    /// Root only supplies the world; the sprite is a child of the given object and moves with it.
    /// It starts disabled, so nothing shows until it is switched on.
    /// </summary>
    static SpriteRenderer Glint(SceneObject root, SceneObject at, Vector3 offset)
    {
        var glint = root.World.Create("glint", at);
        glint.Transform.LocalPosition = offset;
        var sprite = glint.AddComponent<SpriteRenderer>();
        sprite.Sprite = FeedbackArt.Glint;
        sprite.SortingOrder = 5;
        sprite.Enabled = false;
        return sprite;
    }

    // The brain goes first so it sets the destination before the agent moves in the same frame.
    static void Agent(SceneObject root, float speed, float stopping)
    {
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.StoppingDistance = stopping;
        agent.Radius = 0.45f;
    }

    static void Capsule(SceneObject root, float radius, float height)
    {
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        // Raised by half the height so the capsule stands on the root's origin at the feet: a
        // height of 1.85 gives a centre at 0.925.
        capsule.Center = new Vector3(0f, height * 0.5f, 0f);
    }

    static ShootingEffect Effect(World world, SceneObject muzzle, SceneObject bullet, SceneObject root)
    {
        var fx = world.Create("shootingEffect", muzzle);
        var flash = fx.AddComponent<ParticleSystem>();
        // Neither starting by itself nor looping, the flash appears only when it is played, once
        // per call.
        flash.PlayOnEnable = false;
        flash.Looping = false;
        flash.StartLifetime = 0.12f;
        flash.StartSpeed = 2.5f;
        flash.StartSize = 0.22f;
        flash.EndSize = 0.05f;
        flash.StartColor = Color.FromHex("#ffe08a");
        flash.EndColor = Color.FromHex("#ff6a1a").WithAlpha(0f);
        flash.ConeAngle = 18f;
        flash.ShapeRadius = 0.02f;
        flash.Additive = true;
        flash.MaxParticles = 40;
        var effect = fx.AddComponent<ShootingEffect>();
        effect.bullet = bullet;
        effect.muzzle = muzzle;
        // The aim is the gunner's root, not the muzzle, which swings with the hand bone.
        effect.aim = root;
        return effect;
    }

    // Enemy roots: the body, the corpse that sinks, and the removal the death hook switches on.
    static SceneObject Finish(SceneObject root, float barHeight = 2.2f)
    {
        EnemyHealthBar.Build(root.World, root, barHeight);
        root.AddComponent<RigidBody>().IsKinematic = true;
        root.AddComponent<CorpseSink>();
        var removal = root.AddComponent<destroySelf>();
        removal.timeTodestroy = CorpseSeconds;
        // Off while the enemy lives; if it were enabled here, living copies would be removed after
        // CorpseSeconds.
        removal.Enabled = false;
        return Template(root);
    }

    static SceneObject Template(SceneObject root)
    {
        // Called last by its users, once components and children are all in place; a copy has to
        // be activated before it acts.
        root.SetActive(false);
        root.IsTemplate = true;
        return root;
    }

    /// <summary>
    /// The result is declared non-null without a check, so a bone missing from the rig shows up as
    /// a null reference where the caller first uses it.
    /// </summary>
    static SceneObject BoneOf(SceneObject root, Bone bone) => root.FindDescendant(CharacterRig.BoneName(bone))!;

    // Scripts that read "the first child" find this one; the rig's bones follow it.
    static SceneObject FirstChild(World world, SceneObject root, string name)
    {
        // The new object is appended last, and only the pelvis is then moved behind it. Any other
        // child the root already has would stay in front, so call this before adding more.
        var first = world.Create(name, root);
        var pelvis = BoneOf(root, Bone.Pelvis);
        // Detaching and attaching again is what puts the pelvis at the end of the root's child
        // list; setting the same parent once might leave the order as it was.
        pelvis.Transform.SetParent(null, false);
        pelvis.Transform.SetParent(root.Transform, false);
        return first;
    }
}
