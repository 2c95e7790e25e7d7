using System.Numerics;
using Ballhockey.App;
using Ballhockey.I18n;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;
using Ballhockey.Tests.MatchPlay;
using Ballhockey.Tests.Persistence;
using Ballhockey.Tests.Season;

namespace Ballhockey.Tests.Ui;

/// <summary>
/// Every screen of the game in every language, in the phone window and in wide laptop and monitor ones (the wide
/// layouts), measured with the
/// window's font: each text fits its box at the smallest size its label allows, stays on the canvas, and covers no other text.
/// </summary>
[Collection("Static state")]
public sealed class EveryScreenTextFitTests : IDisposable
{
    // Less than this of two texts over each other is the air between two lines, not a text on a text.
    private const float Touch = 2f;

    private readonly EveryScreenBed bed;

    public EveryScreenTextFitTests()
    {
        // The screens lay out and the check measures with the window's font, as the game does on the desktop.
        var (regular, bold) = OpenSansMeasure.Load();
        TextMetrics.Use((text, size, isBold) => (isBold ? bold : regular).Measure(text, size));
        bed = new EveryScreenBed();
    }

    private Ballhockey.Platform.Headless.HeadlessHost Host => bed.Host;

    public static TheoryData<string, int, int> LanguagesAndWindows()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var code in Languages.Codes)
        {
            cases.Add(code, 540, 960);
            cases.Add(code, 1366, 768);
            cases.Add(code, 1600, 900);
            cases.Add(code, 1920, 1080);
            cases.Add(code, 2560, 1440);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(LanguagesAndWindows))]
    public void EveryTextOfEveryScreenFitsItsBoxAndCoversNoOther(string language, int width, int height)
    {
        Host.Resize(new Vector2(width, height));
        Host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, language);

        var faults = new List<string>();
        foreach (var name in ScreenNames.Registered())
        {
            bed.Open(name);
            faults.AddRange(Faults(Host.Screen!.Root, Host.Screen.CanvasSize).Select(f => name + ": " + f));
        }

        Assert.True(faults.Count == 0, $"{language} at {width}x{height}:\n" + string.Join('\n', faults));
    }

    /// <summary>What is wrong with the shown texts of a screen: a text wider or taller than its box, off the canvas, or on another.</summary>
    private static IEnumerable<string> Faults(Node root, Vector2 canvas)
    {
        var texts = new List<(Label Label, Rect Box)>();
        foreach (var label in Shown(root).OfType<Label>().Where(l => l.Text.Trim().Length > 0))
        {
            var bounds = label.Bounds;
            var (size, lines) = TextLayout.Fit(label.Text, bounds, label.FontSize, MathF.Min(label.MinFontSize, label.FontSize), label.Wrap, label.Bold);
            if (label.Ellipsis && !label.Wrap && lines.Count == 1)
            {
                // A name cut short with an ellipsis fits its cell by design.
                lines = [TextLayout.Ellipsize(lines[0], bounds.Width, size, label.Bold)];
            }

            var widest = lines.Max(l => TextMetrics.Measure(l, size, label.Bold).X);
            var tall = lines.Count * size * TextLayout.LineSpacing;
            if (widest > bounds.Width + Touch || tall > bounds.Height + Touch)
            {
                yield return $"[{label.Text}] in {label.Name} needs {widest:0}x{tall:0} in a box of {bounds.Width:0}x{bounds.Height:0}";
                continue;
            }

            var x = label.Align switch
            {
                TextAlign.Left => bounds.X,
                TextAlign.Right => bounds.Right - widest,
                _ => bounds.X + ((bounds.Width - widest) / 2f),
            };
            var box = new Rect(x, bounds.Y + ((bounds.Height - tall) * label.VerticalAlign), widest, tall);

            // A text in a list shows only where the list shows it.
            if (Ancestors(label).OfType<ScrollView>().FirstOrDefault() is { } list)
            {
                box = Intersection(box, list.Bounds);
                if (box.Width <= Touch || box.Height <= Touch)
                {
                    continue;
                }
            }
            else if (box.X < -Touch || box.Y < -Touch || box.Right > canvas.X + Touch || box.Bottom > canvas.Y + Touch)
            {
                yield return $"[{label.Text}] in {label.Name} lies off the canvas at {box}";
                continue;
            }

            texts.Add((label, box));
        }

        for (var i = 0; i < texts.Count; i++)
        {
            for (var j = i + 1; j < texts.Count; j++)
            {
                var over = Intersection(texts[i].Box, texts[j].Box);
                if (over.Width > Touch && over.Height > Touch)
                {
                    yield return $"[{texts[i].Label.Text}] in {texts[i].Label.Name} covers [{texts[j].Label.Text}] in {texts[j].Label.Name}";
                }
            }
        }
    }

    private static IEnumerable<Node> Shown(Node node) =>
        node.Visible ? node.Children.SelectMany(Shown).Prepend(node) : [];

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
        {
            yield return parent;
        }
    }

    private static Rect Intersection(Rect a, Rect b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        return new Rect(left, top, MathF.Max(0, MathF.Min(a.Right, b.Right) - left), MathF.Max(0, MathF.Min(a.Bottom, b.Bottom) - top));
    }

    public void Dispose()
    {
        bed.Dispose();
        TextMetrics.Use(TextMetrics.Estimate);
    }
}
