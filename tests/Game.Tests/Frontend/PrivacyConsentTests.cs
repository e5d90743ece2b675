/*
 * Follows an answer to the privacy box into the saved settings, the ads and the menu behind it.
 * HideConsent sets privacy to 2, starts the ads for this run and brings the menu in, but writes
 * ConsentSet only for an answer of 1 or 2. The next start reads the two keys separately: privacy
 * keeps the box away, and ConsentSet lets the ads start. Rate us brings the same box back for a
 * player who has already answered.
 */
using System.Numerics;
using NinjaWaves.Engine;

namespace NinjaWaves.Game.Tests.Frontend;

public sealed class PrivacyConsentTests
{
    /// <summary>
    /// A null in the last column means that the key must not exist at all.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, null)]
    public void A_consent_answer_records_only_1_or_2_but_always_starts_the_ads_and_accepts_the_policy(int answer, int? stored)
    {
        var game = new FrontEndWorld();
        game.Open(GameScenes.MainMenu);
        game.Menu.HideConsent(answer);

        Assert.Equal(stored.HasValue, game.Settings.HasKey(GameKeys.ConsentSet));
        if (stored is int s) Assert.Equal(s, game.Settings.GetInt(GameKeys.ConsentSet));
        Assert.Equal(2, game.Settings.GetInt(GameKeys.privacy));
        Assert.Equal(1, game.Sdk.InitializeRequests);
        Assert.False(game.Menu.IsPrivacyHidden);
        game.Run(3f);
        Assert.Equal(Vector3.One, game.Find("Play").Transform.LocalScale);
    }

    [Fact]
    public void An_answer_that_recorded_nothing_leaves_the_ads_off_at_the_next_start()
    {
        var first = new FrontEndWorld();
        first.Open(GameScenes.MainMenu);
        first.Menu.HideConsent(3);

        // Handing over only the settings plays the part of a restart: the saved keys survive and
        // everything else is new.
        var next = new FrontEndWorld(settings: first.Settings);
        next.Open(GameScenes.MainMenu);
        next.Run(3f);
        Assert.False(next.Menu.privacyBox!.ActiveSelf);
        Assert.Equal(Vector3.One, next.Find("Play").Transform.LocalScale);
        Assert.Equal(0, next.Sdk.InitializeRequests);
        Assert.Null(next.Sdk.DisplayedBanner);
    }

    [Theory]
    [InlineData("Personalised", 1)]
    [InlineData("NonPersonalised", 2)]
    public void Each_button_of_the_privacy_box_answers_and_closes_it(string button, int consent)
    {
        var game = new FrontEndWorld();
        game.Open(GameScenes.MainMenu);
        // Goes through a real click, so it also covers the wiring from button to answer, which the
        // direct calls to HideConsent pass by.
        game.Click(game.Find(button));

        Assert.Equal(consent, game.Settings.GetInt(GameKeys.ConsentSet));
        Assert.Equal(2, game.Settings.GetInt(GameKeys.privacy));
        Assert.False(game.Menu.privacyBox!.ActiveSelf);
        game.Run(2f);
        Assert.True(game.Ads.initialized);
        Assert.NotNull(game.Sdk.DisplayedBanner);
    }

    [Fact]
    public void A_consent_answer_shows_the_object_the_scene_assigned()
    {
        var game = new FrontEndWorld();
        game.Open(GameScenes.MainMenu);
        var extra = game.World.Create("extra");
        // Switched off first, so that being active at the end proves HideConsent turned it on.
        extra.SetActive(false);
        game.Menu.Btn = extra;
        game.Menu.HideConsent(2);
        Assert.True(extra.ActiveSelf);
    }

    [Fact]
    public void Rate_us_brings_the_box_back_and_holds_the_back_key_until_it_is_answered()
    {
        var game = FrontEndWorld.Returning();
        game.Open(GameScenes.MainMenu);
        game.Run(3f);
        game.Click(game.Find("RateUs"));
        game.Run(0.3f);

        Assert.True(game.Menu.privacyBox!.ActiveSelf);
        // Despite its name, this flag is true while the box is up and the menu is shrunk away
        // behind it.
        Assert.True(game.Menu.IsPrivacyHidden);
        Assert.Equal(0f, game.Find("Play").Transform.LocalScale.X);
        game.HoldEscape(0.5f);
        Assert.False(game.Menu.btnPress);

        // The box can also be closed this way, without a consent number. The menu then needs time
        // to grow back to full scale.
        game.Menu.acceptBtn();
        game.Run(3f);
        Assert.False(game.Menu.privacyBox.ActiveSelf);
        Assert.Equal(Vector3.One, game.Find("Play").Transform.LocalScale);
    }
}
