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

    /// <summary>This break closes the match: at least three periods played and the score not level.</summary>
    public bool MatchOver { get; private set; }

    protected override void Build()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        var home = PlayMatch.homeTeam?.Name ?? string.Empty;
        var away = PlayMatch.awayTeam?.Name ?? string.Empty;
        MatchOver = !PeriodOver.IsBreak;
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

        var header = page.Add(new Card("ScoreCard") { Padding = Insets.Symmetric(Sizes.GapInside, Sizes.GapItem) });
        var teams = header.Add(new Row("ScoreRow") { AutoHeight = true });
        teams.Add(new KitJersey("HomeKit") { Size = new(KitSize, KitSize), Kit = PlayMatch.homeColor });
        teams.Add(NameLabel("HomeNameText", home));
        var decidedInOvertime = MatchOver && PlayMatch.period > 3;
        var score = PlayMatch.scoreHome.ToString(CultureInfo.InvariantCulture) + ":" + PlayMatch.scoreAway.ToString(CultureInfo.InvariantCulture);
        GameLog.Write("break after period " + PlayMatch.period.ToString(CultureInfo.InvariantCulture) + ": " + score
            + (MatchOver ? (decidedInOvertime ? " OT, final" : ", final") : PlayMatch.period >= 3 ? ", overtime next" : string.Empty));
        var result = teams.Add(new Column("ScoreColumn") { Size = new(ScoreWidth, 0), Spacing = 0 });
        result.Add(new Label("ScoreText", score)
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

        var shown = PeriodOver.DisplayStats();
        var stats = page.Add(new Card("StatsObj") { MaxWidth = 900 });
        StatRow(stats, 0, "SHOTS", shown.HomeShots, shown.AwayShots);
        StatRow(stats, 1, "FOULS", shown.HomeFouls, shown.AwayFouls);
        StatRow(stats, 2, "FACEOFFS_WON", shown.HomeBulyWons, shown.AwayBulyWons);

        // The money of a finished match comes between the statistics and the button; the button stays at the bottom.
        var moneySlot = page.Add(new Column("MoneySlot") { Spacing = 0, MaxWidth = 900 });
        page.Add(new Node("ButtonGap") { Grow = 1 });
        var play = page.Add(new Button("PlayButton", GameMultiLang.GetTraduction("NEXT_PERIOD")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = ButtonWidth, Label = { MinFontSize = Sizes.TextMinimum } });
        var next = page.Add(new Button("ContinueButton", GameMultiLang.GetTraduction("CONTINUE")) { Size = new(0, Sizes.ButtonHeight), MaxWidth = ButtonWidth, Label = { MinFontSize = Sizes.TextMinimum } });
        play.Clicked += Play;
        next.Clicked += Continue;
        play.Visible = !MatchOver;
        next.Visible = MatchOver;
        if (MatchOver)
        {
            // Money, result, week and sponsors in one save; renewed offers are seeded by the last frame's length.
            try
            {
                var settled = endMatch(GameRandom.RoundEven(Engine.Time.DeltaTime * 1000f));
                moneySlot.Add(MatchFinancePanel.Build(settled));
            }
            catch (LeagueFileException e)
            {
                // The match cannot go into a file the game cannot use: it is dropped, and the file kept as it is.
                PeriodOver.ClearMatch();
                next.Visible = false;
                OpenLeague.ReportDamaged(this, e);
            }
        }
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
