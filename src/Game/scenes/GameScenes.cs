using NinjaWaves.Engine;

namespace NinjaWaves.Game;

/// <summary>The game's scenes by build index: 0 main menu, 1 level selection, 2 gameplay (all ten levels).</summary>
public static class GameScenes
{
    /// <summary>Build index of the main menu.</summary>
    public const int MainMenu = 0;
    /// <summary>Build index of level selection.</summary>
    public const int LevelSelection = 1;
    /// <summary>Build index of the gameplay scene.</summary>
    public const int Gameplay = 2;

    /// <summary>The scene table of the hero game.</summary>
    public static SceneTable Table() => new SceneTable()
        .Add("MainMenu", MainMenuScene.Build)
        .Add("LevelSelection", LevelSelectScene.Build)
        .Add("Gameplay", GameplayScene.Build);
}
