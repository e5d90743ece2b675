using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>
/// The mission frame's scenes by build index: 0 the same main menu as the hero game's, 1 the garage with
/// the mission board, 2 mission gameplay. Loading index 0 puts the hero frame back in force first, so
/// the menu and everything after it run with the hero game's table and keys.
/// </summary>
public static class MissionScenes
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenu = 0;
    /// <summary>Build index of the garage with the mission board.</summary>
    public const int Garage = 1;
    /// <summary>Build index of mission gameplay.</summary>
    public const int Gameplay = 2;

    /// <summary>The scene table of the mission frame.</summary>
    public static SceneTable Table() => new SceneTable()
        .Add("MainMenu", BackToTheHeroMenu)
        .Add("Garage", GarageScene.Build)
        .Add("MissionGameplay", MissionGameplayScene.Build);

    static IEnumerable<float> BackToTheHeroMenu(World world)
    {
        world.GetService<GameFrames>().Use(GameFrame.Hero);
        foreach (float progress in MainMenuScene.Build(world)) yield return progress;
    }
}
