/*
 * Shows one season of the league at a time and lets the player page through them by button, arrow
 * key or, in a wide window, a click in the list. Each of these goes to SeasonHistory, which knows
 * the loaded season and answers through ShowHeader, ShowFinishedSeason and ShowSeasonInProgress.
 * Those three store what they are given before they touch a widget, because LayOut builds new
 * widgets and then replays the stored values into them. Build does the reading beforehand, and
 * LayOut works from its results.
 */
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The league's past seasons, one page each, and a last page for the season being played.</summary>
public sealed class SeasonHistoryScreen : Platform.Screens.Screen, ISeasonHistoryView
{
    public const string ScreenName = ScreenNames.SeasonHistory;

    // The seasons' list is a table of two columns: a season and its champion.
    private const float SeasonWidth = 300f;

    /// <summary>
    /// The widgets below belong to the latest layout and are replaced by the next one. They are
    /// null until the first, which is why the Show methods check before writing to them.
    /// </summary>
    private Label? headerTxt;
    private Card? seasonHistoryObj;
    private Card? actualSeasonObj;
    private Label? winner;
    private Label? playerTeam;
    private Label? position;
    private Label? cash;
    private Button? previous;
    private Button? next;
    private RowList? podium;
    private RowList? seasons;

    // What the history last showed, laid out again when the window changes shape.
    private string shownHeader = string.Empty;
    /// <summary>
    /// Null while no finished season is shown; LayOut then shows the season in progress, provided
    /// there is a history.
    /// </summary>
    private (string Winner, string PlayerTeam, string Position, string Cash, IReadOnlyList<StandingsRow> Podium)? shownSeason;
    private bool damaged;

    // The league and its statistics for the records, read once: a resize lays them out again without reading.
    private (Model.League League, Career.CareerBook? Book)? career;

    /// <summary>
    /// Null before Build and after a league file that could not be read. Callers use it with a null
    /// check, so paging then does nothing.
    /// </summary>
    public SeasonHistory? History { get; private set; }

    public override string? BackTo => ScreenNames.LeagueHome;

    public override bool HasWideLayout => true;

    protected override void Build()
    {
        // The history gets this screen as its view, so it can call the Show methods while no
        // widget exists yet; what they store waits for LayOut.
        History = new SeasonHistory(this);
        career = Career.Screen.OpenCareer.Read();
        try
        {
            History.Open();
        }
        catch (LeagueFileException e)
        {
            // Dropping the half-opened history turns off the buttons, the arrow keys, the dots and
            // the cash badge together, since they all go through this property.
            History = null;
            damaged = true;
            OpenLeague.ReportDamaged(this, e);
        }
    }

    /// <summary>A tall window: the season's page under its pager. A wide one: the list of every season beside the page, any season one click away.</summary>
    protected override void LayOut()
    {
        // The page takes its badge when it is created, so the badge starts empty and hidden and is
        // filled further down only if there is a history.
        var clubCash = new CashBadge(string.Empty) { Visible = false };
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("HISTORY"), Back, clubCash);
        var column = page;
        // Only a wide window has the list. Without this reset, ShowHeader would go on highlighting
        // and scrolling the list of an earlier wide layout.
        seasons = null;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            seasons = panes.Add(new RowList("SeasonList", SeasonTemplate) { Grow = 1, MaxWidth = Sizes.PaneWidest });
            // Rows count from 0 and seasons from 1, so the third row (index 2) loads season 3.
            seasons.RowClicked += index => History?.LoadSeason(index + 1);
            column = panes.Add(new Column("SeasonPane") { Grow = 1, MaxWidth = Sizes.PaneWidest + (2 * Sizes.GapItem), AutoHeight = false, Spacing = Sizes.GapItem });
        }

        BuildPage(column);

        // The all-time records: their own pane beside the season in a wide window, under it in a tall one.
        if (career is var (league, book))
        {
            // Reached only when a career was read, as the pattern does not match null. In a wide
            // window the lookup finds the panes added above, so the records become the third pane.
            RecordsSection.AddTo(Wide ? page.Find<Panes>("Panes")!.Add(new Column("RecordsPane") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false }) : page, league, book);
        }
        // Must come before the list is filled and the header shown: ShowHeader scrolls to the
        // highlighted row and needs the list's laid-out height for that.
        page.Arrange();
        if (History is { } history)
        {
            clubCash.Text = MoneyText.Exact(history.Cash);
            clubCash.Visible = true;
            // One row for each season from 1 up to and including the one being played.
            seasons?.Fill([.. Enumerable.Range(1, history.actualSeason)], BindSeason);
        }

        // The other card starts hidden, so after a damaged file neither shows unless a stored
        // season is replayed below.
        seasonHistoryObj!.Visible = !damaged;
        ShowHeader(shownHeader);
        if (shownSeason is { } shown)
        {
            ShowFinishedSeason(shown.Winner, shown.PlayerTeam, shown.Position, shown.Cash, shown.Podium);
        }
        else if (History is not null)
        {
            ShowSeasonInProgress();
        }
    }

    /// <summary>
    /// Builds the pager, the dots and two cards, one for a finished season and one for the season
    /// in progress. It leaves the changing texts empty; the Show methods fill them and switch
    /// between the cards.
    /// </summary>
    private void BuildPage(Column page)
    {
        var pager = page.Add(new Row("Pager") { Height = Sizes.ButtonHeight, Spacing = Sizes.GapItem });
        previous = pager.Add(SeasonLayout.StepButton("PreviousButton", -1, () => History?.LoadPrevious()));
        headerTxt = pager.Add(SeasonLayout.Figure("headerTxt", string.Empty, TextAlign.Center));
        headerTxt.Grow = 1;
        next = pager.Add(SeasonLayout.StepButton("NextButton", 1, () => History?.LoadNext()));
        // The dots read the history each time they are drawn, so paging needs no update here.
        page.Add(new DrawNode("SeasonDots", DrawDots) { Size = new(0, 40) });

        seasonHistoryObj = page.Add(new Card("seasonHistoryObj"));
        var champion = seasonHistoryObj.Add(new Row("ChampionRow") { Height = 200, Spacing = Sizes.GapItem });
        champion.Add(new DrawNode("Trophy", TrophyArt.Cup) { Size = new(200, 0) });
        var names = champion.Add(new Column("ChampionNames") { Grow = 1, Spacing = 0, Padding = new Insets(0, 20, 0, 0) });
        names.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION")) { Size = new(0, 60), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Align = TextAlign.Left, TextColor = Palette.TextMuted });
        winner = names.Add(new Label("WinnerText") { Size = new(0, 110), FontSize = 80, MinFontSize = Sizes.TextBody, Bold = true, Align = TextAlign.Left, TextColor = Palette.Accent });
        seasonHistoryObj.Add(StandingsTable.Header());
        podium = seasonHistoryObj.Add(StandingsTable.List("Podium"));
        // The height is fixed for the full number of places, whatever number of rows a season
        // later brings.
        podium.Size = new(0, SeasonHistory.PodiumPlaces * podium.RowHeight);
        playerTeam = SeasonSummary.Line(seasonHistoryObj, 0, "YOUR_TEAM", "PlayerTeamText", string.Empty);
        position = SeasonSummary.Line(seasonHistoryObj, 1, "FINAL_POSITION", "PositionText", string.Empty);
        cash = SeasonSummary.Line(seasonHistoryObj, 2, "CASH", "CashText", string.Empty);

        actualSeasonObj = page.Add(new Card("actualSeasonObj") { Visible = false });
        actualSeasonObj.Add(new DrawNode("Emblem", RinkArt.Emblem) { Size = new(0, 260), MaxWidth = 260 });
        actualSeasonObj.Add(new Label("InProgressText", GameMultiLang.GetTraduction("SEASON_IN_PROGRESS"))
        {
            FontSize = 56,
            MinFontSize = Sizes.TextSmall,
            Wrap = true,
            AutoHeight = true,
            TextColor = Palette.Text,
        });
    }

    // A season of the list: its number and its champion, the season being played without one.
    private static void SeasonTemplate(ListRow row)
    {
        var season = row.Content.Add(FixtureRows.Cell("SeasonText", TextAlign.Left));
        // A fixed width makes the champions' names start at the same place in each row.
        season.Size = new(SeasonWidth, 0);
        season.Bold = true;
        row.Content.Add(FixtureRows.Cell("SeasonWinnerText", TextAlign.Left)).Grow = 1;
    }

    /// <summary>
    /// Fills a row that SeasonTemplate has built; the two share the cell names, so a renamed cell
    /// must change in both.
    /// </summary>
    private void BindSeason(ListRow row, int number)
    {
        row.Content.Find<Label>("SeasonText")!.Text = GameMultiLang.GetTraduction("SEASON_U") + " " + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var champion = row.Content.Find<Label>("SeasonWinnerText")!;
        // History entries count from 0: with three finished seasons, number 3 reads entry 2, while
        // number 4, the season being played, has no entry and stays blank.
        champion.Text = number <= SeasonHistory.leagueHistory.Count ? SeasonHistory.leagueHistory[number - 1].winner : string.Empty;
        champion.TextColor = Palette.Accent;
    }

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    /// <summary>
    /// Called with a new header and again by LayOut with the stored one. The buttons and the
    /// highlight follow the history's loaded season, so that must be up to date before this is
    /// called.
    /// </summary>
    public void ShowHeader(string text)
    {
        shownHeader = text;
        if (headerTxt is null)
        {
            return;
        }

        headerTxt.Text = text;

        // The paging buttons grey out at the first season and at the season being played.
        if (History is { } history)
        {
            previous!.Interactable = history.loadedSeason > 1;
            next!.Interactable = history.loadedSeason < history.actualSeason;
            if (seasons is not null)
            {
                // The row is one below the season's number, the reverse of the step made when a
                // row is clicked.
                seasons.Highlighted = history.loadedSeason - 1;
                SeasonLayout.ScrollToHighlighted(seasons);
            }
        }
    }

    public void ShowFinishedSeason(string winner, string playerTeam, string position, string cash, IReadOnlyList<StandingsRow> podium)
    {
        // Stored before the check below, so a season that arrives ahead of the first layout is not
        // lost.
        shownSeason = (winner, playerTeam, position, cash, podium);
        if (seasonHistoryObj is null)
        {
            return;
        }

        seasonHistoryObj.Visible = true;
        actualSeasonObj!.Visible = false;
        this.winner!.Text = winner;
        this.playerTeam!.Text = playerTeam;
        this.position!.Text = position;
        this.cash!.Text = cash;

        // The top of that season's table, in the columns of the standings; only the champion is badged.
        StandingsTable.Fill(this.podium!, [.. podium.Select((r, i) => r with { Place = i == 0 ? TablePlace.Leader : TablePlace.Between })]);
    }

    public void ShowSeasonInProgress()
    {
        // Forgetting the finished season is what makes the next layout choose the season in
        // progress.
        shownSeason = null;
        if (seasonHistoryObj is null)
        {
            return;
        }

        seasonHistoryObj.Visible = false;
        actualSeasonObj!.Visible = true;
    }

    // The arrow keys page like the two buttons.
    protected override void Update(float dt)
    {
        // Left wins when both keys are pressed in the same update, so one update turns at most one
        // page.
        var input = Engine.Input;
        if (input.KeyPressed(Key.Left))
        {
            History?.LoadPrevious();
        }
        else if (input.KeyPressed(Key.Right))
        {
            History?.LoadNext();
        }
    }

    // One dot per season, the shown one filled: where the page lies among the seasons.
    private void DrawDots(IPainter p, Rect box, float opacity)
    {
        // A single season leaves nothing to page through, so no dots are drawn.
        if (History is not { } history || history.actualSeason <= 1)
        {
            return;
        }

        // At most 15 dots are drawn; a longer history shows a stretch of its seasons.
        var count = Math.Min(history.actualSeason, 15);
        // Keeps the shown season on the eighth dot, the middle of 15, except near the ends. With
        // 20 seasons, season 10 gives first = 2 and dots for 3 to 17; season 3 is clamped to 0 (1
        // to 15) and season 20 to 5 (6 to 20).
        var first = Math.Clamp(history.loadedSeason - 8, 0, history.actualSeason - count);
        const float Step = 44f;
        // The first dot's centre, set so that the row is centred: five dots have four steps of 44
        // between them, so it lies 88 left of the middle.
        var x0 = box.Center.X - ((count - 1) * Step / 2f);
        for (var i = 0; i < count; i++)
        {
            var season = first + i + 1;
            var at = new System.Numerics.Vector2(x0 + (i * Step), box.Center.Y);
            if (season == history.loadedSeason)
            {
                p.FillCircle(at, 14f, Palette.Accent.Faded(opacity));
            }
            else
            {
                p.StrokeCircle(at, 11f, 4f, Palette.TextMuted.Faded(opacity));
            }
        }
    }
}
