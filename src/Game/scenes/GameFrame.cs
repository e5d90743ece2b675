namespace NinjaWaves.Game;

/// <summary>The two frames of the game, each with a scene table and progress keys of its own.</summary>
public enum GameFrame
{
    /// <summary>The hero levels: main menu, level selection, ten levels.</summary>
    Hero,
    /// <summary>The vehicle missions: the same main menu, the garage with the mission board, ten missions.</summary>
    Missions,
}
