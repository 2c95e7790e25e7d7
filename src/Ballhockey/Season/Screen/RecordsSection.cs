/*
 * Turns a league and its optional career book into one scrolling card of text blocks and a bar
 * chart. AddTo has CareerRecords work out the figures once, then adds a block for each kind of
 * record that has data, so no caption stands over an empty block. The chart's node keeps hold of
 * those figures and calls DrawChart when it is painted; DrawChart scales the seasons against each
 * other and leaves the single bars to Bar. The class holds no state, so newer figures need another
 * call to AddTo.
 */
using System.Globalization;
using Ballhockey.Career;
using Ballhockey.Career.Screen;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Season.Screen;

/// <summary>
/// The history's all-time records: the titles of every club, the managed club's place, points and cash season by
/// season as a chart, its best and worst seasons, its biggest win, and its head-to-head against every club.
/// It scrolls in the room the screen leaves it.
/// </summary>
public static class RecordsSection
{
    private const float ChartHeight = 240f;

    /// <summary>Adds the records of <paramref name="league"/> to <paramref name="column"/>, taking the height left.</summary>
    public static Node AddTo(Column column, League league, CareerBook? book)
    {
        ArgumentNullException.ThrowIfNull(column);
        var records = CareerRecords.Of(league, book);
        var scroll = column.Add(new ScrolledColumn("RecordsSection") { Grow = 1 });
        var card = scroll.Content.Add(new Card("RecordsCard", GameMultiLang.GetTraduction("RECORDS_TITLE")));
        // Without a book the card still appears, with this note first; the blocks below each look
        // only at their own data.
        if (book is null)
        {
            card.Add(SectionText.Caption("RecordsNote", GameMultiLang.GetTraduction("STATS_NONE_YET")));
        }

        if (records.Titles.Count > 0)
        {
            card.Add(SectionText.Caption("TitlesCaption", GameMultiLang.GetTraduction("RECORDS_TITLES")));
            card.Add(SectionText.Line("TitlesText", string.Join("\n", records.Titles.Select(t => t.Club + "   " + Number(t.Count)))));
        }

        if (records.Seasons.Count > 0)
        {
            card.Add(SectionText.Caption("BySeasonCaption", GameMultiLang.GetTraduction("RECORDS_BY_SEASON")));
            // The list handed to the chart is never empty thanks to the check above, and DrawChart
            // relies on that: Max throws on an empty list, and the width is divided by the count.
            card.Add(new DrawNode("SeasonChart", (p, box, opacity) => DrawChart(p, box, opacity, records.Seasons)) { Size = new(0, ChartHeight) });
            card.Add(SectionText.Line("BySeasonText", string.Join("\n", records.Seasons.Select(SeasonText))));
        }

        if (records.Best is { } best && records.Worst is { } worst)
        {
            card.Add(SectionText.Caption("BestCaption", GameMultiLang.GetTraduction("RECORDS_BEST")));
            card.Add(SectionText.Line("BestText", SeasonText(best), strong: true));
            card.Add(SectionText.Caption("WorstCaption", GameMultiLang.GetTraduction("RECORDS_WORST")));
            card.Add(SectionText.Line("WorstText", SeasonText(worst)));
        }

        if (records.Win is { } win)
        {
            card.Add(SectionText.Caption("BiggestWinCaption", GameMultiLang.GetTraduction("RECORDS_BIGGEST_WIN")));
            card.Add(SectionText.Line("BiggestWinText", Number(win.GoalsFor) + ":" + Number(win.GoalsAgainst) + "   " + win.Opponent + "   (" + GameMultiLang.GetTraduction("SEASON_U") + " " + Number(win.Season) + ")", strong: true));
        }

        if (records.HeadToHeadTable.Count > 0)
        {
            card.Add(SectionText.Caption("HeadToHeadCaption", GameMultiLang.GetTraduction("H2H_TITLE")));
            card.Add(SectionText.Line("HeadToHeadTableText", string.Join("\n", records.HeadToHeadTable.Select(r => r.Opponent + "\n      " + HeadToHeadSection.RecordText(r)))));
        }

        return scroll;
    }

    /// <summary>"Season 3: 2/8   41 pts   12 000 $".</summary>
    private static string SeasonText(ClubSeason season) =>
        GameMultiLang.GetTraduction("SEASON_U") + " " + Number(season.Season) + ":   " + Number(season.Place) + "/" + Number(season.Teams) + "   "
        + Number(season.Points) + " " + GameMultiLang.GetTraduction("HOME_POINTS") + "   " + PlayMenu.IntToCash(season.Cash) + SeasonOver.DollarSuffix;

    // Three bars a season: the place (higher is better), the points and the cash, each against the career's best.
    private static void DrawChart(IPainter p, Rect box, float opacity, IReadOnlyList<ClubSeason> seasons)
    {
        // At least 1, so a career without a single point does not divide by zero.
        var maxPoints = Math.Max(1, seasons.Max(s => s.Points));
        // Measured without the sign, so a deep debt also sets the scale: with 5000 and -10000 the
        // maximum is 10000 and the 5000 bar gets half the height.
        var maxCash = Math.Max(1, seasons.Max(s => Math.Abs(s.Cash)));
        var slot = box.Width / seasons.Count;
        // A quarter of the slot leaves one bar's width free between seasons; the cap of 60 keeps
        // the bars slim when there are few. In a box 1000 wide, ten seasons give slots of 100 and
        // bars of 25, two seasons give slots of 500 and bars of 60.
        var bar = MathF.Min(slot / 4f, 60f);
        for (var i = 0; i < seasons.Count; i++)
        {
            var s = seasons[i];
            // Centres the three bars in their slot: a slot of 100 with bars of 25 leaves 12.5 on
            // either side.
            var x = box.X + (i * slot) + ((slot - (3 * bar)) / 2f);
            // First place fills the height and last place still gets one share: second of 8 is (8
            // - 2 + 1) / 8 = 0.875. A season without a place or a team count gets 0.
            var place = s.Teams > 0 && s.Place > 0 ? (s.Teams - s.Place + 1) / (float)s.Teams : 0f;
            Bar(p, box, x, bar, place, Palette.Accent.Faded(opacity));
            Bar(p, box, x + bar, bar, s.Points / (float)maxPoints, Palette.Ice.Faded(opacity));
            // A debt counts as 0 here, so it shows as the shortest bar and never reaches below the
            // chart.
            Bar(p, box, x + (2 * bar), bar, Math.Max(0, s.Cash) / (float)maxCash, Palette.PanelLight.Faded(opacity));
        }
    }

    private static void Bar(IPainter p, Rect box, float x, float width, float share, Color colour)
    {
        // A share of 0 still draws a stub 4 high, so each season keeps three visible bars. Bars
        // grow upwards from the box's bottom edge and are inset by 2 on both sides, which leaves 4
        // between neighbours.
        var height = MathF.Max(4f, share * box.Height);
        p.FillRoundedRect(new Rect(x + 2f, box.Bottom - height, width - 4f, height), 6f, colour);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
