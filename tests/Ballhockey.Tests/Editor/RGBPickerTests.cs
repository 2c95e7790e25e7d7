/*
 * Checks RGBPicker inside a card on a small hosted screen, so that layout and mouse input are
 * real. The screen's build callback creates the picker, and the constructor opens the screen so
 * that the field is set before a test uses it. Colours are read both from the kit preview and from
 * GetTeamColor, which have to agree.
 */
using System.Numerics;
using Ballhockey.Editor;
using Ballhockey.Model;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Editor;

[Collection("Static state")]
public sealed class RGBPickerTests : IDisposable
{
    private readonly HostFixture fixture;
    private RGBPicker picker = null!;

    public RGBPickerTests()
    {
        var registry = new ScreenRegistry();
        registry.Register("Sheet", () => new LambdaScreen(s =>
        {
            // The height is given as 0, yet the containment test needs the card's bounds to cover
            // its content, so the card has to grow to fit.
            var sheet = s.Root.Add(new Card("Sheet") { Frame = new Rect(60, 300, 960, 0) });
            picker = sheet.Add(new RGBPicker());
        }));
        fixture = new HostFixture(registry);
        fixture.Host.Open("Sheet");
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void ThePickerStartsWhite()
    {
        // Another colour is set first, so the white can only come from InitSlider.
        picker.SetColor(0.2f, 0.3f, 0.4f);

        picker.InitSlider();

        Assert.Equal(new Team.TeamColor(1, 1, 1), picker.GetTeamColor());
        Assert.Equal(Color.White, picker.color.Kit);
    }

    [Fact]
    public void SetColorShowsTheColourAndHandsItOut()
    {
        var changes = 0;
        picker.ColorChanged += () => changes++;

        picker.SetColor(1, 0, 0);

        Assert.Equal(new Color(1, 0, 0), picker.color.Kit);
        Assert.Equal(new Team.TeamColor(1, 0, 0), picker.GetTeamColor());
        // Setting three channels must raise the event once, not once per slider.
        Assert.Equal(1, changes);
    }

    [Fact]
    public void MovingOneSliderChangesThePreviewAtOnceAndLeavesTheOthers()
    {
        // Three different values show up any mix-up of channels, and float holds each exactly, so
        // they can be compared without tolerance.
        picker.SetColor(0.25f, 0.5f, 0.75f);
        var track = picker.G_slider.Bounds;

        // Dragging to the track's left end has to give exactly 0.
        fixture.Host.Drag(track.Center, new Vector2(track.X, track.Center.Y), steps: 4);

        var kit = picker.color.Kit;
        Assert.Equal(0, picker.G_slider.Value);
        Assert.Equal(new Color(0.25f, 0, 0.75f), kit);
        Assert.Equal(new Team.TeamColor(0.25f, 0, 0.75f), picker.GetTeamColor());
    }

    [Fact]
    public void TheSlidersAndTheKitStayInsideTheSheet()
    {
        var sheet = fixture.Host.Find("Sheet")!.Bounds;

        foreach (var part in new[] { picker.color.Bounds, picker.R_slider.Bounds, picker.B_slider.Bounds })
        {
            Assert.True(part.X >= sheet.X && part.Right <= sheet.Right && part.Y >= sheet.Y && part.Bottom <= sheet.Bottom, part.ToString());
        }

        Assert.True(picker.R_slider.Size.Y >= Sizes.MinimumTarget);
    }
}
