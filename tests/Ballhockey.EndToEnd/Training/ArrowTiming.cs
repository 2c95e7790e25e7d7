using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Ballhockey.Training.Passes;

namespace Ballhockey.EndToEnd.Training;

/// <summary>
/// Presses the mouse when the passing arrow should point at a chosen angle. The arrow turns at a steady
/// speed from the screen's first frame, so its angle follows from the time since the layout was logged;
/// the game logs the turn at each pass, and the gap between that and the plan corrects the next press.
/// </summary>
internal sealed class ArrowTiming(MiniGameDriver game, PassingScreen field)
{
    // The first guess of xdotool's start plus the frame that reads the press; corrected by each pass.
    private double lead = 0.03;

    public void PassAt(PassingLayout layout, Stopwatch seen, bool toMate, int skip)
    {
        var (angle, width) = layout.Aim(field, toMate);

        // Park the pointer on the open floor below the players' rows, away from every panel.
        game.Input(game.MoveTo(new Vector2(0, field.FieldBottom + 0.2f)));
        var period = 360.0 / Math.Abs(layout.Speed);
        var first = layout.Speed > 0 ? angle / layout.Speed : (angle - 360.0) / layout.Speed;
        var when = first;
        while (when < seen.Elapsed.TotalSeconds + 0.25 + lead)
        {
            when += period;
        }

        while (seen.Elapsed.TotalSeconds < when - lead - 0.02)
        {
            Thread.Sleep(1);
        }

        while (seen.Elapsed.TotalSeconds < when - lead)
        {
            Thread.SpinWait(100);
        }

        game.Input("mousedown", "1", "sleep", "0.15", "mouseup", "1");
        var line = game.WaitForLine(skip, l => l.StartsWith("pass after a turn of ", StringComparison.Ordinal), TimeSpan.FromSeconds(5));
        var turned = double.Parse(line["pass after a turn of ".Length..^" deg".Length], CultureInfo.InvariantCulture);
        var late = (turned / layout.Speed) - when;
        lead += late;
        Trace.WriteLine($"aimed at {angle:0.0} (run {width:0.0} wide), passed {late * 1000:0} ms late");
    }
}
