/*
 * Runs the hero that HeroBuilder makes inside a small level with the HUD and the level controller,
 * and drives it through the keyboard state of the world. Level builds everything and lets play
 * begin in its constructor, so a test starts with working controls. Each test then presses keys,
 * lets frames pass and judges the result by enemy health, hero movement or HUD state.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Combat;

public class HeroBuilderTests
{
    const float Frame = 0.02f;

    /// <summary>The level controller with the real HUD and the hero wired in as the gameplay scene does, on a ground slab, in level 2.</summary>
    sealed class Level
    {
        public readonly World World = new();
        public GameplayContext Context = null!;
        public trackGameObjects Track = null!;
        public HeroParts Hero = null!;

        /// <summary>
        /// The order matters: the context gets its Track before the HUD and hero builders receive
        /// it, and the controller gets its players, sword and camera only once HeroBuilder has
        /// returned them. The level number goes into the settings before any object exists.
        /// </summary>
        public Level(params Vector3[] enemies)
        {
            GameRun.Reset();
            World.Settings.SetInt(GameKeys.levelCondiotions, 2);
            World.Build(() =>
            {
                var ground = World.Create("Ground");
                ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
                ground.AddComponent<BoxCollider>().Size = new Vector3(80f, 1f, 80f);
                Context = new GameplayContext(World);
                Context.Track = World.Create("Track");
                Track = Context.Track.AddComponent<trackGameObjects>();
                Track.levelEnemies = [10, 8, 10];
                HudBuilder.Build(Context, Track);
                Hero = HeroBuilder.Build(Context);
                Track.gamePlayers = [Hero.Hero];
                Track.playerSword = Hero.Sword;
                Track.sowrdPosObject = Hero.SwordAnchor;
                Track.rccCam = Hero.Camera;
                foreach (var at in enemies) Enemy(at);
            });
            // Play starts at once in level 2; the controls come in half a second later.
            Run(0.6f);
        }

        /// <summary>
        /// A bare target with a kinematic body and health but no agent or animator, so it stays
        /// where the test puts it.
        /// </summary>
        void Enemy(Vector3 at)
        {
            var o = World.Create("enemy");
            o.Tag = EnemyTags.Enemy;
            o.Layer = EnemyTags.EnemyLayer;
            o.Transform.Position = at;
            HeroArena.Capsule(o, kinematic: true);
            o.AddComponent<characterHealth>();
        }

        /// <summary>
        /// The search also finds the hero's characterHealth, hence the filter by name. Callers
        /// index the list and compare it in order, so they rely on the enemies coming back in the
        /// order they were created.
        /// </summary>
        public List<characterHealth> Enemies()
        {
            var all = new List<characterHealth>();
            World.Objects.FindComponents(all);
            return all.FindAll(h => h.Owner.Name == "enemy");
        }

        /// <summary>
        /// Rounding matters, since a float quotient just under a whole number would lose a frame in
        /// a plain cast; 0.6 s gives 30 frames.
        /// </summary>
        public void Run(float seconds) => World.Step((int)MathF.Round(seconds / Frame), Frame);

        /// <summary>
        /// The default hold covers three frames. The release is only written here, so the game sees
        /// it in the next step that the caller runs.
        /// </summary>
        public void Press(Key key, float hold = 0.06f)
        {
            World.Input.SetKey(key, true);
            Run(hold);
            World.Input.SetKey(key, false);
        }
    }

    [Fact]
    public void The_hero_is_a_player_off_the_enemy_layer_with_the_main_camera_behind_it_and_the_hud_wired()
    {
        var level = new Level();
        var hero = level.Hero.Hero;

        Assert.Same(level.Hero, level.Context.Hero);
        Assert.Equal("Player", hero.Tag);
        Assert.NotEqual(EnemyTags.EnemyLayer, hero.Layer);
        Assert.NotNull(hero.GetComponent<characterHealth>());
        Assert.Equal(Camera.MainCameraTag, level.Hero.Camera.Tag);
        Assert.True(level.Hero.Camera.Transform.Position.Z < hero.Transform.Position.Z - 3f);
        Assert.Equal(0f, Vector3.Distance(level.Hero.SwordAnchor.Transform.Position, level.Hero.Sword.Transform.Position), 3);
        Assert.Equal("PlayerSword", level.Hero.Sword.Tag);
        Assert.NotNull(level.Context.Part("joystick")!.GetComponentInChildren<myJoyStick>());
        var bar = level.Context.Part("playerHealthBar")!.GetComponent<UIImage>()!;
        // Half health must reach the bar within two frames, as a fill of 0.5.
        hero.GetComponent<Health>()!.CurrentHealth *= 0.5f;
        level.Run(0.04f);
        Assert.Equal(0.5f, bar.FillAmount, 3);
    }

    /// <summary>
    /// The exact figures matter: the blade may overlap the enemy for several frames of one swing,
    /// yet only one SwordDamage may come off, and the second swing must be able to hit the same
    /// enemy again.
    /// </summary>
    [Fact]
    public void The_attack_key_swings_the_sword_and_each_swing_hurts_an_enemy_in_front_once()
    {
        var level = new Level(new Vector3(0f, 0f, 1.1f));
        var enemy = level.Enemies()[0];

        level.Press(Key.J);
        level.Run(0.6f);
        Assert.Equal(100f - HeroBuilder.SwordDamage, enemy.CurrentHealth);

        level.Press(Key.J);
        level.Run(0.6f);
        Assert.Equal(100f - 2f * HeroBuilder.SwordDamage, enemy.CurrentHealth);
    }

    /// <summary>
    /// The enemy stands where the sword test hits it, so its full 100 health shows that the attack
    /// key did no sword damage after the switch.
    /// </summary>
    [Fact]
    public void The_switch_key_taps_the_switch_button_and_then_the_attack_key_no_longer_swings()
    {
        var level = new Level(new Vector3(0f, 0f, 1.1f));

        level.Press(Key.L);
        level.Run(0.6f);
        Assert.True(level.Track.changeAttack);
        level.Press(Key.J);
        level.Run(0.6f);

        Assert.Equal(100f, level.Enemies()[0].CurrentHealth);
        Assert.False(level.Hero.Hero.GetComponent<MeleeAttack>()!.IsSwinging);
    }

    [Fact]
    public void Forward_runs_away_from_the_camera_whichever_way_it_looks()
    {
        var level = new Level();
        var hero = level.Hero.Hero.Transform;

        level.World.Input.SetKey(Key.W, true);
        level.Run(0.5f);
        level.World.Input.SetKey(Key.W, false);
        level.Run(0.3f);
        Assert.True(hero.Position.Z > 1f && MathF.Abs(hero.Position.X) < 0.05f, $"hero at {hero.Position}");

        // With the camera turned to 90 degrees, the same key must carry the hero along +X instead
        // of +Z. The start position is taken after the half second of turning, so only the second
        // run is measured.
        level.Hero.Camera.GetComponent<ThirdPersonCamera>()!.Yaw = 90f;
        level.Run(0.5f);
        var start = hero.Position;
        level.World.Input.SetKey(Key.W, true);
        level.Run(0.5f);
        var moved = hero.Position - start;
        Assert.True(moved.X > 1f && MathF.Abs(moved.Z) < 0.1f, $"moved {moved}");
    }

    [Fact]
    public void The_power_key_does_nothing_until_the_bar_unlocks_it_then_the_blast_clears_the_ring_and_the_button_goes()
    {
        // The enemies stand 3, 4 and 9 units from the hero, so the blast has to reach past 4 and
        // stop short of 9.
        var level = new Level(new Vector3(3f, 0f, 0f), new Vector3(0f, 0f, -4f), new Vector3(0f, 0f, 9f));
        var punch = level.Context.Part("punchBtn")!;

        // This wait is longer than the one after the unlocked press, so a late blast would still
        // be noticed here.
        level.Press(Key.Space);
        level.Run(1.5f);
        Assert.All(level.Enemies(), e => Assert.False(e.IsDead));

        // Writes the kill count directly, which unlocks the power without killing any of the three
        // enemies being watched.
        GameManager.Instance.levelTargets = 4;
        level.Run(0.1f);
        level.Press(Key.Space);
        level.Run(1.2f);

        var dead = level.Enemies().Select(e => e.IsDead).ToArray();
        Assert.Equal([true, true, false], dead);
        Assert.False(punch.ActiveSelf);
        Assert.False(level.Hero.Hero.GetComponent<Health>()!.IsDead);
    }
}
