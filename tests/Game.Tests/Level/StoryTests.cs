using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Level;

public sealed class StoryTests
{
    [Fact]
    public void Thirteen_taps_show_pages_1_to_13_and_the_fourteenth_starts_play_with_the_battle_music()
    {
        var scene = new GameplayFixture(1, 1, storySeen: false, withMusic: true);
        var panel = scene.Named("storyPanel");
        var page = scene.Track.storyObject!.GetComponent<UIImage>()!;
        var tap = scene.Track.storyObject.GetComponent<UIButton>()!;
        Assert.True(panel.ActiveSelf);
        Assert.Same(scene.Track.storySprites[0], page.Sprite);
        Assert.True(scene.Track.storySprites.Length >= 14);

        for (int i = 1; i <= 13; i++)
        {
            tap.Click();
            scene.Step();
            Assert.Same(scene.Track.storySprites[i], page.Sprite);
            Assert.False(scene.Track.startgame);
        }
        Assert.False(scene.ControlsShown);
        Assert.Equal(20f, scene.Y("pause"));
        Assert.Equal(0.3f, scene.Music!.Volume);

        tap.Click();
        Assert.True(scene.Track.startgame);
        Assert.True(scene.Record.startAnim);
        Assert.False(panel.ActiveSelf);
        Assert.Equal("battle", scene.Music.Clip!.Name);
        Assert.True(scene.Music.IsPlaying);
        Assert.Same(scene.Track.storySprites[13], page.Sprite);
        scene.Run(0.6f);
        Assert.True(scene.ControlsShown);
        Assert.Equal("02:20", scene.Track.timetxt!.Text);
    }

    [Fact]
    public void Each_page_shows_its_own_line_of_story()
    {
        var scene = new GameplayFixture(1, 1, storySeen: false);
        var caption = scene.Named("storyPanel").FindDescendant("caption")!.GetComponent<TextLabel>()!;
        var lines = new HashSet<string>();
        for (int i = 0; i < 14; i++)
        {
            scene.Step();
            Assert.False(string.IsNullOrEmpty(caption.Text));
            lines.Add(caption.Text);
            scene.Track.ChangeSprite();
        }
        Assert.Equal(14, lines.Count);
    }

    [Fact]
    public void Level_1_skips_the_story_once_it_was_seen_in_this_run()
    {
        var scene = new GameplayFixture(1, 1, storySeen: true);

        Assert.False(scene.Named("storyPanel").ActiveSelf);
        Assert.True(scene.Track.startgame);
        Assert.True(scene.Named("ninjaHeroPos1").ActiveInHierarchy);
        Assert.Equal(scene.Named("ninjaHeroPos1").Transform.Position, scene.Track.gamePlayers[0].Transform.Position);
        Assert.Equal(10f, scene.Record.shurikanDamage);
        Assert.True(scene.Record.showtag);
    }
}
