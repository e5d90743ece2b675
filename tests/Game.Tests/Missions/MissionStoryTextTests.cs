/*
 * Checks the wording of the driving lesson and the two ways of leaving it early. Both tests start
 * mission 1 with the lesson unseen, so that storyPanel is up and startgame is still false.
 */
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Missions;

public sealed class MissionStoryTextTests
{
    [Fact]
    public void The_driving_lesson_speaks_of_clicks_and_keys_not_taps()
    {
        var game = MissionWorld.InMission(1, lessonSeen: false);
        var labels = new List<TextLabel>();
        game.World.Objects.FindIncludingInactive("storyPanel")!.GetComponentsInChildren(labels, includeInactive: true);
        var texts = labels.Select(l => l.Text).Concat(NinjaWaves.Game.Content.DrivingLessons.Lines).ToList();
        Assert.Contains(texts, t => t.Contains("Enter", StringComparison.Ordinal));
        // This is a substring match without regard to case, so a word that merely contains these
        // letters, such as "tape", fails too.
        Assert.DoesNotContain(texts, t => t.Contains("tap", StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skip_or_the_back_key_ends_the_lesson_as_tapping_through_it_would(bool byKey)
    {
        var game = MissionWorld.InMission(1, lessonSeen: false);
        game.Run(1f);
        var panel = game.World.Objects.FindIncludingInactive("storyPanel")!;
        Assert.True(panel.ActiveInHierarchy);
        Assert.False(game.Track.startgame);
        if (byKey)
        {
            game.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, true);
            game.Step();
            game.World.Input.SetKey(NinjaWaves.Engine.Key.Escape, false);
        }
        else game.World.Objects.FindIncludingInactive("skipBtn")!.GetComponent<UIButton>()!.Click();
        game.Run(0.5f);
        Assert.True(game.Track.startgame);
        Assert.False(panel.ActiveInHierarchy);
        // Escape also pauses a running mission, so the press that ends the lesson must not open
        // the pause menu as well.
        Assert.False(game.Track.pause);
    }
}
