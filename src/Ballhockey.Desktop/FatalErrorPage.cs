/*
 * Shows an error as wrapped text in the open window and blocks in a frame loop of its own until
 * the window is closed or Esc is pressed. It draws straight in window pixels with the given font,
 * so it needs no painter, viewport or running engine.
 */
using System.Numerics;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>The last page before the game ends on an error it could not recover from: what happened and where the log is.</summary>
public static class FatalErrorPage
{
    private const float LinePixels = 26f;
    private const float Margin = 24f;

    public static void Show(FontFace font, Exception error)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(error);
        // Without a window there is nothing to draw on, and the caller simply carries on.
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        string[] paragraphs =
        [
            "Ballhockey stopped after an unexpected error.",
            error.GetType().Name + ": " + error.Message,
            GameLog.FilePath is { } log ? "The details are in " + log : "The details went to the standard error output.",
            "Close the window or press Esc to quit.",
        ];
        var text = RaylibPainter.ToRaylib(Palette.Text);
        Raylib.SetTargetFPS(30);
        while (!Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
            var y = Margin;
            foreach (var paragraph in paragraphs)
            {
                // Wrapped anew in every frame, so the text follows a change of window width.
                foreach (var line in TextLayout.Lines(paragraph, Raylib.GetScreenWidth() - (2 * Margin), wrap: true, s => font.Measure(s, LinePixels).X))
                {
                    font.Draw(line, new Vector2(Margin, y), LinePixels, text);
                    y += LinePixels;
                }

                // Half a line separates paragraphs: after a single line at 24, the next starts at
                // 24 + 26 + 13 = 63.
                y += LinePixels / 2;
            }

            // Also polls input and waits out the frame time; without it the loop would never see
            // the key or the close request.
            Raylib.EndDrawing();
        }
    }
}
