/*
 * Builds the inside of one weekly training card from child nodes placed on a button. Fill works
 * downwards from the card's size: a header row, a square picture, the stake badge, then the label
 * in the space left over. It only adds children, so the caller must first clear the button and
 * give it its final frame, as TeamTrainingScreen.ShowTraining does.
 */
using System.Globalization;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Training.Planner;

/// <summary>The content of a training card: its number, the mini-game's picture, the stake or result and the label.</summary>
public static class TrainingCardArt
{
    private const float Pad = 20f;

    public static void Fill(Button card, TrainingCard training)
    {
        ArgumentNullException.ThrowIfNull(card);
        ArgumentNullException.ThrowIfNull(training);
        var width = card.Size.X;
        var done = training.State == TrainingCardState.Done;
        var next = training.State == TrainingCardState.Next;
        var name = card.Name;

        card.Opacity = next ? 1f : done ? 0.85f : 0.55f;
        card.Color = next ? Palette.PanelLight : Palette.Panel;
        var situation = training.Situation;
        var picture = card.Add(new DrawNode(name + "Picture", (p, box, opacity) => SituationPictures.Draw(p, situation, box, opacity)));
        // The picture is as tall as it is wide, so the card's width decides where everything below
        // it starts. A 300 wide card has it from 90 to 350, the badge from 370 to 480 and the
        // label from 500.
        picture.Frame = new Rect(Pad, Pad + 70, width - (2 * Pad), width - (2 * Pad));
        card.Add(new Label(name + "Number", training.Number.ToString(CultureInfo.InvariantCulture))
        {
            Frame = new Rect(Pad, Pad, 60, 60),
            FontSize = 46,
            Bold = true,
            TextColor = next ? Palette.Accent : Palette.TextMuted,
        });
        // The narrow cards of a wide window leave the longest game names ("Saque neutral") room only a size smaller.
        card.Add(new Label(name + "Game", GameMultiLang.GetTraduction(GameKey(situation)))
        {
            Frame = new Rect(Pad + 60, Pad, width - (2 * Pad) - 60, 60),
            FontSize = 36,
            MinFontSize = 28,
            Bold = true,
            Align = TextAlign.Left,
        });

        // A played training shows its stored result, which already carries its sign; one still to
        // play shows what a win would add, so a stake of 5 reads "+5".
        var stakeText = done ? training.Result ?? string.Empty : "+" + training.Stake.ToString(CultureInfo.InvariantCulture);
        var stakeColor = done ? (training.Won ? Palette.Good : Palette.Bad) : Palette.Accent;
        var badgeY = picture.Frame.Bottom + Pad;
        var badge = card.Add(new Panel(name + "Badge") { Frame = new Rect(Pad, badgeY, width - (2 * Pad), 110), Color = stakeColor.WithAlpha(0.18f), Outline = stakeColor, CornerRadius = 24 });
        badge.Add(new Label(name + "Stake", stakeText) { Frame = new Rect(0, 0, badge.Size.X, badge.Size.Y), FontSize = 64, Bold = true, TextColor = stakeColor });

        card.Add(new Label(name + "Label", training.Label)
        {
            Frame = new Rect(Pad, badge.Frame.Bottom + Pad, width - (2 * Pad), card.Size.Y - badge.Frame.Bottom - (2 * Pad)),
            FontSize = 36,
            MinFontSize = 32,
            Wrap = true,
            TextColor = done ? Palette.Text : Palette.TextMuted,
        });
    }

    /// <summary>
    /// Any name not listed, an unknown one included, falls through to the dribbling text instead of
    /// failing.
    /// </summary>
    private static string GameKey(string situation) => situation switch
    {
        "Buly" => "FACEOFF",
        "Shooting" => "SHOOTING",
        "Passing" => "PASSING",
        _ => "DRIBBLING",
    };
}
