using System.Numerics;
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Ui;

/// <summary>
/// Every screen of the game played by keys, in the phone window and a wide one: Tab reaches each enabled control
/// once and comes round, and Enter presses the control Tab reached.
/// </summary>
[Collection("Static state")]
public sealed class EveryScreenKeyboardTests : IDisposable
{
    private readonly EveryScreenBed bed = new();

    private Ballhockey.Platform.Headless.HeadlessHost Host => bed.Host;

    public static TheoryData<string, int, int> ScreensAndWindows()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var name in ScreenNames.Registered())
        {
            // The tall match keeps Tab for its box score; the arrows reach its controls (PlayMatchScreenTests).
            if (name != ScreenNames.PlayMatch)
            {
                cases.Add(name, 540, 960);
            }

            cases.Add(name, 1920, 1080);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(ScreensAndWindows))]
    public void TabReachesEveryEnabledControlOnceAndEnterPressesIt(string screen, int width, int height)
    {
        Host.Resize(new Vector2(width, height));
        bed.Open(screen);
        var root = Host.Screen!.Root;
        var controls = Reachable(root);
        if (controls.Count == 0)
        {
            return;
        }

        var visited = new List<Node>();
        for (var i = 0; i < controls.Count; i++)
        {
            Host.Key(Key.Tab);
            visited.Add(Host.Engine.Ui.Context.Focus!);
        }

        Assert.Equal(controls, visited);
        Host.Key(Key.Tab);
        Assert.Same(controls[0], Host.Engine.Ui.Context.Focus);

        // Enter on the last button Tab reaches presses it as a click would.
        if (controls.OfType<Button>().LastOrDefault() is { } button)
        {
            var presses = 0;
            button.Clicked += () => presses++;
            while (Host.Engine.Ui.Context.Focus != button)
            {
                Host.Key(Key.Tab);
            }

            Host.Key(Key.Enter);
            Assert.Equal(1, presses);
        }
    }

    // What the keys can reach on the screen as the player sees it: shown controls that take a press, in layout order.
    private static List<Node> Reachable(Node root) => [.. Shown(root).Where(n => n.Focusable)];

    private static IEnumerable<Node> Shown(Node node) =>
        node.Visible && node.Opacity > 0.01f ? node.Children.SelectMany(Shown).Prepend(node) : [];

    public void Dispose() => bed.Dispose();
}
