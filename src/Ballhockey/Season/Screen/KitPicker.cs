/*
 * Joins three colour sliders to a jersey preview: a slider's Changed event and SetColor both end
 * in OnValueChanged, which recolours the preview from the slider values. The sliders are the one
 * store of the colour, and GetTeamColor reads them back.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Season.Screen;

/// <summary>Three sliders from 0 to 1 and a preview of the kit in their colour.</summary>
internal sealed class KitPicker
{
    private readonly Slider red;
    private readonly Slider green;
    private readonly Slider blue;
    private readonly Image preview;

    public KitPicker(Node parent, Rect frame)
    {
        preview = parent.Add(new Image("KitPreview") { Frame = new Rect(frame.X, frame.Y + 40, 360, 360), Picture = SeasonLayout.DrawJersey });
        red = Row(parent, "R_slider", frame, 0, Palette.Line);
        green = Row(parent, "G_slider", frame, 1, Palette.Good);
        blue = Row(parent, "B_slider", frame, 2, Palette.LineBlue);
    }

    public void SetColor(float r, float g, float b)
    {
        red.Value = r;
        green.Value = g;
        blue.Value = b;
        // Called here as well, so the preview is right whether or not setting a value raises
        // Changed.
        OnValueChanged();
    }

    public Team.TeamColor GetTeamColor() => new(red.Value, green.Value, blue.Value);

    private void OnValueChanged() => preview.Color = new Color(red.Value, green.Value, blue.Value, 1f);

    private Slider Row(Node parent, string name, Rect frame, int index, Color fill)
    {
        // Rows start 140 apart and are 110 high, leaving 30 between them; the 420 on the left
        // clears the 360 wide preview.
        var slider = parent.Add(new Slider(name) { Frame = new Rect(frame.X + 420, frame.Y + 40 + (index * 140), frame.Width - 420, 110), FillColor = fill });
        slider.Changed += _ => OnValueChanged();
        return slider;
    }
}
