using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Career.Screen;

/// <summary>A column of sections longer than the room it is given: it scrolls, and its content takes its width.</summary>
internal sealed class ScrolledColumn : ScrollView
{
    public ScrolledColumn(string name)
        : base(name)
    {
        Content = Add(new Column(name + "Content") { Spacing = Sizes.GapInside });
    }

    /// <summary>What scrolls: add the sections here.</summary>
    public Column Content { get; }

    protected override void Resized()
    {
        Content.Frame = new Platform.Drawing.Rect(0, 0, Size.X, 0);
        Content.Arrange();
    }
}
