using System.Text;

namespace Ballhockey.Platform.Widgets;

/// <summary>Which letters the host's font can draw: a text field takes only those, so every name typed shows as typed.</summary>
public interface IDrawableLetters
{
    bool CanDraw(Rune letter);
}
