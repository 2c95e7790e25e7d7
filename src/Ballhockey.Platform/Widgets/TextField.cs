using System.Globalization;
using System.Numerics;
using System.Text;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Input;

namespace Ballhockey.Platform.Widgets;

/// <summary>
/// A one-line text box as players expect one: click to type (the caret goes where you click), a blinking
/// caret, Backspace and Delete, the arrows, Home and End, Ctrl+V pastes, Enter confirms, Esc puts back
/// the text it had when typing began. A letter the host's font cannot draw is not taken: the field says so
/// in a note under it for a few seconds.
/// </summary>
public class TextField : Node
{
    // How long the note about a refused letter stays, in real seconds.
    private const double NoteSeconds = 3;
    private const float CounterSize = 36f;
    private readonly StringBuilder text = new();
    private int caret;
    private double blinkFrom;
    private bool caretShown;
    private string textBeforeTyping = string.Empty;
    private double noteUntil = double.NegativeInfinity;
    private string? note;

    public TextField(string name = "")
        : base(name)
    {
    }

    public event Action<string>? Changed;

    public event Action<string>? Submitted;

    /// <summary>Esc was pressed: the text is back to what it was and the field has let go of the keyboard.</summary>
    public event Action? Cancelled;

    public string Text
    {
        get => text.ToString();
        // Null becomes empty, control characters are dropped and the rest is cut to MaxLength. The
        // caret moves to the end, since its old index may no longer exist. Changed is not raised
        // here; OnKeyboard and Cancel do that themselves.
        set
        {
            text.Clear().Append(Limit(value ?? string.Empty));
            caret = text.Length;
        }
    }

    public string Placeholder { get; set; } = string.Empty;

    public int MaxLength { get; set; } = 40;

    public float FontSize { get; set; } = 52f;

    /// <summary>While typing, the field shows at its right end how many letters it still takes.</summary>
    public bool CountsLetters { get; set; }

    /// <summary>How many more letters the field takes.</summary>
    public int LettersLeft => Math.Max(0, MaxLength - text.Length);

    public bool Focused { get; private set; }

    protected internal override bool Interactive => true;

    protected internal override bool Focusable => true;

    // Tabbed into: typing goes on at the end of the text.
    protected internal override void OnFocusGained(UiContext ui)
    {
        if (!Focused)
        {
            caret = text.Length;
            TakeKeyboard(ui);
        }
    }

    protected internal override void Draw(IPainter painter, Rect bounds, float opacity)
    {
        painter.FillRoundedRect(bounds, 22, Palette.Ice.Faded(opacity));
        painter.StrokeRoundedRect(bounds, 22, Focused ? 5 : 3, (Focused ? Palette.Accent : Palette.PanelLight).Faded(opacity));
        var inner = TextArea(bounds);
        var shown = text.Length == 0 ? Placeholder : text.ToString();
        var color = text.Length == 0 ? Palette.TextMuted : Palette.TextDark;
        var size = FittedSize(shown, inner);
        var y = bounds.Center.Y - (size * 0.68f);
        painter.PushClip(bounds.Inset(8));
        painter.Text(shown, new Vector2(inner.X, y), size, color.Faded(opacity), false);
        if (Focused && caretShown)
        {
            var before = TextMetrics.Measure(text.ToString(0, caret), size, false).X;
            painter.FillRect(new Rect(inner.X + before + 2, y + (size * 0.15f), 4, size * 1.1f), Palette.TextDark.Faded(opacity));
        }

        painter.PopClip();
        if (CountsLetters && Focused)
        {
            var left = LettersLeft.ToString(CultureInfo.InvariantCulture);
            var width = TextMetrics.Measure(left, CounterSize, false).X;
            var counter = new Vector2(bounds.Right - 24 - width, bounds.Center.Y - (CounterSize * 0.68f));
            painter.Text(left, counter, CounterSize, (LettersLeft == 0 ? Palette.Bad : Palette.TextMuted).Faded(opacity), false);
        }
    }

    /// <summary>Gives the field the keyboard, the caret at the end (a dialog that opens to be typed into).</summary>
    public void Focus(UiContext ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        caret = text.Length;
        TakeKeyboard(ui);
    }

    protected internal override void OnPointerDown(Vector2 point, UiContext ui)
    {
        caret = CaretAt(point.X);
        TakeKeyboard(ui);
    }

    protected internal override void OnFocusLost()
    {
        Focused = false;
        note = null;
        noteUntil = double.NegativeInfinity;
    }

    /// <summary>The note about a refused letter, under the field and above everything else.</summary>
    protected internal override void DrawPopup(IPainter painter, float opacity)
    {
        if (string.IsNullOrEmpty(note) || !Focused)
        {
            return;
        }

        const float Padding = 20f;
        const float Margin = 20f;

        // As wide as its text, kept on the canvas: a long note in a narrow field reaches back to the left.
        var canvas = TreeRoot.Bounds;
        var size = MathF.Min(36f, FontSize);
        var width = TextMetrics.Measure(note, size, false).X + (2 * Padding);
        var room = canvas.Width - (2 * Margin);
        if (width > room)
        {
            size *= room / width;
            width = room;
        }

        var x = MathF.Max(canvas.X + Margin, MathF.Min(Bounds.X, canvas.Right - Margin - width));
        var box = new Rect(x, Bounds.Bottom + 10, width, (size * 1.36f) + Padding);
        painter.FillRoundedRect(box.Offset(new Vector2(0, 5)), 18, Palette.Shadow.Faded(opacity));
        painter.FillRoundedRect(box, 18, Palette.Danger.Faded(opacity));
        painter.Text(note, new Vector2(box.X + Padding, box.Y + (Padding / 2)), size, Palette.Text.Faded(opacity), false);
    }

    protected internal override void OnKeyboard(UiContext ui)
    {
        var input = ui.Input;
        var changed = false;
        var paste = input.KeyPressed(Key.V) && (input.KeyDown(Key.LeftControl) || input.KeyDown(Key.RightControl));
        var typed = paste ? (ui.ReadClipboard?.Invoke() ?? string.Empty) : input.TypedText;
        var refused = false;
        foreach (var element in TextElements(typed))
        {
            if (char.IsControl(element[0]) || text.Length + element.Length > MaxLength)
            {
                continue;
            }

            if (ui.Letters is { } letters && !element.EnumerateRunes().All(letters.CanDraw))
            {
                refused = true;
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
        if (refused)
        {
            noteUntil = ui.Time.RealTime + NoteSeconds;
        }

        note = ui.Time.RealTime < noteUntil ? ui.MissingLetterNote?.Invoke() : null;

        if (input.KeyPressed(Key.Enter))
        {
            input.Consume(Key.Enter);
            Submitted?.Invoke(Text);
        }
        else if (input.KeyPressed(Key.Escape))
        {
            input.Consume(Key.Escape);
            Cancel(ui);
        }
    }

    private void TakeKeyboard(UiContext ui)
    {
        // A second click in a field already being typed into must not renew the copy, or Esc would
        // only undo what came after that click.
        if (!Focused)
        {
            textBeforeTyping = text.ToString();
        }

        Focused = true;
        RestartBlink(ui);
        ui.SetFocus(this);
    }

    private void Cancel(UiContext ui)
    {
        // Compared before Text is overwritten. Focus is released before the events, so their
        // handlers find Focused already false.
        var changed = textBeforeTyping != text.ToString();
        Text = textBeforeTyping;
        ui.SetFocus(null);
        if (changed)
        {
            Changed?.Invoke(Text);
        }

        Cancelled?.Invoke();
    }

    // The typed text's box: inside the border, and left of the letter count when the field shows one.
    private Rect TextArea(Rect bounds)
    {
        var inner = bounds.Inset(24);
        if (!CountsLetters)
        {
            return inner;
        }

        var counter = TextMetrics.Measure(MaxLength.ToString(CultureInfo.InvariantCulture), CounterSize, false).X + 24;
        return inner with { Width = MathF.Max(0, inner.Width - counter) };
    }

    private float FittedSize(string shown, Rect inner)
    {
        var size = MathF.Min(FontSize, inner.Height * 0.8f);
        var width = TextMetrics.Measure(shown, size, false).X;
        // Scales in proportion to the overflow: size 52 with a width of 600 in a box of 400 gives
        // about 34.7. Below 16 it stops shrinking, and Draw's clip cuts off the rest.
        return width > inner.Width ? MathF.Max(16, size * inner.Width / width) : size;
    }

    // The text position nearest to a click, between two letters.
    private int CaretAt(float x)
    {
        var inner = TextArea(Bounds);
        var s = text.ToString();
        var size = FittedSize(s, inner);
        var best = 0;
        var bestDistance = MathF.Abs(x - inner.X);
        foreach (var start in StringInfo.ParseCombiningCharacters(s).Skip(1).Append(s.Length))
        {
            var distance = MathF.Abs(x - (inner.X + TextMetrics.Measure(s[..start], size, false).X));
            if (distance < bestDistance)
            {
                (best, bestDistance) = (start, distance);
            }
        }

        return best;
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
        // Only the text before the caret is split, so the start of its last element is where
        // Backspace and Left should land.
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
