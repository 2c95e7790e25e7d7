using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Ui;

/// <summary>
/// The pause over a match or one of its mini-games, as a dialog: "Resume", and "Leave match" behind the
/// confirmation every destructive answer of the game asks. Esc closes the topmost of them: the question
/// back to the pause, the pause back into play.
/// </summary>
public sealed class PauseMenu : Dialog
{
    private readonly Action resume;
    private readonly Action leave;
    private ConfirmDialog? question;

    public PauseMenu(Vector2 canvas, Action resume, Action leave)
        : base(canvas, GameMultiLang.GetTraduction("PAUSED"), string.Empty)
    {
        this.resume = resume ?? throw new ArgumentNullException(nameof(resume));
        this.leave = leave ?? throw new ArgumentNullException(nameof(leave));
        Name = "PauseCanvas";
        Visible = false;

        // One above the other at full width: "Leave match" is long in some languages.
        Buttons.Visible = false;
        Box.Add(new Button("ResumeButton", GameMultiLang.GetTraduction("RESUME")) { Size = new(0, Sizes.ButtonHeight), Label = { MinFontSize = Sizes.TextMinimum } }).Clicked += resume;

        // Leaving throws the match away: the destructive style, in the red.
        Box.Add(new Button("LeaveButton", GameMultiLang.GetTraduction("LEAVE_MATCH")) { Size = new(0, Sizes.ButtonHeight), Style = ButtonStyle.Destructive, Label = { MinFontSize = Sizes.TextMinimum } }).Clicked += Ask;
    }

    /// <summary>The question "leave this match?" is showing.</summary>
    public bool Asking => question?.Parent is not null;

    /// <summary>The pause or its question is on the screen: play stays held.</summary>
    public bool Holding => Visible || Asking;

    public void Show()
    {
        question?.Remove();
        Visible = true;
        BringToFront();
    }

    public void Hide()
    {
        question?.Remove();
        Visible = false;
    }

    /// <summary>Esc and the back gesture: back into play.</summary>
    public override void Cancel() => resume();

    /// <summary>Enter: back into play, the pause's first answer.</summary>
    public override void Accept() => resume();

    private void Ask()
    {
        Visible = false;
        question = Parent!.Add(new ConfirmDialog(
            Size,
            GameMultiLang.GetTraduction("LEAVE_MATCH"),
            GameMultiLang.GetTraduction("LEAVE_MATCH_QUESTION"),
            GameMultiLang.GetTraduction("LEAVE_MATCH"),
            GameMultiLang.GetTraduction("CANCEL"),
            leave,
            () => Visible = true)
        { Destructive = true, Name = "LeaveQuestion" });
        question.ConfirmButton.Name = "ConfirmLeaveButton";
        question.CancelButton.Name = "CancelLeaveButton";
        question.ConfirmButton.Label.MinFontSize = Sizes.TextMinimum;
        question.CancelButton.Label.MinFontSize = Sizes.TextMinimum;
    }
}
