/*
 * Follows the MISSIONS button of the main menu into the garage and back, and checks that it stays
 * dead while the exit dialog is open. The GameFrames service must change to Missions on the way in
 * and return to Hero on the way out.
 */
using System.Numerics;
using NinjaWaves.Game.Tests.Frontend;

namespace NinjaWaves.Game.Tests.Missions;

public class MissionsEntryTests
{
    [Fact]
    public void MISSIONS_comes_in_with_the_menu_and_opens_the_garage_through_the_loading_screen_in_the_mission_frame()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        var missions = game.Find("Missions");
        Assert.Equal(Vector3.Zero, missions.Transform.LocalScale);
        game.Run(3f);
        Assert.Equal(1f, missions.Transform.LocalScale.X, 3);

        var menu = game.Menu;
        game.Click(missions);
        Assert.True(menu.loadingAd!.ActiveSelf);
        // The two runs bracket the loading delay: no load after 2.9 s, one under way after 3.1 s.
        game.Run(2.9f);
        Assert.Null(menu.load);
        game.Run(0.2f);
        Assert.NotNull(menu.load);
        Assert.Equal(GameFrame.Missions, game.World.GetService<GameFrames>().Current);
        game.Run(1f);
        Assert.NotNull(game.World.Objects.Find("Garage"));
        Assert.Equal(MissionScenes.Garage, game.World.Scenes.Active!.BuildIndex);

        // Back from the garage: the hero menu, with the hero game's table and keys again.
        game.Find("Garage").GetComponent<busSelection>()!.moveBack();
        game.Run(0.1f);
        Assert.NotNull(game.World.Objects.Find("MainMenu"));
        Assert.Equal(GameFrame.Hero, game.World.GetService<GameFrames>().Current);
    }

    [Fact]
    public void MISSIONS_is_ignored_while_the_exit_dialog_is_open_and_shrinks_with_the_other_buttons()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        game.Menu.back();
        game.Run(1f);
        Assert.Equal(0f, game.Find("Missions").Transform.LocalScale.X);

        // The handler is called directly because the button has shrunk to nothing. Waiting 4 s
        // outlasts the loading delay of about 3 s, so a null load means the call was ignored, not
        // that it is still pending.
        game.Menu.btnMissions();
        game.Run(4f);
        Assert.Null(game.Menu.load);
        game.Menu.nofunc();
        game.Run(1.5f);
        Assert.Equal(1f, game.Find("Missions").Transform.LocalScale.X, 3);
    }
}
