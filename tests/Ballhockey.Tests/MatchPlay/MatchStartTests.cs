/*
 * Checks how MatchStart turns a league's current week into the static fields a match runs on: both
 * teams, their kits, the managed side, the period, the speed and the money multiplier.
 * Begin(league) finds the managed team's fixture for WeekToPlay and returns false if there is
 * none, while the longer overload takes teams, side and kits directly. As the results land in
 * PlayMatch, MatchUI and Utils, the constructor and Dispose reset all three, so no test sees
 * another's match.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class MatchStartTests : IDisposable
{
    public MatchStartTests()
    {
        GameLog.Echo = false;
        PlayMatch.Reset();
        MatchUI.Reset();
        Utils.Reset();
        // A fixed seed keeps whatever is drawn at random the same on each run.
        GameRandom.InitState(5);
    }

    public void Dispose()
    {
        PlayMatch.Reset();
        MatchUI.Reset();
        Utils.Reset();
    }

    [Fact]
    public void EveryWeekHandsTheManagedTeamsFixtureWithBothKitsAndTheRightSideToTheMatch()
    {
        var league = League(4);
        var managed = league.Teams.Single(t => t.Name == league.SelectedTeam);
        var sides = new HashSet<string>();
        for (var week = 1; week <= league.calendar!.weeks.Count; week++)
        {
            league.WeekToPlay = week;
            // Period and speed are set to values a new match must not keep, so the checks below
            // prove that Begin resets them.
            PlayMatch.period = 3;
            MatchUI.actualSpeed = 2;

            Assert.True(MatchStart.Begin(league));

            // The expected fixture is looked up straight in the calendar, where week 1 is at index
            // 0, and not through MatchStart, so the test does not confirm the code with itself.
            var fixture = league.calendar.weeks[week - 1].matches.Single(m => m.HomeTeam == managed.Name || m.AwayTeam == managed.Name);
            Assert.Same(league.Teams.Single(t => t.Name == fixture.HomeTeam), PlayMatch.homeTeam);
            Assert.Same(league.Teams.Single(t => t.Name == fixture.AwayTeam), PlayMatch.awayTeam);
            Assert.Equal(Kit(PlayMatch.homeTeam!), PlayMatch.homeColor);
            Assert.Equal(Kit(PlayMatch.awayTeam!), PlayMatch.awayColor);
            Assert.Equal(fixture.HomeTeam == managed.Name ? "Home" : "Away", PlayMatch.playerTeam);
            Assert.Equal(1, PlayMatch.period);
            Assert.Equal(MatchUI.NormalSpeed, MatchUI.actualSpeed);
            Assert.Equal(managed.multiplier, Utils.multiplier);
            sides.Add(PlayMatch.playerTeam!);
        }

        // The loop proves little if the managed team plays on one side all season; this makes sure
        // both branches of the side choice were reached.
        Assert.Equal(["Away", "Home"], sides.Order());
    }

    [Fact]
    public void ATeamListedTwiceUnderOneNamePlaysAsItsFirstEntry()
    {
        var league = League(4);
        var fixture = MatchStart.Fixture(league)!;
        // Picked before the twin is added at the end of the list, so it is certainly the earlier
        // entry.
        var first = league.Teams.First(t => t.Name == fixture.AwayTeam);
        var twin = LeagueFixtures.NewTeam(fixture.AwayTeam, 9);
        league.Teams.Add(twin);

        Assert.True(MatchStart.Begin(league));

        Assert.Same(first, PlayMatch.awayTeam);
        Assert.Equal(Kit(first), PlayMatch.awayColor);
    }

    /// <summary>
    /// The text of each row selects its setup in the switch and appears in the test's name. A new
    /// row needs a case of its own, or it would run on an unchanged league.
    /// </summary>
    [Theory]
    [InlineData("the managed team's free week")]
    [InlineData("the season is over")]
    [InlineData("no week to play yet")]
    [InlineData("no calendar")]
    [InlineData("no managed team")]
    [InlineData("the opponent is missing from the teams")]
    public void AWeekWithoutAFixtureOfTheManagedTeamStartsNothing(string situation)
    {
        var league = League(5);
        switch (situation)
        {
            case "the managed team's free week":
                // FindIndex gives a position from 0, or -1 if no week is free; adding 1 turns that
                // into a week number, or into 0, which the next check rejects.
                league.WeekToPlay = 1 + league.calendar!.weeks.FindIndex(w => w.matches.All(m => m.HomeTeam != league.SelectedTeam && m.AwayTeam != league.SelectedTeam));
                Assert.True(league.WeekToPlay > 0, "An odd league gives every team a free week");
                break;
            case "the season is over":
                league.WeekToPlay = league.calendar!.weeks.Count + 1;
                break;
            case "no week to play yet":
                league.WeekToPlay = 0;
                break;
            case "no calendar":
                league.calendar = null;
                break;
            case "no managed team":
                league.SelectedTeam = null;
                break;
            case "the opponent is missing from the teams":
                // With five teams the managed one may be free in the first week, so the week moves
                // on until a fixture exists. Otherwise the start would fail for the wrong reason.
                while (MatchStart.Fixture(league) is null)
                {
                    league.WeekToPlay += 1;
                }

                var fixture = MatchStart.Fixture(league)!;
                // The fixture names both sides, so the managed team is spared and only its
                // opponent goes.
                league.Teams.RemoveAll(t => t.Name != league.SelectedTeam && (t.Name == fixture.HomeTeam || t.Name == fixture.AwayTeam));
                break;
        }

        Assert.False(MatchStart.Begin(league));

        // The fields must still hold their reset values: a refused start may not leave half a
        // match behind.
        Assert.Null(PlayMatch.homeTeam);
        Assert.Null(PlayMatch.playerTeam);
        Assert.Equal(0, PlayMatch.period);
    }

    [Fact]
    public void AMatchLeftUnfinishedDoesNotCarryIntoTheNextStart()
    {
        var league = League(4);
        // These three fields stand for a match that was abandoned during a break.
        PlayMatch.continuePlay = true;
        PlayMatch._PeriodOver = true;
        PlayMatch.events = [];

        Assert.True(MatchStart.Begin(league));

        Assert.False(PlayMatch.continuePlay);
        Assert.False(PlayMatch._PeriodOver);
        Assert.Null(PlayMatch.events);
    }

    [Fact]
    public void TheKitsChosenForThisMatchAreTheOnesTheMatchWearsAndTheSideMustBeHomeOrAway()
    {
        var league = League(4);
        var home = league.Teams[0];
        var away = league.Teams[1];
        // The alpha of 0.3 is there to be dropped: the match must wear the same red, green and
        // blue at full opacity.
        var changed = new Color(0.1f, 0.9f, 0.2f, 0.3f);

        MatchStart.Begin(home, away, "Away", Kit(home), changed);

        Assert.Equal(changed with { A = 1f }, PlayMatch.awayColor);
        Assert.NotEqual(Kit(away), PlayMatch.awayColor);
        Assert.Equal("Away", PlayMatch.playerTeam);
        // The managed side is "Away", so the multiplier must come from that team and not from the
        // home team.
        Assert.Equal(away.multiplier, Utils.multiplier);
        Assert.Throws<ArgumentException>(() => MatchStart.Begin(home, away, "NoOne", Kit(home), Kit(away)));
    }

    /// <summary>A confirmed league whose managed team is its third, every team with its own kit and money scale.</summary>
    private static League League(int teams)
    {
        var league = new League("Premier");
        for (var i = 0; i < teams; i++)
        {
            league.Teams.Add(LeagueFixtures.NewTeam("Team " + i, i));
        }

        league.ConfirmLeague();
        league.SelectedTeam = "Team 2";
        return league;
    }

    private static Color Kit(Team team) => new(team.color.r, team.color.g, team.color.b);
}
