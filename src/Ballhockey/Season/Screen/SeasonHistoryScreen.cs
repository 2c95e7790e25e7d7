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

    public SeasonHistory? History { get; private set; }

    public override string? BackTo => ScreenNames.LeagueHome;

    protected override void Build()
    {
        var clubCash = new CashBadge(string.Empty) { Visible = false };
        var page = ScreenKit.Page(Root, GameMultiLang.GetTraduction("HISTORY"), Back, clubCash);
        var pager = page.Add(new Row("Pager") { Height = Sizes.ButtonHeight, Spacing = Sizes.GapItem });
        previous = pager.Add(SeasonLayout.StepButton("PreviousButton", -1, () => History?.LoadPrevious()));
        headerTxt = pager.Add(SeasonLayout.Figure("headerTxt", string.Empty, TextAlign.Center));
        headerTxt.Grow = 1;
        next = pager.Add(SeasonLayout.StepButton("NextButton", 1, () => History?.LoadNext()));
        page.Add(new DrawNode("SeasonDots", DrawDots) { Size = new(0, 40) });

        seasonHistoryObj = page.Add(new Card("seasonHistoryObj"));
        var champion = seasonHistoryObj.Add(new Row("ChampionRow") { Height = 200, Spacing = Sizes.GapItem });
        champion.Add(new DrawNode("Trophy", TrophyArt.Cup) { Size = new(200, 0) });
        var names = champion.Add(new Column("ChampionNames") { Grow = 1, Spacing = 0, Padding = new Insets(0, 20, 0, 0) });
        names.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION")) { Size = new(0, 60), FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Bold = true, Align = TextAlign.Left, TextColor = Palette.TextMuted });
        winner = names.Add(new Label("WinnerText") { Size = new(0, 110), FontSize = 80, MinFontSize = Sizes.TextBody, Bold = true, Align = TextAlign.Left, TextColor = Palette.Accent });
        seasonHistoryObj.Add(StandingsTable.Header());
        podium = seasonHistoryObj.Add(StandingsTable.List("Podium"));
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

        RecordsSection.AddTo(page);
        page.Arrange();
        History = new SeasonHistory(this);
        try
        {
            History.Open();
            clubCash.Text = PlayMenu.IntToCash(History.Cash);
            clubCash.Visible = true;
        }
        catch (LeagueFileException e)
        {
            History = null;
            seasonHistoryObj.Visible = false;
            OpenLeague.ReportDamaged(this, e);
        }
    }

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    public void ShowHeader(string text)
    {
        headerTxt!.Text = text;

        // The paging buttons grey out at the first season and at the season being played.
        if (History is { } history)
        {
            previous!.Interactable = history.loadedSeason > 1;
            next!.Interactable = history.loadedSeason < history.actualSeason;
        }
    }

    public void ShowFinishedSeason(string winner, string playerTeam, string position, string cash, IReadOnlyList<StandingsRow> podium)
    {
        seasonHistoryObj!.Visible = true;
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
        seasonHistoryObj!.Visible = false;
        actualSeasonObj!.Visible = true;
    }

    // The arrow keys page like the two buttons.
    protected override void Update(float dt)
    {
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
        if (History is not { } history || history.actualSeason <= 1)
        {
            return;
        }

        var count = Math.Min(history.actualSeason, 15);
        var first = Math.Clamp(history.loadedSeason - 8, 0, history.actualSeason - count);
        const float Step = 44f;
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
