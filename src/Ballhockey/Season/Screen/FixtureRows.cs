using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>A week's fixtures as list rows, as the calendar and the league home show them: home, away and the result.</summary>
internal static class FixtureRows
{
    public const float ResultWidth = 180f;

    public static void Template(ListRow row)
    {
        ArgumentNullException.ThrowIfNull(row);
        row.Content.Add(Cell("HomeText", TextAlign.Left)).Grow = 1;
        row.Content.Add(Cell("AwayText", TextAlign.Left)).Grow = 1;
        var result = row.Content.Add(Cell("ResultText", TextAlign.Right));
        result.Ellipsis = false;
        result.Size = new(ResultWidth, 0);
    }

    /// <summary>A text of a row: a name too long for its cell is cut with an ellipsis.</summary>
    public static Label Cell(string name, TextAlign align) => new(name) { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Align = align, Ellipsis = true };

    /// <summary>Writes a fixture into its row, the managed team's fixture and name marked.</summary>
    public static void Bind(ListRow row, Match fixture, string? managed)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(fixture);
        row.Tag = fixture;
        row.Highlighted = fixture.HomeTeam == managed || fixture.AwayTeam == managed;
        Team(row.Content.Find<Label>("HomeText")!, fixture.HomeTeam, managed);
        Team(row.Content.Find<Label>("AwayText")!, fixture.AwayTeam, managed);
        var result = row.Content.Find<Label>("ResultText")!;

        // As stored: "X" until played, then the score, with "o" after overtime.
        result.Text = fixture.Result;
        result.Bold = fixture.Result != "X";
        result.TextColor = fixture.Result == "X" ? Palette.TextMuted : Palette.Text;
    }

    private static void Team(Label label, string team, string? managed)
    {
        label.Text = team;
        label.Bold = team == managed;
        label.TextColor = team == managed ? Palette.Accent : Palette.Text;
    }
}
