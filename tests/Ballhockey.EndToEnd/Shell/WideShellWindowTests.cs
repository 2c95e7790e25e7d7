using System.Numerics;
using Ballhockey.EndToEnd.Season;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;

namespace Ballhockey.EndToEnd.Shell;

/// <summary>
/// The menu, the practice, the tutorial, the league list, the planner and the editor in laptop and monitor windows:
/// each fills the window with its panes side by side, and the way between them works by mouse as in a tall window.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WideShellWindowTests
{
    [SkippableTheory]
    [InlineData("en", 1920, 1080)]
    [InlineData("ge", 1920, 1080)]
    [InlineData("cz", 1366, 768)]
    public void EveryScreenOfTheShellAndTheEditorFillsAWideWindowWithItsPanesSideBySide(string language, int width, int height)
    {
        var size = $"{language}-{width}x{height}";
        using var season = SeasonWindow.Open("wide-shell-" + size, TestLeague.Build(), "EditTeams", language, new Vector2(width, height));
        var window = season.Window;
        Assert.Equal(new Vector2(width, height), window.Size);
        Assert.True(window.CanvasSize.X > window.CanvasSize.Y, "the canvas is not wide: " + window.CanvasSize);

        Shot(season, "edit-teams", size, "TeamList", "ChooseTeamHint");
        Go(season, "TeamRow1", "TeamEdit");
        Shot(season, "team-edit", size, "TeamList", "GoalieRow");

        // Across the line and back while editing: the sheet is laid out again in place, the screen stays.
        window.Resize(540, 960);
        window.WaitForLog(l => l == "layout TeamEdit wide to tall", TimeSpan.FromSeconds(10));
        window.WaitUntilStill();
        Assert.True(Picture.Colours(window.Screenshot("team-edit-tall-" + size)) > 500, "the tall team sheet is not drawn");
        window.Resize(width, height);
        window.WaitForLog(l => l == "layout TeamEdit tall to wide", TimeSpan.FromSeconds(10));
        window.WaitUntilStill();
        Go(season, "ConfirmButton", "EditTeams");
        Go(season, "BackButton", "PlayMenu");
        Go(season, "TrainingTile", "TeamTraining");
        Shot(season, "team-training", size, "StrengthCard", "Training1Button");
        Go(season, "BackButton", "PlayMenu");

        // More leagues for the grid of cards, in the game's folder and in the twin's.
        foreach (var (name, teams) in new[] { ("Spring Cup", 6), ("Autumn Trophy", 8), ("Winter Classic", 4) })
        {
            TestLeague.Write(SeasonWindowLeagues.Build(name, teams, weeksPlayed: 2, seed: teams), window.Home);
        }

        season.Twin.CopyLeaguesFrom(window.Home);
        Go(season, "BackButton", "Leagues");
        Shot(season, "leagues", size, "LeagueRow0", "LeagueRow1");
        window.Click(season.Bounds("NewLeagueButton"));
        season.Twin.Host.Click("NewLeagueButton");
        window.Type("Liga");
        window.WaitUntilStill();
        Shot(season, "leagues-new", size, "LeagueRow0", "AddConfirm");
        window.Xdotool("key", "Escape");
        season.Twin.Host.Key(Key.Escape);
        window.WaitUntilStill();

        Go(season, "BackButton", "MainMenu");
        Shot(season, "menu", size, "PlayButton", "TitleLabel");
        window.Click(season.Bounds("OptionsButton"));
        season.Twin.Host.Click("OptionsButton");
        window.WaitUntilStill();
        Shot(season, "options", size, "PlayButton", "MusicSlider");
        window.Click(season.Bounds("OptionsCloseButton"));
        season.Twin.Host.Click("OptionsCloseButton");
        window.WaitUntilStill();

        Go(season, "PracticeButton", "Training");
        Shot(season, "practice", size, "ShootingButton", "PassingButton");
        Go(season, "BackButton", "MainMenu");
        window.Click(season.Bounds("OptionsButton"));
        season.Twin.Host.Click("OptionsButton");
        window.WaitUntilStill();
        Go(season, "TutorialButton", "Tutorial");
        window.WaitForFrames(200);
        Shot(season, "tutorial", size, "TutorialVideo", "CaptionLabel");

        Assert.DoesNotContain(window.Log(), l => l.StartsWith("Unexpected error", StringComparison.Ordinal));
    }

    // Clicks on the window and on its twin alike, so the twin follows the game's own way (the working team list with it).
    private static void Go(SeasonWindow season, string button, string screen)
    {
        var window = season.Window;
        var opened = window.Log().Count(l => l == "screen " + screen);
        window.Click(season.Bounds(button));
        MenuActions.WaitForScreen(window, screen, opened + 1);
        season.Twin.Host.Click(button);
        season.Twin.Host.Frames(3);
        Assert.Equal(screen, season.Twin.Host.ScreenName);
    }

    // The screen drawn whole, with the right pane's node beside the left pane's.
    private static void Shot(SeasonWindow season, string screen, string size, string left, string right)
    {
        var picture = season.Window.Screenshot("wide-" + screen + "-" + size);
        Assert.True(Picture.Colours(picture) > 500, screen + " is not drawn: " + picture);
        Rect l = season.Bounds(left), r = season.Bounds(right);
        Assert.True(r.X >= l.Right, $"{screen}: {right} at {r} is not beside {left} at {l}");
    }
}
