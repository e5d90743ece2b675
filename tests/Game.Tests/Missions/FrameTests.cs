/*
 * Checks what switching between the hero frame and the mission frame does to stored settings and
 * to the scene names. Values are written through the scoped store and read back both there and in
 * the memory store it wraps, which pins the raw key names. The other cases tie the highest
 * unlocked mission to the number of vehicles, first as a plain function and then through a win in
 * a running mission.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;

namespace NinjaWaves.Game.Tests.Missions;

public class FrameTests
{
    [Fact]
    public void Each_frame_keeps_its_own_level_keys_and_shares_the_others_and_the_hero_keys_keep_their_names()
    {
        var game = new MissionWorld();
        // Reaches beneath the scoping to the raw keys; either cast throws if the stores are nested
        // differently.
        var inner = (MemorySettingsStore)((ScopedSettingsStore)game.Settings).Inner;
        game.Frames.Use(GameFrame.Hero);
        game.Settings.SetInt(GameKeys.Level, 5);
        game.Settings.SetInt(GameKeys.levelCondiotions, 5);
        game.Settings.SetInt(GameKeys.privacy, 2);

        game.Frames.Use(GameFrame.Missions);
        // The 5 written in the hero frame must not show through here, so the key reads as unset.
        Assert.Equal(0, game.Settings.GetInt(GameKeys.Level));
        game.Settings.SetInt(GameKeys.Level, 3);
        game.Settings.SetInt(GameKeys.busSelection, 2);
        Assert.Equal(2, game.Settings.GetInt(GameKeys.privacy));
        Assert.Equal("Garage", game.World.Scenes.Table.NameOf(MissionScenes.Garage));

        game.Frames.Use(GameFrame.Hero);
        Assert.Equal(5, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(2, game.Settings.GetInt(GameKeys.busSelection));
        // The hero frame's keys carry no prefix while the mission frame's level sits under
        // "missions.", so both values stay side by side.
        Assert.Equal(5, inner.Values["Level"]);
        Assert.Equal(5, inner.Values["levelCondiotions"]);
        Assert.Equal(3, inner.Values["missions.Level"]);
        Assert.Equal("LevelSelection", game.World.Scenes.Table.NameOf(1));
    }

    [Fact]
    public void The_main_menu_of_the_mission_frame_puts_the_hero_frame_back()
    {
        var game = new MissionWorld();
        game.World.Scenes.LoadNow(MissionScenes.MainMenu);

        Assert.Equal(GameFrame.Hero, game.Frames.Current);
        Assert.Equal("LevelSelection", game.World.Scenes.Table.NameOf(1));
        Assert.NotNull(game.World.Objects.Find("MainMenu"));
    }

    /// <summary>
    /// Winning mission n stores n + 1, so 4 means that mission three is won and 7 that mission six
    /// is.
    /// </summary>
    [Theory]
    // highest unlocked mission ("Level" of the frame) → vehicles unlocked
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(6, 2)]
    [InlineData(7, 3)]
    [InlineData(10, 3)]
    public void Vehicles_two_and_three_unlock_with_the_wins_of_missions_three_and_six(int highest, int vehicles) =>
        Assert.Equal(vehicles, MissionTable.VehiclesUnlocked(highest));

    [Fact]
    public void Winning_mission_three_unlocks_the_news_van_in_the_garage()
    {
        var game = MissionWorld.InMission(3);
        // Starts with one vehicle unlocked, so the 2 read below comes from the win.
        game.Settings.SetInt(GameKeys.busSelection, 1);
        game.Track.winScript!.showLevelCompleted();
        game.Step(2);
        Assert.Equal(4, game.Settings.GetInt(GameKeys.Level));
        Assert.Equal(2, game.Settings.GetInt(GameKeys.busSelection));
    }
}
