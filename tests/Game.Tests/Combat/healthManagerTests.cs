/*
 * Checks the two kinds of bar that healthManager drives: the power bar, filled by kills, and the
 * player's health bar. Bars builds a small HUD on a HeroArena with the punch button locked, and
 * PowerAt sets the kill count, steps once and reads the fill. The manager remembers between steps
 * that the first half is done, so the order of PowerAt calls matters.
 */
using System.Numerics;
using NinjaWaves.Engine;
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Combat;

public class healthManagerTests
{
    sealed class Bars
    {
        public readonly HeroArena Arena;
        public readonly UIImage Power, Player, Punch;
        public readonly OnScreenButton PunchButton;

        public Bars(int target)
        {
            // The arena runs level 2, so the second entry is the kill target in force.
            Arena = new HeroArena(level: 2, killTargets: [10, target]);
            var world = Arena.World;
            UIImage power = null!, player = null!, punch = null!;
            OnScreenButton button = null!;
            world.Build(() =>
            {
                var hud = world.Create("hud");
                hud.AddComponent<Canvas>();
                power = Bar(world, hud, "powerBar", healthManager.healthControl.enemy);
                player = Bar(world, hud, "playerHealthBar", healthManager.healthControl.player);
                player.GetComponent<healthManager>()!.PlayerHealth = Arena.Hero;
                var fist = world.Create("punchBtn", hud);
                punch = fist.AddComponent<UIImage>();
                // The image, its raycast target and the button all start off; Unlocked needs all
                // three on.
                punch.Enabled = false;
                punch.RaycastTarget = false;
                button = fist.AddComponent<OnScreenButton>();
                button.Enabled = false;
                Arena.Controller.punchBtn = fist;
            });
            Power = power;
            Player = player;
            Punch = punch;
            PunchButton = button;
            Arena.Step();
        }

        static UIImage Bar(World world, SceneObject hud, string name, healthManager.healthControl kind)
        {
            var o = world.Create(name, hud);
            var image = o.AddComponent<UIImage>();
            o.AddComponent<healthManager>().characterType = kind;
            return image;
        }

        /// <summary>
        /// Writes the kill count directly, with no enemies involved. Calling it twice with the same
        /// count is meaningful, because each call is another step.
        /// </summary>
        public float PowerAt(int kills)
        {
            GameManager.Instance.levelTargets = kills;
            Arena.Step();
            return Power.FillAmount;
        }

        public bool Unlocked => Punch.Enabled && Punch.RaycastTarget && PunchButton.Enabled;
    }

    [Fact]
    public void With_a_target_of_24_the_power_bar_is_full_at_12_unlocks_the_punch_and_fills_again_to_24()
    {
        var bars = new Bars(24);

        Assert.Equal(11f / 12f, bars.PowerAt(11), 4);
        Assert.False(bars.Unlocked);
        // The step that reaches 12 shows a full bar and unlocks the punch. The next step, still at
        // 12, starts the second half from zero, so 18 kills give (18 - 12) / 12 = 0.5.
        Assert.Equal(1f, bars.PowerAt(12));
        Assert.True(bars.Unlocked);
        Assert.Equal(0f, bars.PowerAt(12));
        Assert.Equal(0.5f, bars.PowerAt(18), 4);
        Assert.Equal(1f, bars.PowerAt(24));
    }

    [Fact]
    public void With_an_odd_target_of_25_the_bar_first_fills_at_13()
    {
        var bars = new Bars(25);

        // Half of 25 is kept as 12.5, not rounded: 12 / 12.5 = 0.96, 13 kills pass the half and
        // show as 1, and the next step gives (13 - 12.5) / 12.5 = 0.04.
        Assert.Equal(0.96f, bars.PowerAt(12), 4);
        Assert.False(bars.Unlocked);
        Assert.Equal(1f, bars.PowerAt(13));
        Assert.True(bars.Unlocked);
        Assert.Equal(0.04f, bars.PowerAt(13), 4);
    }

    [Fact]
    public void The_punch_is_unlocked_only_once_a_level()
    {
        var bars = new Bars(24);
        bars.PowerAt(12);
        // Locks the punch again by hand, so a second unlock at 24 or beyond would be seen.
        bars.Punch.Enabled = false;
        bars.PunchButton.Enabled = false;

        bars.PowerAt(24);
        bars.PowerAt(30);

        Assert.False(bars.Unlocked);
    }

    [Fact]
    public void The_player_bar_shows_the_share_of_health_left()
    {
        var bars = new Bars(24);
        // 50 of 200 is a quarter; a bar that assumed a maximum of 100 would show 0.5.
        bars.Arena.HeroHealth.MaxHealth = 200f;
        bars.Arena.HeroHealth.CurrentHealth = 50f;

        bars.Arena.Step();

        Assert.Equal(0.25f, bars.Player.FillAmount);
    }
}
