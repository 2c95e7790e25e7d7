/*
 * Supplies the two extremes between which frame cost is compared. Registry builds a set with both
 * screens, while AddEmpty puts just the empty one into an existing registry, as GameScreenProbe
 * does with the game's own. Both are registered as factories, so a screen is built when the
 * factory is called and not at registration.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;

namespace Ballhockey.DesktopProbe;

/// <summary>The two screens the frame cost is measured on: nothing but the background, and a long list.</summary>
internal static class ProbeScreens
{
    public const string Empty = "Empty";
    public const string Busy = "Busy";
    public const int Rows = 200;

    public static ScreenRegistry Registry()
    {
        var registry = new ScreenRegistry();
        AddEmpty(registry);
        registry.Register(Busy, () => new BusyScreen());
        return registry;
    }

    /// <summary>The empty screen beside the game's own, as the yardstick of their frames.</summary>
    public static void AddEmpty(ScreenRegistry registry) => registry.Register(Empty, () => new EmptyScreen());

    private sealed class EmptyScreen : Screen
    {
        /// <summary>
        /// Adds no widgets, so a frame costs only what is spent on any screen.
        /// </summary>
        protected override void Build()
        {
        }
    }

    /// <summary>A standings-like list: 200 rows of a panel and three labels, about twenty in view.</summary>
    private sealed class BusyScreen : Screen
    {
        protected override void Build()
        {
            // The accented letters bring glyphs beyond ASCII into the measured frame, as do the
            // team names below.
            Root.Add(new Label("Title", "Tabulka – Žluťoučký kůň, Größe, Niño, Français") { Frame = new Rect(40, 20, 1000, 90), FontSize = 56, Bold = true, TextColor = Palette.Text });
            Root.Add(new TextField("Typing") { Frame = new Rect(40, 120, 1000, 100), Placeholder = "Type here" });
            // Fills the height below 240 with a margin of 40 at the bottom. A root 1920 high
            // leaves 1640, and rows of 72 with 12 between them then show about 19 at a time.
            var list = Root.Add(new ScrollView("List") { Frame = new Rect(40, 240, 1000, Root.Size.Y - 280), Spacing = 12 });
            // Set before the first AddRow, which builds its rows from it. The label names must
            // match those given to Find below, where a null result would throw.
            list.RowTemplate = () =>
            {
                var row = new Panel("Row") { Size = new Vector2(1000, 72), Color = Palette.Panel, CornerRadius = 18 };
                row.Add(new Label("Place") { Frame = new Rect(20, 6, 90, 60), FontSize = 40, Bold = true, TextColor = Palette.Accent });
                row.Add(new Label("Team") { Frame = new Rect(120, 6, 640, 60), FontSize = 40, TextColor = Palette.Text, Align = TextAlign.Left });
                row.Add(new Label("Points") { Frame = new Rect(780, 6, 200, 60), FontSize = 40, TextColor = Palette.TextMuted, Align = TextAlign.Right });
                return row;
            };
            // Each row gets its own texts: the first shows place 1 and 300 points, the last place
            // 200 and 101 points.
            for (var i = 0; i < Rows; i++)
            {
                var row = list.AddRow();
                row.Find<Label>("Place")!.Text = (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
                row.Find<Label>("Team")!.Text = "HC Škoda Plzeň Nr. " + i;
                row.Find<Label>("Points")!.Text = (300 - i).ToString(System.Globalization.CultureInfo.InvariantCulture) + " b.";
            }
        }
    }
}
