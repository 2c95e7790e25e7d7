using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Ui;

/// <summary>
/// The pause over a match or one of its mini-games: "Resume", and "Leave match" behind a confirmation.
/// Esc steps back through it: from the question to the menu, from the menu back into play.
/// </summary>
public sealed class PauseMenu : Panel
{
    private readonly Node menu;
    private readonly Node question;

    public PauseMenu(Vector2 canvas, Action resume, Action leave)
        : base("PauseCanvas")
    {
        ArgumentNullException.ThrowIfNull(resume);
        ArgumentNullException.ThrowIfNull(leave);
        Size = canvas;
        Color = Palette.Overlay;
        CornerRadius = 0;
        Visible = false;
        BlocksInput = true;

        menu = Add(new Node("PauseMenu") { Size = canvas });
        ScreenKit.Title(menu, "PausedLabel", GameMultiLang.GetTraduction("PAUSED"), canvas.Y * 0.32f);
        ScreenKit.WideButton(menu, "ResumeButton", GameMultiLang.GetTraduction("RESUME"), canvas.Y * 0.46f, resume);
        // Leaving throws the match away: the destructive style, in the red.
        var ask = menu.Add(new Button("LeaveButton", GameMultiLang.GetTraduction("LEAVE_MATCH"))
        {
            Frame = new Rect(160, (canvas.Y * 0.46f) + 200, canvas.X - 320, Sizes.ButtonHeight),
            Color = Palette.Bad,
        });
        ask.Label.TextColor = Palette.Text;
        ask.Clicked += Ask;

        question = Add(new Node("LeaveQuestion") { Size = canvas, Visible = false });
        var box = ScreenKit.Card(question, "LeaveBox", new Rect(90, (canvas.Y / 2f) - 390, canvas.X - 180, 780));
        box.Add(new Label("LeaveTitle", GameMultiLang.GetTraduction("LEAVE_MATCH"))
        {
            Frame = new Rect(50, 40, box.Size.X - 100, 120),
            FontSize = 64,
            MinFontSize = 36,
            Bold = true,
            TextColor = Palette.Accent,
        });
        box.Add(new Label("LeaveText", GameMultiLang.GetTraduction("LEAVE_MATCH_QUESTION"))
        {
            Frame = new Rect(50, 170, box.Size.X - 100, 230),
            FontSize = 46,
            MinFontSize = 32,
            Wrap = true,
            TextColor = Palette.Text,
        });
        // One above the other at full width: "Leave match" is long in some languages.
        var confirm = box.Add(new Button("ConfirmLeaveButton", GameMultiLang.GetTraduction("LEAVE_MATCH"))
        {
            Frame = new Rect(50, 420, box.Size.X - 100, Sizes.ButtonHeight),
            Color = Palette.Bad,
        });
        ScreenKit.QuietButton(box, "CancelLeaveButton", GameMultiLang.GetTraduction("CANCEL"), new Rect(50, 590, box.Size.X - 100, Sizes.ButtonHeight), () => Back());
        confirm.Label.TextColor = Palette.Text;
        confirm.Clicked += leave;
    }

    /// <summary>The question "leave this match?" is showing.</summary>
    public bool Asking => Visible && question.Visible;

    public void Show()
    {
        menu.Visible = true;
        question.Visible = false;
        Visible = true;
        BringToFront();
    }

    public void Hide() => Visible = false;

    /// <summary>Esc on the pause: the question goes back to the menu; true while the menu stays open.</summary>
    public bool Back()
    {
        if (!Asking)
        {
            return false;
        }

        question.Visible = false;
        menu.Visible = true;
        return true;
    }

    private void Ask()
    {
        menu.Visible = false;
        question.Visible = true;
    }
}
