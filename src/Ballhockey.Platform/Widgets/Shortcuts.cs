using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// Letters that press buttons: each button takes a letter of its own label in the player's language (a word's
/// first letter where it can), so the keys follow the words the player reads.
/// </summary>
public static class Shortcuts
{
    private const float Cap = 56f;

    /// <summary>The room a key cap takes at a button's right end.</summary>
    public static float CapRoom(string key) => CapWidth(key) + Sizes.GapInside;

    // As wide as its key's name, and square for a letter.
    private static float CapWidth(string key) => MathF.Max(Cap, TextMetrics.Measure(key, Sizes.TextMinimum, true).X + Sizes.GapInside);

    /// <summary>Gives each button a letter of its label that no button before it took: the first letter of a word first, else any letter.</summary>
    public static void Assign(IEnumerable<Button> buttons)
    {
        ArgumentNullException.ThrowIfNull(buttons);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var button in buttons)
        {
            var words = button.Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var letters = words.Select(w => Letter(w, 0)).Concat(Enumerable.Range(0, button.Text.Length).Select(i => Letter(button.Text, i)));
            button.Shortcut = letters.FirstOrDefault(l => l is not null && taken.Add(l));
        }
    }

    /// <summary>The button of the tree whose letter was typed, among the shown ones that take a press; null for none.</summary>
    public static Button? Find(Node scope, string typed)
    {
        ArgumentNullException.ThrowIfNull(scope);
        if (typed is not { Length: > 0 } || Letter(typed, 0) is not { } letter)
        {
            return null;
        }

        return Pressed(scope, letter);
    }

    internal static void DrawCap(IPainter painter, Rect face, string key, Color text, float opacity)
    {
        var width = CapWidth(key);
        var box = new Rect(face.Right - Sizes.GapInside - width, face.Center.Y - (Cap / 2f), width, Cap);
        painter.StrokeRoundedRect(box, 12, 3, text.WithAlpha(0.55f).Faded(opacity));
        var size = Sizes.TextMinimum;
        var measured = painter.MeasureText(key, size, true);
        painter.Text(key, new Vector2(box.Center.X - (measured.X / 2f), box.Center.Y - (measured.Y / 2f)), size, text.WithAlpha(0.8f).Faded(opacity), true);
    }

    private static Button? Pressed(Node node, string letter)
    {
        if (!node.Visible)
        {
            return null;
        }

        if (node is Button { Interactable: true, Shortcut: { } key } button && key == letter)
        {
            return button;
        }

        foreach (var child in node.Children)
        {
            if (Pressed(child, letter) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    // The letter at a place of the text in capitals, or null for what is no letter.
    private static string? Letter(string text, int index) =>
        index < text.Length && char.IsLetter(text[index]) ? char.ToUpperInvariant(text[index]).ToString() : null;
}
