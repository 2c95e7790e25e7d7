using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The league table. "Standings" shows it during the season; "OverStandings" shows the final table and
/// leads on to the season's end. A wide window shows the whole table with the overtime results, the goal
/// difference and each team's latest results, the managed team's row in view.
/// </summary>
public sealed class StandingsScreen(StandingsHandler.StandingsMode mode) : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.Standings;
    public const string FinalScreenName = ScreenNames.OverStandings;

    // The wide table's widest: its figures stay near the names they belong to.
    private const float WideTableWidest = 2400f;

    private readonly StandingsHandler handler = new(mode);
    private IReadOnlyList<StandingsRow>? rows;
    private Label? caption;
    private CashBadge? cash;

    public RowList? Table { get; private set; }

    public override string? BackTo => ScreenNames.LeagueHome;

    public override bool HasWideLayout => true;

    protected override void Build() => Read();

    protected override void LayOut()
    {
        cash = new CashBadge(string.Empty) { Visible = false };
        var page = ScreenKit.Page(Root, StandingsHandler.Title, Back, cash);
        var table = page.Add(new Column("Table") { AutoHeight = false, Spacing = 0, Grow = 1, MaxWidth = Wide ? WideTableWidest : float.PositiveInfinity });
        caption = table.Add(new Label("TableCaption") { Size = new(0, 70), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, TextColor = Palette.Accent });
        table.Add(StandingsTable.Header(Wide));
        Table = table.Add(StandingsTable.List("StandingsList", Wide));
        Table.Grow = 1;
        if (mode == StandingsHandler.StandingsMode.OverSeason)
        {
            var next = page.Add(new Button("ContinueButton", GameMultiLang.GetTraduction("CONTINUE")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = 760 });
            next.Clicked += Continue;
        }

        page.Arrange();
        Show();
    }

    /// <summary>Fills the table afresh from the league file.</summary>
    public void LoadStandings()
    {
        Read();
        Show();
    }

    /// <summary>The final table's way on: the season's end.</summary>
    public void Continue() => SessionHost.Navigator.Open(ScreenNames.SeasonOver);

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    private void Read()
    {
        try
        {
            rows = handler.LoadStandings();
        }
        catch (LeagueFileException e)
        {
            OpenLeague.ReportDamaged(this, e);
        }
    }

    private void Show()
    {
        if (rows is null || Table is null)
        {
            return;
        }

        StandingsTable.Fill(Table, rows);
        if (Wide)
        {
            SeasonLayout.ScrollToHighlighted(Table);
        }

        cash!.Text = MoneyText.Exact(handler.Cash);
        cash.Visible = true;
        var (played, weeks) = handler.Progress;
        caption!.Text = mode == StandingsHandler.StandingsMode.OverSeason ? GameMultiLang.GetTraduction("FINAL_STANDINGS")
            : played > 0 ? GameMultiLang.GetTraduction("ROUND_U") + " " + played.ToString(CultureInfo.InvariantCulture) + "/" + weeks.ToString(CultureInfo.InvariantCulture)
            : string.Empty;
    }
}
