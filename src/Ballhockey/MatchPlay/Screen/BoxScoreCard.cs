/*
 * Builds a card of labels once in its constructor and afterwards only rewrites their text, colour
 * and visibility. The constructor lays the rows down from top to bottom: the goals table, a gap,
 * one row per figure key and, for a live card, the penalty bench. Each builder stores the labels
 * it makes in goals, figures or bench, and Show walks those stores to write a new MatchBoxScore
 * into them. The live flag therefore has to agree in both places, since Show touches the bench
 * only on a card that built one.
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>
/// The box score: each team's goals by period, then its figures side by side (home left, away right) and, while
/// the match runs, who sits on the penalty bench with the minutes he has left. The break shows the shots, fouls and
/// face-offs above it already, so its box score keeps to goals, penalty minutes and power-play goals.
/// </summary>
internal sealed class BoxScoreCard : Card
{
    private const float LineHeight = 70f;
    private const float KitWidth = 70f;
    private const float CellWidth = 100f;
    private const float TotalWidth = 150f;
    private const float NumberWidth = 140f;
    /// <summary>
    /// Show fills only the rows built here, so with five players in the penalty box the first four
    /// appear.
    /// </summary>
    private const int BenchRows = 4;

    /// <summary>
    /// Each key serves three times: as the translation key of the row's caption, as part of its
    /// node names and as the case that picks the number in Figure. A new key needs its own case
    /// there, or it falls to the default and shows power-play goals.
    /// </summary>
    private static readonly string[] LiveFigures = ["SHOTS", "FACEOFFS_WON", "FOULS", "PENALTY_MINUTES", "POWER_PLAY_GOALS"];
    private static readonly string[] BreakFigures = ["PENALTY_MINUTES", "POWER_PLAY_GOALS"];

    private readonly bool live;
    /// <summary>
    /// First index 0 is home and 1 is away. The second index runs over the periods, and the extra
    /// last column holds the total.
    /// </summary>
    private readonly Label[,] goals = new Label[2, MatchBoxScore.PeriodRows + 1];
    private readonly Dictionary<string, (Label Home, Label Away)> figures = [];
    /// <summary>
    /// Stays empty on a break card; on a live one it holds BenchRows entries, in the order they
    /// stand on screen.
    /// </summary>
    private readonly List<(Row Row, KitJersey Kit, Label Name, Label Left)> bench = [];
    private readonly Column body;
    /// <summary>
    /// Null unless Bench has run, which is why Show returns before reaching it on a break card.
    /// </summary>
    private Label? benchEmpty;

    public BoxScoreCard(bool live)
        : base("BoxScore", GameMultiLang.GetTraduction("BOX_SCORE"))
    {
        this.live = live;

        // The figures change a few times a minute of play: the card's content is kept as one picture meanwhile.
        body = Add(new Column("BoxScoreBody") { Spacing = 0, KeepsPicture = true });
        GoalsTable();
        body.Add(new Node("BoxScoreGap") { Size = new(0, Sizes.GapInside) });
        // The rows appear in the order of the chosen array.
        foreach (var key in live ? LiveFigures : BreakFigures)
        {
            Figure(key);
        }

        if (live)
        {
            Bench();
        }
    }

    /// <summary>Writes the figures; the periods still to come stay empty.</summary>
    public void Show(MatchBoxScore box, int period)
    {
        ArgumentNullException.ThrowIfNull(box);
        foreach (var (side, index) in new[] { (box.Home, 0), (box.Away, 1) })
        {
            for (var p = 0; p < MatchBoxScore.PeriodRows; p++)
            {
                // The period counts from 1 and p from 0: in period 2 the indices 0 and 1 get
                // numbers and index 2 stays blank. A period of 0 blanks them all, and one above
                // PeriodRows changes nothing more.
                goals[index, p].Text = p < period ? Number(side.GoalsByPeriod[p]) : string.Empty;
            }

            // The total comes from the side's own Goals, not from adding up the columns, and is
            // written whatever the period.
            goals[index, MatchBoxScore.PeriodRows].Text = Number(side.Goals);
        }

        foreach (var (key, (home, away)) in figures)
        {
            home.Text = Number(Figure(box.Home, key));
            away.Text = Number(Figure(box.Away, key));
        }

        if (!live)
        {
            return;
        }

        for (var i = 0; i < bench.Count; i++)
        {
            var (row, kit, name, left) = bench[i];
            // Rows fill from the top: with two players penalised, rows 0 and 1 show and the rest
            // hide. The check also keeps the index below within PenaltyBox.
            row.Visible = i < box.PenaltyBox.Count;
            if (row.Visible)
            {
                var penalty = box.PenaltyBox[i];
                // Any value other than exactly "Home" gets the away colour.
                kit.Kit = penalty.HomeAway == "Home" ? PlayMatch.homeColor : PlayMatch.awayColor;
                name.Text = penalty.Player;
                left.Text = PlayMatch.MinuteText(penalty.MinutesLeft);
            }
        }

        // The dash stands in only while nobody sits out, so it and the bench rows are never shown
        // together.
        benchEmpty!.Visible = box.PenaltyBox.Count == 0;
    }

    /// <summary>
    /// Reads one number for a key, while the overload that takes only a key builds the row. The
    /// default case answers for "POWER_PLAY_GOALS" and any unknown key.
    /// </summary>
    private static int Figure(BoxScoreSide side, string key) => key switch
    {
        "SHOTS" => side.Shots,
        "FACEOFFS_WON" => side.FaceOffsWon,
        "FOULS" => side.Penalties,
        "PENALTY_MINUTES" => side.PenaltyMinutes,
        _ => side.PowerPlayGoals,
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void GoalsTable()
    {
        // The heading repeats the columns of the team rows: a growing node over kit and name, then
        // the same CellWidth and TotalWidth, so the captions stand over their numbers.
        var head = body.Add(new Row("BoxGoalsHead") { Height = LineHeight, Spacing = 0 });
        head.Add(new Node("BoxTeamHead") { Grow = 1 });
        for (var p = 1; p <= MatchBoxScore.PeriodRows; p++)
        {
            head.Add(Cell("BoxPeriod" + p, ScreenText.Period(p), CellWidth, Sizes.TextSmall, Palette.TextMuted));
        }

        head.Add(Cell("BoxTotalHead", GameMultiLang.GetTraduction("GOALS_SHORT"), TotalWidth, Sizes.TextSmall, Palette.TextMuted));
        TeamGoals(0, "Home", PlayMatch.homeColor, PlayMatch.homeTeam?.Name);
        TeamGoals(1, "Away", PlayMatch.awayColor, PlayMatch.awayTeam?.Name);
    }

    /// <summary>
    /// Fills the whole row of goals for its index, so it must run for both 0 and 1 before Show. Kit
    /// colour and name are taken once, at construction; Show does not refresh them.
    /// </summary>
    private void TeamGoals(int index, string side, Color kit, string? team)
    {
        var row = body.Add(new Row("Box" + side + "Goals") { Height = LineHeight, Spacing = 0 });
        row.Add(new KitJersey("Box" + side + "Kit") { Size = new(KitWidth, 0), Kit = kit });
        row.Add(new Label("Box" + side + "Name", PlayMatch.ShortName(team))
        {
            Grow = 1,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextBody,
            Ellipsis = true,
            Bold = true,
            Align = TextAlign.Left,
            TextColor = Palette.Text,
        });
        for (var p = 0; p < MatchBoxScore.PeriodRows; p++)
        {
            goals[index, p] = row.Add(Cell("Box" + side + "Goals" + (p + 1), string.Empty, CellWidth, Sizes.TextBody, Palette.Text));
        }

        goals[index, MatchBoxScore.PeriodRows] = row.Add(Cell("Box" + side + "Total", string.Empty, TotalWidth, Sizes.TextBody, Palette.Accent));
        goals[index, MatchBoxScore.PeriodRows].Bold = true;
    }

    private void Figure(string key)
    {
        var row = body.Add(new Row("Box" + key + "Row") { Height = LineHeight, Color = Palette.BackgroundLight, CornerRadius = 20, Padding = Insets.Symmetric(Sizes.GapInside, 0) });
        var home = row.Add(Cell("BoxHome" + key, string.Empty, NumberWidth, Sizes.TextBody, Palette.Text));
        row.Add(new Label("Box" + key + "Label", GameMultiLang.GetTraduction(key))
        {
            Grow = 1,
            FontSize = Sizes.TextSmall,
            MinFontSize = Sizes.TextMinimum,
            TextColor = Palette.TextMuted,
        });
        var away = row.Add(Cell("BoxAway" + key, string.Empty, NumberWidth, Sizes.TextBody, Palette.Text));
        home.Bold = away.Bold = true;
        // Show finds the two labels by this key, so a key listed twice would leave the first row
        // without updates.
        figures[key] = (home, away);
        body.Add(new Node("Box" + key + "Gap") { Size = new(0, 8) });
    }

    private void Bench()
    {
        body.Add(new Label("PenaltyBoxTitle", GameMultiLang.GetTraduction("PENALTY_BOX"))
        {
            Size = new(0, LineHeight),
            FontSize = Sizes.TextSmall,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            Align = TextAlign.Left,
            TextColor = Palette.TextMuted,
        });
        for (var i = 0; i < BenchRows; i++)
        {
            // Hidden until Show finds a player for it.
            var row = body.Add(new Row("PenaltyRow" + i) { Height = LineHeight, Visible = false });
            var kit = row.Add(new KitJersey("PenaltyKit" + i) { Size = new(KitWidth, 0) });
            var name = row.Add(new Label("PenaltyName" + i)
            {
                Grow = 1,
                FontSize = Sizes.TextBody,
                MinFontSize = Sizes.TextBody,
                Ellipsis = true,
                Align = TextAlign.Left,
                TextColor = Palette.Text,
            });
            var left = row.Add(Cell("PenaltyLeft" + i, string.Empty, TotalWidth, Sizes.TextBody, Palette.Bad));
            left.Bold = true;
            bench.Add((row, kit, name, left));
        }

        benchEmpty = body.Add(new Label("PenaltyBoxEmpty", "–")
        {
            Size = new(0, LineHeight),
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Align = TextAlign.Left,
            TextColor = Palette.TextMuted,
        });
    }

    private static Label Cell(string name, string text, float width, float size, Color color) => new(name, text)
    {
        Size = new(width, 0),
        FontSize = size,
        MinFontSize = Sizes.TextMinimum,
        TextColor = color,
    };
}
