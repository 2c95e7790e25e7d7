/*
 * Measures the nodes of the menu screens on a running game. One test walks the visible nodes,
 * supplied by Shown, for each language and window height; the others cover the open language list
 * and the way from Play to the league list. Each test starts and disposes its own TestGame, and
 * the static state behind it puts the class in the common collection.
 */
using System.Numerics;
using Ballhockey.I18n;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;
using Ballhockey.Session;

namespace Ballhockey.Tests.Shell;

/// <summary>The main menu and the practice screen laid out in every language and every window shape.</summary>
[Collection("Static state")]
public sealed class MenuLayoutTests
{
    public static TheoryData<string, int> LanguagesAndWindows
    {
        get
        {
            // Each code is paired with both heights; over the width of 1080 used below, 1920 is
            // 16:9 and 2280 is 19:9.
            var data = new TheoryData<string, int>();
            foreach (var code in Languages.Codes)
            {
                foreach (var height in new[] { 1920, 2280 })
                {
                    data.Add(code, height);
                }
            }

            return data;
        }
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void EverythingStaysOnTheCanvasAndNoTextShrinksBelowTheSmallestSize(string code, int height)
    {
        using var game = TestGame.Start(window: new Vector2(1080, height));
        // The code is stored after the start, so only the screens opened in the loop below can
        // show it.
        game.Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, code);

        // The menu with its options panel closed and open, then the practice screen.
        foreach (var (screen, options) in new[] { (ScreenNames.MainMenu, false), (ScreenNames.MainMenu, true), (ScreenNames.Training, false) })
        {
            game.Open(screen);
            if (options)
            {
                game.Tap("OptionsButton");
            }

            var root = game.Host.Screen!.Root;
            foreach (var node in Shown(root).Where(n => n.Name is not ("Backdrop" or "Page")))
            {
                var b = node.Bounds;
                // Right and bottom edges may pass the canvas by half a unit, left and top edges by
                // nothing.
                Assert.True(b.X >= 0 && b.Y >= 0 && b.Right <= root.Size.X + 0.5f && b.Bottom <= root.Size.Y + 0.5f, $"{screen}/{node.Name} at {b}");
                if (node is Label { Text.Length: > 0 } label)
                {
                    Assert.True(label.FittedFontSize >= Sizes.TextMinimum - 0.01f, $"{screen}/{node.Name} shrank to {label.FittedFontSize}");
                }
            }
        }
    }

    [Fact]
    public void TheLanguageListIsAsWideAsItsBoxLightsTheEntryUnderTheMouseAndLeavesTheTitleInView()
    {
        using var game = TestGame.Start();
        game.Tap("OptionsButton");
        game.Tap("LanguageDropdown");
        var dropdown = game.Host.Find<Dropdown>("LanguageDropdown")!;
        var boxes = dropdown.OptionBoxes().Select(o => o.Box).ToArray();

        // A frame has to pass before the hover is read. HoveredOption counts from 0, so box 2 is
        // the third entry.
        game.Host.MoveTo(boxes[2].Center);
        game.Host.Frames(1);

        Assert.True(dropdown.Open);
        Assert.Equal(dropdown.Bounds.Width, boxes[0].Width);
        Assert.True(boxes[0].Y >= game.Host.Find("TitleLabel")!.Bounds.Bottom);
        Assert.True(boxes[^1].Bottom <= game.Host.Screen!.Root.Size.Y);
        Assert.Equal(2, dropdown.HoveredOption);
    }

    [Fact]
    public void PlayOpensTheLeagueList()
    {
        using var game = TestGame.Start();
        Assert.True(game.Host.Find<Button>("PlayButton")!.Interactable);

        game.Tap("PlayButton");
        game.Host.Frames(1);

        Assert.Equal(ScreenNames.Leagues, game.ScreenName);
    }

    /// <summary>
    /// The node itself is left out, parents come before their descendants, and a hidden node takes
    /// its whole subtree with it, even children that are themselves marked visible.
    /// </summary>
    private static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(c => c.Visible).SelectMany(c => Shown(c).Prepend(c));
}
