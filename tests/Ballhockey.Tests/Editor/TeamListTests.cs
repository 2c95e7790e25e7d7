/*
 * Drives the list behaviour in its four roles: leagues, teams of a new league, choice of the
 * managed team, and teams of the next season. EditorBed supplies a list per screen name, and all
 * of them report to the one bed.View. Between screens the state travels through Utils and through
 * the league's file, so tests reload the file after a confirm or a choice to see what was written.
 * The usual path is to add a league, add teams, confirm, and then choose a team, which sets the
 * cash.
 */
using System.Text.RegularExpressions;
using Ballhockey.Editor;
using Ballhockey.Finance;
using Ballhockey.Model;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed partial class TeamListTests : IDisposable
{
    private readonly EditorBed bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void AnOwnTeamHasFullStrengthAndThePickersKitAndAGeneratedOneHalfStrengthAndARandomKit()
    {
        var list = NewLeagueTeams();
        bed.View.AddInputText = "Wolves";

        list.AddTeamClick();
        list.AddRandomTeam();

        var (own, generated) = (list.Teams[0], list.Teams[1]);
        Assert.Equal(("Wolves", 100, bed.View.PickerColor), (own.Name, own.Strenght, own.color));
        Assert.Equal(50, generated.Strenght);
        Assert.Matches(TeamName(), generated.Name);
        foreach (var team in list.Teams)
        {
            Assert.Equal((100, 1f, 0, 0, 0, 0, 0), (team.stadiumCapacity, team.multiplier, team.Points, team.Score, team.Goals, team.Losts, team.Wins));
            Assert.All(new[] { team.FirstLine, team.SecondLine, team.ThirdLine }, line => Assert.Equal(5, line.Count));
            Assert.All(team.FirstLine.Append(team.Goalie), name => Assert.Matches(PlayerName(), name));
        }

        Assert.All(new[] { generated.color.r, generated.color.g, generated.color.b }, c => Assert.InRange(c, 0f, 1f));
        Assert.Equal([false, true], bed.View.TeamRows.Select(r => r.Generated));
        Assert.Equal((false, string.Empty), (bed.View.AddDialog, bed.View.AddInputText));
    }

    [Fact]
    public void AnEmptyTeamNameIsIgnoredAndASecondTeamOfTheSameNameGivesASecondRow()
    {
        var list = NewLeagueTeams();
        bed.View.AddInputText = string.Empty;
        list.AddTeamClick();
        Assert.Empty(list.Teams);

        bed.View.AddInputText = "Wolves";
        list.AddTeamClick();
        // Adding a team clears the input, so the name has to be typed again for the second row.
        bed.View.AddInputText = "Wolves";
        list.AddTeamClick();

        Assert.Equal(["Wolves", "Wolves"], bed.View.TeamRows.Select(r => r.Name));
    }

    [Fact]
    public void TwoTeamsGiveTheWarningAndWriteNothing()
    {
        var list = NewLeagueTeams();
        list.AddRandomTeam();
        list.AddRandomTeam();
        // The league's file already exists before its teams are confirmed, so a refused confirm
        // can be checked by comparing bytes.
        var before = EditorBed.Bytes("Alpha");

        list.Confirm();

        Assert.True(bed.View.Warning);
        Assert.Equal(before, EditorBed.Bytes("Alpha"));
        Assert.DoesNotContain(ScreenNames.SelectTeam, bed.View.Opened);
        list.Ok();
        Assert.False(bed.View.Warning);
    }

    [Fact]
    public void ThreeTeamsGiveASeasonOfSixWeeksAndTheTeamChoiceWhereTheManagedTeamGetsItsMoney()
    {
        var list = NewLeagueTeams();
        for (var i = 0; i < 3; i++)
        {
            list.AddRandomTeam();
        }

        list.Confirm();

        var league = EditorBed.Load("Alpha");
        Assert.Equal(6, league.calendar!.weeks.Count);
        // No team is managed yet, so the history starts at 0. The choice below then gives 990,
        // which is 3 teams times 330 at scale 1.
        Assert.Equal([0], league.CashHistory);
        Assert.Equal(ScreenNames.SelectTeam, bed.View.Opened[^1]);

        var select = bed.List(ScreenNames.SelectTeam);
        select.Open();
        var chosen = bed.View.TeamRows[1].Name;
        select.SelectTeamClick(chosen);

        // The choice writes the file again, and the league loaded above is only a snapshot from
        // before it.
        league = EditorBed.Load("Alpha");
        Assert.Equal((chosen, 990, 12), (league.SelectedTeam, league.Cash, league.finance.energyDrinkActive.Count));
        Assert.Equal(ScreenNames.LeagueHome, bed.View.Opened[^1]);
        bed.List(ScreenNames.Leagues).Open();
        Assert.Equal("Alpha - " + chosen, Assert.Single(bed.View.Leagues).Label);
    }

    /// <summary>
    /// The first two rows are exact: 8 x 330 x 1 = 2640 and 10 x 330 x 1.5 = 4950. The last two are
    /// ties: 82.5 goes down to 82 and 247.5 goes up to 248, so neither cutting off the fraction nor
    /// rounding halves upwards would satisfy both.
    /// </summary>
    [Theory]
    [InlineData(8, 1f, 2640)]
    [InlineData(10, 1.5f, 4950)]
    [InlineData(1, 0.25f, 82)]
    [InlineData(1, 0.75f, 248)]
    public void ChoosingTheTeamGivesTheCashOf330PerTeamAtThatTeamsScaleRoundedHalfToEven(int teams, float multiplier, int cash)
    {
        EditorBed.Save("Alpha", l =>
        {
            // Only the first club gets the scale under test, so the cash shows that the chosen
            // team's scale counts for the whole sum.
            l.Teams.AddRange(Enumerable.Range(0, teams).Select(i => Club("Club " + i, 100, i == 0 ? multiplier : 1f)));
            l.ConfirmLeague();
        });
        Utils.SelectedLeague = "Alpha";

        bed.List(ScreenNames.SelectTeam).SelectTeamClick("Club 0");

        var league = EditorBed.Load("Alpha");
        Assert.Equal((cash, multiplier), (league.Cash, Utils.multiplier));
        Assert.Equal(FinanceHandler.DefaultSalary(multiplier), league.finance.playersSalary);
    }

    [Fact]
    public void ChoosingATeamMissingFromTheFileWritesNothing()
    {
        EditorBed.SaveRunning("Alpha", "Wolves", "Bears", "Wolves", "Hawks");
        Utils.SelectedLeague = "Alpha";
        var before = EditorBed.Bytes("Alpha");

        bed.List(ScreenNames.SelectTeam).SelectTeamClick("Nobody");

        Assert.Equal(before, EditorBed.Bytes("Alpha"));
        Assert.Empty(bed.View.Opened);
    }

    [Fact]
    public void TheNextSeasonGrowsSmallClubsKeepsBigOnesAndCarriesTheHistoryAndTheClosingCash()
    {
        var finished = EditorBed.Save("Alpha", l =>
        {
            l.Teams.AddRange([Club("Bears", 100, 1f), Club("Wolves", 100, 1f), Club("Hawks", 10000, 3f)]);
            l.ConfirmLeague();
            l.SelectedTeam = "Wolves";

            // The file's cash may have moved on since the season was archived; the archived cash carries over.
            l.Cash = 11800;
            l.leagueHistory.Add(new LeagueHistory { winner = "Bears", cash = 12500, standings = [.. l.Teams] });
        });
        Utils.SelectedLeague = "Alpha";
        // The next season's list takes its teams from Utils when storedTeams is set, so both have
        // to be in place before Open.
        Utils.teams = finished.Teams;
        Utils.storedTeams = true;
        var list = bed.List(ScreenNames.NewSeason);
        list.Open();

        list.Confirm();

        var next = EditorBed.Load("Alpha");
        foreach (var team in next.Teams)
        {
            Assert.Equal(0, team.Points);
            if (team.Name == "Hawks")
            {
                Assert.Equal((10000, 3f), (team.stadiumCapacity, team.multiplier));
            }
            else
            {
                // Both small clubs start at scale 1, so the new scale equals the growth factor.
                // The stadium follows from it at 100 seats per unit, so a scale of 1.5 gives 150
                // seats.
                Assert.InRange(team.multiplier, 1.5f, 2.4f);
                Assert.Equal((int)MathF.Round(team.multiplier * 100, MidpointRounding.ToEven), team.stadiumCapacity);
            }
        }

        // The archived 12500 wins over the file's 11800 and also becomes the first entry of the
        // new cash history.
        Assert.Equal(("Bears", 12500, 12500), (Assert.Single(next.leagueHistory).winner, next.Cash, Assert.Single(next.CashHistory)));
        Assert.Equal((1, (string?)null, 6), (next.WeekToPlay, next.SelectedTeam, next.calendar!.weeks.Count));
        Assert.Equal(ScreenNames.SelectTeam, bed.View.Opened[^1]);
    }

    [Theory]
    [InlineData(9999, true)]
    [InlineData(10000, false)]
    public void AClubGrowsWhileItsStadiumHoldsAtMost9999Seats(int capacity, bool grows)
    {
        // Scale 50 is far above that of the other clubs, so growth at 9999 seats shows that the
        // stadium decides and not the scale. The bounds are 50 x 1.5 = 75 and 50 x 2.4 = 120.
        var hawks = ConfirmNextSeason(Club("Bears", 100, 1f), Club("Wolves", 100, 1f), Club("Hawks", capacity, 50f)).Single(t => t.Name == "Hawks");

        if (grows)
        {
            Assert.InRange(hawks.multiplier, 75f, 120f);
            Assert.Equal((int)MathF.Round(hawks.multiplier * 100, MidpointRounding.ToEven), hawks.stadiumCapacity);
        }
        else
        {
            Assert.Equal((capacity, 50f), (hawks.stadiumCapacity, hawks.multiplier));
        }
    }

    [Fact]
    public void EveryGrowthFactorLiesWithinOneAndAHalfAndTwoPointFourAndSpansThatRange()
    {
        // Clubs at scale 1 take the factor itself as their new scale; four hundred of them leave no room
        // for a range wider or narrower by a few hundredths to go unseen.
        var factors = new List<float>();
        for (var round = 0; round < 10; round++)
        {
            factors.AddRange(ConfirmNextSeason([.. Enumerable.Range(0, 40).Select(i => Club("Club " + i, 100, 1f))]).Select(t => t.multiplier));
        }

        Assert.All(factors, f => Assert.InRange(f, 1.5f, 2.4f));
        // If the factors are spread evenly over 0.9, about one in 45 falls within 0.02 of a given
        // end, so 400 draws should put about nine there.
        Assert.InRange(factors.Min(), 1.5f, 1.52f);
        Assert.InRange(factors.Max(), 2.38f, 2.4f);
    }

    [Fact]
    public void ARosterOpenedFromTheNextSeasonListGetsTheSameTeamObjectsAndReturnsThere()
    {
        Utils.SelectedLeague = "Alpha";
        Utils.teams = [LeagueFixtures.NewTeam("Wolves", 0), LeagueFixtures.NewTeam("Bears", 1)];
        Utils.storedTeams = true;
        var list = bed.List(ScreenNames.NewSeason);
        list.Open();

        list.TeamItemClick("Bears");

        Assert.Equal(("Bears", true, false), (Utils.SelectedTeam, Utils.newSeason, Utils.storedTeams));
        // The roster editor changes the teams in Utils, so the list must share the same objects
        // for those edits to show up in it. newSeason is what brings the editor back to this
        // screen.
        Assert.Same(list.Teams[1], Utils.teams[1]);
        Assert.Equal([ScreenNames.Team], bed.View.Opened);
        Assert.Equal("Alpha", bed.View.LeagueName);
    }

    /// <summary>
    /// The nine points make a forgotten reset visible when the next season starts.
    /// </summary>
    private static Team Club(string name, int capacity, float multiplier)
    {
        var team = LeagueFixtures.NewTeam(name, 0);
        (team.stadiumCapacity, team.multiplier, team.Points) = (capacity, multiplier, 9);
        return team;
    }

    // The teams of the next season of Alpha, as its file holds them once these clubs are confirmed.
    private List<Team> ConfirmNextSeason(params Team[] clubs)
    {
        // The first club becomes the managed team, so at least one must be passed. The file and
        // Utils.teams get the same clubs, as they would at the end of a season.
        EditorBed.Save("Alpha", l =>
        {
            l.Teams.AddRange(clubs);
            l.ConfirmLeague();
            l.SelectedTeam = clubs[0].Name;
        });
        Utils.SelectedLeague = "Alpha";
        Utils.teams = [.. clubs];
        Utils.storedTeams = true;
        var list = bed.List(ScreenNames.NewSeason);
        list.Open();

        list.Confirm();

        // Without this check a refused confirm would go unseen, and the old teams still in the
        // file would be returned as the new ones.
        Assert.Equal(ScreenNames.SelectTeam, bed.View.Opened[^1]);
        return EditorBed.Load("Alpha").Teams;
    }

    /// <summary>
    /// Goes through the league screen first, because adding Alpha there creates its file and
    /// selects it for the team list. Both screens write to the same view, so Opened already has
    /// entries when a test starts, and tests look at its last one.
    /// </summary>
    private ListView NewLeagueTeams()
    {
        var leagues = bed.List(ScreenNames.Leagues);
        bed.View.AddInputText = "Alpha";
        leagues.AddLeagueClick();
        var list = bed.List(ScreenNames.Teams);
        list.Open();
        return list;
    }

    /// <summary>
    /// Two words, each a capital followed by at least two more characters: "Jan Kos" matches, "Al
    /// Novák" does not.
    /// </summary>
    [GeneratedRegex(@"^\p{Lu}\S{2,} \p{Lu}\S{2,}$")]
    private static partial Regex PlayerName();

    /// <summary>
    /// The place may have several words but no comma, slash or opening bracket, which would mean an
    /// unfiltered line of the place list. The last word must start with a capital.
    /// </summary>
    [GeneratedRegex(@"^[^,/(]+ \p{Lu}\S+$")]
    private static partial Regex TeamName();
}
