using Ballhockey.Finance;
using Ballhockey.MatchPlay;
using Ballhockey.MatchPlay.Simulation;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Season;
using Ballhockey.Session;

namespace Ballhockey.Tests.Season;

/// <summary>
/// The road of a career without the window, one league file change at a time as the screens make them:
/// the league home's play button, then either a free week simulated or the match setup and the managed
/// team's match played through the match simulator and closed by the match end; the season closed into
/// the history; the next season confirmed and its team chosen.
/// </summary>
internal sealed class CareerRoad(string leagueName, MatchServices services, Action<FeedItem>? feed = null)
{
    // The mini-games of the managed team go its way half of the time.
    private readonly MatchSimulator simulator = new(services, winShare: 0.5f, feed: feed);

    public League Load() => SaveSystem.Load(SaveSystem.FullPathOf(leagueName)) ?? throw new InvalidOperationException("The file of league " + leagueName + " is missing.");

    /// <summary>Starts the career: the confirmed league, with its managed team chosen, on disk.</summary>
    public void Begin(League league)
    {
        SaveSystem.Save(league, SaveSystem.PathOf(leagueName));
        Utils.SelectedLeague = leagueName;
    }

    /// <summary>
    /// Plays the week to play through the league home's play button: a free week simulated there, or the
    /// match setup's play button and the match itself. True when the managed team played.
    /// </summary>
    public bool PlayWeek(int sponsorSeed)
    {
        var opened = PressPlay();
        if (opened == ScreenNames.PlayMenu)
        {
            return false;
        }

        if (opened != ScreenNames.MatchSetup)
        {
            throw new CareerFault("week " + Load().WeekToPlay + ": the league home's play button led to " + opened);
        }

        PlayMatchOfTheWeek();
        WeekBookkeeping.EndMatch(sponsorSeed);
        return true;
    }

    /// <summary>The match setup's play button and the match played to its last whistle, then left from the pause: never closed into the league.</summary>
    public void PlayMatchAndLeaveIt()
    {
        PlayMatchOfTheWeek();
        PlayMatch.LeaveMatch();
    }

    private void PlayMatchOfTheWeek()
    {
        var setup = new MatchSetup(KitsUnseen.Instance);
        setup.Open();
        string? opened = null;
        setup.Play(name => opened = name);
        if (opened != ScreenNames.PlayMatch)
        {
            throw new CareerFault("week " + Load().WeekToPlay + ": the match setup (" + setup.State + ") led to " + opened);
        }

        simulator.Play(PlayMatch.homeTeam!, PlayMatch.awayTeam!, PlayMatch.playerTeam!, PlayMatch.homeColor, PlayMatch.awayColor);
    }

    /// <summary>The league home's play button, pressed once; the screen it leads to.</summary>
    public string? PressPlay()
    {
        string? opened = null;
        var home = new PlayMenu(WeekBookkeeping.SimulateWeek);
        home.Open();
        home.Play(name => opened = name);
        return opened;
    }

    /// <summary>The season end: the final table, the managed team's place and the cash written into the history.</summary>
    public int CloseSeason()
    {
        var league = Load();
        var table = league.Teams.ToList();
        Team.SortStandings(table);
        league.leagueHistory.Add(new LeagueHistory
        {
            standings = table,
            winner = table[0].Name,
            playerTeam = league.SelectedTeam ?? string.Empty,
            playerposition = table.FindIndex(t => t.Name == league.SelectedTeam) + 1,
            cash = league.Cash,
            teamsCount = league.Teams.Count,
        });
        SaveSystem.Save(league, SaveSystem.PathOf(leagueName));
        return league.Cash;
    }

    /// <summary>
    /// The next season confirmed with the same teams: smaller stadiums grow with the money scale, the
    /// statistics start from zero, the closing cash and the history carry over, a new calendar; then the
    /// same club chosen to manage, with fresh finances.
    /// </summary>
    public void StartNextSeason(int closingCash)
    {
        var finished = Load();
        var next = new League(leagueName);
        foreach (var team in finished.Teams)
        {
            if (team.stadiumCapacity <= 9999)
            {
                team.multiplier *= GameRandom.Range(1.5f, 2.4f);
                team.stadiumCapacity = GameRandom.RoundEven(team.multiplier * 100);
            }

            next.Teams.Add(new Team(team));
        }

        next.Cash = closingCash;
        next.leagueHistory = finished.leagueHistory;
        next.ConfirmLeague();
        SaveSystem.Save(next, SaveSystem.PathOf(leagueName));

        var chosen = Load();
        chosen.SelectedTeam = finished.SelectedTeam;
        Utils.multiplier = chosen.Teams.First(t => t.Name == chosen.SelectedTeam).multiplier;
        FinanceHandler.GiveStartingFinances(chosen, Utils.multiplier);
        SaveSystem.Save(chosen, SaveSystem.PathOf(leagueName));
    }

    // The match setup's kits and colour panel, with no one to look at them.
    private sealed class KitsUnseen : IMatchSetupView
    {
        public static readonly KitsUnseen Instance = new();

        public void ShowKit(string side, Color kit)
        {
        }

        public void ShowDressPanel(Color current)
        {
        }

        public Team.TeamColor PickedColor() => new(1f, 1f, 1f);

        public void HideDressPanel()
        {
        }
    }
}
