/*
 * Holds the caller in a draw loop of its own, wrapping and painting the paragraphs afresh each
 * frame, until a close request, Esc or Enter ends it.
 */
using System.Numerics;
using Ballhockey.Desktop.Drawing;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Raylib_cs;

namespace Ballhockey.Desktop;

/// <summary>A plain page of text in the window, kept until the player closes the window or presses Esc or Enter.</summary>
public static class NoticePage
{
    private const float LinePixels = 26f;
    private const float Margin = 24f;

    public static void Show(FontFace font, IReadOnlyList<string> paragraphs)
    {
        ArgumentNullException.ThrowIfNull(font);
        ArgumentNullException.ThrowIfNull(paragraphs);
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        var text = RaylibPainter.ToRaylib(Palette.Text);
        Raylib.SetTargetFPS(30);
        while (!Raylib.WindowShouldClose() && !Raylib.IsKeyPressed(KeyboardKey.Escape) && !Raylib.IsKeyPressed(KeyboardKey.Enter))
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RaylibPainter.ToRaylib(Palette.Background));
            var y = Margin;
            foreach (var paragraph in paragraphs)
            {
                // The width is read every frame, so a resized window rewraps the text; 800 pixels
                // across leave 752 between the margins.
                foreach (var line in TextLayout.Lines(paragraph, Raylib.GetScreenWidth() - (2 * Margin), wrap: true, s => font.Measure(s, LinePixels).X))
                {
                    font.Draw(line, new Vector2(Margin, y), LinePixels, text);
                    y += LinePixels;
                }

                // Half a line, 13 pixels, parts paragraphs, so one of a single line puts the next
                // 39 pixels lower.
                y += LinePixels / 2;
            }

            // This also polls input, so without it the loop's key tests would never change.
            Raylib.EndDrawing();
        }
    }
}
