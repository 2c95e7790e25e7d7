using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Desktop;

/// <summary>The last page before the game ends on an error it could not recover from: what happened and where the log is.</summary>
public static class FatalErrorPage
{
    public static void Show(FontFace font, Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        NoticePage.Show(
            font,
            [
                "Ballhockey stopped after an unexpected error.",
                error.GetType().Name + ": " + error.Message,
                GameLog.FilePath is { } log ? "The details are in " + log : "The details went to the standard error output.",
                "Close the window or press Esc to quit.",
            ]);
    }
}
