using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Ui;

namespace Ballhockey.Editor;

/// <summary>
/// The kit colour picker: a big jersey showing the colour beside three sliders for red, green and blue,
/// each from 0 to 1. Put it in a sheet like any row (it is as wide as its parent gives it and as high as
/// its content); read the choice with <see cref="GetTeamColor"/>.
/// <code>
/// var picker = sheet.Add(new RGBPicker("KitPicker"));
/// picker.SetColor(team.color.r, team.color.g, team.color.b);
/// team.color = picker.GetTeamColor();
/// </code>
/// </summary>
public sealed class RGBPicker : Row
{
    private const float PreviewSide = 300f;

    public RGBPicker(string name = "RGBPicker")
        : base(name)
    {
        AutoHeight = true;
        Spacing = Sizes.GapItem;
        color = Add(new KitJersey("KitPreview") { Size = new(PreviewSide, PreviewSide) });
        var sliders = Add(new Column(name + "Sliders") { Grow = 1, Spacing = Sizes.GapInside });
        R_slider = Slider(sliders, "R_slider", "RED", Palette.Line);
        G_slider = Slider(sliders, "G_slider", "GREEN", Palette.Good);
        B_slider = Slider(sliders, "B_slider", "BLUE", Palette.LineBlue);
        InitSlider();
    }

    public Slider R_slider { get; }

    public Slider G_slider { get; }

    public Slider B_slider { get; }

    /// <summary>The preview.</summary>
    public KitJersey color { get; }

    /// <summary>The colour changed, by a slider or by <see cref="SetColor"/>.</summary>
    public event Action? ColorChanged;

    /// <summary>The preview takes the opaque colour of the three sliders.</summary>
    public void OnValueChanged()
    {
        color.Kit = new Color(R_slider.Value, G_slider.Value, B_slider.Value, 1f);
        ColorChanged?.Invoke();
    }

    /// <summary>The starting state: every slider at 100, which is its top, so the kit is white.</summary>
    public void InitSlider()
    {
        R_slider.Value = 100;
        G_slider.Value = 100;
        B_slider.Value = 100;
        OnValueChanged();
    }

    public Team.TeamColor GetTeamColor() => new(R_slider.Value, G_slider.Value, B_slider.Value);

    public void SetColor(float r, float g, float b)
    {
        R_slider.Value = r;
        G_slider.Value = g;
        B_slider.Value = b;
        OnValueChanged();
    }

    private Slider Slider(Column sliders, string name, string key, Color fill)
    {
        var slider = new Slider(name) { Min = 0, Max = 1, FillColor = fill };
        slider.Changed += _ => OnValueChanged();
        sliders.Add(new FormRow(name + "Row", GameMultiLang.GetTraduction(key), slider, captionWidth: 180));
        return slider;
    }
}
