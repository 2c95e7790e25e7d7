/*
 * Drives the finance screen in a headless game and checks what it draws, what it saves and how it
 * reacts to pointer and keys. A test prepares a league, often with PlayedWeeks, and passes it to
 * Open, which saves it, selects it by name and shows the screen. Input then goes through Host, and
 * the result is read from the labels or, through Stored, from the save file. The game, its save
 * and its log are shared static state, so the class belongs to the common collection.
 */
using System.Numerics;
using Ballhockey.Finance.Screen;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Finance.Screen;

[Collection("Static state")]
public sealed class FinanceScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so every test starts its own game and
    /// Dispose ends it.
    /// </summary>
    private readonly TestGame game = TestGame.Start(seed: 23, window: new Vector2(1080, 1920));

    public void Dispose() => game.Dispose();

    private HeadlessHost Host => game.Host;

    [Fact]
    public void TheScreenShowsTheLatestWeeksSalaryDrinkAndSponsorsOfTheLeague()
    {
        var league = Open(PlayedWeeks(12));

        var graph = Host.Find<CashGraphView>("GraphContainer")!;
        Assert.True(graph.IsShown);
        Assert.False(Host.Find("Dialogue")?.IsShown ?? false);
        // Twelve weeks are played but the graph labels ten, so the expected labels run from 3 to
        // 12.
        Assert.Equal(Enumerable.Range(3, 10).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)), graph.Graph.WeekLabels.Select(l => l.Text));
        Assert.Contains(graph.Graph.WeekLabels[^1].Text, Host.DrawnTexts);
        Assert.Equal(6, graph.Children.Count(c => c.Name == "LevelLabel"));
        // The six level labels must share one font size, even where their texts differ in length.
        Assert.Single(graph.Children.Where(c => c.Name == "LevelLabel").Select(c => ((Label)c).FontSize).Distinct());

        Assert.Equal("625$", Text("PlayersSalaryTxt"));
        Assert.Equal("x1,00", Text("SalaryBoostTxt"));
        Assert.Equal("350 $", Text("PriceTxt"));
        // The drink is offered because none has been bought for the coming week; the buy button
        // and the active sign exclude each other.
        Assert.True(Host.Find("BuyObj")!.IsShown);
        Assert.False(Host.Find("ActiveEnergyObj")!.IsShown);
        Assert.Equal(league.finance.sponsors[0].details, Text("Sponsor1Detail"));
        Assert.Equal("Matches left: " + league.finance.sponsors[1].contractLength, Text("Sponsor2ContractLength"));
        // The help panel is not in the tree at all until it is opened, so it is looked for as null
        // and not as hidden.
        Assert.Null(Host.Find("HelpObj"));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1366, 768)]
    public void EverySectionFitsTheCanvasAndTheHeaderKeepsTheCashAndHelpInside(int width, int height)
    {
        Host.Resize(new Vector2(width, height));
        Open(PlayedWeeks(12));

        var canvas = Host.Screen!.CanvasSize;
        foreach (var name in new[] { "Header", "FinanceOverview", "SalaryCard", "EnergyCard", "SponsorsCard", "CashBadge", "HelpButton" })
        {
            var box = Host.Find(name)!.Bounds;
            // The bottom limit is 40 units short of the canvas, so a section touching the lower
            // edge fails as well.
            Assert.True(box.X >= 0 && box.Right <= canvas.X && box.Y >= 0 && box.Bottom <= canvas.Y - 40, name + " lies outside the canvas: " + box);
        }

        // A badge squeezed to almost nothing would still lie inside the canvas, hence the least
        // width.
        Assert.True(Host.Find("CashBadge")!.Bounds.Width > 100);
    }

    /// <summary>
    /// A new league has only one cash value, too few to draw a line.
    /// </summary>
    [Fact]
    public void AHistoryOfOneValueShowsTheNoteInsteadOfAGraph()
    {
        Open(SeasonLeague.New());

        Assert.False(Host.Find("GraphContainer")!.IsShown);
        Assert.True(Host.Find("Dialogue")!.IsShown);
    }

    [Fact]
    public void AtMoneyScaleOneAndAHalfTheSliderRunsFrom375To1500AndTheDrinkCosts525()
    {
        // The scale is given twice: to the league, whose stored salary becomes 938, and to the
        // screen, which works out the range and the price from it.
        Open(SeasonLeague.New(multiplier: 1.5f), multiplier: 1.5f);

        var slider = Host.Find<Slider>("PlayersSalarySlider")!;
        Assert.Equal((375f, 1500f, 938f), (slider.Min, slider.Max, slider.Value));
        Assert.Equal("525 $", Text("PriceTxt"));
    }

    [Fact]
    public void DraggingTheSalaryShowsItLiveAndSavesTheRoundedValueOnceWhenLetGo()
    {
        var league = Open(PlayedWeeks(3));
        var slider = Host.Find<Slider>("PlayersSalarySlider")!;
        var bounds = slider.Bounds;
        // The file as it was before the drag, compared byte for byte while the knob is still held.
        var file = File.ReadAllBytes(SaveSystem.FullPathOf(league.Name));

        Host.MoveTo(Knob(slider));
        Host.Press();
        // Moves in steps of 40 with one frame each, so the value never rests long enough to be
        // saved, and stops 20 to 60 short of the right edge, where the salary is between 900 and
        // 1000.
        for (var x = Knob(slider).X; x < bounds.Right - 20; x += 40)
        {
            Host.MoveTo(new Vector2(x, bounds.Center.Y));
            Host.Frames(1);
            Assert.Equal(FinanceHandlerText(slider.Value), Text("PlayersSalaryTxt"));
        }

        // Still held and moving: nothing saved yet.
        Assert.Equal(file, File.ReadAllBytes(SaveSystem.FullPathOf(league.Name)));
        Host.Release();
        Host.Frames(60);

        var salary = Ballhockey.Finance.FinanceHandler.SalaryOf(slider.Value);
        Assert.InRange(salary, 900, 1000);
        Assert.Equal(salary, Stored(league).finance.playersSalary);
        // Open clears the log, so this line counts only the saves made by the drag.
        Assert.Single(GameLog.Lines, l => l.StartsWith("salary saved", StringComparison.Ordinal));
        Assert.Equal("x" + Ballhockey.Finance.FinanceHandler.SalaryFactor(salary, 1f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture).Replace('.', ','), Text("SalaryBoostTxt"));
    }

    [Fact]
    public void ASalaryHeldStillWhileDraggingIsSavedOnceItRests()
    {
        var league = Open(PlayedWeeks(3));
        var slider = Host.Find<Slider>("PlayersSalarySlider")!;

        Host.MoveTo(Knob(slider));
        Host.Press();
        Host.MoveTo(new Vector2(slider.Bounds.X + (slider.Bounds.Width * 0.3f), slider.Bounds.Center.Y));
        Host.Frames(1);
        // Just past the rest time with the button still down: the save must come from the resting
        // value, not from the release.
        Host.Advance(FinanceScreen.RestSeconds + 0.1);

        Assert.Equal(Ballhockey.Finance.FinanceHandler.SalaryOf(slider.Value), Stored(league).finance.playersSalary);
        Host.Advance(1);
        Host.Release();
        Host.Frames(40);
        // Letting go without a further change must not save a second time.
        Assert.Single(GameLog.Lines, l => l.StartsWith("salary saved", StringComparison.Ordinal));
    }

    [Fact]
    public void BuyingTheDrinkTakesThePriceAndShowsItActive()
    {
        var league = Open(PlayedWeeks(3));

        Host.Click("BuyButton");
        Host.Frames(2);

        var stored = Stored(league);
        // Three weeks are played, so week 4 is next, and its flag has index 3.
        Assert.True(stored.finance.energyDrinkActive[3]);
        // The screen works on the league it loaded, so the object held here still has the cash
        // from before the purchase.
        Assert.Equal(league.Cash - 350, stored.Cash);
        Assert.False(Host.Find("BuyObj")!.IsShown);
        Assert.True(Host.Find("ActiveEnergyObj")!.IsShown);
        Assert.Contains(Ballhockey.Ui.MoneyText.Exact(stored.Cash), Host.DrawnTexts);
    }

    [Fact]
    public void TheHelpPanelOpensWithTheBoostLinesAndEscClosesIt()
    {
        Open(PlayedWeeks(3));

        Host.Click("HelpButton");
        Host.Frames(2);

        Assert.True(Host.Find("HelpObj")!.IsShown);
        Assert.EndsWith("Players' salary Boost: x0,7-1,3\nEnergy drink - Boost: x1,2", Text("HelpTxt"), StringComparison.Ordinal);
        Host.Key(Key.Escape);
        Host.Frames(2);
        Assert.Null(Host.Find("HelpObj"));
        // Escape closes only the panel; the finance screen stays open beneath it.
        Assert.Equal(FinanceScreen.ScreenName, Host.ScreenName);
    }

    /// <summary>A league of eight with this many weeks played, its managed team's matches settled at the match end.</summary>
    internal static League PlayedWeeks(int weeks)
    {
        var league = SeasonLeague.New();
        for (var w = 0; w < weeks; w++)
        {
            // WeekToPlay is read again on each pass, since closing a match moves the league on.
            // First throws if the managed team has no match that week.
            var fixture = league.calendar!.weeks[league.WeekToPlay - 1].matches.First(m => m.HomeTeam == league.SelectedTeam || m.AwayTeam == league.SelectedTeam);
            // The scores repeat every four weeks, home side first: 3:1, 0:2, 4:2, 1:3.
            MatchEnd.Close(league, new PlayedMatch(fixture.HomeTeam, fixture.AwayTeam, new[] { 3, 0, 4, 1 }[w % 4], new[] { 1, 2, 2, 3 }[w % 4], 3), 80, 16, 1f);
        }

        return league;
    }

    private static string FinanceHandlerText(float value) => Ballhockey.Finance.FinanceHandler.SalaryText(Ballhockey.Finance.FinanceHandler.SalaryOf(value));

    /// <summary>
    /// The point to press to take hold of the knob. Its centre travels between two ends set in by
    /// 0.42 of the slider's height; a value of 625 between 250 and 1000 gives t = 0.5, the middle
    /// of the slider.
    /// </summary>
    private static Vector2 Knob(Slider slider)
    {
        var b = slider.Bounds;
        var knob = b.Height * 0.42f;
        var t = (slider.Value - slider.Min) / (slider.Max - slider.Min);
        return new Vector2(b.X + knob + ((b.Width - (2 * knob)) * t), b.Center.Y);
    }

    /// <summary>
    /// Reads the league back from disk, so a check on it proves that the change was saved and not
    /// merely shown.
    /// </summary>
    private static League Stored(League league) => SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;

    private League Open(League league, float multiplier = 1f)
    {
        // The order matters: the league must be on disk and selected before the screen opens, and
        // the log is cleared last so that it holds only what the screen writes.
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Utils.multiplier = multiplier;
        GameLog.Clear();
        Host.Open(FinanceScreen.ScreenName);
        Host.Frames(2);
        return league;
    }

    private string Text(string label) => Host.Find<Label>(label)!.Text;
}
