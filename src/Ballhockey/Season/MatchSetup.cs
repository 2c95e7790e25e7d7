using System.Globalization;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;

namespace Ballhockey.Season;

/// <summary>
/// The pre-match screen: both kits (either can be changed for this match only), the attendance worked out
/// from the home stadium and the table, and the start of the match.
/// </summary>
public sealed class MatchSetup(IMatchSetupView view)
{
    /// <summary>The attendance of the match being set up or played; the ticket income after the match reads it.</summary>
    public static int fans;

    private readonly IMatchSetupView view = view ?? throw new ArgumentNullException(nameof(view));

    public enum SetupState
    {
        /// <summary>The managed team's fixture is shown and can be played.</summary>
        Ready,

        /// <summary>Every week has been played (or the week to play lies beyond the calendar).</summary>
        SeasonOver,

        /// <summary>The week to play has no fixture of the managed team.</summary>
        NoFixture,

        /// <summary>The league file cannot be read, or its fixture names a team it does not hold.</summary>
        Damaged,
    }

    public SetupState State { get; private set; } = SetupState.Damaged;

    public string homeTeam { get; private set; } = string.Empty;

    public string awayTeam { get; private set; } = string.Empty;

    public string stadiumText { get; private set; } = string.Empty;

    public Color homeColor { get; private set; }

    public Color awayColor { get; private set; }

    /// <summary>The side whose kit is being changed: "Home" or "Away".</summary>
    public string changeTeam { get; private set; } = "Home";

    public League? league { get; private set; }

    public Team? teamHome { get; private set; }

    public Team? teamAway { get; private set; }

    /// <summary>The opening sequence on the open league's file.</summary>
    public void Open()
    {
        try
        {
            Show(OpenLeague.LoadToPlay());
        }
        catch (LeagueFileException e)
        {
            GameLog.Error("The match setup cannot show the league file", e);
            State = SetupState.Damaged;
        }
    }

    /// <summary>Steps 2 to 8 of the opening on a league already read.</summary>
    public void Show(League loaded)
    {
        league = loaded ?? throw new ArgumentNullException(nameof(loaded));
        var weeks = league.calendar?.weeks.Count ?? 0;
        if (league.WeekToPlay > weeks)
        {
            State = SetupState.SeasonOver;
            return;
        }

        if (MatchStart.Fixture(league) is not { } fixture)
        {
            State = SetupState.NoFixture;
            return;
        }

        homeTeam = fixture.HomeTeam;
        awayTeam = fixture.AwayTeam;
        foreach (var team in league.Teams)
        {
            if (team.Name == fixture.HomeTeam)
            {
                homeColor = MatchStart.Kit(team);
                teamHome = team;
                view.ShowKit("Home", homeColor);
            }
            else if (team.Name == fixture.AwayTeam)
            {
                awayColor = MatchStart.Kit(team);
                teamAway = team;
                view.ShowKit("Away", awayColor);
            }
        }

        if (teamHome is null || teamAway is null)
        {
            GameLog.Write("The match setup found no team for the fixture " + fixture.HomeTeam + " vs " + fixture.AwayTeam);
            State = SetupState.Damaged;
            return;
        }

        fans = GenerateFans();
        stadiumText = "Stadium capacity: " + teamHome.stadiumCapacity.ToString(CultureInfo.InvariantCulture)
            + "\nToday fans: " + fans.ToString(CultureInfo.InvariantCulture);
        MatchUI.actualSpeed = MatchUI.NormalSpeed;
        State = SetupState.Ready;
    }

    /// <summary>
    /// The attendance. In the first two weeks, and in leagues of fewer than five teams, a share of 40 to 114 per
    /// cent of the stadium, at most full. Later it follows both teams' places in the table and not the stadium.
    /// </summary>
    public int GenerateFans()
    {
        var home = teamHome ?? throw new InvalidOperationException("No fixture is set up.");
        var away = teamAway ?? throw new InvalidOperationException("No fixture is set up.");
        var cap = home.stadiumCapacity;
        var teams = league!.Teams;
        var count = teams.Count;
        if (count < 5 || league.WeekToPlay <= 2)
        {
            var share = GameRandom.Range(40, 115);
            return GameRandom.RoundEven(MathF.Min(cap / 100f * share, cap));
        }

        // Ranked by points only; teams level on points keep the league's order (the sort is stable).
        var ranked = teams.OrderByDescending(t => t.Points).ToList();
        var sum = DrawForPlace(Place(ranked, home.Name), count) + DrawForPlace(Place(ranked, away.Name), count);
        return GameRandom.RoundEven(MathF.Min(sum, cap));
    }

    /// <summary>Opens the colour change panel for the kit of "Home" or "Away".</summary>
    public void ShowChangeDress(string team)
    {
        changeTeam = team;
        if (team == "Home")
        {
            view.ShowDressPanel(homeColor);
        }
        else if (team == "Away")
        {
            view.ShowDressPanel(awayColor);
        }
    }

    /// <summary>Puts the picked colour on the kit being changed, for this match only.</summary>
    public void ConfirmDress()
    {
        var c = view.PickedColor();
        var kit = new Color(c.r, c.g, c.b, 1f);
        if (changeTeam == "Home")
        {
            homeColor = kit;
            view.ShowKit("Home", kit);
        }
        else if (changeTeam == "Away")
        {
            awayColor = kit;
            view.ShowKit("Away", kit);
        }

        view.HideDressPanel();
    }

    /// <summary>
    /// The play button: hands both teams, the kits of this match and the managed side to the match, then opens
    /// it; at the season's end, the final standings instead.
    /// </summary>
    public void Play(Action<string> openScreen)
    {
        ArgumentNullException.ThrowIfNull(openScreen);
        if (State is not (SetupState.Ready or SetupState.SeasonOver))
        {
            return;
        }

        if (State == SetupState.SeasonOver)
        {
            openScreen(ScreenNames.OverStandings);
            return;
        }

        var side = teamHome!.Name == league!.SelectedTeam ? "Home" : "Away";
        MatchStart.Begin(teamHome, teamAway!, side, homeColor, awayColor);
        openScreen(ScreenNames.PlayMatch);
    }

    public static void Reset() => fans = 0;

    /// <summary>The 1-based place of the first team of that name in the ranked table; 1 when it is not there.</summary>
    private static int Place(List<Team> ranked, string name)
    {
        var index = ranked.FindIndex(t => t.Name == name);
        return index < 0 ? 1 : index + 1;
    }

    /// <summary>Spectators brought by a team at this place: the better its percentile, the more come.</summary>
    private static int DrawForPlace(int place, int teams)
    {
        var g = GameRandom.RoundEven(100f / teams * place);
        return g switch
        {
            <= 10 => GameRandom.Range(40, 60),
            <= 25 => GameRandom.Range(35, 55),
            <= 50 => GameRandom.Range(20, 45),
            <= 75 => GameRandom.Range(15, 25),
            _ => GameRandom.Range(5, 15),
        };
    }
}
