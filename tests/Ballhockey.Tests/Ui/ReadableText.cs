using Ballhockey.I18n;
using Ballhockey.Platform.Headless;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Ui;

/// <summary>Checks a laid-out screen the way a reader would: no text smaller than the scale allows, none outside its box.</summary>
internal static class ReadableText
{
    /// <summary>Loads a language's table for one check; disposing it goes back to the English one.</summary>
    public static IDisposable InLanguage(HeadlessHost host, string code)
    {
        host.Engine.Prefs.SetString(GameMultiLang.LanguageKey, code);
        new GameMultiLang(host.Engine.Prefs, host.Engine.Resources).LoadLanguage();
        return new English();
    }

    public static void AssertReadableAndInside(Node root, string where)
    {
        UiSystem.LayoutPass(root);
        foreach (var label in Shown(root).OfType<Label>().Where(l => l.Text.Length > 0))
        {
            var box = label.Bounds;
            var size = label.FittedFontSize;
            var lines = TextLayout.Lines(label.Text, box.Width, size, label.Wrap, label.Bold);
            var widest = lines.Max(l => TextMetrics.Measure(l, size, label.Bold).X);
            var what = $"{where}/{label.Name} \"{label.Text}\" at {size} in {box}";
            // A floor below the scale would let a longer name or language shrink the text out of reach.
            Assert.True(MathF.Min(label.FontSize, label.MinFontSize) >= Sizes.TextMinimum, what + $" may shrink to {label.MinFontSize}");
            Assert.True(size >= Sizes.TextMinimum - 0.01f, what + " is below the smallest size");
            Assert.True(widest <= box.Width + 0.5f && lines.Count * size * TextLayout.LineSpacing <= box.Height + 0.5f, what + " overflows");

            // A text in a scrolling list is shown where the list shows it; the list itself stays on the canvas.
            var place = Ancestors(label).OfType<ScrollView>().FirstOrDefault()?.Bounds ?? box;
            Assert.True(place.X >= -0.5f && place.Right <= root.Size.X + 0.5f && place.Bottom <= root.Size.Y + 0.5f, what + " leaves the canvas");
        }
    }

    private sealed class English : IDisposable
    {
        public void Dispose() => GameMultiLang.Reset();
    }

    private static IEnumerable<Node> Ancestors(Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            yield return up;
        }
    }

    private static IEnumerable<Node> Shown(Node node) =>
        node.Children.Where(c => c.Visible).SelectMany(c => Shown(c).Prepend(c));
}
