using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Training;

/// <summary>
/// The practice panel after a practised mini-game, as a sheet: play again, or back to the practice screen.
/// It leaves the verdict in the middle of the field in view, so nothing dims behind it. Esc goes back, Enter plays again.
/// </summary>
public sealed class PracticeSheet : Dialog
{
    private readonly Action playAgain;
    private readonly Action back;

    public PracticeSheet(Vector2 canvas, Action playAgain, Action back)
        : base(canvas, GameMultiLang.GetTraduction("TRAINING_TITLE"), string.Empty)
    {
        this.playAgain = playAgain ?? throw new ArgumentNullException(nameof(playAgain));
        this.back = back ?? throw new ArgumentNullException(nameof(back));
        Name = "TrainingPanel";
        Color = Color.Transparent;
        Visible = false;
        Box.Outline = Palette.Accent;
        Box.Find<Label>("DialogTitle")!.TextColor = Palette.Text;
        Buttons.Visible = false;
        Box.Add(new Button("PlayAgainButton", GameMultiLang.GetTraduction("PLAY_AGAIN")) { Size = new(0, Sizes.DenseButtonHeight), Label = { MinFontSize = Sizes.TextMinimum } }).Clicked += playAgain;
        Box.Add(new Button("BackButton", GameMultiLang.GetTraduction("BACK")) { Size = new(0, Sizes.DenseButtonHeight), Style = ButtonStyle.Secondary, Label = { MinFontSize = Sizes.TextMinimum } }).Clicked += back;
    }

    /// <summary>Where the middle of the panel stands across the canvas; null centres it (a wide window puts it beside the field).</summary>
    public float? BoxCentre { get; set; }

    public override void Cancel() => back();

    public override void Accept() => playAgain();

    protected override float ArrangeChildren(bool heightFollowsChildren)
    {
        var height = base.ArrangeChildren(heightFollowsChildren);
        if (BoxCentre is { } centre)
        {
            Box.Position = Box.Position with { X = centre - (Box.Size.X / 2f) };
        }

        return height;
    }
}
