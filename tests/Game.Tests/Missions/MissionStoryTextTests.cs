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
        Assert.DoesNotContain(texts, t => t.Contains("tap", StringComparison.OrdinalIgnoreCase));
    }
}
