using System.Globalization;
using Ballhockey.Finance;
using Ballhockey.I18n;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Randomness;
using Ballhockey.Platform.Widgets;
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

    private const float StatsMidY = 720f;
    private const float StatsEndY = 540f;
    private const float StatsHeight = 480f;

    /// <summary>This break closes the match: at least three periods played and the score not level.</summary>
    public bool MatchOver { get; private set; }

    protected override void Build()
    {
        var root = Root;
        ScreenKit.Backdrop(root);
        var home = PlayMatch.homeTeam?.Name ?? string.Empty;
        var away = PlayMatch.awayTeam?.Name ?? string.Empty;
        MatchOver = !PeriodOver.IsBreak;
        ScreenKit.Title(root, "PeriodTitle", BreakTitle(MatchOver, PlayMatch.period), 80, 130);

        var header = ScreenKit.Card(root, "ScoreCard", new Rect(40, 240, 1000, 260));
        header.Add(new KitJersey("HomeKit") { Frame = new Rect(20, 80, 100, 100), Kit = PlayMatch.homeColor });
        header.Add(NameLabel("HomeNameText", home, new Rect(125, 30, 280, 200)));
        header.Add(NameLabel("AwayNameText", away, new Rect(595, 30, 280, 200)));
        header.Add(new KitJersey("AwayKit") { Frame = new Rect(880, 80, 100, 100), Kit = PlayMatch.awayColor });
        var decidedInOvertime = MatchOver && PlayMatch.period > 3;
        var score = PlayMatch.scoreHome.ToString(CultureInfo.InvariantCulture) + ":" + PlayMatch.scoreAway.ToString(CultureInfo.InvariantCulture);
        GameLog.Write("break after period " + PlayMatch.period.ToString(CultureInfo.InvariantCulture) + ": " + score
            + (MatchOver ? (decidedInOvertime ? " OT, final" : ", final") : PlayMatch.period >= 3 ? ", overtime next" : string.Empty));
        header.Add(new Label("ScoreText", score)
        {
            Frame = new Rect(400, decidedInOvertime ? 20 : 30, 200, decidedInOvertime ? 160 : 200),
            FontSize = 110,
            MinFontSize = 40,
            Bold = true,
            TextColor = Palette.Accent,
        });
        if (decidedInOvertime)
        {
            // The final score of a match decided after regulation carries its mark: "3:2 OT".
            header.Add(new Label("OvertimeMark", GameMultiLang.GetTraduction("OVERTIME_MARK"))
            {
                Frame = new Rect(400, 170, 200, 70),
                FontSize = 56,
                MinFontSize = 32,
                Bold = true,
                TextColor = Palette.Accent,
            });
        }

        var shown = PeriodOver.DisplayStats();
        var stats = ScreenKit.Card(root, "StatsObj", new Rect(90, MatchOver ? StatsEndY : StatsMidY, 900, StatsHeight));
        StatRow(stats, 0, "SHOTS", shown.HomeShots, shown.AwayShots);
        StatRow(stats, 1, "FOULS", shown.HomeFouls, shown.AwayFouls);
        StatRow(stats, 2, "FACEOFFS_WON", shown.HomeBulyWons, shown.AwayBulyWons);

        var buttonY = root.Size.Y - 320f;
        var play = ScreenKit.WideButton(root, "PlayButton", GameMultiLang.GetTraduction("NEXT_PERIOD"), buttonY, Play);
        var next = ScreenKit.WideButton(root, "ContinueButton", GameMultiLang.GetTraduction("CONTINUE"), buttonY, Continue);
        play.Visible = !MatchOver;
        next.Visible = MatchOver;
        if (MatchOver)
        {
            // Money, result, week and sponsors in one save; renewed offers are seeded by the last frame's length.
            try
            {
                var settled = endMatch(GameRandom.RoundEven(Engine.Time.DeltaTime * 1000f));
                MatchFinancePanel.Build(root, settled, StatsEndY + StatsHeight + 40f);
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
    private static Label NameLabel(string name, string text, Rect frame) => new(name, text)
    {
        Frame = frame,
        FontSize = 56,
        MinFontSize = 32,
        Wrap = true,
        Bold = true,
        TextColor = Palette.Text,
    };

    private static void StatRow(Node card, int row, string key, int home, int away)
    {
        var y = 40f + (row * 145f);
        var band = card.Add(new Panel("StatRow" + row) { Frame = new Rect(30, y, 840, 120), Color = Palette.BackgroundLight, CornerRadius = 24 });
        band.Add(Number("Home" + key, home, new Rect(10, 0, 160, 120)));
        band.Add(new Label(key + "Label", GameMultiLang.GetTraduction(key)) { Frame = new Rect(170, 0, 500, 120), FontSize = 46, MinFontSize = 22, TextColor = Palette.TextMuted });
        band.Add(Number("Away" + key, away, new Rect(670, 0, 160, 120)));
    }

    private static Label Number(string name, int value, Rect frame) => new(name, value.ToString(CultureInfo.InvariantCulture))
    {
        Frame = frame,
        FontSize = 64,
        Bold = true,
        TextColor = Palette.Text,
    };
}
