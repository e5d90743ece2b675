/*
 * Takes the level 1 story from its first page to the start of play, by taps, page keys, direct
 * ChangeSprite calls and skipping. The pages are sprites 0 to 13: thirteen turns reach the last
 * one, and the fourteenth closes the panel and starts play. Other tests check that a seen story is
 * left out, that each page has its own caption and that the wording suits mouse and keys.
 */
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
            // Tap i shows sprite i because sprite 0 was up before the first tap.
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
        // The last tap turns no page: the image stays on sprite 13 while the panel closes.
        Assert.Same(scene.Track.storySprites[13], page.Sprite);
        scene.Run(0.6f);
        Assert.True(scene.ControlsShown);
        // After 0.6 s of play 139.4 s of the 140 s budget are left, which still rounds up to
        // 02:20.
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
            // The page turns only after its caption was read, so the fourteenth call, which ends
            // the story, comes when all captions are collected.
            scene.Track.ChangeSprite();
        }
        // The set drops duplicates, so 14 entries mean that no two pages share a line.
        Assert.Equal(14, lines.Count);
    }

    [Fact]
    public void Level_1_skips_the_story_once_it_was_seen_in_this_run()
    {
        var scene = new GameplayFixture(1, 1, storySeen: true);

        Assert.False(scene.Named("storyPanel").ActiveSelf);
        Assert.True(scene.Track.startgame);
        Assert.True(scene.Named("ninjaHeroPos1").ActiveInHierarchy);
        // With the story skipped, set-up itself must put the hero on level 1's own start marker.
        Assert.Equal(scene.Named("ninjaHeroPos1").Transform.Position, scene.Track.gamePlayers[0].Transform.Position);
        Assert.Equal(10f, scene.Record.shurikanDamage);
        Assert.True(scene.Record.showtag);
    }

    [Theory]
    [InlineData(NinjaWaves.Engine.Key.Enter)]
    [InlineData(NinjaWaves.Engine.Key.Space)]
    [InlineData(NinjaWaves.Engine.Key.Right)]
    [InlineData(NinjaWaves.Engine.Key.PadSouth)]
    public void Each_press_of_a_page_key_turns_one_page(NinjaWaves.Engine.Key key)
    {
        var scene = new GameplayFixture(1, 1, storySeen: false);
        var page = scene.Track.storyObject!.GetComponent<UIImage>()!;
        // Three rounds show that releasing the key makes it ready to turn the next page.
        for (int i = 1; i <= 3; i++)
        {
            scene.World.Input.SetKey(key, true);
            // Holding for 25 frames must act as one press, or the page would run ahead of i.
            scene.Run(0.5f);                             // held: still one page
            scene.World.Input.SetKey(key, false);
            scene.Step();
            Assert.Same(scene.Track.storySprites[i], page.Sprite);
        }
        Assert.False(scene.Track.startgame);
    }

    public enum SkipBy { Button, Escape, GamepadB }

    [Theory]
    [InlineData(SkipBy.Button, 0)]
    [InlineData(SkipBy.Escape, 0)]
    [InlineData(SkipBy.Escape, 9)]
    [InlineData(SkipBy.GamepadB, 13)]
    public void Skip_ends_the_story_exactly_as_tapping_through_every_page_and_does_not_pause(SkipBy by, int pagesRead)
    {
        var scene = new GameplayFixture(1, 1, storySeen: false, withMusic: true);
        // Pages are turned by direct calls so that skipping can start anywhere. With 13 the last
        // page is already up and only the final step remains.
        for (int i = 0; i < pagesRead; i++) scene.Track.ChangeSprite();
        var skip = scene.Named("skipBtn").GetComponent<UIButton>()!;
        Assert.True(skip.IsActiveAndEnabled);

        if (by == SkipBy.Button) skip.Click();
        else
        {
            var key = by == SkipBy.Escape ? NinjaWaves.Engine.Key.Escape : NinjaWaves.Engine.Key.PadEast;
            scene.World.Input.SetKey(key, true);
            // One frame with the key down is enough for the skip to be noticed.
            scene.Step();
            scene.World.Input.SetKey(key, false);
        }
        // Waits past the half second after which the controls appear.
        scene.Run(1f);

        // The counter ends at 14, the same as after fourteen taps, wherever the skip began.
        Assert.Equal(14, scene.Track.countSprites);
        Assert.Same(scene.Track.storySprites[13], scene.Track.storyObject!.GetComponent<UIImage>()!.Sprite);
        Assert.True(scene.Track.startgame);
        Assert.True(scene.Record.startAnim);
        Assert.False(scene.Named("storyPanel").ActiveSelf);
        Assert.Equal("battle", scene.Music!.Clip!.Name);
        // The key that skips the story must not also open the pause in the same press.
        Assert.False(scene.Track.pause);
        Assert.True(scene.ControlsShown);
    }

    [Fact]
    public void The_story_speaks_of_clicks_and_keys_not_taps()
    {
        var scene = new GameplayFixture(1, 1, storySeen: false);
        var labels = new List<TextLabel>();
        // Inactive labels are included so that text hidden at the moment is checked too.
        scene.Named("storyPanel").GetComponentsInChildren(labels, includeInactive: true);
        // The caption holds only the current page's line, so the full list of lines is added.
        var texts = labels.Select(l => l.Text).Concat(NinjaWaves.Game.Content.StoryPages.Lines);
        // The search matches parts of words in any case, so a word such as "tape" would fail as
        // well.
        Assert.DoesNotContain(texts, t => t.Contains("tap", StringComparison.OrdinalIgnoreCase));
    }
}
