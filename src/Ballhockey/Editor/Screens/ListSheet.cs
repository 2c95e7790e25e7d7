using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// A dialog with a list to choose from: a line that says what the list is, its rows (a word of their own when
/// there are none) in a scrolling area no taller than the dialog has room for, and a row of buttons, the last
/// of which closes the sheet. Esc and Enter close it too.
/// </summary>
internal sealed class ListSheet : Dialog
{
    private const float RowsShown = 6.5f;

    public ListSheet(Vector2 canvas, string name, string title, string body, IReadOnlyList<SheetRow> rows, string emptyText, params Button[] buttons)
        : base(canvas, title, body)
    {
        Name = name + "Sheet";
        var list = new CardList(name + "List") { Size = new(0, RowsShown * (Sizes.DenseButtonHeight + Sizes.GapInside)) };
        var items = rows.Select(row =>
        {
            var button = new Button(row.Name, row.Text) { Style = ButtonStyle.Secondary, Size = new(0, Sizes.DenseButtonHeight) };
            button.Label.FontSize = Sizes.TextBody;
            button.Label.MinFontSize = Sizes.TextMinimum;
            button.Clicked += row.Chosen;
            return (Node)button;
        }).ToList();
        if (items.Count == 0)
        {
            Box.Add(EditorKit.Caption(name + "Empty", emptyText));
        }
        else
        {
            list.Show(items);
            list.Size = list.Size with { Y = MathF.Min(list.Size.Y, (items.Count * (Sizes.DenseButtonHeight + Sizes.GapItem)) + Sizes.GapInside) };
            Box.Add(list);
        }

        Box.Add(Buttons);
        foreach (var button in buttons)
        {
            Buttons.Add(button);
        }

        Buttons.Add(EditorKit.Action(name + "Close", GameMultiLang.GetTraduction("CLOSE"), ButtonStyle.Primary, Close));
    }

    public override void Cancel() => Close();

    public override void Accept() => Close();

    /// <summary>Takes the sheet off the screen.</summary>
    public void Close() => Dismiss();
}
