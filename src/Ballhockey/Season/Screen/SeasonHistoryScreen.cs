using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.Season.Screen;

/// <summary>The league's past seasons, one page each, and a last page for the season being played.</summary>
public sealed class SeasonHistoryScreen : Platform.Screens.Screen, ISeasonHistoryView
{
    public const string ScreenName = ScreenNames.SeasonHistory;

    private Label? headerTxt;
    private Panel? seasonHistoryObj;
    private Panel? actualSeasonObj;
    private Label? winner;
    private Label? playerTeam;
    private Label? position;
    private Label? cash;
    private Button? previous;
    private Button? next;
    private Node? podium;

    private const float PodiumStep = StandingsTable.RowHeight + 10f;

    public SeasonHistory? History { get; private set; }

    protected override void Build()
    {
        var root = Root;
        var w = root.Size.X;
        ScreenKit.Backdrop(root);
        SeasonScreenKit.HeaderBar(root, GameMultiLang.GetTraduction("HISTORY"), Back);

        previous = ScreenKit.QuietButton(root, "PreviousButton", "‹", new Rect(ScreenKit.Margin, 280f, 140f, 140f), () => History?.LoadPrevious());
        previous.Label.FontSize = 80;
        next = ScreenKit.QuietButton(root, "NextButton", "›", new Rect(w - ScreenKit.Margin - 140f, 280f, 140f, 140f), () => History?.LoadNext());
        next.Label.FontSize = 80;
        headerTxt = root.Add(new Label("headerTxt") { Frame = new Rect(220f, 280f, w - 440f, 140f), FontSize = 80, MinFontSize = 40, Bold = true, TextColor = Palette.Text });
        root.Add(new DrawNode("SeasonDots", DrawDots) { Frame = new Rect(220f, 440f, w - 440f, 40f) });

        seasonHistoryObj = ScreenKit.Card(root, "seasonHistoryObj", new Rect(ScreenKit.Margin, 520f, w - (2 * ScreenKit.Margin), 1200f));
        var inner = seasonHistoryObj.Size.X;
        seasonHistoryObj.Add(new DrawNode("Trophy", TrophyArt.Cup) { Frame = new Rect(30f, 30f, 200f, 200f) });
        seasonHistoryObj.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION")) { Frame = new Rect(250f, 50f, inner - 280f, 60f), FontSize = 46, Bold = true, Align = TextAlign.Left, TextColor = Palette.TextMuted });
        winner = seasonHistoryObj.Add(new Label("WinnerText") { Frame = new Rect(250f, 110f, inner - 280f, 110f), FontSize = 80, MinFontSize = 40, Bold = true, Align = TextAlign.Left, TextColor = Palette.Accent });
        podium = seasonHistoryObj.Add(new Node("Podium") { Frame = new Rect(30f, 260f, inner - 60f, StandingsTable.HeaderHeight + (SeasonHistory.PodiumPlaces * PodiumStep)) });
        var lines = seasonHistoryObj.Add(new Panel("Figures") { Frame = new Rect(0, podium.Position.Y + podium.Size.Y + 10f, inner, 420f), Color = Color.Transparent });
        playerTeam = SeasonSummary.Line(lines, 0, "YOUR_TEAM", "PlayerTeamText", string.Empty);
        position = SeasonSummary.Line(lines, 1, "FINAL_POSITION", "PositionText", string.Empty);
        cash = SeasonSummary.Line(lines, 2, "CASH", "CashText", string.Empty);

        actualSeasonObj = ScreenKit.Card(root, "actualSeasonObj", new Rect(ScreenKit.Margin, 540f, w - (2 * ScreenKit.Margin), 620f));
        actualSeasonObj.Add(new DrawNode("Emblem", RinkArt.Emblem) { Frame = new Rect((actualSeasonObj.Size.X - 260f) / 2f, 60f, 260f, 260f) });
        actualSeasonObj.Add(new Label("InProgressText", GameMultiLang.GetTraduction("SEASON_IN_PROGRESS"))
        {
            Frame = new Rect(60f, 360f, actualSeasonObj.Size.X - 120f, 200f),
            FontSize = 56,
            MinFontSize = 36,
            Wrap = true,
            TextColor = Palette.Text,
        });
        actualSeasonObj.Visible = false;

        History = new SeasonHistory(this);
        try
        {
            History.Open();
        }
        catch (LeagueFileException e)
        {
            History = null;
            seasonHistoryObj.Visible = false;
            SeasonScreenKit.ReportDamaged(this, e, Back);
        }
    }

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
        // The top of that season's table, in the columns of the standings.
        var top = this.podium!;
        top.ClearChildren();
        top.Add(StandingsTable.Header(
            top.Size.X,
            GameMultiLang.GetTraduction("POSITION_SHORT"),
            GameMultiLang.GetTraduction("TEAM"),
            GameMultiLang.GetTraduction("WINS_SHORT"),
            GameMultiLang.GetTraduction("LOSSES_SHORT"),
            GameMultiLang.GetTraduction("GOALS_SHORT"),
            GameMultiLang.GetTraduction("POINTS_SHORT")));
        var rows = new List<Node>(podium.Count);
        for (var i = 0; i < podium.Count; i++)
        {
            var row = top.Add(StandingsTable.Row(podium[i] with { Place = i == 0 ? TablePlace.Leader : TablePlace.Between }, top.Size.X));
            row.Position = new(0, StandingsTable.HeaderHeight + (i * PodiumStep));
            rows.Add(row);
        }

        StandingsTable.EvenNames(rows);
        seasonHistoryObj!.Visible = true;
        actualSeasonObj!.Visible = false;
        this.winner!.Text = winner;
        this.playerTeam!.Text = playerTeam;
        this.position!.Text = position;
        this.cash!.Text = cash;
    }

    public void ShowSeasonInProgress()
    {
        seasonHistoryObj!.Visible = false;
        actualSeasonObj!.Visible = true;
    }

    public void Back() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    public override string? BackTo => ScreenNames.LeagueHome;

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
