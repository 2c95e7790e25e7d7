/*
 * Opens the finance screen directly on a league with twelve closed weeks, in six languages, then
 * drags the salary slider, buys the energy drink and opens the help. Here the twin is not clicked
 * along: it opens the same league once, only to tell where the widgets are, and the mouse then
 * acts on the window alone. Results are read from the game's log and from the league file, which
 * Stored loads from the window's home.
 */
using System.Globalization;
using System.Numerics;
using Ballhockey.App;
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Finance;
using Ballhockey.Finance.Screen;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Storage;
using Ballhockey.Platform.Widgets;
using Ballhockey.Season;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Finance;

[Collection(WindowCollection.Name)]
public sealed class FinanceWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each language, so every case starts from its own league.
    /// </summary>
    private readonly League league = TwelveWeeksPlayed();

    public void Dispose() => GameState.ResetAll();

    [SkippableTheory]
    [InlineData("en")]
    [InlineData("ge")]
    [InlineData("cz")]
    [InlineData("sp")]
    [InlineData("sl")]
    [InlineData("fr")]
    public void TheFinanceScreenOfALeagueWithTwelveWeeksTakesTheDraggedSalaryOnceAndSellsTheDrink(string language)
    {
        using var window = GameWindow.Start(
            nameof(TheFinanceScreenOfALeagueWithTwelveWeeksTakesTheDraggedSalaryOnceAndSellsTheDrink) + "-" + language,
            home =>
            {
                TestLeague.Write(league, home);
                // The language is set through the settings file, which must be there before the
                // game starts.
                File.WriteAllText(Path.Combine(home, "settings.txt"), "i launch=1\ni tutorial=1\ns _language=" + language + "\n");
            },
            new Dictionary<string, string> { ["BALLHOCKEY_TEST_SCREEN"] = FinanceScreen.ScreenName, ["BALLHOCKEY_TEST_LEAGUE"] = league.Name });
        MenuActions.WaitForScreen(window, FinanceScreen.ScreenName, 1);
        window.WaitUntilStill();
        window.Screenshot("finance-" + language);

        // Where the twin puts the widgets, on the same league.
        using var layout = new ScreenLayout(window.Size);
        // OpenTwin has to come first: the Bounds calls below ask for widgets of the screen it
        // opens.
        var slider = OpenTwin(layout, window.Home).Find<Slider>("PlayersSalarySlider")!;
        var buy = layout.Bounds("BuyButton");
        var help = layout.Bounds("HelpButton");

        // Drag the knob from the middle most of the way to the right, then let go.
        var from = Knob(slider, slider.Value);
        // The drag goes in six steps and ends at 80 percent of the slider's width, at the height
        // where it began.
        window.Drag(from, new Vector2(slider.Bounds.X + (slider.Bounds.Width * 0.8f), from.Y), steps: 6);
        var saved = window.WaitForLog(l => l.StartsWith("salary saved ", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        window.WaitUntilStill();
        window.Screenshot("finance-salary-" + language);
        var salary = int.Parse(saved["salary saved ".Length..], CultureInfo.InvariantCulture);
        Assert.InRange(salary, 750, 1000);
        // However many steps the drag had, the salary is saved only once.
        Assert.Single(window.Log(), l => l.StartsWith("salary saved ", StringComparison.Ordinal));
        Assert.Equal(salary, Stored(window.Home).finance.playersSalary);

        window.Click(buy);
        window.WaitForLog(l => l.StartsWith("energy drink bought", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        window.WaitUntilStill();
        window.Screenshot("finance-drink-" + language);
        var stored = Stored(window.Home);
        // Weeks count from 1 and the array from 0, so week 13 is found at index 12.
        Assert.True(stored.finance.energyDrinkActive[stored.WeekToPlay - 1]);
        // The test's own league still holds the cash from before the purchase, as the game works
        // on the file; the difference must be exactly the drink's price.
        Assert.Equal(league.Cash - FinanceHandler.EnergyDrinkPrice(1f), stored.Cash);

        window.Click(help);
        window.WaitUntilStill();
        window.Screenshot("finance-help-" + language);

        // Esc closes the help; the page keeps its sections in a wide window too.
        window.Xdotool("key", "Escape");
        window.Resize(1366, 768);
        window.WaitUntilStill();
        window.Screenshot("finance-wide-" + language);
        // Opening the help and closing it with Esc must not have led to another screen.
        Assert.Equal(FinanceScreen.ScreenName, MatchDriver.Screens(window.Log()).Last());
    }

    private static League TwelveWeeksPlayed()
    {
        var league = TestLeague.Build();
        league.Name = "Money Cup";
        // The history is emptied and then begun with the starting cash, so the weeks closed below
        // build on a known first entry.
        league.CashHistory.Clear();
        // Fourteen weeks, so that two are still to be played after the twelve closed below.
        league.calendar = new Ballhockey.Model.Calendar { weeks = [.. Enumerable.Range(0, 14).Select(_ => new Week { matches = [new Match("Red Lions", "Blue Bears", "X"), new Match("Green Frogs", "Gold Eagles", "X")] })] };
        league.CashHistory.Add(league.Cash);
        league.finance = new FinanceDataSheet(28, 1f, FinanceHandler.DefaultSalary(1f));
        for (var w = 0; w < 12; w++)
        {
            // The scores repeat every four weeks as 3:1, 0:2, 4:2 and 1:3, which mixes wins and
            // losses, while the argument after the match climbs from 90 to 200.
            MatchEnd.Close(league, new PlayedMatch("Red Lions", "Blue Bears", new[] { 3, 0, 4, 1 }[w % 4], new[] { 1, 2, 2, 3 }[w % 4], 3), 90 + (10 * w), 16, 1f);
        }

        return league;
    }

    private static Ballhockey.Platform.Headless.HeadlessHost OpenTwin(ScreenLayout layout, string home)
    {
        // The twin reads the window's league: the store looks in the game's home.
        SaveSystem.UseDataFolder(home);
        // Set before Open, so that the screen finds the league chosen when it is built.
        Utils.SelectedLeague = "Money Cup";
        Utils.multiplier = 1f;
        layout.Host.Open(FinanceScreen.ScreenName);
        layout.Host.Frames(2);
        return layout.Host;
    }

    private static Vector2 Knob(Slider slider, float value)
    {
        var b = slider.Bounds;
        // The knob's centre stays this far from both ends. With X 100, width 200 and height 20 the
        // inset is 8.4, so the centre runs from 108.4 at Min to 291.6 at Max and is at 200
        // halfway. Max must be greater than Min.
        var knob = b.Height * 0.42f;
        return new Vector2(b.X + knob + ((b.Width - (2 * knob)) * (value - slider.Min) / (slider.Max - slider.Min)), b.Center.Y);
    }

    private static League Stored(string home)
    {
        // The twin reads the window's league: the store looks in the game's home.
        SaveSystem.UseDataFolder(home);
        // Loaded anew on each call, so the checks see what the game has written and not an earlier
        // copy.
        return SaveSystem.Load(SaveSystem.FullPathOf("Money Cup"))!;
    }
}
