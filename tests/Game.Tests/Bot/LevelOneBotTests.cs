/*
 * Plays level 1 from the level selection screen to the win, once per seed, with each move made
 * through NinjaBot's pointer, stick and key input. Control goes from the menu tap through the
 * scene load and the story pages into a fight loop, and the closing assertions read the win, the
 * kills and the saved progress. Objects of the gameplay scene can be looked up only after the wait
 * for Track has succeeded.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Bot;

public class LevelOneBotTests
{
    // Each seed draws other spawn points, offsets and blows.
    [Theory]
    [InlineData(5)]
    [InlineData(11)]
    [InlineData(23)]
    public void From_the_level_selection_tap_the_bot_wins_level_one_and_the_next_level_is_unlocked(int seed)
    {
        GameRun.Reset();
        var world = new World(PlatformServices.Headless(seed));
        world.Scenes.Table = GameScenes.Table();
        world.Scenes.LoadNow(GameScenes.LevelSelection);
        var bot = new NinjaBot(world);

        var levelOne = world.Objects.Find("Level1")!;
        var levels = world.Objects.Find("Levels")!.GetComponent<LevelsEffects>()!;
        // The button's height must be within 0.001 of its resting value before the tap, because
        // Tap computes the pixel from the element's current position.
        Assert.True(bot.Wait(() => MathF.Abs(levelOne.Transform.LocalPosition.Y - levels.yValues[0]) < 1e-3f, 5f), "the level buttons never came in");
        bot.Tap(levelOne);
        Assert.True(bot.Wait(() => world.Objects.Find("Track") != null, 20f), "the gameplay scene never loaded");
        var track = world.Objects.Find("Track")!.GetComponent<trackGameObjects>()!;
        var win = world.Objects.Find("PakingPoint")!.GetComponent<collisionDetector>()!;

        // A first run opens level 1 with the story: one tap per page until play starts.
        for (int tap = 0; tap < 20 && !track.startgame; tap++)
        {
            bot.Tap(track.storyObject!);
            bot.Wait(() => false, 0.1f);
        }
        Assert.True(track.startgame, "the story never ended");

        var hero = track.gamePlayers[0];
        var camera = world.Objects.FindWithTag(Camera.MainCameraTag)!;
        var box = world.Objects.FindIncludingInactive("LevelComplete")!;
        // The budget covers fighting only, while bot.Clock also includes the menu and story. The
        // loop runs on after gameWin until the box's Y is exactly 0, and Fight merely steps frames
        // once no living enemy is left.
        for (float t = 0f; t < LevelTable.TimeBudget(1) && !(win.gameWin && box.Transform.LocalPosition.Y == 0f); t += NinjaBot.Frame)
        {
            Assert.False(track.gameOver, $"the level was lost after {bot.Clock:0.0} s with {GameManager.Instance.levelTargets} kills");
            bot.Fight(hero, camera);
        }

        Assert.True(win.gameWin, $"no win after {bot.Clock:0.0} s: {GameManager.Instance.levelTargets} kills");
        Assert.Equal(0f, box.Transform.LocalPosition.Y);
        Assert.Equal(4, GameManager.Instance.levelTargets);
        Assert.Equal(2, world.Settings.GetInt(GameKeys.Level));
        Assert.Equal(2, world.Settings.GetInt(GameKeys.levelCondiotions));
    }
}
