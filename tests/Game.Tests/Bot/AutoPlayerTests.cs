/*
 * Plays from the main menu to the first kill through the bot alone, for a new player and a
 * returning one. The bot acts once per frame and names its current stage, and the test compares
 * the order of stages, the chosen level and the stored privacy answer.
 */
using NinjaWaves.Engine;
using NinjaWaves.Game.Tests.Frontend;

namespace NinjaWaves.Game.Tests.Bot;

public class AutoPlayerTests
{
    // A first run answers the privacy box and meets the story; a returning player goes to the newest unlocked level.
    [Theory]
    [InlineData(0, 1, new[] { AutoPlayer.Menus, AutoPlayer.Loading, AutoPlayer.Opening, AutoPlayer.Playing })]
    [InlineData(3, 3, new[] { AutoPlayer.Menus, AutoPlayer.Loading, AutoPlayer.Playing })]
    public void From_the_main_menu_the_player_taps_its_way_into_the_newest_level_and_fights(int unlocked, int level, string[] stages)
    {
        var game = unlocked == 0 ? new FrontEndWorld() : FrontEndWorld.Returning();
        if (unlocked != 0) game.Settings.SetInt(GameKeys.Level, unlocked);
        game.Open(GameScenes.MainMenu);
        var player = new AutoPlayer(game.World);
        var seen = new List<string>();
        const float Dt = 1f / 60f;

        // Stops at the first kill or after 60 simulated seconds. The kill count must be 0 on
        // entry, or no frame runs.
        for (float t = 0f; t < 60f && GameManager.Instance.levelTargets == 0; t += Dt)
        {
            string stage = player.Act(Dt);
            // Records a stage only when it changes, so falling back to an earlier one adds an
            // entry and fails the comparison.
            if (seen.Count == 0 || seen[^1] != stage) seen.Add(stage);
            game.Run(Dt);
        }

        Assert.Equal(stages, seen);
        Assert.Equal(level, game.Settings.GetInt(GameKeys.levelCondiotions));
        Assert.True(GameManager.Instance.levelTargets > 0, "the bot never struck an enemy down");
        Assert.Equal(2, game.Settings.GetInt(GameKeys.privacy));
    }
}
