using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// A hold-to-fire hitscan gun on one of two mounts: the robot's, aimed along its over-the-shoulder camera,
/// or the bike's, fired from a muzzle point along the bike camera's forward direction. While the fire button
/// is held it casts a ray at most <see cref="fireRate"/> times a second and at most once a frame; a ray whose
/// first hit is an enemy costs it 1 health, and every other such hit leaves an impact effect. The muzzle
/// flashes show and the gun sound plays while the button is held; the robot's gun also keeps the hero aiming.
/// </summary>
public sealed class gunHandler : Component
{
    /// <summary>Which mount a gun drives.</summary>
    public enum ShootsControl
    {
        /// <summary>The robot on foot.</summary>
        robotShoot = 0,
        /// <summary>The bike.</summary>
        bikeShoot = 1,
    }

    /// <summary>The robot's mount.</summary>
    public sealed class robotControler
    {
        /// <summary>The aiming camera: rays start at it and run along its forward direction.</summary>
        public Camera? tpsCam;
        /// <summary>Entries 0 and 1 are the muzzle flashes.</summary>
        public SceneObject?[] MuzzleFlash = [];
        /// <summary>The fire button is held.</summary>
        public bool startRobotShoot;
    }

    /// <summary>The bike's mount.</summary>
    public sealed class bikeControler
    {
        /// <summary>Entry 0 is where rays start.</summary>
        public SceneObject?[] startPosition = [];
        /// <summary>Rays run along its forward direction.</summary>
        public SceneObject? bikeTpsCamera;
        /// <summary>Entries 0 and 1 are the muzzle flashes.</summary>
        public SceneObject?[] muzzleFlash = [];
        /// <summary>The fire button is held.</summary>
        public bool starBikeShoot;
    }

    /// <summary>Ray length.</summary>
    public float range = 100f;
    /// <summary>The impact effect's template.</summary>
    public SceneObject? impactEffect;
    /// <summary>Shots per second.</summary>
    public float fireRate = 15f;
    /// <summary>Earliest game time of the next shot.</summary>
    public float nextTimeToFire;
    /// <summary>The robot gun's hit counter: 1, 2, 1, 2, …; an impact shows on 1.</summary>
    public int countMuzzle;
    /// <summary>The bike gun's hit counter, cycling the same way.</summary>
    public int countMuzzle2;
    /// <summary>The mount this gun drives.</summary>
    public ShootsControl shooting = ShootsControl.robotShoot;
    /// <summary>The robot's mount.</summary>
    public robotControler robotControl = new();
    /// <summary>The bike's mount.</summary>
    public bikeControler bikeControl = new();
    /// <summary>The level controller.</summary>
    public trackGameObjects? mainScript;

    AudioSource? _sound;
    int _enemyLayer = -1;

    /// <inheritdoc />
    protected override void OnStart()
    {
        countMuzzle = 1;
        countMuzzle2 = 1;
        mainScript = World.Objects.FindComponent<trackGameObjects>();
        _sound = GetComponent<AudioSource>();
        _enemyLayer = World.GetService<LayerNames>().NameToLayer(EnemyTags.EnemyLayerName);
    }

    /// <summary>The robot's fire button pressed: flashes (the second one at random), sound, firing, the hero aiming.</summary>
    public void btnForRobotShoot()
    {
        int r = World.Random.Range(0, 2);
        SetActive(Entry(robotControl.MuzzleFlash, 0), true);
        if (r == 0) SetActive(Entry(robotControl.MuzzleFlash, 1), true);
        _sound?.Play();
        robotControl.startRobotShoot = true;
        SetHeroAim(true);
    }

    /// <summary>The robot's fire button released.</summary>
    public void stopBtnForRobot()
    {
        _sound?.Stop();
        robotControl.startRobotShoot = false;
        SetActive(Entry(robotControl.MuzzleFlash, 0), false);
        SetActive(Entry(robotControl.MuzzleFlash, 1), false);
        SetHeroAim(false);
    }

    /// <summary>The bike's fire button pressed.</summary>
    public void btnForBikeShoot()
    {
        _sound?.Play();
        bikeControl.starBikeShoot = true;
        SetActive(Entry(bikeControl.muzzleFlash, 0), true);
        SetActive(Entry(bikeControl.muzzleFlash, 1), true);
    }

    /// <summary>The bike's fire button released.</summary>
    public void stopBtnBikeShoot()
    {
        _sound?.Stop();
        bikeControl.starBikeShoot = false;
        SetActive(Entry(bikeControl.muzzleFlash, 0), false);
        SetActive(Entry(bikeControl.muzzleFlash, 1), false);
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        bool held = shooting == ShootsControl.bikeShoot ? bikeControl.starBikeShoot : robotControl.startRobotShoot;
        if (!held || Time.Time < nextTimeToFire) return;
        nextTimeToFire = Time.Time + 1f / fireRate;
        if (shooting == ShootsControl.robotShoot) RobotShot();
        else BikeShot();
    }

    void RobotShot()
    {
        var camera = robotControl.tpsCam;
        if (camera == null || !Hit(camera.Transform.Position, camera.Transform.Forward, out var hit, out var target)) return;
        if (countMuzzle == 1 && target.Layer == _enemyLayer) Impact(hit);
        countMuzzle = countMuzzle == 1 ? 2 : 1;
        Damage(hit, target);
    }

    void BikeShot()
    {
        var muzzle = Entry(bikeControl.startPosition, 0);
        var aim = bikeControl.bikeTpsCamera;
        if (muzzle == null || aim == null || !Hit(muzzle.Transform.Position, aim.Transform.Forward, out var hit, out var target)) return;
        if (countMuzzle2 == 1) Impact(hit);
        countMuzzle2 = countMuzzle2 == 1 ? 2 : 1;
        Damage(hit, target);
    }

    // The first thing along the ray, when it is an enemy.
    bool Hit(Vector3 origin, Vector3 direction, out RayHit hit, out SceneObject target)
    {
        target = null!;
        if (!World.GetService<PhysicsWorld>().RayCast(origin, direction, range, out hit)) return false;
        target = hit.Object;
        return target.Tag == EnemyTags.Enemy;
    }

    void Impact(in RayHit hit)
    {
        if (impactEffect == null) return;
        var up = MathF.Abs(hit.Normal.Y) > 0.99f ? Vector3.UnitX : Vector3.UnitY;
        World.Instantiate(impactEffect, hit.Point, EulerMath.LookRotation(hit.Normal, up));
    }

    static void Damage(in RayHit hit, SceneObject target) =>
        target.GetComponentInParent<Health>()?.TakeDamage(1f, hit.Point, -hit.Normal);

    void SetHeroAim(bool on)
    {
        var hero = mainScript != null && mainScript.gamePlayers.Length > 0 ? mainScript.gamePlayers[0] : null;
        var motor = hero?.GetComponent<CharacterMotor>();
        if (motor != null) motor.AlwaysAim = on;
    }

    static SceneObject? Entry(SceneObject?[] list, int index) => index < list.Length ? list[index] : null;

    static void SetActive(SceneObject? o, bool on) => o?.SetActive(on);
}
