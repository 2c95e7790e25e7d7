using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Training;

/// <summary>
/// The sides of a mini-game in a wide window: on the left what is at stake (in a match the score, the period and
/// its minute; in practice the practice), with a picture of the situation; on the right the hint.
/// </summary>
internal static class MiniGameSides
{
    private const float PictureHeight = 520f;
    private const float ScoreWidth = 220f;

    /// <summary>The left pane: where the waiting match stands, or the practice when no match waits.</summary>
    public static void Situation(Node root, Node field, string situation, MatchSituation? match)
    {
        var pane = Pane(root, "SituationPane", (field.Position.X - Sizes.GapSection) / 2f, field.Position.X - Sizes.GapSection);
        if (match is null)
        {
            pane.Add(Text("SituationTitle", GameMultiLang.GetTraduction("TRAINING_TITLE"), Sizes.TextTitle, Palette.Text, bold: true));
        }
        else
        {
            var score = pane.Add(new Row("SituationScore") { Height = 110 });
            score.Add(Name("SituationHome", match.Home));
            score.Add(Text("SituationScoreText", Number(match.HomeScore) + ":" + Number(match.AwayScore), Sizes.TextTitle, Palette.Accent, bold: true)).Size = new(ScoreWidth, 0);
            score.Add(Name("SituationAway", match.Away));
            pane.Add(Text("SituationClock", match.Period + "  " + match.Minute, Sizes.TextBody, Palette.TextMuted, bold: true));
        }

        pane.Add(Text("SituationStake", GameMultiLang.GetTraduction(StakeKey(situation)), Sizes.TextHeading, Palette.Accent, bold: true));
        pane.Add(new DrawNode("SituationPicture", (p, box, opacity) => SituationPictures.Draw(p, situation, box, opacity)) { Size = new(0, PictureHeight) });
    }

    /// <summary>The right pane, for the hint.</summary>
    public static Card HintPane(Node root, Node field) => Pane(root, "HintPane", RightMiddle(root, field), RightRoom(root, field));

    /// <summary>The middle of the room right of the field.</summary>
    public static float RightMiddle(Node root, Node field) => field.Position.X + field.Size.X + Sizes.GapSection + (RightRoom(root, field) / 2f);

    private static float RightRoom(Node root, Node field) => root.Size.X - field.Position.X - field.Size.X - Sizes.GapSection;

    // A card of a readable width in the middle of the room beside the field, near the top.
    private static Card Pane(Node root, string name, float middle, float room)
    {
        var width = MathF.Min(Sizes.PaneWidest, room - (2 * Sizes.Margin));
        var pane = root.Add(new Card(name) { Size = new(width, 0) });
        pane.Position = new(middle - (width / 2f), Sizes.GapSection);
        return pane;
    }

    private static string StakeKey(string situation) => situation switch
    {
        "Buly" => "FACEOFF",
        "Shooting" => "SHOOTING",
        "Passing" => "PASSING",
        _ => "DRIBBLING",
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static Label Name(string name, string text) => new(name, text)
    {
        Grow = 1,
        FontSize = Sizes.TextHeading,
        MinFontSize = Sizes.TextBody,
        Ellipsis = true,
        Bold = true,
        TextColor = Palette.Text,
    };

    private static Label Text(string name, string text, float size, Color color, bool bold) => new(name, text)
    {
        Size = new(0, MathF.Ceiling(size * 1.5f)),
        FontSize = size,
        MinFontSize = Sizes.TextMinimum,
        Wrap = true,
        Bold = bold,
        TextColor = color,
    };
}
