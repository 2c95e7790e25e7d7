/*
 * Builds the card that lists what a finished match did to the money. Build hangs it on the given
 * root at y, adds a translated title and calls Row for each amount, which works out its place from
 * the row index. The amounts are shown as the settlement gives them; nothing is summed here.
 */
using System.Globalization;
using Ballhockey.Finance;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Ui;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The match end's money: salaries, sponsors, tickets and the overall change, gains in green and losses in red.</summary>
internal static class MatchFinancePanel
{
    /// <summary>
    /// Must cover the last row, which runs from 100 + 3 * 86 + 16 = 374 to 460 and leaves 24 below
    /// it.
    /// </summary>
    public const float Height = 484f;

    private const float RowHeight = 86f;

    /// <summary>The panel, with one row per amount under the fixed English words of the finance label.</summary>
    public static Panel Build(Node root, MatchSettlement settled, float y)
    {
        var panel = ScreenKit.Card(root, "EndStatsFinanceObj", new Rect(90, y, 900, Height));
        panel.Add(new Label("FinanceTitle", GameMultiLang.GetTraduction("MATCH_MONEY"))
        {
            Frame = new Rect(40, 20, 820, 70),
            FontSize = 46,
            MinFontSize = 32,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
        Row(panel, 0, "Players", settled.Players);
        Row(panel, 1, "Sponsors", settled.Sponsors);
        Row(panel, 2, "Tickets", settled.Tickets);
        // Row 2 ends at 358 and Overall starts at 374, so the rule at 364 to 368 sits in the gap
        // made by top.
        panel.Add(new Panel("OverallRule") { Frame = new Rect(40, 100 + (3 * RowHeight) + 6, 820, 4), Color = Palette.PanelLight });
        Row(panel, 3, "Overall", settled.Overall, top: 16f);
        return panel;
    }

    private static void Row(Node panel, int index, string word, int amount, float top = 0f)
    {
        var y = 100f + (index * RowHeight) + top;
        // The word also selects the larger type, so a renamed Overall row would lose it.
        var bold = word == "Overall";
        panel.Add(new Label(word + "Label", word + ":")
        {
            Frame = new Rect(40, y, 460, RowHeight),
            FontSize = bold ? 52 : 46,
            MinFontSize = 32,
            Bold = bold,
            Align = TextAlign.Left,
            TextColor = Palette.Text,
        });
        panel.Add(new Label(word + "Amount", amount.ToString(CultureInfo.InvariantCulture))
        {
            Frame = new Rect(500, y, 360, RowHeight),
            FontSize = bold ? 60 : 50,
            MinFontSize = 32,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = amount > 0 ? Palette.Good : amount < 0 ? Palette.Bad : Palette.TextMuted,
        });
    }
}
