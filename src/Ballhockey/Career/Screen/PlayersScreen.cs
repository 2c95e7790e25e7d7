using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Career.Screen;

/// <summary>
/// The players' statistics of the open league: scorers, penalty minutes and goalies, of the managed team and of
/// the whole league, this season or all-time, sorted by any column. Tall, one table at a time with a switch
/// between the team and the league; wide, the two side by side.
/// </summary>
public sealed class PlayersScreen : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.Players;

    private static readonly (Board Board, string Key)[] Boards =
    [
        (Board.Scorers, "STATS_SCORERS"),
        (Board.Penalties, "STATS_PENALTY_MINUTES"),
        (Board.Goalies, "STATS_GOALIES"),
    ];

    private League? league;
    private LeagueFileException? damaged;
    private CareerBook? book;
    private string? note;
    private int season;

    public override bool HasWideLayout => true;

    public override string? BackTo => ScreenNames.LeagueHome;

    /// <summary>The board on show.</summary>
    public Board Board { get; private set; } = Board.Scorers;

    /// <summary>The whole career's figures rather than this season's.</summary>
    public bool AllTime { get; private set; }

    /// <summary>In the tall layout: the league's table rather than the managed team's.</summary>
    public bool LeagueShown { get; private set; }

    /// <summary>The column the tables are sorted by.</summary>
    public int SortColumn { get; private set; } = PlayerBoard.FirstColumn;

    /// <summary>The managed team's table, when shown.</summary>
    public RowList? TeamTable { get; private set; }

    /// <summary>The league's table, when shown.</summary>
    public RowList? LeagueTable { get; private set; }

    protected override void Build()
    {
        try
        {
            league = OpenLeague.Load();
        }
        catch (LeagueFileException e)
        {
            // Said once the widgets stand, so the dialog lies over them.
            damaged = e;
            return;
        }

        book = CareerStore.Read(OpenLeague.Name, league);
        season = CareerStore.ProgressOf(league).Season;
        note = CareerStore.TakeSetAsideNotice(OpenLeague.Name) ? GameMultiLang.GetTraduction("STATS_SET_ASIDE")
            : book is null || book.MatchesCounted == 0 ? GameMultiLang.GetTraduction("STATS_NONE_YET")
            : null;
    }

    protected override void LayOut()
    {
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("PLAYERS_TITLE"), Back);
        TeamTable = LeagueTable = null;
        // Wide, the switches stay as wide as the two tables they work on.
        var switches = Wide ? (2 * Sizes.PaneWidest) + Sizes.GapSection : float.PositiveInfinity;
        var boards = page.Add(new Row("BoardButtons") { Height = Sizes.DenseButtonHeight, Spacing = Sizes.GapInside, MaxWidth = switches });
        foreach (var (board, key) in Boards)
        {
            var button = boards.Add(Toggle(board + "Button", GameMultiLang.GetTraduction(key), Board == board, () => Show(board)));
            button.Grow = 1;
        }

        var spans = page.Add(new Row("SpanButtons") { Height = Sizes.DenseButtonHeight, Spacing = Sizes.GapInside, MaxWidth = switches });
        spans.Add(Toggle("SeasonButton", GameMultiLang.GetTraduction("STATS_THIS_SEASON"), !AllTime, () => ShowAllTime(false))).Grow = 1;
        spans.Add(Toggle("AllTimeButton", GameMultiLang.GetTraduction("STATS_ALL_TIME"), AllTime, () => ShowAllTime(true))).Grow = 1;
        if (!Wide)
        {
            var scopes = page.Add(new Row("ScopeButtons") { Height = Sizes.DenseButtonHeight, Spacing = Sizes.GapInside });
            scopes.Add(Toggle("OurTeamButton", GameMultiLang.GetTraduction("STATS_OUR_TEAM"), !LeagueShown, () => ShowLeague(false))).Grow = 1;
            scopes.Add(Toggle("LeagueButton", GameMultiLang.GetTraduction("STATS_LEAGUE"), LeagueShown, () => ShowLeague(true))).Grow = 1;
        }

        if (note is not null)
        {
            page.Add(new Label("NoteText", note) { FontSize = Sizes.TextBody, MinFontSize = Sizes.TextSmall, Wrap = true, AutoHeight = true, TextColor = Palette.TextMuted });
        }

        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            TeamTable = PlayersTable.AddTo(Pane(panes, "TeamPane", league?.SelectedTeam), "TeamTable", Board, withTeams: false, SortBy);
            LeagueTable = PlayersTable.AddTo(Pane(panes, "LeaguePane", GameMultiLang.GetTraduction("STATS_LEAGUE")), "LeagueTable", Board, withTeams: true, SortBy);
        }
        else
        {
            var table = page.Add(new Column("Table") { Grow = 1, AutoHeight = false, Spacing = 0 });
            if (LeagueShown)
            {
                LeagueTable = PlayersTable.AddTo(table, "LeagueTable", Board, withTeams: true, SortBy);
            }
            else
            {
                TeamTable = PlayersTable.AddTo(table, "TeamTable", Board, withTeams: false, SortBy);
            }
        }

        page.Arrange();
        Fill();
        if (damaged is { } error)
        {
            damaged = null;
            OpenLeague.ReportDamaged(this, error);
        }
    }

    /// <summary>Shows another board, sorted by its own first figure.</summary>
    public void Show(Board board)
    {
        Board = board;
        SortColumn = PlayerBoard.FirstColumn;
        Relayout();
    }

    public void ShowAllTime(bool allTime)
    {
        AllTime = allTime;
        Relayout();
    }

    public void ShowLeague(bool shown)
    {
        LeagueShown = shown;
        Relayout();
    }

    public void SortBy(int column)
    {
        SortColumn = column;
        Fill();
    }

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    private static Button Toggle(string name, string text, bool on, Action pressed)
    {
        var button = new Button(name, text) { Style = on ? ButtonStyle.Primary : ButtonStyle.Secondary };
        button.Label.FontSize = Sizes.TextSmall;
        button.Label.MinFontSize = Sizes.TextMinimum;
        button.Label.Wrap = true;
        button.Clicked += pressed;
        return button;
    }

    private static Column Pane(Panes panes, string name, string? heading)
    {
        var pane = panes.Add(new Column(name) { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = 0 });
        pane.Add(new Label(name + "Heading", heading ?? string.Empty) { Size = new(0, 70), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Ellipsis = true, TextColor = Palette.Accent });
        return pane;
    }

    // The switches change what the tables hold: the screen is laid out again, the focus kept on the switch pressed.
    private void Relayout()
    {
        var focused = Engine.Ui.Context.Focus?.Name;
        Root.ClearChildren();
        LayOut();
        if (focused is not null && Root.Find(focused) is { } again)
        {
            Engine.Ui.Context.SetFocus(again);
        }
    }

    private void Fill()
    {
        var figures = book is null ? new Dictionary<PlayerKey, PlayerFigures>() : AllTime ? book.Career() : book.Season(season);
        var managed = league?.SelectedTeam;
        if (TeamTable is not null)
        {
            PlayersTable.Fill(TeamTable, PlayerBoard.Rows(figures, Board, managed ?? string.Empty, managed, SortColumn));
        }

        if (LeagueTable is not null)
        {
            PlayersTable.Fill(LeagueTable, PlayerBoard.Rows(figures, Board, null, managed, SortColumn));
        }
    }
}
