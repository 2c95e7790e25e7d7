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

        seasonHistoryObj = ScreenKit.Card(root, "seasonHistoryObj", new Rect(ScreenKit.Margin, 540f, w - (2 * ScreenKit.Margin), 1000f));
        seasonHistoryObj.Add(new DrawNode("Trophy", TrophyArt.Cup) { Frame = new Rect((seasonHistoryObj.Size.X - 300f) / 2f, 40f, 300f, 300f) });
        seasonHistoryObj.Add(new Label("ChampionCaption", GameMultiLang.GetTraduction("CHAMPION")) { Frame = new Rect(40f, 350f, seasonHistoryObj.Size.X - 80f, 70f), FontSize = 46, Bold = true, TextColor = Palette.TextMuted });
        winner = seasonHistoryObj.Add(new Label("WinnerText") { Frame = new Rect(40f, 420f, seasonHistoryObj.Size.X - 80f, 130f), FontSize = 96, MinFontSize = 40, Bold = true, TextColor = Palette.Accent });
        var lines = seasonHistoryObj.Add(new Panel("Figures") { Frame = new Rect(0, 570f, seasonHistoryObj.Size.X, 420f), Color = Color.Transparent });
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

    public void ShowFinishedSeason(string winner, string playerTeam, string position, string cash)
    {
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
