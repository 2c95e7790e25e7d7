using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The league table. "Standings" shows it during the season; "OverStandings" shows the final table and
/// leads on to the season's end.
/// </summary>
public sealed class StandingsScreen(StandingsHandler.StandingsMode mode) : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.Standings;
    public const string FinalScreenName = ScreenNames.OverStandings;

    private readonly StandingsHandler handler = new(mode);
    private Label? caption;

    public ScrollView? Table { get; private set; }

    protected override void Build()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        SeasonScreenKit.HeaderBar(root, StandingsHandler.Title, Back);
        var width = root.Size.X - (2 * ScreenKit.Margin);
        caption = root.Add(new Label("TableCaption")
        {
            Frame = new Rect(ScreenKit.Margin, SeasonScreenKit.HeaderHeight + 20f, width, 70f),
            FontSize = 46,
            MinFontSize = 32,
            Bold = true,
            TextColor = Palette.Accent,
        });
        var top = caption.Position.Y + caption.Size.Y + 10f;
        var header = root.Add(StandingsTable.Header(
            width,
            GameMultiLang.GetTraduction("POSITION_SHORT"),
            GameMultiLang.GetTraduction("TEAM"),
            GameMultiLang.GetTraduction("WINS_SHORT"),
            GameMultiLang.GetTraduction("LOSSES_SHORT"),
            GameMultiLang.GetTraduction("GOALS_SHORT"),
            GameMultiLang.GetTraduction("POINTS_SHORT")));
        header.Position = new(ScreenKit.Margin, top);
        var bottom = mode == StandingsHandler.StandingsMode.OverSeason ? root.Size.Y - ScreenKit.ButtonHeight - 120f : root.Size.Y - ScreenKit.Margin;
        Table = root.Add(new ScrollView("StandingsList")
        {
            Frame = new Rect(ScreenKit.Margin, header.Position.Y + header.Size.Y + 10f, width, bottom - (header.Position.Y + header.Size.Y + 10f)),
            Spacing = 10f,
        });
        if (mode == StandingsHandler.StandingsMode.OverSeason)
        {
            ScreenKit.WideButton(root, "ContinueButton", GameMultiLang.GetTraduction("CONTINUE"), root.Size.Y - ScreenKit.ButtonHeight - 70f, Continue);
        }

        LoadStandings();
    }

    /// <summary>Fills the table afresh from the league file.</summary>
    public void LoadStandings()
    {
        var table = Table!;
        table.ClearRows();
        IReadOnlyList<StandingsRow> rows;
        try
        {
            rows = handler.LoadStandings();
        }
        catch (LeagueFileException e)
        {
            SeasonScreenKit.ReportDamaged(this, e, Back);
            return;
        }

        foreach (var row in rows)
        {
            table.AddRow(StandingsTable.Row(row, table.Size.X));
        }

        var (played, weeks) = handler.Progress;
        caption!.Text = mode == StandingsHandler.StandingsMode.OverSeason ? GameMultiLang.GetTraduction("FINAL_STANDINGS")
            : played > 0 ? GameMultiLang.GetTraduction("ROUND_U") + " " + played.ToString(CultureInfo.InvariantCulture) + "/" + weeks.ToString(CultureInfo.InvariantCulture)
            : string.Empty;

        StandingsTable.EvenNames(table.Rows);
    }

    /// <summary>The final table's way on: the season's end.</summary>
    public void Continue() => SessionHost.Navigator.Open(SeasonOverScreen.ScreenName);

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    public override string? BackTo => ScreenNames.LeagueHome;
}
