using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets.Layout;

/// <summary>
/// One line of a form: a caption on the left, its control taking the rest of the row. The caption shrinks
/// or wraps to its width so a long word in any language stays inside.
/// <code>
/// card.Add(new FormRow("NameRow", GameMultiLang.GetTraduction("TEAM_NAME"), new TextField("NameInput")));
/// </code>
/// </summary>
public class FormRow : Row
{
    public FormRow(string name, string caption, Node control, float captionWidth = 360f)
        : base(name)
    {
        ArgumentNullException.ThrowIfNull(control);
        Height = Sizes.DenseButtonHeight;
        Spacing = Sizes.GapInside;
        Caption = Add(new Label(name + "Caption", caption)
        {
            Size = new(captionWidth, Sizes.DenseButtonHeight),
            FontSize = Sizes.TextBody,
            MinFontSize = Sizes.TextMinimum,
            Wrap = true,
            Align = TextAlign.Left,
            TextColor = Palette.TextMuted,
        });
        control.Grow = 1;
        Control = Add(control);
    }

    public Label Caption { get; }

    public Node Control { get; }
}
