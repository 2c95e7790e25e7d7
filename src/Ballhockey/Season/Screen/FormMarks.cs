using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Season.Screen;

/// <summary>
/// A team's latest results as a row of marks, oldest on the left: a green disc for a win, a red one for a loss,
/// and a ring of the same colour for a result after overtime. Slots not played yet are faint dots.
/// </summary>
internal sealed class FormMarks(string name) : Node(name)
{
    private const float Step = 48f;

    public IReadOnlyList<FormMark> Marks { get; set; } = [];

    /// <summary>How many marks the row has room for; the table shows the latest five, a calendar week one.</summary>
    public int Slots { get; init; } = TeamForm.LatestCount;

    protected override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        var radius = MathF.Min(18f, bounds.Height / 2f);
        var x0 = bounds.Center.X - ((Slots - 1) * Step / 2f);
        for (var i = 0; i < Slots; i++)
        {
            var at = new Vector2(x0 + (i * Step), bounds.Center.Y);
            if (i >= Marks.Count)
            {
                painter.FillCircle(at, radius * 0.35f, Palette.TextMuted.WithAlpha(0.5f).Faded(opacity));
                continue;
            }

            var mark = Marks[i];
            var colour = mark is FormMark.Win or FormMark.OvertimeWin ? Palette.Good : Palette.Bad;
            if (mark is FormMark.Win or FormMark.Loss)
            {
                painter.FillCircle(at, radius, colour.Faded(opacity));
            }
            else
            {
                painter.StrokeCircle(at, radius - 3f, 6f, colour.Faded(opacity));
            }
        }
    }
}
