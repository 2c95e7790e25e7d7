using Ballhockey.EndToEnd.Season;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Desktop;

/// <summary>Names in the other alphabets the font holds are drawn in their own letters; a letter it lacks is a box, never a question mark.</summary>
[Collection(WindowCollection.Name)]
public sealed class LettersWindowTests
{
    // A name of question marks as long as each name beside it: drawn the same, the letters were lost.
    private static readonly string[] Teams = ["Red Lions", "Спартак", "Ολυμπος", "???????", "東京", "??"];

    [SkippableFact]
    public void CyrillicAndGreekTeamNamesShowTheirLettersAndALetterNoFontHoldsShowsAsABox()
    {
        using var season = SeasonWindow.Open(nameof(CyrillicAndGreekTeamNamesShowTheirLettersAndALetterNoFontHoldsShowsAsABox), TestLeague.Build(Teams), ScreenNames.EditTeams);
        var shot = season.Window.Screenshot("letters-edit-teams");
        var viewport = season.Window.Viewport();

        string Letters(string team)
        {
            var rows = Enumerable.Range(0, Teams.Length).Select(i => season.Twin.Host.Find("TeamRow" + i)!);
            var label = rows.Select(r => r.Find<Label>("TeamName")!).Single(l => l.Text == team);
            var corner = viewport.CanvasToPixels(label.Bounds.Position);
            var size = label.Bounds.Size * viewport.Scale;
            var box = ((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
            // The rows' light text colour.
            return Picture.Mask(shot, box, "#F4F7FB", "letters-" + Array.IndexOf(Teams, team));
        }

        foreach (var (team, marks) in new[] { ("Спартак", "???????"), ("Ολυμπος", "???????"), ("東京", "??") })
        {
            Assert.True(Picture.DifferentPixels(Letters(team), Letters(marks)) > 100, team + " is drawn like " + marks + ": " + shot);
        }
    }

    [SkippableFact]
    public void ANoBreakSpaceIsDrawnAsWideAsASpace()
    {
        // French keeps "?" and "!" to their word with a no-break space; drawn narrower, the word and the sign touch.
        string[] teams = ["Red Lions", "Red\u00A0Lions", "Blue Bears"];
        using var season = SeasonWindow.Open(nameof(ANoBreakSpaceIsDrawnAsWideAsASpace), TestLeague.Build(teams), ScreenNames.EditTeams);
        var shot = season.Window.Screenshot("letters-no-break-space");
        var viewport = season.Window.Viewport();

        string Letters(string team)
        {
            var label = Enumerable.Range(0, teams.Length).Select(i => season.Twin.Host.Find("TeamRow" + i)!.Find<Label>("TeamName")!).Single(l => l.Text == team);
            var corner = viewport.CanvasToPixels(label.Bounds.Position);
            var size = label.Bounds.Size * viewport.Scale;
            return Picture.Mask(shot, ((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y), "#F4F7FB", "space-" + Array.IndexOf(teams, team));
        }

        Assert.True(Picture.DifferentPixels(Letters("Red Lions"), Letters("Red\u00A0Lions")) < 20, "The no-break space is drawn unlike a space: " + shot);
    }

    [SkippableFact]
    public void ARosterFieldTakesCyrillicButNotALetterNoFontHoldsAndTheLeagueFileKeepsWhatWasTaken()
    {
        // In German, whose note is the longest of the six.
        using var season = SeasonWindow.Open(nameof(ARosterFieldTakesCyrillicButNotALetterNoFontHoldsAndTheLeagueFileKeepsWhatWasTaken), TestLeague.Build(Teams), ScreenNames.EditTeams, "ge");
        var road = new WindowRoad(season.Window, season.Twin);
        var row = Enumerable.Range(0, Teams.Length).Select(i => "TeamRow" + i).First(r => season.Twin.Host.Find(r)!.Find<Label>("TeamName")!.Text == "Спартак");
        road.Click(row, ScreenNames.TeamEdit);
        var goalie = season.Twin.Host.Find<TextField>("GoalieField")!.Text;

        // A click at the field's right end puts the caret after the name.
        var field = season.Twin.Bounds("GoalieField");
        season.Window.TapAt(season.Window.Viewport().CanvasToPixels(new System.Numerics.Vector2(field.Right - 30, field.Center.Y)));
        season.Window.Type(" Жё東");
        season.Window.Screenshot("letters-refused-note");
        road.Click("ConfirmButton", ScreenNames.EditTeams);
        road.Click("ConfirmButton", ScreenNames.PlayMenu);

        Assert.Equal(goalie + " Жё", season.Stored(TestLeague.Name).Teams.Single(t => t.Name == "Спартак").Goalie);
    }
}
