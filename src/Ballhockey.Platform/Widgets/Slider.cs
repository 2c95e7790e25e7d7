using System.Numerics;
using Ballhockey.Platform.Drawing;

namespace Ballhockey.Platform.Widgets;

/// <summary>A horizontal slider from Min to Max; drag the knob or click the track.</summary>
public class Slider : Node
{
    private float value;

    public Slider(string name = "")
        : base(name)
    {
    }

    public event Action<float>? Changed;

    /// <summary>The press on the slider has ended: a drag's value is final.</summary>
    public event Action? Released;

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public float Value
    {
        get => value;
        // Math.Clamp throws when its lower bound is above its upper one, so the ends are sorted
        // first and a reversed slider (Min 10, Max 0) works.
        set => this.value = Math.Clamp(value, MathF.Min(Min, Max), MathF.Max(Min, Max));
    }

    public Color FillColor { get; set; } = Palette.Accent;

    protected internal override bool Interactive => true;

    protected internal override bool HandlesDrag => true;

    protected internal override bool Focusable => true;

    // Left and right step the value by a twentieth of the track, as a short drag would.
    protected internal override bool OnArrow(Vector2 direction, UiContext ui)
    {
        if (direction.X == 0)
        {
            return false;
        }

        var old = value;
        Value = value + (MathF.Sign(direction.X) * (Max - Min) / 20f);
        if (value != old)
        {
            Changed?.Invoke(value);
            Released?.Invoke();
        }

        return true;
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        var t = Max == Min ? 0 : (value - Min) / (Max - Min);
        var knob = Knob(bounds);
        var track = new Rect(bounds.X + knob, bounds.Center.Y - 9, bounds.Width - (2 * knob), 18);
        painter.FillRoundedRect(track, 9, Palette.BackgroundLight.Faded(opacity));
        painter.FillRoundedRect(track with { Width = track.Width * t }, 9, FillColor.Faded(opacity));
        var center = new Vector2(track.X + (track.Width * t), bounds.Center.Y);
        painter.FillCircle(center + new Vector2(0, 4), knob, Palette.Shadow.Faded(opacity));
        painter.FillCircle(center, knob, Palette.Ice.Faded(opacity));
        painter.FillCircle(center, knob * 0.45f, FillColor.Faded(opacity));
    }

    protected internal override void OnPointerDown(Vector2 point, UiContext ui) => SetFrom(point);

    protected internal override void OnPointerDrag(Vector2 point, Vector2 delta, UiContext ui) => SetFrom(point);

    protected internal override void OnPointerUp(Vector2 point, bool inside, UiContext ui)
    {
        base.OnPointerUp(point, inside, ui);
        Released?.Invoke();
    }

    // A tall slider (a full touch row) keeps a knob of a hand's size and a long track.
    private static float Knob(Rect bounds) => MathF.Min(bounds.Height * 0.42f, 34f);

    private void SetFrom(Vector2 point)
    {
        var bounds = Bounds;
        var knob = Knob(bounds);
        // With width 300 and knob 34 the track is 232 long, so a press 150 in gives (150 - 34) /
        // 232 = 0.5. The floor of 1 avoids dividing by zero on a very narrow slider.
        var t = Math.Clamp((point.X - bounds.X - knob) / MathF.Max(1, bounds.Width - (2 * knob)), 0, 1);
        var old = value;
        Value = Min + ((Max - Min) * t);
        if (value != old)
        {
            Changed?.Invoke(value);
        }
    }
}
