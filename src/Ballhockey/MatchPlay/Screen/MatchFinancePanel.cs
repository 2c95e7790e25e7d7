/*
 * Turns a finished match's settlement into a card that is built once and holds no link back to the
 * data. Build adds the title, three amounts, a thin rule and the overall amount in that order, and
 * Line makes each row and styles it by its word and sign.
 */
using System.Globalization;
using Ballhockey.Finance;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.MatchPlay.Screen;

/// <summary>The match end's money: salaries, sponsors, tickets and the overall change, gains in green and losses in red.</summary>
internal static class MatchFinancePanel
{
    private const float RowHeight = 80f;
    private const float AmountWidth = 360f;

    /// <summary>The card, with one row per amount under the fixed English words of the finance label.</summary>
    public static Card Build(MatchSettlement settled)
    {
        var card = new Card("EndStatsFinanceObj") { Spacing = 0 };
        card.Add(new Label("FinanceTitle", GameMultiLang.GetTraduction("MATCH_MONEY"))
        {
            Size = new(0, 70),
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            TextColor = Palette.TextMuted,
        });
        Line(card, "Players", settled.Players);
        Line(card, "Sponsors", settled.Sponsors);
        Line(card, "Tickets", settled.Tickets);
        card.Add(new Panel("OverallRule") { Size = new(0, 4), Color = Palette.PanelLight });
        // The overall figure is taken from the settlement as it stands, not added up from the rows
        // above.
        Line(card, "Overall", settled.Overall);
        return card;
    }

    /// <summary>
    /// The word is both the visible caption and the stem of the node names, so changing it changes
    /// both.
    /// </summary>
    private static void Line(Card card, string word, int amount)
    {
        // Matches the exact word passed by Build; it makes the caption bold and the amount larger.
        var bold = word == "Overall";
        var line = card.Add(new Row(word + "Row") { Height = RowHeight });
        line.Add(new Label(word + "Label", word + ":")
        {
            Grow = 1,
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Bold = bold,
            Align = TextAlign.Left,
            TextColor = Palette.Text,
        });
        // The sign picks the colour: 500 is green, -500 is red with its minus sign kept, and 0 is
        // muted.
        line.Add(new Label(word + "Amount", amount.ToString(CultureInfo.InvariantCulture))
        {
            Size = new(AmountWidth, 0),
            FontSize = bold ? Sizes.TextHeading : Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Bold = true,
            Align = TextAlign.Right,
            TextColor = amount > 0 ? Palette.Good : amount < 0 ? Palette.Bad : Palette.TextMuted,
        });
    }
}
