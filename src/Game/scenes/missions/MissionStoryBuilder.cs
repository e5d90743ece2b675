using NinjaWaves.Engine;
using NinjaWaves.Game.Content;

namespace NinjaWaves.Game;

/// <summary>
/// The first mission's driving lesson (the picture story the level controller shows before level 1's play; see
/// <see cref="StoryPanelBuilder"/>) and the full-screen fade image of the closing sequences.
/// </summary>
public static class MissionStoryBuilder
{
    /// <summary>Builds both layers and fills the controller's story and fade fields.</summary>
    public static void Build(GameplayContext context, trackGameObjects track)
    {
        var world = context.World;
        var panel = StoryPanelBuilder.Build(world, track, DrivingLessons.All, DrivingLessons.Lines, new StoryPanelBuilder.Look("DRIVING SCHOOL", 6.6f, 0.18f));
        track.animAssets = [Empty(world, "introBars"), Empty(world, "introTitle"), panel];
        track.fadeImg = StoryPanelBuilder.FadeImage(world);
    }

    // The opening camera sequence of the hero levels has no counterpart here: its two layers stay empty.
    static SceneObject Empty(World world, string name)
    {
        var o = world.Create(name);
        o.SetActive(false);
        return o;
    }
}
