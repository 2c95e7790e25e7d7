using Ballhockey.Model;
using Ballhockey.Season;

namespace Ballhockey.Tests.Season;

/// <summary>What the stored results add to a team's line of the table: overtime wins and losses and the latest five.</summary>
public class TeamFormTests
{
    [Theory]
    [InlineData("3:2", "Home", FormMark.Win)]
    [InlineData("3:2", "Away", FormMark.Loss)]
    [InlineData("4:3o", "Home", FormMark.OvertimeWin)]
    [InlineData("4:3o", "Away", FormMark.OvertimeLoss)]
    [InlineData("2:3o", "Away", FormMark.OvertimeWin)]

    // A level score after overtime counts as the final table counts it: the home side did not win.
    [InlineData("2:2o", "Home", FormMark.OvertimeLoss)]
    [InlineData("2:2o", "Away", FormMark.OvertimeWin)]
    public void AResultIsMarkedForEachSide(string result, string team, FormMark mark) =>
        Assert.Equal(mark, TeamForm.MarkFor(new Match("Home", "Away", result), team));

    [Theory]
    [InlineData("X", "Home")]
    [InlineData("", "Home")]
    [InlineData("3-2", "Home")]
    [InlineData("3:2", "Other")]
    public void AFixtureNotPlayedOrWithoutTheTeamGivesNoMark(string result, string team) =>
        Assert.Null(TeamForm.MarkFor(new Match("Home", "Away", result), team));

    [Fact]
    public void TheFormCountsTheOvertimeResultsAndKeepsTheLatestFiveOldestFirst()
    {
        var calendar = SeasonTables.Weeks("A-B=3:2", "C-A=4:3o", "A-C=2:1o", "B-A=1:4", "A-B=0:2", "C-A=2:3", "A-C=5:4o", "B-C=2:1", "A-B=X");

        var form = TeamForm.Of(calendar);

        var a = form["A"];
        Assert.Equal((2, 1), (a.OvertimeWins, a.OvertimeLosses));
        Assert.Equal([FormMark.OvertimeWin, FormMark.Win, FormMark.Loss, FormMark.Win, FormMark.OvertimeWin], a.Latest);
        Assert.Equal([FormMark.Loss, FormMark.Loss, FormMark.Win, FormMark.Win], form["B"].Latest);
        Assert.Equal((1, 2), (form["C"].OvertimeWins, form["C"].OvertimeLosses));
        Assert.Empty(TeamForm.Of(null));
    }
}
