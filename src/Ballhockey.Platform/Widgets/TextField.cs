using System.Globalization;
using System.Numerics;
using System.Text;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;

namespace Ballhockey.Platform.Widgets;

/// <summary>A one-line text box: click to type, a blinking caret, Backspace, Ctrl+V pastes, Enter confirms.</summary>
public class TextField : Node
{
    private readonly StringBuilder text = new();
    private int caret;
    private double blinkFrom;
    private bool caretShown;

    public TextField(string name = "")
        : base(name)
    {
    }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    public string Text
    {
        get => text.ToString();
        set
        {
            text.Clear().Append(Limit(value ?? string.Empty));
            caret = text.Length;
        }
    }

    public string Placeholder { get; set; } = string.Empty;

    public int MaxLength { get; set; } = 40;

    public float FontSize { get; set; } = 52f;

    public bool Focused { get; private set; }

    protected internal override bool Interactive => true;

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        painter.FillRoundedRect(bounds, 22, Palette.Ice.Faded(opacity));
        painter.StrokeRoundedRect(bounds, 22, Focused ? 5 : 3, (Focused ? Palette.Accent : Palette.PanelLight).Faded(opacity));
        var inner = bounds.Inset(24);
        var shown = text.Length == 0 ? Placeholder : text.ToString();
        var color = text.Length == 0 ? Palette.TextMuted : Palette.TextDark;
        var size = MathF.Min(FontSize, inner.Height * 0.8f);
        var width = TextMetrics.Measure(shown, size, false).X;
        if (width > inner.Width)
        {
            size = MathF.Max(16, size * inner.Width / width);
        }

        var y = bounds.Center.Y - (size * 0.68f);
        painter.PushClip(bounds.Inset(8));
        painter.Text(shown, new Vector2(inner.X, y), size, color.Faded(opacity), false);
        if (Focused && caretShown)
        {
            var before = TextMetrics.Measure(text.ToString(0, caret), size, false).X;
            painter.FillRect(new Rect(inner.X + before + 2, y + (size * 0.15f), 4, size * 1.1f), Palette.TextDark.Faded(opacity));
        }

        painter.PopClip();
    }

    protected internal override void OnPointerDown(Vector2 point, UiContext ui)
    {
        Focused = true;
        RestartBlink(ui);
        ui.SetFocus(this);
    }

    protected internal override void OnFocusLost() => Focused = false;

    protected internal override void OnKeyboard(UiContext ui)
    {
        var input = ui.Input;
        var changed = false;
        var paste = input.KeyPressed(Key.V) && (input.KeyDown(Key.LeftControl) || input.KeyDown(Key.RightControl));
        var typed = paste ? (ui.ReadClipboard?.Invoke() ?? string.Empty) : input.TypedText;
        foreach (var element in TextElements(typed))
        {
            if (char.IsControl(element[0]) || text.Length + element.Length > MaxLength)
            {
                continue;
            }

            text.Insert(caret, element);
            caret += element.Length;
            changed = true;
        }

        if (input.KeyPressed(Key.Backspace) && caret > 0)
        {
            var start = PreviousElementStart(caret);
            text.Remove(start, caret - start);
            caret = start;
            changed = true;
        }

        if (input.KeyPressed(Key.Delete) && caret < text.Length)
        {
            var end = caret + StringInfo.GetNextTextElementLength(text.ToString(), caret);
            text.Remove(caret, end - caret);
            changed = true;
        }

        if (input.KeyPressed(Key.Left) && caret > 0)
        {
            caret = PreviousElementStart(caret);
        }

        if (input.KeyPressed(Key.Right) && caret < text.Length)
        {
            caret += StringInfo.GetNextTextElementLength(text.ToString(), caret);
        }

        if (input.KeyPressed(Key.Home))
        {
            caret = 0;
        }

        if (input.KeyPressed(Key.End))
        {
            caret = text.Length;
        }

        if (changed)
        {
            RestartBlink(ui);
            Changed?.Invoke(Text);
        }

        // Half a second on, half a second off.
        caretShown = (long)((ui.Time.RealTime - blinkFrom) * 2) % 2 == 0;

        if (input.KeyPressed(Key.Enter))
        {
            input.Consume(Key.Enter);
            Submitted?.Invoke(Text);
        }
    }

    private void RestartBlink(UiContext ui)
    {
        blinkFrom = ui.Time.RealTime;
        caretShown = true;
    }

    private static IEnumerable<string> TextElements(string s)
    {
        var e = StringInfo.GetTextElementEnumerator(s);
        while (e.MoveNext())
        {
            yield return (string)e.Current;
        }
    }

    private int PreviousElementStart(int position)
    {
        var s = text.ToString(0, position);
        var starts = StringInfo.ParseCombiningCharacters(s);
        return starts.Length == 0 ? 0 : starts[^1];
    }

    private string Limit(string value)
    {
        var clean = new string(value.Where(c => !char.IsControl(c)).ToArray());
        return clean.Length <= MaxLength ? clean : clean[..MaxLength];
    }
}
