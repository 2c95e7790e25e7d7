using System.Globalization;
using System.Numerics;
using Ballhockey.Training.Passes;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// Presses the mouse in the frame the passing arrow points at a chosen angle, in a held game. The arrow turns a
/// sixtieth of its speed every frame from the frame its screen opened, so the angle follows from the frames run;
/// the game logs the turn at each pass, and the first pass tells how many frames the press takes to be read.
/// </summary>
internal sealed class ArrowTiming(MiniGameDriver game, PassingScreen field)
{
    // Frames from sending the press until the frame that reads it, counted from the screen's opening frame.
    private long? lead;

    /// <summary>Passes at the middle of the widest run of angles that reaches a team-mate, or that does not.</summary>
    public void PassAt(PassingLayout layout, bool toMate, int skip)
    {
        var (angle, _) = layout.Aim(field, toMate);

        // Park the pointer on the open floor below the players' rows, away from every panel.
        game.Step(game.MoveTo(new Vector2(0, field.FieldBottom + 0.2f)));
        var perTurn = 360.0 / Math.Abs(layout.Speed) * 60;
        var frames = (layout.Speed > 0 ? angle / layout.Speed : (angle - 360.0) / layout.Speed) * 60;
        var press = game.OpenedAt + (long)Math.Round(frames) - (lead ?? 0);
        while (press <= game.Window.FrameCount)
        {
            press = game.OpenedAt + (long)Math.Round(frames += perTurn) - (lead ?? 0);
        }

        game.Window.Run((int)(press - game.Window.FrameCount));
        var sent = game.Window.FrameCount;
        game.Step("mousedown", "1");
        game.Step("mouseup", "1");
        var line = game.WaitForLine(skip, l => l.StartsWith("pass after a turn of ", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        var turned = double.Parse(line["pass after a turn of ".Length..^" deg".Length], CultureInfo.InvariantCulture);
        lead ??= (long)Math.Round(turned / layout.Speed * 60) - (sent - game.OpenedAt);
    }
}
