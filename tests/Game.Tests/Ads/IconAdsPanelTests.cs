/*
 * Covers the life of the more-games service: fetching its list, filling slots, opening and closing
 * the panel, and moving between scenes. IconFeed supplies the world and the scripted answers. A
 * test sets these up with Serving, FailWith or Hold, then calls InMenu to open the main menu and
 * run for a time, since requests start there. Waits and retries are measured in game time, so the
 * length of each run decides how many tries a test should see.
 */
using NinjaWaves.Engine;
using NinjaWaves.Engine.Platform;
using NinjaWaves.Engine.Platform.Web;
using NinjaWaves.Engine.UI;
using NinjaWaves.FeedServer;
using static NinjaWaves.Game.Tests.Ads.IconFeed;

namespace NinjaWaves.Game.Tests.Ads;

/// <summary>The more-games service and its panel in the menus, over scripted web answers.</summary>
public sealed class IconAdsPanelTests
{
    /// <summary>
    /// Each case pairs the served apps, with their active flags, with the ids that should be kept.
    /// The last one keeps eight, more than the six slots.
    /// </summary>
    public static TheoryData<(string, bool)[], string[]> Lists() => new()
    {
        { [], [] },
        { [(Self, true)], [] },
        { [("com.a", false), ("com.b", true), ("com.c", true)], ["com.b", "com.c"] },
        { [(Self, true), ("com.b", true), ("com.c", false), ("com.d", true)], ["com.b", "com.d"] },
        { [.. Enumerable.Range(0, 8).Select(i => ($"com.app{i}", true))], [.. Enumerable.Range(0, 8).Select(i => $"com.app{i}")] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Inactive_records_and_the_game_itself_are_dropped_and_each_kept_record_gets_its_slot(
        (string, bool)[] apps, string[] kept)
    {
        var feed = new IconFeed().Serving(apps).InMenu();
        Assert.True(feed.Service.adsFetched);
        Assert.Equal(kept, feed.Kept);
        // Slots fill from the front: two kept records give two active slots and four inactive
        // ones, and eight give six, with the other two kept but without a slot.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i < kept.Length), feed.SlotsActive);
        Assert.Equal(kept.Length > 0, feed.Button.ActiveSelf);

        // Nothing kept: the button stays hidden, and a press from code leaves the panel closed.
        feed.Service.MoreGamesClicked();
        Assert.Equal(kept.Length > 0, feed.Panel.ActiveSelf);
        // A list that leaves nothing to show still counts as fetched, so it is not asked for
        // again.
        Assert.Equal(1, feed.Scripted.CountOf(FeedUrl));
    }

    [Fact]
    public void Slots_show_their_icons_when_the_panel_opens_and_a_failed_icon_stays_blank()
    {
        var feed = new IconFeed().Serving(("com.a", true), ("com.b", true), ("com.c", true));
        // Set after Serving, so that it replaces the good answer for this icon, and before InMenu,
        // where the requests start.
        feed.Scripted.FailWith(IconUrl(1), WebFailure.ConnectionLost);
        feed.InMenu(3f);
        feed.ClickMoreGames();
        Assert.Equal(FeedIcons.Colors[0], feed.SlotColor(0));
        Assert.Null(feed.SlotColor(1));
        Assert.Equal(FeedIcons.Colors[2], feed.SlotColor(2));
        // Only slots that received an icon are recorded, in slot order, so the failed one in the
        // middle leaves no entry.
        Assert.Equal([feed.Service.iconsPlacements[0], feed.Service.iconsPlacements[2]], feed.Service.attachedObjects);
        Assert.Equal(1, feed.WarningsContaining("the icon of 'com.b'"));
    }

    [Fact]
    public void A_slot_waits_for_the_list_then_one_past_its_end_stays_blank_and_stops_looking()
    {
        var feed = new IconFeed().Serving(("com.a", true), ("com.b", true));
        feed.Scripted.Hold = true;
        feed.InMenu(1f);
        // Running now: only the list's request, held back.
        int before = feed.Game.World.Sequences.Count;
        // The button stays hidden until the list arrives, so the panel and the slot are switched
        // on directly. Index 3 is past the end of a two-record list.
        feed.Panel.SetActive(true);
        feed.Service.iconsPlacements[3].SetActive(true);
        feed.Game.Run(3f);
        // The slot's own wait is the one extra sequence. When it and the held request have both
        // ended, the count is one below the starting value.
        Assert.Equal(before + 1, feed.Game.World.Sequences.Count);

        feed.Scripted.Hold = false;
        feed.Scripted.Release();
        feed.Game.Run(3f);
        Assert.True(feed.Service.adsFetched);
        // The list's request and the slot's looking have both ended.
        Assert.Equal(before - 1, feed.Game.World.Sequences.Count);
        Assert.Null(feed.SlotColor(3));
        Assert.False(feed.Slot(3).showingAd);
    }

    [Fact]
    public void More_games_hides_the_banner_and_the_button_and_close_brings_both_back()
    {
        var feed = new IconFeed().Serving(("com.a", true)).InMenu(3f);
        var sdk = feed.Game.Sdk;
        // Without a banner on screen first, its absence after the click would prove nothing. The 3
        // s run gives it time to load.
        Assert.NotNull(sdk.DisplayedBanner);

        feed.ClickMoreGames();
        Assert.True(feed.Panel.ActiveSelf);
        Assert.True(feed.Service.activeIcons);
        Assert.False(feed.Button.ActiveSelf);
        Assert.Null(sdk.DisplayedBanner);

        feed.ClickClose();
        Assert.False(feed.Panel.ActiveSelf);
        Assert.False(feed.Service.activeIcons);
        Assert.True(feed.Button.ActiveSelf);
        Assert.NotNull(sdk.DisplayedBanner);
    }

    [Fact]
    public void A_click_on_an_icon_opens_the_apps_store_page_with_the_id_escaped()
    {
        // Unescaped, "&id=" would add a second query value and "#x" a fragment. An empty id still
        // gets a slot, but a click on it only logs a warning.
        var feed = new IconFeed().Serving(("com.evil&id=other#x", true), ("", true)).InMenu(3f);
        feed.ClickMoreGames();
        feed.ClickSlot(0);
        feed.ClickSlot(1);
        Assert.Equal(["https://store.ninjawaves.example/store/apps/details?id=com.evil%26id%3Dother%23x"], feed.Game.Links.Opened);
        Assert.Equal(1, feed.WarningsContaining("no store page for the app ''"));
    }

    [Fact]
    public void Escape_closes_the_panel_without_also_leaving_the_menu_and_a_later_escape_opens_the_exit_dialog()
    {
        var feed = new IconFeed().Serving(("com.a", true)).InMenu(3f);
        feed.ClickMoreGames();
        // The key is down for many frames here. The whole hold must count as one press that closes
        // the panel, without the menu also acting on it.
        feed.Game.HoldEscape(0.5f);
        Assert.False(feed.Panel.ActiveSelf);
        Assert.True(feed.Button.ActiveSelf);
        Assert.False(feed.Game.Menu.btnPress);

        feed.Game.HoldEscape(0.1f);
        Assert.True(feed.Game.Menu.btnPress);

        // With the exit dialog open, the button is ignored like the menu's other taps.
        feed.ClickMoreGames();
        Assert.False(feed.Panel.ActiveSelf);
    }

    [Fact]
    public void The_button_the_icons_and_close_work_with_the_keyboard_alone()
    {
        var feed = new IconFeed().Serving(("com.a", true), ("com.b", true)).InMenu(3f);
        var ui = feed.Game.World.GetService<UISystem>();
        // Tabs until the button has focus, so the test does not depend on its place in the tab
        // order. The limit of 10 ends the loop if focus never gets there, and the assertion below
        // then fails.
        for (int i = 0; i < 10 && ui.FocusedButton?.Owner != feed.Button; i++) Press(feed, Key.Tab);
        Assert.Same(feed.Button, ui.FocusedButton?.Owner);

        Press(feed, Key.Enter);
        Assert.True(feed.Panel.ActiveSelf);
        // Opening the panel moves focus to the first slot, so the arrow key works without another
        // Tab.
        Assert.Same(feed.Service.iconsPlacements[0], ui.FocusedButton?.Owner);
        Press(feed, Key.Right);
        Assert.Same(feed.Service.iconsPlacements[1], ui.FocusedButton?.Owner);
        Press(feed, Key.Enter);
        Assert.Equal(["https://store.ninjawaves.example/store/apps/details?id=com.b"], feed.Game.Links.Opened);

        Press(feed, Key.Escape);
        Assert.False(feed.Panel.ActiveSelf);
        Assert.False(feed.Game.Menu.btnPress);
        // Focus must leave the closed panel, or later keys would still go to its hidden buttons.
        Assert.NotSame(feed.Service.AdsPanel, ui.FocusedGroup?.Owner);
    }

    /// <summary>
    /// Holds the key for one frame, then runs 0.1 s with it up, so the release is seen and the next
    /// call counts as a new press.
    /// </summary>
    static void Press(IconFeed feed, Key key)
    {
        feed.Game.World.Input.SetKey(key, true);
        feed.Game.Run(1f / 60f);
        feed.Game.World.Input.SetKey(key, false);
        feed.Game.Run(0.1f);
    }

    [Fact]
    public void The_service_lives_once_for_the_run_and_shows_only_in_the_menus()
    {
        var feed = new IconFeed().Serving(("com.a", true)).InMenu(3f);
        var service = feed.Service;
        Assert.True(feed.CanvasOn);

        feed.Game.Open(GameScenes.LevelSelection);
        // The service object survives scene changes, so its list and icons do not have to be
        // fetched again.
        Assert.Same(service, ServerIconAD.serverAdInstance);
        Assert.True(feed.CanvasOn);
        Assert.Equal(2.85f, feed.Button.Transform.Position.X, 3);

        // Opened in level selection, the panel is closed by the move to gameplay, and nothing shows there.
        feed.ClickMoreGames();
        feed.Game.Open(GameScenes.Gameplay);
        Assert.False(feed.CanvasOn);
        Assert.False(feed.Panel.ActiveSelf);
        // Closing with the button brings the banner back, but closing through the move to gameplay
        // must not.
        Assert.Null(feed.Game.Sdk.DisplayedBanner);

        feed.Game.Open(GameScenes.MainMenu);
        feed.Game.Run(1f);
        Assert.Same(service, ServerIconAD.serverAdInstance);
        // Coming back to the main menu must not leave a second service object beside the surviving
        // one.
        Assert.Single(feed.Game.World.Objects.Roots, o => o.Name == "ServerIconAD");
        Assert.True(feed.CanvasOn);
        Assert.True(feed.Button.ActiveSelf);
        Assert.Equal(1, feed.Scripted.CountOf(FeedUrl));
    }

    [Fact]
    public void The_mission_frames_garage_shows_neither_button_nor_panel_and_the_hero_menu_has_both_again()
    {
        var feed = new IconFeed().Serving(("com.a", true)).InMenu(3f);
        feed.ClickMoreGames();
        var frames = feed.Game.World.GetService<GameFrames>();
        frames.Load(GameFrame.Missions, MissionScenes.Garage);
        feed.Game.Run(1f);
        Assert.False(feed.CanvasOn);
        Assert.False(feed.Panel.ActiveSelf);
        // The service lets go of the button when the garage is loaded, so code using
        // moreGamesButton must expect null there.
        Assert.Null(feed.Service.moreGamesButton);

        frames.Load(GameFrame.Hero, GameScenes.MainMenu);
        feed.Game.Run(1f);
        Assert.True(feed.CanvasOn);
        Assert.True(feed.Button.ActiveSelf);
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, GameScenes.LevelSelection)]
    [InlineData(GameScenes.LevelSelection, GameScenes.MainMenu)]
    [InlineData(GameScenes.Gameplay, GameScenes.MainMenu)]
    public void SwitchScene_goes_from_the_main_menu_to_level_selection_and_from_anywhere_else_to_the_main_menu(int from, int to)
    {
        // The service is first created in the main menu and carried along, so it is there to call
        // even when the test starts from gameplay.
        var feed = new IconFeed().InMenu(0.1f);
        feed.Game.Open(from);
        feed.Service.SwitchScene();
        feed.Game.Run(0.1f);
        Assert.Equal(to, feed.Game.World.Scenes.Active!.BuildIndex);
    }

    [Fact]
    public void Offline_it_looks_again_after_1_2_3_up_to_10_seconds_and_fetches_once_the_network_is_back()
    {
        var feed = new IconFeed(network: NetworkReachability.NotReachable).Serving(("com.a", true)).InMenu(0.5f);
        // waitTime is the wait now running, in seconds. At 0.5 s the first look has failed and the
        // 1 s wait is under way.
        Assert.Equal(1, feed.Service.waitTime);
        feed.Game.Run(1f);
        Assert.Equal(2, feed.Service.waitTime);
        // At 10.5 s in all, the waits 1 + 2 + 3 + 4 = 10 s are over and the 5 s wait has begun.
        feed.Game.Run(2f + 3f + 4f);
        Assert.Equal(5, feed.Service.waitTime);
        feed.Game.Run(120f);
        Assert.Equal(10, feed.Service.waitTime);
        // While offline no request is even started, and the many failed looks share one warning.
        Assert.Empty(feed.Scripted.Requested);
        Assert.Equal(1, feed.WarningsContaining("no network"));

        feed.Game.Network.Reachability = NetworkReachability.ViaLocalAreaNetwork;
        // Longer than the largest wait of 10 s, so one look is sure to fall within it.
        feed.Game.Run(11f);
        Assert.Equal(1, feed.Scripted.CountOf(FeedUrl));
        Assert.True(feed.Button.ActiveSelf);
    }

    [Fact]
    public void A_failing_list_is_tried_again_after_a_growing_wait_and_each_kind_of_failure_is_logged_once()
    {
        var feed = new IconFeed();
        feed.Scripted.FailWith(FeedUrl, WebFailure.Unreachable);
        feed.InMenu(60f);
        // Waits of 1, 2, 4, 8, 16 and 32 s: seven tries in the first minute, not one a frame.
        Assert.InRange(feed.Scripted.CountOf(FeedUrl), 6, 7);
        Assert.Equal(1, feed.WarningsContaining("fetching the list"));

        // The body "[]" would be a valid list, so the status alone makes this a failure. It is a
        // new kind of failure, so it gets its own warning.
        feed.Scripted.ServeText(FeedUrl, "[]", status: 500);
        // With the wait capped at 60 s, ten more minutes add about ten tries to the first six.
        feed.Game.Run(600f);
        // Capped at a minute between tries.
        Assert.InRange(feed.Scripted.CountOf(FeedUrl), 15, 18);
        Assert.Equal(2, feed.WarningsContaining("fetching the list"));
        Assert.Equal(1, feed.WarningsContaining("(HTTP 500)"));

        feed.Serving(("com.a", true));
        // Just over the 60 s cap, so the next try happens within this run.
        feed.Game.Run(61f);
        Assert.True(feed.Service.adsFetched);
        Assert.True(feed.Button.ActiveSelf);
    }

    [Fact]
    public void A_list_that_breaks_the_format_gives_no_icons_this_run_and_is_not_fetched_again()
    {
        var feed = new IconFeed();
        // The nested "}" cuts the record short and makes the list unreadable. Unlike a failed
        // request this is final: 30 s would have room for waits of 1, 2, 4 and 8 s, yet only one
        // request is made.
        feed.Scripted.ServeText(FeedUrl, "[{\"id\":1,\"bundle_id\":{\"nested\":true},\"active\":true}]");
        feed.InMenu(30f);
        Assert.False(feed.Service.adsFetched);
        Assert.Empty(feed.Service.fetchedAds);
        Assert.False(feed.Button.ActiveSelf);
        Assert.Equal(1, feed.Scripted.CountOf(FeedUrl));
        Assert.Equal(1, feed.WarningsContaining("cannot be read"));
    }

    [Fact]
    public void The_service_object_shows_a_ready_icon_as_a_sprite_with_a_fitted_collider_and_ignores_other_indexes()
    {
        var feed = new IconFeed().Serving(("com.a", true), ("com.b", true));
        feed.Scripted.FailWith(IconUrl(1), WebFailure.ConnectionLost);
        feed.InMenu(3f);
        var service = feed.Service;
        // -1 is below the range, 1 is the record whose icon failed, and 2 is past the end. Each
        // must return without throwing or adding a component.
        foreach (int index in new[] { -1, 1, 2 }) service.ShowAdIcon(index);
        Assert.Null(service.GetComponent<SpriteRenderer>());
        Assert.Null(service.GetComponent<NinjaWaves.Engine.BoxCollider>());

        service.ShowAdIcon(0);
        // The repeat checks that showing the icon again reuses the collider rather than adding
        // another, as Assert.Single shows below.
        service.ShowAdIcon(0);
        var sprite = service.fetchedAds[0].spriteRunTime!;
        Assert.Same(sprite, service.GetComponent<SpriteRenderer>()!.Sprite);
        var colliders = service.Owner.Components.OfType<NinjaWaves.Engine.BoxCollider>().ToList();
        Assert.Single(colliders);
        // The collider takes the sprite's size in world units, compared to four decimals.
        Assert.Equal(sprite.WorldSize.X, colliders[0].Size.X, 4);
        Assert.Equal(sprite.WorldSize.Y, colliders[0].Size.Y, 4);
    }
}
