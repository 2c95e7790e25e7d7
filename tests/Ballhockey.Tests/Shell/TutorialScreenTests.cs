/*
 * Plays the tutorial film on a headless host, in a first launch, to its end and cut short, and
 * paints its cards on a recorder to compare their texts with the game's. Launch builds each host
 * and keeps its fixture in a list, from which Dispose deletes the folders after the state is
 * reset. HostFixture marks the tutorial as seen, and Launch removes that mark for a first launch
 * before it starts the game, so this order decides which screen opens.
 */
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Shell.Tutorial;
using Ballhockey.Training.Planner;

namespace Ballhockey.Tests.Shell;

[Collection("Static state")]
public sealed class TutorialScreenTests : IDisposable
{
    /// <summary>
    /// Two fixtures may share one folder, as in the test with two launches; HostFixture.Dispose
    /// looks whether the folder exists, so the second one has nothing to delete.
    /// </summary>
    private readonly List<HostFixture> fixtures = [];

    public TutorialScreenTests() => GameState.ResetAll();

    public void Dispose()
    {
        GameState.ResetAll();
        foreach (var fixture in fixtures)
        {
            fixture.Dispose();
        }
    }

    [Fact]
    public void AFirstLaunchInSlovakPlaysTheTutorialInSlovakAndTheNextLaunchDoesNot()
    {
        var first = Launch(firstLaunch: true, "Slovak");

        Assert.Equal(ScreenNames.Tutorial, first.Host.ScreenName);
        // Launch deleted this key, and two frames later it is 1 again, so it is written when the
        // tutorial begins and not when it ends.
        Assert.Equal(1, first.Host.Engine.Prefs.GetInt(StartScript.TutorialKey));
        Assert.Equal("sl", first.Host.Engine.Prefs.GetString("_language"));
        // The caption must match the loaded language and also differ from the English file, so a
        // silent fall back to English would not pass.
        Assert.Equal(GameMultiLang.Fields["TUTORIAL_HOME"], first.Host.Find<Label>("CaptionLabel")!.Text);
        Assert.NotEqual(English("TUTORIAL_HOME"), first.Host.Find<Label>("CaptionLabel")!.Text);

        // The tutorial is left half-way: the next launch goes to the menu all the same.
        first.Host.Advance(3);
        GameState.ResetAll();
        var next = Launch(firstLaunch: false, "Slovak", first.Folder);
        Assert.Equal(ScreenNames.MainMenu, next.Host.ScreenName);
    }

    [Fact]
    public void TheFilmShowsAWeekCardByCardAndItsEndLeadsToTheMainMenu()
    {
        var game = Launch(firstLaunch: true, "English");
        var titles = new List<string>();

        // The title is looked at each time the condition runs and added only when it differs from
        // the last one, so a card shown for many frames gives one entry. Comparing with the last
        // entry alone lets a card that came back show up as a repeat. The limit of 3600 frames is
        // a minute at sixty frames a second, above the longest length allowed below.
        var ended = game.Host.RunUntil(
            () =>
            {
                if (game.Host.Find<Label>("CardTitle") is { } title && (titles.Count == 0 || titles[^1] != title.Text))
                {
                    titles.Add(title.Text);
                }

                return game.Host.ScreenName == ScreenNames.MainMenu;
            },
            maxFrames: 60 * 60);

        Assert.True(ended);
        Assert.InRange(TutorialFilm.Seconds, 40f, 50f);
        Assert.Equal(["Your league", "The match", "Face-off", "Shooting", "Passing", "Dribbling", "Training and money"], titles);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SkipAndEscEndTheFilmEarlyLikeItsEnd(bool skip)
    {
        var game = Launch(firstLaunch: true, "English");
        // Two seconds is far from the end of a film of at least 40, so the menu can come only from
        // the button or the key.
        game.Host.Advance(2);

        if (skip)
        {
            game.Host.Click("SkipButton");
        }
        else
        {
            game.Host.Key(Key.Escape);
        }

        game.Host.Frames(2);
        Assert.Equal(ScreenNames.MainMenu, game.Host.ScreenName);
    }

    [Fact]
    public void TheFilmWritesWhatTheGameShowsItsButtonsTilesClockMarksAndTitles()
    {
        // The launch loads the English texts used for the lookups below; the cards are painted
        // straight on the recorder, with no tutorial screen open.
        var game = Launch(firstLaunch: false, "English");
        var painter = new RecordingPainter();
        var drawn = new HashSet<string>();
        foreach (var card in TutorialFilm.Cards)
        {
            for (var t = 0f; t < card.Seconds; t += 0.5f)
            {
                painter.BeginFrame();
                card.Paint(painter, new Rect(0, 0, 920, 920), t, 1f);
                // The set gathers the texts of all samples, so a text needs to be caught in only
                // one of them to count.
                drawn.UnionWith(painter.Texts.Select(x => x.Text));
            }
        }

        // The league home's play button and its tiles, the finance graph's title, the planner's strength line.
        string[] keys = ["HOME_PLAY_MATCH", "STANDINGS", "CALENDAR", "FINANCE", "TRAINING", "HISTORY", "EDIT_TEAMS", "CASH_HISTORY"];
        Assert.All(keys, key => Assert.Contains(GameMultiLang.GetTraduction(key), drawn));
        Assert.Contains(drawn, text => text.StartsWith(TeamTraining.StrengthLabel, StringComparison.Ordinal));

        // Every minute of the film is written as the match's clock and feed write one, inside a period.
        var minutes = drawn.Where(text => text.Length > 1 && char.IsDigit(text[0]) && !char.IsDigit(text[^1]) && text[..^1].All(char.IsDigit)).ToList();
        Assert.NotEmpty(minutes);
        // The filter took texts made of digits and one closing character that is no digit: "7'" is
        // taken, while "12" and "3:1" end in a digit and are not. Each must equal MinuteText of a
        // number from 0 to 16, as Range(0, 17) stops before 17.
        Assert.All(minutes, m => Assert.Contains(m, Enumerable.Range(0, 17).Select(PlayMatch.MinuteText)));
    }

    /// <summary>
    /// Reads the English text from the language file itself, as GameMultiLang holds the language in
    /// use. The "=" in the search keeps a longer key with the same beginning from matching, and
    /// Single throws when the key is missing or there twice.
    /// </summary>
    private static string English(string key) =>
        File.ReadLines(Path.Combine(AppContext.BaseDirectory, "assets", "Languages", "en.txt")).Single(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..];

    private HostFixture Launch(bool firstLaunch, string language, string? folder = null)
    {
        var fixture = folder is null ? new HostFixture(GameApp.CreateRegistry()) : new HostFixture(GameApp.CreateRegistry(), folder: folder);
        fixtures.Add(fixture);
        if (firstLaunch)
        {
            fixture.Host.Engine.Prefs.DeleteKey(StartScript.TutorialKey);
        }

        // Set before the start, so that the game finds this language when it chooses its own.
        fixture.Host.System.SystemLanguage = language;
        GameApp.Start(fixture.Host.Engine);
        fixture.Host.Frames(2);
        return fixture;
    }
}
