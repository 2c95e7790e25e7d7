using System.Globalization;
using Ballhockey.Finance;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>
/// The period break: score and statistics so far, and the play button for the next period; after the deciding
/// period the same screen shows the final statistics and the continue button.
/// </summary>
public sealed class PeriodOverScreen(Func<int, MatchSettlement> endMatch) : Platform.Screens.Screen
{
    public const string ScreenName = ScreenNames.PeriodOver;

    private const float KitSize = 100f;
    private const float ScoreWidth = 220f;
    private const float NumberWidth = 160f;
    private const float ButtonWidth = 760f;

    private MatchSettlement? settled;
    private MatchStats shown;
    private string home = string.Empty;
    private string away = string.Empty;
    private LeagueFileException? damaged;

    /// <summary>This break closes the match: at least three periods played and the score not level.</summary>
    public bool MatchOver { get; private set; }

    public override bool HasWideLayout => true;

    /// <summary>The figures and the money are worked out once; a new layout only shows them again.</summary>
    protected override void Build()
    {
        home = PlayMatch.homeTeam?.Name ?? string.Empty;
        away = PlayMatch.awayTeam?.Name ?? string.Empty;
        MatchOver = !PeriodOver.IsBreak;
        var decidedInOvertime = MatchOver && PlayMatch.period > 3;
        GameLog.Write("break after period " + PlayMatch.period.ToString(CultureInfo.InvariantCulture) + ": " + Score
            + (MatchOver ? (decidedInOvertime ? " OT, final" : ", final") : PlayMatch.period >= 3 ? ", overtime next" : string.Empty));
        shown = PeriodOver.DisplayStats();
        if (!MatchOver)
        {
            return;
        }

        // Money, result, week and sponsors in one save; renewed offers are seeded by the last frame's length.
        try
        {
            settled = endMatch(GameRandom.RoundEven(Engine.Time.DeltaTime * 1000f));
        }
        catch (LeagueFileException e)
        {
            // The match cannot go into a file the game cannot use: it is dropped, and the file kept as it is.
            PeriodOver.ClearMatch();
            damaged = e;
        }
    }

    /// <summary>
    /// Portrait: the title, the score, the statistics, the money and the box score one under the other, the button
    /// at the bottom. Wide: the score with the statistics, the box score and the money side by side under the title.
    /// </summary>
    protected override void LayOut()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        var page = root.Add(new Column("Page")
        {
            Frame = new Rect(0, 0, root.Size.X, root.Size.Y),
            AutoHeight = false,
            Padding = Insets.All(Sizes.Margin),
            Spacing = Sizes.GapItem,
        });
        page.Add(new Label("PeriodTitle", BreakTitle(MatchOver, PlayMatch.period))
        {
            Size = new(0, 130),
            FontSize = Sizes.TextTitle,
            MinFontSize = Sizes.TextHeading,
            Bold = true,
            TextColor = Palette.Text,
            OutlineColor = Palette.Shadow,
            OutlineWidth = 4,
        });

        // Portrait: the sections scroll under the title when the box score and the money take more than the window has.
        Container scoreColumn;
        Container moneyColumn;
        Container boxColumn;
        ScrollView? scroll = null;
        if (Wide)
        {
            var panes = page.Add(new Panes("Panes") { Grow = 1 });
            scoreColumn = panes.Add(Pane("ScorePane"));
            boxColumn = panes.Add(Pane("BoxPane"));
            moneyColumn = settled is null ? boxColumn : panes.Add(Pane("MoneyPane"));
        }
        else
        {
            scroll = page.Add(new ScrollView("BreakScroll") { Grow = 1 });
            scoreColumn = moneyColumn = boxColumn = scroll.Add(new Column("Sections") { Spacing = Sizes.GapItem });
        }

        ScoreCard(scoreColumn);
        StatsCard(scoreColumn);

        // The money of a finished match comes after the statistics; the button stays at the bottom.
        var moneySlot = moneyColumn.Add(new Column("MoneySlot") { Spacing = 0, MaxWidth = 900 });
        if (settled is { } money)
        {
            moneySlot.Add(MatchFinancePanel.Build(money));
        }

        var box = boxColumn.Add(new BoxScoreCard(live: false) { MaxWidth = 900 });
        box.Show(MatchBoxScore.AtBreak(shown), PlayMatch.period);

        page.Add(new Node("ButtonGap") { Grow = Wide ? 1 : 0 });
        var play = page.Add(new Button("PlayButton", GameMultiLang.GetTraduction("NEXT_PERIOD")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = ButtonWidth, Label = { MinFontSize = Sizes.TextMinimum } });
        var next = page.Add(new Button("ContinueButton", GameMultiLang.GetTraduction("CONTINUE")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = ButtonWidth, Label = { MinFontSize = Sizes.TextMinimum } });
        play.Clicked += Play;
        next.Clicked += Continue;
        play.Visible = !MatchOver;
        next.Visible = MatchOver && settled is not null;
        if (scroll is not null)
        {
            page.Arrange();
            scroll.Children[0].Size = new(scroll.Size.X, 0);
        }

        // Said once, over the first layout; a later one keeps the message as an open dialog.
        if (damaged is { } e)
        {
            damaged = null;
            OpenLeague.ReportDamaged(this, e);
        }
    }

    private static Column Pane(string name) => new(name) { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false, Spacing = Sizes.GapItem };

    private string Score => PlayMatch.scoreHome.ToString(CultureInfo.InvariantCulture) + ":" + PlayMatch.scoreAway.ToString(CultureInfo.InvariantCulture);

    /// <summary>Esc does what the one button does: the next period, or back home after the match.</summary>
    public override bool OnBack()
    {
        if (!MatchOver)
        {
            Play();
        }
        else if (settled is not null)
        {
            Continue();
        }

        return true;
    }

    private void ScoreCard(Node column)
    {
        var header = column.Add(new Card("ScoreCard") { Padding = Insets.Symmetric(Sizes.GapInside, Sizes.GapItem) });
        var teams = header.Add(new Row("ScoreRow") { AutoHeight = true });
        teams.Add(new KitJersey("HomeKit") { Size = new(KitSize, KitSize), Kit = PlayMatch.homeColor });
        teams.Add(NameLabel("HomeNameText", home));
        var decidedInOvertime = MatchOver && PlayMatch.period > 3;
        var result = teams.Add(new Column("ScoreColumn") { Size = new(ScoreWidth, 0), Spacing = 0 });
        result.Add(new Label("ScoreText", Score)
        {
            Size = new(0, decidedInOvertime ? 140 : 180),
            FontSize = Sizes.TextDisplay,
            MinFontSize = Sizes.TextHeading,
            Bold = true,
            TextColor = Palette.Accent,
        });
        if (decidedInOvertime)
        {
            // The final score of a match decided after regulation carries its mark: "3:2 OT".
            result.Add(new Label("OvertimeMark", GameMultiLang.GetTraduction("OVERTIME_MARK"))
            {
                Size = new(0, 76),
                FontSize = Sizes.TextHeading,
                MinFontSize = Sizes.TextMinimum,
                Bold = true,
                TextColor = Palette.Accent,
            });
        }

        teams.Add(NameLabel("AwayNameText", away));
        teams.Add(new KitJersey("AwayKit") { Size = new(KitSize, KitSize), Kit = PlayMatch.awayColor });
    }

    private void StatsCard(Node column)
    {
        var stats = column.Add(new Card("StatsObj") { MaxWidth = 900 });
        StatRow(stats, 0, "SHOTS", shown.HomeShots, shown.AwayShots);
        StatRow(stats, 1, "FOULS", shown.HomeFouls, shown.AwayFouls);
        StatRow(stats, 2, "FACEOFFS_WON", shown.HomeBulyWons, shown.AwayBulyWons);
    }

    /// <summary>The play button: the next period.</summary>
    public void Play() => PeriodOver.Play(SessionHost.Navigator.Open);

    /// <summary>The continue button: back to the league home screen.</summary>
    public void Continue() => SessionHost.Navigator.Open(ScreenNames.LeagueHome);

    /// <summary>The break's title: the final score, the way into overtime after a level third period or later, else the period's end.</summary>
    public static string BreakTitle(bool matchOver, int period) =>
        matchOver ? GameMultiLang.GetTraduction("FINAL_SCORE")
        : period >= 3 ? GameMultiLang.GetTraduction("OVERTIME")
        : GameMultiLang.GetTraduction("PERIOD_END");

    // Plain light text on the card; the kit is the jersey beside it.
    private static Label NameLabel(string name, string text) => new(name, text)
    {
        Size = new(0, 200),
        Grow = 1,
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextMinimum,
        Wrap = true,
        Bold = true,
        TextColor = Palette.Text,
    };

    private static void StatRow(Card card, int row, string key, int home, int away)
    {
        var band = card.Add(new Row("StatRow" + row) { Color = Palette.BackgroundLight, CornerRadius = 24, Padding = Insets.Symmetric(Sizes.GapInside, 0) });
        band.Add(Number("Home" + key, home));
        band.Add(new Label(key + "Label", GameMultiLang.GetTraduction(key))
        {
            Grow = 1,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Wrap = true,
            TextColor = Palette.TextMuted,
        });
        band.Add(Number("Away" + key, away));
    }

    private static Label Number(string name, int value) => new(name, value.ToString(CultureInfo.InvariantCulture))
    {
        Size = new(NumberWidth, 0),
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextMinimum,
        Bold = true,
        TextColor = Palette.Text,
    };
}
