using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season;

/// <summary>
/// The league home: the managed team, the club's cash and the fixture of the week to play, and the one
/// thing the play button does next (set up the match, play a free week, or the final standings).
/// </summary>
public sealed class PlayMenu
{
    public enum PlayAction
    {
        Play = 0,
        FreeWeek = 1,
        SeasonOver = 2,
    }

    private readonly Action simulateWeek;

    /// <param name="simulateWeek">Plays the open league's week by simulation, moves it on and saves it.</param>
    public PlayMenu(Action simulateWeek) => this.simulateWeek = simulateWeek ?? throw new ArgumentNullException(nameof(simulateWeek));

    public string teamName { get; private set; } = string.Empty;

    public string cashText { get; private set; } = string.Empty;

    public string homeTeam { get; private set; } = string.Empty;

    public string awayTeam { get; private set; } = string.Empty;

    /// <summary>The message panel's text when there is no fixture; null while the panel is hidden.</summary>
    public string? matchText { get; private set; }

    public League? league { get; private set; }

    public PlayAction playAction { get; private set; }

    /// <summary>The league file could not be read: the screen says so and offers nothing to play.</summary>
    public bool Damaged { get; private set; }

    /// <summary>
    /// The opening sequence on the open league's file. A missing, unreadable or damaged file is logged and
    /// kept as it is; the screen then shows no data and nothing can be played.
    /// </summary>
    public void Open()
    {
        try
        {
            // Every button here plays or trains the managed team, so the league is read as the match and the planner need it.
            Show(OpenLeague.LoadToPlay());
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("The league home cannot show the league file", e);
            Damaged = true;
        }
    }

    /// <summary>Steps 2 to 4 of the opening on a league already read.</summary>
    public void Show(League loaded)
    {
        league = loaded ?? throw new ArgumentNullException(nameof(loaded));
        teamName = league.SelectedTeam ?? string.Empty;
        cashText = IntToCash(league.Cash);
        DisplayNextMatch();
        GameLog.Write(Utils.multiplier.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>An amount with its digits grouped in threes by ".", the minus sign in front: -1234 gives -1.234.</summary>
    public static string IntToCash(int num) => MoneyText.Grouped(num);

    /// <summary>Shows the managed team's fixture of the week to play and fixes what the play button does.</summary>
    public void DisplayNextMatch()
    {
        if (league is null)
        {
            return;
        }

        var weeks = WeekCount;
        var index = league.WeekToPlay - 1;
        var found = false;
        if (index >= 0 && index < weeks)
        {
            foreach (var fixture in league.calendar!.weeks[index].matches)
            {
                if (fixture.AwayTeam == league.SelectedTeam || fixture.HomeTeam == league.SelectedTeam)
                {
                    homeTeam = fixture.HomeTeam;
                    awayTeam = fixture.AwayTeam;
                    found = true;
                }
            }
        }

        if (found)
        {
            playAction = PlayAction.Play;
        }
        else if (index >= weeks)
        {
            // Beyond the last week too (a damaged or hand-edited file): nothing is left to play but the table.
            matchText = GameMultiLang.GetTraduction("SEASON_END_U");
            playAction = PlayAction.SeasonOver;
        }
        else if (index < 0)
        {
            // A week before the first is no week at all: the file is damaged, and simulating it would fail.
            GameLog.Write("The league home found week " + league.WeekToPlay.ToString(CultureInfo.InvariantCulture) + " to play, before the calendar");
            Damaged = true;
        }
        else
        {
            matchText = GameMultiLang.GetTraduction("NO_MATCH_U");
            playAction = PlayAction.FreeWeek;
        }
    }

    /// <summary>The play button: the match setup, a simulated free week, or the final standings.</summary>
    public void Play(Action<string> openScreen)
    {
        ArgumentNullException.ThrowIfNull(openScreen);
        if (league is null || Damaged)
        {
            return;
        }

        switch (playAction)
        {
            case PlayAction.Play:
                openScreen(ScreenNames.MatchSetup);
                break;
            case PlayAction.FreeWeek:
                simulateWeek();
                openScreen(ScreenNames.PlayMenu);
                break;
            default:
                openScreen(ScreenNames.OverStandings);
                break;
        }
    }

    /// <summary>The number of weeks of the season.</summary>
    public int WeekCount => league?.calendar?.weeks.Count ?? 0;

    /// <summary>The managed team's place in the table (1 is first) and its points; place 0 when it is not in the league.</summary>
    public (int Place, int Points) Standing()
    {
        if (league is null)
        {
            return (0, 0);
        }

        var table = new List<Team>(league.Teams);
        Team.SortStandings(table);
        var index = table.FindIndex(t => t.Name == league.SelectedTeam);
        return index < 0 ? (0, 0) : (index + 1, table[index].Points);
    }
}
