/*
 * Lets the player mix a kit colour: the slider values are the only copy of it, and the jersey
 * reads them back through GetTeamColor.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.Editor.Screens;

/// <summary>Three colour sliders beside a jersey that shows the colour they make.</summary>
public sealed class KitSliders : Node
{
    private readonly Slider[] sliders = new Slider[3];
    private readonly DrawNode preview;

    public KitSliders(string name)
        : base(name)
    {
        // Index 0 is red, 1 green and 2 blue; GetTeamColor and SetColor rely on this order.
        var colours = new[] { Palette.Line, Palette.Good, Palette.LineBlue };
        string[] names = ["R_slider", "G_slider", "B_slider"];
        for (var i = 0; i < 3; i++)
        {
            sliders[i] = Add(new Slider(names[i]) { FillColor = colours[i] });
        }

        preview = Add(EditorKit.Jersey("KitPreview", default, () => EditorKit.Kit(GetTeamColor())));
    }

    public void InitSlider()
    {
        foreach (var slider in sliders)
        {
            slider.Value = 100;
        }
    }

    public Team.TeamColor GetTeamColor() => new(sliders[0].Value, sliders[1].Value, sliders[2].Value);

    public void SetColor(float r, float g, float b)
    {
        sliders[0].Value = r;
        sliders[1].Value = g;
        sliders[2].Value = b;
    }

    protected override void Resized()
    {
        // At 900 by 300 the jersey is a 300 square at x = 600, and the sliders are 570 wide and 80
        // high at y = 10, 110 and 210, which leaves a gap of 30 before the jersey.
        var side = Size.Y;
        preview.Frame = new Rect(Size.X - side, 0, side, side);
        var row = Size.Y / 3f;
        for (var i = 0; i < 3; i++)
        {
            sliders[i].Frame = new Rect(0, (i * row) + 10, Size.X - side - 30, row - 20);
        }
    }
}
