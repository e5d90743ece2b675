using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.Controls;
using NinjaWaves.Engine.UI;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The police robot of the on-foot phase, inactive until it leaves the vehicle: a figure in a police
/// uniform on the ignore-raycast layer (so the rays of its own gun, cast from the camera behind it, pass
/// through it), a character motor, the game's health with the hooks that let looters' fists hurt it, and its
/// gun (a hitscan gun on the robot mount with two muzzle flashes, the impact sparks and the gun's sound). The
/// over-the-shoulder camera, the on-foot panel (movement stick, fire button), the crosshair and the look
/// area (drag to aim) come with it.
/// </summary>
public static class RobotBuilder
{
    /// <summary>The robot's health.</summary>
    public const float StartHealth = 100f;

    static readonly CharacterLook Police = new()
    {
        Suit = Color.FromHex("#1d2b4f"), Trousers = Color.FromHex("#17213a"), Wraps = Color.FromHex("#2c3a63"),
        Gloves = Color.FromHex("#111318"), Boots = Color.FromHex("#0f1014"), Hood = Color.FromHex("#1a2440"),
        Accent = Color.FromHex("#e8c04a"), Mask = MaskKind.None, Headband = false, Scarf = false, Bulk = 1.1f,
    };

    /// <summary>What the builder hands back: the robot, its camera and the component that runs its controls.</summary>
    public sealed record Parts(SceneObject Robot, SceneObject Camera, OnFootControls Controls);

    /// <summary>Builds the robot (inactive) under <paramref name="root"/> with its camera and controls.</summary>
    public static Parts Build(World world, SceneObject root, trackGameObjects track, GroundArea walkArea)
    {
        var robot = CharacterRig.Build(world, "policeRobot", Police, root);
        robot.Tag = "Player";
        robot.Layer = PhysicsWorld.IgnoreRaycastLayer;
        var body = robot.AddComponent<RigidBody>();
        body.Mass = 80f;
        body.RotationLock = RotationLock.Locked;
        body.Interpolate = true;
        var capsule = robot.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.38f;
        capsule.Height = 1.85f;
        capsule.Center = new Vector3(0f, 0.92f, 0f);
        var health = robot.AddComponent<characterHealth>();
        health.MaxHealth = health.CurrentHealth = StartHealth;
        robot.AddComponent<Animator>().Controller = HeroAnimator.Controller(0.5f, 1f);
        var motor = robot.AddComponent<CharacterMotor>();
        motor.RunSpeed = 5f;
        robot.AddComponent<playerHealthManager>();
        robot.AddComponent<pHealth>();
        robot.AddComponent<AudioSource>();
        Cap(world, robot);

        var hand = robot.FindDescendant(CharacterRig.BoneName(Bone.HandR))!;
        var gunObject = world.Create("robotGun", hand);
        gunObject.Transform.LocalPosition = new Vector3(0f, -0.07f, 0.02f);
        gunObject.Transform.LocalEulerAngles = new Vector3(100f, 0f, 0f);
        var look = gunObject.AddComponent<MeshRenderer>();
        look.Mesh = GunMesh();
        look.SharedMaterial = PropArt.Painted;
        var sound = gunObject.AddComponent<AudioSource>();
        sound.Clip = GameSounds.GunFire();
        sound.Loop = true;
        sound.Volume = 0.8f;

        var cameraObject = world.Create("robotCam", root);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Far = 700f;
        var shoulder = cameraObject.AddComponent<ShoulderCamera>();
        shoulder.Target = robot.Transform;
        motor.CameraTransform = cameraObject.Transform;
        cameraObject.SetActive(false);

        var gun = gunObject.AddComponent<gunHandler>();
        gun.shooting = gunHandler.ShootsControl.robotShoot;
        gun.robotControl.tpsCam = camera;
        gun.robotControl.MuzzleFlash = [Flash(world, gunObject, 0f, 0.56f), Flash(world, gunObject, 45f, 0.56f)];
        gun.impactEffect = Sparks(world);

        var controls = track.Controlls.Length > 0 && track.Controlls[0] != null ? track.Controlls[0]! : UiKit.Canvas(world, "Controlls", 1);
        // Drags on the screen where no button is aim the camera: the look area lies under every other canvas.
        var lookCanvas = UiKit.Canvas(world, "lookArea", -1);
        var lookArea = UiKit.Panel(world, lookCanvas, "area", Vector2.Zero, UiKit.FullScreen, Color.Clear, radius: 0f, blocks: true);
        shoulder.Drag = lookArea.Owner.AddComponent<DragLook>();
        var panel = UiKit.Node(world, controls, "onFootControls", Vector2.Zero);
        var stickPlace = UiKit.Node(world, panel, "joystick", ControlsBuilder.StickPosition);
        JoystickBuilder.Build(world, stickPlace, null);
        var fire = MissionUi.RoundButton(world, panel, "fireBtn", new Vector2(2.55f, -1.2f), 1.05f, MissionIcon.Crosshair);
        UiKit.Label(world, fire.Owner, "caption", "FIRE", new Vector2(0f, -0.63f), 0.12f, UiPalette.Gold, bold: true);
        var hud = world.Objects.Find("HUD") ?? UiKit.Canvas(world, "HUD", 0);
        // The on-foot HUD: the crosshair and the robot's health bar.
        var onFootHud = UiKit.Node(world, hud, "onFootHud", Vector2.Zero);
        MissionUi.Picture(world, onFootHud, "crosshair", Vector2.Zero, 0.3f, MissionIcon.Sight);
        HealthBar(world, onFootHud, robot);

        var onFoot = root.AddComponent<OnFootControls>();
        onFoot.track = track;
        onFoot.gun = gun;
        onFoot.panel = panel;
        onFoot.lookArea = lookCanvas;
        onFoot.crosshair = onFootHud;
        onFoot.fireButton = fire;
        onFoot.walkArea = walkArea;
        onFoot.drivingControls = [hud.FindChild("speedo"), controls.FindChild("throttle"), controls.FindChild("brakeBtn"), controls.FindChild("hornBtn"),
            controls.FindChild("cameraBtn"), controls.FindChild("steeringWheel"), controls.FindChild("steeringArrows")];
        robot.SetActive(false);
        return new Parts(robot, cameraObject, onFoot);
    }

    // The robot's health under the clock, filled by the hero's health bar component.
    static void HealthBar(World world, SceneObject parent, SceneObject robot)
    {
        var size = new Vector2(1.5f, 0.17f);
        var back = UiKit.Panel(world, parent, "robotHealthBack", new Vector2(-1.6f, 1.84f), size + new Vector2(0.06f), UiPalette.PanelDeep.WithAlpha(0.85f), radius: 0.08f, outline: true);
        var fill = UiKit.Panel(world, back.Owner, "robotHealth", Vector2.Zero, size, UiPalette.Health, radius: 0.06f);
        fill.FillMethod = FillMethod.Horizontal;
        UiKit.Picture(world, back.Owner, "robotHealthIcon", new Vector2(-size.X * 0.5f - 0.2f, 0f), 0.3f, HudIcon.Heart);
        var bar = fill.Owner.AddComponent<healthManager>();
        bar.characterType = healthManager.healthControl.player;
        bar.PlayerHealth = robot;
    }

    // A police cap on the head.
    static void Cap(World world, SceneObject robot)
    {
        var head = robot.FindDescendant(CharacterRig.BoneName(Bone.Head));
        if (head == null) return;
        var kit = new MeshKit()
            .Cylinder(0.148f, 0.07f, new Vector3(0f, 0.255f, 0.005f), Color.FromHex("#141c33"), default, 14)
            .Cylinder(0.16f, 0.035f, new Vector3(0f, 0.3f, 0.02f), Color.FromHex("#1a2440"), default, 14)
            .Box(new Vector3(0.22f, 0.02f, 0.1f), new Vector3(0f, 0.225f, 0.15f), Color.FromHex("#0d0f16"), new Vector3(-10f, 0f, 0f))
            .Box(new Vector3(0.05f, 0.04f, 0.01f), new Vector3(0f, 0.262f, 0.152f), Color.FromHex("#e8c04a"));
        PropPlacer.Place(world, head, "cap", kit.Build("police cap"), Vector3.Zero);
    }

    // A compact automatic: a dark body along +z with a grip and a barrel.
    static Mesh GunMesh() => new MeshKit()
        .Box(new Vector3(0.07f, 0.1f, 0.42f), new Vector3(0f, 0f, 0.12f), Color.FromHex("#2a2c31"))
        .Box(new Vector3(0.05f, 0.16f, 0.06f), new Vector3(0f, -0.1f, 0f), Color.FromHex("#1b1c20"))
        .Cylinder(0.02f, 0.2f, new Vector3(0f, 0.02f, 0.42f), Color.FromHex("#1b1c20"), new Vector3(90f, 0f, 0f), 8)
        .Build("robot gun");

    /// <summary>A muzzle flash (inactive) <paramref name="forward"/> ahead of <paramref name="gun"/>, turned by <paramref name="roll"/>.</summary>
    internal static SceneObject Flash(World world, SceneObject gun, float roll, float forward)
    {
        var kit = new MeshKit()
            .Box(new Vector3(0.04f, 0.22f, 0.04f), Vector3.Zero, Color.White)
            .Box(new Vector3(0.22f, 0.04f, 0.04f), Vector3.Zero, Color.White)
            .Ball(new Vector3(0.07f, 0.07f, 0.12f), new Vector3(0f, 0f, 0.05f), Color.White);
        var flash = world.Create("muzzleFlash", gun);
        flash.Transform.LocalPosition = new Vector3(0f, 0f, forward);
        flash.Transform.LocalEulerAngles = new Vector3(0f, 0f, roll);
        var renderer = flash.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build("muzzle flash");
        renderer.SharedMaterial = PropArt.Glow("#ffd27a");
        renderer.CastShadows = false;
        var light = flash.AddComponent<Light>();
        light.Type = LightType.Point;
        light.Color = Color.FromHex("#ffc870");
        light.Intensity = 1.4f;
        light.Range = 4f;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>The impact sparks' template: sparks thrown back from a hit, gone after half a second.</summary>
    internal static SceneObject Sparks(World world)
    {
        var sparks = world.CreateTemplate("impactSparks");
        var system = sparks.AddComponent<ParticleSystem>();
        system.Looping = false;
        system.Duration = 0.1f;
        system.EmissionRate = 0f;
        system.Bursts = [new ParticleBurst(0f, 14)];
        system.Shape = ParticleShape.Cone;
        system.ConeAngle = 35f;
        system.ShapeRadius = 0.05f;
        system.StartLifetime = 0.3f;
        system.StartSpeed = 5f;
        system.StartSize = 0.08f;
        system.EndSize = 0.02f;
        system.StartColor = Color.FromHex("#ffe08a");
        system.EndColor = Color.FromHex("#ff7a2a").WithAlpha(0f);
        system.GravityModifier = 1f;
        system.Additive = true;
        system.MaxParticles = 30;
        sparks.AddComponent<destroySelf>().timeTodestroy = 0.5f;
        return sparks;
    }
}
