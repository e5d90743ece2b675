/*
 * Checks how the garage board types a mission's briefing into its label, by letting time pass and
 * reading the text. Board loads the garage and hands out the typer and label; the board starts
 * typing on its own when it opens, so tests that press a button interrupt or follow that first
 * text. Exact timings are checked with 0.01 s steps.
 */
using NinjaWaves.Engine.UI;

namespace NinjaWaves.Game.Tests.Missions;

public class BriefingTyperTests
{
    const float Fine = 0.01f;

    static (MissionWorld Game, BookReadingScript Typer, TextLabel Label) Board()
    {
        var game = new MissionWorld();
        game.World.Scenes.LoadNow(MissionScenes.Garage);
        game.Step();
        var typer = game.Find("Garage").GetComponent<BookReadingScript>()!;
        return (game, typer, game.Find("AutoTyping").GetComponent<TextLabel>()!);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_board_opens_typing_the_chosen_missions_briefing(int chosen)
    {
        var game = new MissionWorld();
        // Both settings are written before the garage loads, because the board picks its briefing
        // as it opens. Level 6 keeps missions 1 and 5 within what has been reached.
        game.Settings.SetInt(GameKeys.Level, 6);
        game.Settings.SetInt(GameKeys.levelCondiotions, chosen);
        game.World.Scenes.LoadNow(MissionScenes.Garage);
        game.Run(5f);
        var typer = game.Find("Garage").GetComponent<BookReadingScript>()!;
        Assert.Equal(typer.lineTxt[chosen - 1], game.Find("AutoTyping").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Mission_four_is_typed_one_character_every_twentieth_of_a_second_after_a_one_second_pause()
    {
        var (game, typer, label) = Board();
        // The opening text may already have been counted, so only the difference is checked.
        int before = typer.Count;
        typer.btnBook(4);
        Assert.Equal("", label.Text);

        // Steps of 0.01 s: every wait of the typer ends on a frame.
        game.Run(0.99f, Fine);
        Assert.Equal("", label.Text);
        game.Run(0.01f, Fine);
        Assert.Equal("S", label.Text);
        // Character n appears at 1 + 0.05 × (n − 1) seconds. At 2.59 s that makes 32 characters,
        // and the full stop, the 33rd, is due at 2.60 s.
        game.Run(1.59f, Fine);
        Assert.Equal("Steer Mini Truck to Fuel Station", label.Text);
        game.Run(0.01f, Fine);
        Assert.Equal("Steer Mini Truck to Fuel Station.", label.Text);
        Assert.Equal(before + 33, typer.Count);
    }

    [Fact]
    public void A_second_press_clears_the_label_and_starts_the_new_briefing_after_a_fresh_pause()
    {
        var (game, typer, label) = Board();
        typer.btnBook(1);
        game.Run(1.5f);
        Assert.StartsWith("Steer", label.Text);

        typer.btnBook(2);
        Assert.Equal("", label.Text);
        // Typing left over from the first press would write into the cleared label during this
        // wait, so the empty text also shows that the old run has stopped.
        game.Run(0.99f, Fine);
        Assert.Equal("", label.Text);
        game.Run(0.01f, Fine);
        Assert.Equal("D", label.Text);
        game.Run(3f);
        Assert.Equal(typer.lineTxt[1], label.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void A_mission_number_outside_one_to_ten_is_ignored(int number)
    {
        var (game, typer, label) = Board();
        // The opening briefing must be finished before its text is remembered, or its own
        // remaining characters would make the later comparison fail.
        game.Run(4f);
        string shown = label.Text;

        typer.btnBook(number);
        game.Run(2f);
        Assert.Equal(shown, label.Text);
    }
}
