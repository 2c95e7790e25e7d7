/*
 * Runs the whole game headless and checks where the league list, team list and team editor place
 * their parts in a wide and a tall window. Tests save or type in a league, open a screen by name,
 * and then find widgets by node name and compare their bounds. A resize or tap is usually followed
 * by Host.Frames, so that the new layout exists before it is measured. Several tests also cross
 * between the two window shapes to show that typed text survives the rebuilt layout.
 */
using System.Numerics;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Editor;

/// <summary>The league list and the team editor in a wide window: a grid of leagues, and the team list beside the team being edited.</summary>
[Collection("Static state")]
public sealed class WideEditorTests : IDisposable
{
    private static readonly Vector2 Tall = new(540, 960);
    private static readonly Vector2 Wide = new(1920, 1080);

    /// <summary>
    /// Each test starts in the wide window; those that need the tall one resize it themselves.
    /// </summary>
    private readonly TestGame game = TestGame.Start(window: Wide);

    private Ballhockey.Platform.Headless.HeadlessHost Host => game.Host;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLeaguesStandInAGridOfThreeInAWideWindowAndOneUnderTheOtherInATallOne()
    {
        SaveSystem.Init();
        // Four leagues are one more than a row of three holds, so the last one must wrap to a
        // second row under the first card.
        foreach (var name in (string[])["Alpha", "Beta", "Gamma", "Delta"])
        {
            SaveSystem.Save(SeasonLeagues.Build(4, name: name), SaveSystem.PathOf(name));
        }

        game.Open(ScreenNames.Leagues);
        Host.Frames(1);
        var first = Bounds("LeagueRow0");
        Assert.Equal(first.Y, Bounds("LeagueRow2").Y);
        Assert.True(Bounds("LeagueRow1").X >= first.Right && Bounds("LeagueRow2").X >= Bounds("LeagueRow1").Right);
        Assert.True(Bounds("LeagueRow3").Y >= first.Bottom);
        Assert.Equal(first.X, Bounds("LeagueRow3").X);

        // The short last row keeps its card as wide and as high as the others.
        Assert.Equal(first.Size, Bounds("LeagueRow3").Size);

        Host.Resize(Tall);
        Host.Frames(1);
        Assert.True(Bounds("LeagueRow1").Y >= Bounds("LeagueRow0").Bottom);
        Assert.Equal(Bounds("LeagueRow0").X, Bounds("LeagueRow1").X);
    }

    [Fact]
    public void TheNewLeagueSheetStandsBesideTheGridAndKeepsWhatIsTypedThroughAResize()
    {
        game.Open(ScreenNames.Leagues);
        game.Tap("NewLeagueButton");
        game.Type("Alp");
        var sheet = Host.Find<Dialog>("AddDialog")!;
        Assert.True(sheet.Box.Bounds.X > Host.Screen!.CanvasSize.X / 2f, "the sheet is not at the side");

        Host.Resize(Tall);
        Host.Frames(1);
        // The very same dialog object has to survive, since a rebuilt one could lose the typed
        // "Alp" and the keyboard focus.
        Assert.Same(sheet, Host.Find<Dialog>("AddDialog"));
        Host.Resize(Wide);
        Host.Frames(1);

        // The field still has the keyboard: typing goes on where it was.
        game.Type("ha");
        Host.Key(Key.Enter);
        Host.Frames(1);
        Assert.Equal(ScreenNames.Teams, game.ScreenName);
        Assert.Equal("Alpha", Utils.SelectedLeague);
    }

    [Fact]
    public void EditingATeamKeepsTheListBesideItAndAClickThereEditsAnotherTeamWithTheEditsKept()
    {
        var league = SeasonLeagues.Build(4);
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        game.Open(ScreenNames.EditTeams);
        // With no team chosen yet, the space beside the list holds a hint where the editor will
        // later stand.
        Assert.True(Bounds("ChooseTeamHint").X >= Bounds("TeamList").Right);

        game.Tap("TeamRow1");
        Host.Frames(1);
        Assert.Equal(ScreenNames.TeamEdit, game.ScreenName);
        var list = Host.Find<RowList>("TeamList")!;
        Assert.Equal((4, 1), (list.Rows.Count, list.Highlighted));
        Assert.True(Bounds("GoalieRow").X >= Bounds("TeamList").Right);

        // Edits on two different lines, followed by a click on another team without confirming,
        // show that leaving a team keeps the line on display as well as the one switched away
        // from.
        Host.Find<TextField>("PlayerField0")!.Text = "Novák";
        game.Tap("LineTab2");
        Host.Find<TextField>("PlayerField4")!.Text = "Dvořák";
        game.Tap("TeamRow2");
        Host.Frames(1);

        Assert.Equal(ScreenNames.TeamEdit, game.ScreenName);
        Assert.Equal(league.Teams[2].Name, Host.Find<HeaderBar>("Header")!.Title.Text);
        Assert.Equal(2, Host.Find<RowList>("TeamList")!.Highlighted);
        Assert.Equal(league.Teams[2].FirstLine[0], Host.Find<TextField>("PlayerField0")!.Text);
        Assert.Equal(ButtonStyle.Primary, Host.Find<Button>("LineTab1")!.Style);

        // Across the line into a tall window and back, the sheet keeps the typed name.
        Host.Find<TextField>("GoalieField")!.Text = "Hašek";
        Host.Resize(Tall);
        Host.Frames(1);
        // The tall window has no room for the list beside the editor, so it shows the editor
        // alone.
        Assert.Null(Host.Find("TeamList"));
        Assert.Equal("Hašek", Host.Find<TextField>("GoalieField")!.Text);

        // The first tap confirms the team and returns to the list, and the second confirms the
        // list, which writes the file.
        game.Tap("ConfirmButton");
        Host.Frames(1);
        game.Tap("ConfirmButton");
        Host.Frames(1);
        var stored = SaveSystem.Load(SaveSystem.FullPathOf(league.Name))!;
        // Looks teams up by name, which the edits leave alone, so the league built at the start
        // still serves as the key. Single would throw on a duplicate name.
        Team Stored(int row) => stored.Teams.Single(t => t.Name == league.Teams[row].Name);
        Assert.Equal(("Novák", "Dvořák", "Hašek"), (Stored(1).FirstLine[0], Stored(1).SecondLine[4], Stored(2).Goalie));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void ALongTeamNameIsCutBeforeTheStrengthAndShownWholeOnHover(int width, int height)
    {
        const string Long = "Sportovní klub Vinohrady Žižkov Praha";
        Host.Resize(new Vector2(width, height));
        game.Open(ScreenNames.Leagues);
        game.Tap("NewLeagueButton");
        game.Type("Alpha");
        game.Tap("AddConfirm");
        Host.Frames(1);
        game.Tap("AddTeamButton");
        game.Type(Long);
        game.Tap("AddConfirm");

        var row = Host.Find<RowList>("TeamList")!.Rows[0];
        var name = row.Content.Find<Label>("TeamName")!;
        Assert.True(name.IsCut, "the long name is not cut");
        Assert.True(name.Bounds.Right <= row.Content.Find("Strength")!.Bounds.X, "the name's box reaches the strength");

        // The label in the row is cut, so the whole name has to come from what hovering brings up.
        Host.MoveTo(name.Bounds.Center);
        Host.Frames(2);
        Assert.Contains(Long, Host.DrawnTexts);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    public void TheStrengthColumnSaysWhatItsNumbersAre(int width, int height)
    {
        var league = SeasonLeagues.Build(4);
        SaveSystem.Init();
        SaveSystem.Save(league, SaveSystem.PathOf(league.Name));
        Utils.SelectedLeague = league.Name;
        Host.Resize(new Vector2(width, height));
        game.Open(ScreenNames.EditTeams);

        var header = Host.Find<Label>("StrengthHeader")!;
        var strength = Host.Find<RowList>("TeamList")!.Rows[0].Content.Find<Label>("Strength")!;
        Assert.Equal(Ballhockey.I18n.GameMultiLang.GetTraduction("STRENGTH"), header.Text);
        // Right edges are compared, with one unit of tolerance, because header and numbers differ
        // in width and only line up on that side.
        Assert.Equal(strength.Bounds.Right, header.Bounds.Right, 1f);
        Assert.True(header.Bounds.Bottom <= strength.Bounds.Y, "the header is not over the column");
    }

    /// <summary>
    /// Looks the node up afresh on each call, so bounds read after a resize are the new ones. A
    /// missing node fails with its name instead of a bare null reference.
    /// </summary>
    private Ballhockey.Platform.Drawing.Rect Bounds(string node) => (Host.Find(node) ?? throw new InvalidOperationException(node + " is not shown")).Bounds;
}
