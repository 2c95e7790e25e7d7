using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>
/// The match setup's look back: the managed team's record against this opponent from every kept result, and the
/// opponent's last five results.
/// </summary>
public static class HeadToHeadSection
{
    /// <summary>How many of the opponent's results are shown, the latest first.</summary>
    public const int LastResults = 5;

    /// <summary>Adds the section for the fixture of <paramref name="team"/> against <paramref name="opponent"/> to <paramref name="column"/>.</summary>
    public static Card AddTo(Column column, League league, CareerBook? book, string team, string opponent)
    {
        ArgumentNullException.ThrowIfNull(column);
        var results = CareerRecords.AllResults(league, book).Select(r => r.Result).ToList();
        // Tight, as the setup's last card above its play button: the title leads the record's own line.
        var card = column.Add(new Card("HeadToHeadCard") { Padding = Insets.All(Sizes.GapInside) });
        var record = HeadToHead.Between(results, team, opponent);
        var recordText = record.Played == 0 ? GameMultiLang.GetTraduction("H2H_NEVER_MET") : RecordText(record);
        card.Add(OneLine(SectionText.Line("HeadToHeadText", GameMultiLang.GetTraduction("H2H_TITLE") + ":   " + recordText, strong: true)));
        var last = HeadToHead.ResultsOf(results, opponent).Reverse().Take(LastResults).ToList();
        if (last.Count > 0)
        {
            card.Add(OneLine(SectionText.Caption("LastFiveCaption", opponent + GameMultiLang.Colon + GameMultiLang.GetTraduction("H2H_LAST_FIVE"))));
            card.Add(OneLine(SectionText.Line("LastFiveText", string.Join("   ", last.Select(ResultText)))));
        }

        return card;
    }

    /// <summary>"P 4   W 3   L 1   12:9": matches, wins, losses and the goals both ways.</summary>
    public static string RecordText(HeadToHeadRow row) =>
        GameMultiLang.GetTraduction("H2H_PLAYED") + " " + Number(row.Played) + "   "
        + GameMultiLang.GetTraduction("WINS_SHORT") + " " + Number(row.Won) + "   "
        + GameMultiLang.GetTraduction("LOSSES_SHORT") + " " + Number(row.Lost) + "   "
        + Number(row.GoalsFor) + ":" + Number(row.GoalsAgainst);

    /// <summary>"W 3:2" or "L 1:4o", from the side's own view.</summary>
    public static string ResultText(TeamResult result) =>
        GameMultiLang.GetTraduction(result.Won ? "WINS_SHORT" : "LOSSES_SHORT") + " " + Number(result.GoalsFor) + ":" + Number(result.GoalsAgainst) + (result.Overtime ? "o" : string.Empty);

    // A line that shrinks, then cuts, rather than wrap: the card must not grow over the play button.
    private static Label OneLine(Label label)
    {
        label.Wrap = false;
        label.AutoHeight = false;
        label.Ellipsis = true;
        label.Size = new(0, label.FontSize * 1.3f);
        return label;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
