/*
 * Holds a single undo action and offers it on a button while the bar is visible. Show and Hide set
 * the action and the visibility together; the caller does the timing and hides the bar.
 */
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>"League deleted — Undo": a bar over the list's buttons for a few seconds after a delete.</summary>
internal sealed class UndoBar : Row
{
    private readonly Button undo;
    private Action? undone;

    public UndoBar()
        : base("UndoBar")
    {
        Height = Sizes.MinimumTarget + (2 * Sizes.GapInside);
        Color = Palette.PanelLight;
        CornerRadius = Sizes.GapInside;
        Padding = Insets.Symmetric(Sizes.GapInside * 2, Sizes.GapInside);
        Add(new Label("UndoText", GameMultiLang.GetTraduction("LEAGUE_DELETED")) { Grow = 1, FontSize = Sizes.TextBody, MinFontSize = Sizes.TextMinimum, Align = TextAlign.Left });
        undo = Add(new Button("UndoButton", GameMultiLang.GetTraduction("UNDO")) { Style = ButtonStyle.Primary, Size = new(320, Sizes.MinimumTarget) });
        // Reads the field at each press, so one handler serves every Show.
        undo.Clicked += () => undone?.Invoke();
        Visible = false;
    }

    public void Show(Action undoIt)
    {
        // Replaces an earlier action, so just the latest delete can be undone.
        undone = undoIt;
        Visible = true;
    }

    public void Hide()
    {
        undone = null;
        Visible = false;
    }
}
