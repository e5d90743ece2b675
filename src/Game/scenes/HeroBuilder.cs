using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// Builds the hero: the dark-blue ninja rig on a capsule body (tag "Player", on the ignore-raycast layer so its
/// own shurikens, the camera's wall test and aimed rays pass through it), its health, movement, sword swings
/// and power move, its damage takers and targeting; the katana with its trail, held by the hand anchor; the
/// follow camera (the main camera); and, from the HUD published in the context, the movement stick, the health
/// and power bars, the attack and power buttons, and the keys of the shuriken and switch buttons (whose actions
/// their own builders bind).
/// </summary>
public static class HeroBuilder
{
    /// <summary>The hero's physics layer: the engine's ignore-raycast layer.</summary>
    public const int HeroLayer = PhysicsWorld.IgnoreRaycastLayer;
    /// <summary>Maximum health before the level sets its own.</summary>
    public const float StartHealth = 100f;
    /// <summary>Damage of one sword hit: three bring down an enemy of 100.</summary>
    public const float SwordDamage = 34f;
    const float HurtFlashSeconds = 0.16f;
    static readonly Color HurtFlash = new(0.9f, 0.05f, 0.04f);
    /// <summary>Makes the hero with its sword, hand anchor and camera, and records them in the context.</summary>
    public static HeroParts Build(GameplayContext context)
    {
        var world = context.World;
        var hero = CharacterRig.Build(world, "Player", CharacterLook.Hero);
        hero.Tag = "Player";
        hero.Layer = HeroLayer;
        Body(hero);
        var health = hero.AddComponent<characterHealth>();
        health.MaxHealth = health.CurrentHealth = StartHealth;
        health.SpawnGraceTime = 1f;
        var animator = hero.AddComponent<Animator>();
        var melee = hero.AddComponent<MeleeAttack>();
        var power = hero.AddComponent<PowerAttack>();
        animator.Controller = HeroAnimator.Controller(melee.SwingTime, power.Duration);
        power.BlastTemplate = Blast(world);
        var motor = hero.AddComponent<CharacterMotor>();
        hero.AddComponent<playerHealthManager>();
        hero.AddComponent<playerHealthControl>();
        hero.AddComponent<pHealth>();
        var look = hero.AddComponent<playerLookAt>();
        var voice = hero.AddComponent<AudioSource>();
        HitFlash.Add(hero, HurtFlash, HurtFlashSeconds);
        hero.AddComponent<HitStop>();

        var anchor = world.Create("swordAnchor", hero.FindDescendant(CharacterRig.BoneName(Bone.HandR)));
        anchor.Transform.LocalPosition = new Vector3(0f, -0.055f, 0.01f);
        anchor.Transform.LocalRotation = EulerMath.FromEuler(40f, 0f, 0f);
        var sword = Sword(world, melee, anchor);

        var camera = FollowCamera(world, hero);
        motor.CameraTransform = camera.Transform;

        var controls = hero.AddComponent<HeroControls>();
        controls.melee = melee;
        controls.power = power;
        controls.view = camera.GetComponent<Camera>();
        controls.voice = voice;
        controls.swingSound = GameSounds.SwordSwing();
        BindHud(context, hero, controls, look, motor);
        Feedback(context, hero, camera.GetComponent<Camera>()!);

        var parts = new HeroParts(hero, sword, anchor, camera);
        context.Hero = parts;
        return parts;
    }

    static void Body(SceneObject hero)
    {
        var body = hero.AddComponent<RigidBody>();
        body.Mass = 70f;
        body.RotationLock = RotationLock.Locked;
        // Drawn between physics steps: the camera follows the hero every frame, and 50 Hz steps would judder.
        body.Interpolate = true;
        var capsule = hero.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0f, 0.9f, 0f);
    }

    // The katana: a kinematic body carrying a trigger along the blade (fat enough to be forgiving), the
    // blade's damage, and a trail at the tip that the level controller switches on around a swing. Held by the
    // anchor, it moves with the hand as the pose is applied, a frame before the controller would move it there.
    static SceneObject Sword(World world, MeleeAttack melee, SceneObject anchor)
    {
        var sword = Weapons.Katana(world, "Sword", anchor);
        sword.Tag = "PlayerSword";
        sword.Layer = HeroLayer;
        sword.AddComponent<RigidBody>().IsKinematic = true;
        var edge = sword.AddComponent<BoxCollider>();
        edge.IsTrigger = true;
        edge.Size = new Vector3(0.22f, 0.22f, Weapons.KatanaReach);
        edge.Center = new Vector3(0f, 0f, Weapons.KatanaReach * 0.5f);
        var blade = sword.AddComponent<MeleeWeapon>();
        blade.Wielder = melee;
        blade.Damage = SwordDamage;
        var tip = world.Create("tip", sword);
        tip.Transform.LocalPosition = new Vector3(0f, 0f, Weapons.KatanaReach * 0.8f);
        var trail = tip.AddComponent<TrailRenderer>();
        trail.Time = 0.16f;
        trail.StartWidth = 0.5f;
        trail.EndWidth = 0f;
        trail.MinVertexDistance = 0.04f;
        trail.StartColor = Color.FromHex("#cfe6ff").WithAlpha(0.75f);
        trail.EndColor = Color.FromHex("#6fa8ff").WithAlpha(0f);
        trail.Additive = true;
        trail.Enabled = false;
        return sword;
    }

    // The power move's blast: pushes bodies and sends "Damage" around where the hero lands the slam.
    static SceneObject Blast(World world)
    {
        var blast = world.CreateTemplate("powerBlast");
        blast.AddComponent<AudioSource>();
        var force = blast.AddComponent<explosionForce>();
        force.explodeSounds = [GameSounds.PowerBlast(), GameSounds.PowerBlast()];
        return blast;
    }

    static SceneObject FollowCamera(World world, SceneObject hero)
    {
        var rig = world.Create("Main Camera");
        rig.Tag = Camera.MainCameraTag;
        var camera = rig.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Far = 400f;
        var follow = rig.AddComponent<ThirdPersonCamera>();
        follow.Target = hero.Transform;
        // Enemies, pass-through layers and the hero itself never push the camera in.
        follow.ObstacleMask = PhysicsWorld.DefaultRaycastLayers & ~(1 << EnemyTags.EnemyLayer) & ~(1 << EnemyTags.PassLayer);
        return rig;
    }

    static void BindHud(GameplayContext context, SceneObject hero, HeroControls controls, playerLookAt look, CharacterMotor motor)
    {
        var world = context.World;
        // Keys and the gamepad steer only while the on-screen controls show, as the stick can only be touched then.
        motor.Controls = context.Part("attackBtn")?.GetComponentInParent<Canvas>();
        controls.attackButton = Button(context.Part("attackBtn"), ButtonActions.Attack, enabled: true);
        // The power button stays locked until the power bar fills.
        controls.powerButton = Button(context.Part("punchBtn"), ButtonActions.Power, enabled: false);
        Button(context.Part("shurikenBtn"), ButtonActions.Shuriken, enabled: true);
        Button(context.Part("switchBtn"), ButtonActions.Switch, enabled: true);
        var pause = hero.AddComponent<TargetingPause>();
        pause.lookScript = look;
        pause.motor = motor;
        if (context.Part("joystick") is { } place) pause.joystick = JoystickBuilder.Build(world, place, look);
        Bar(context.Part("playerHealthBar"), healthManager.healthControl.player, hero);
        Bar(context.Part("powerBar"), healthManager.healthControl.enemy, hero);
    }

    // Hurt feedback: its own voice, so the grunt never cuts the sword's swish; the HUD's red edge, with the drain's beat.
    static void Feedback(GameplayContext context, SceneObject hero, Camera view)
    {
        var feedback = hero.AddComponent<HeroHitFeedback>();
        feedback.view = view;
        feedback.voice = hero.AddComponent<AudioSource>();
        feedback.hurtSound = GameSounds.HeroHurt();
        feedback.vignette = context.Part("damageVignette")?.GetComponent<DamageVignette>();
        if (feedback.vignette != null)
        {
            feedback.vignette.beatSource = feedback.voice;
            feedback.vignette.beatSound = GameSounds.DrainBeat();
        }
    }

    static OnScreenButton? Button(SceneObject? o, string action, bool enabled)
    {
        if (o == null) return null;
        var button = o.GetComponent<OnScreenButton>();
        if (button == null)
        {
            button = o.AddComponent<OnScreenButton>();
            button.Enabled = enabled;
        }
        button.ActionName = action;
        return button;
    }

    static void Bar(SceneObject? o, healthManager.healthControl kind, SceneObject hero)
    {
        if (o == null || o.GetComponent<UIImage>() == null) return;
        var bar = o.AddComponent<healthManager>();
        bar.characterType = kind;
        bar.PlayerHealth = hero;
    }
}
