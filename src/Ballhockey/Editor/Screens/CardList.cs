using System.Globalization;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>
/// Cards in a scrolling area, as wide as the area: one under the other, or in a grid of a few columns in a wide
/// window, each row as high as its tallest card. Drag or wheel to scroll.
/// </summary>
internal sealed class CardList : ScrollView
{
    private readonly Column cards;

    public CardList(string name, int columns = 1)
        : base(name)
    {
        Spacing = 0;
        Columns = Math.Max(1, columns);
        cards = (Column)AddRow(new Column(name + "Cards") { Spacing = Sizes.GapItem, Padding = new Insets(0, 0, 0, Sizes.GapInside) });
    }

    public int Columns { get; }

    public void Show(IEnumerable<Node> items)
    {
        cards.ClearChildren();
        var all = items.ToList();
        if (Columns == 1)
        {
            foreach (var item in all)
            {
                cards.Add(item);
            }
        }
        else
        {
            foreach (var chunk in all.Chunk(Columns))
            {
                AddGridRow(chunk);
            }
        }

        cards.Arrange();
        ScrollOffset = ScrollOffset;
    }

    protected override void Resized()
    {
        if (cards is not null)
        {
            cards.Size = cards.Size with { X = Size.X };
        }
    }

    // A short last row keeps its cards as wide as the others.
    private void AddGridRow(Node[] chunk)
    {
        var row = cards.Add(new Row(cards.Name + "Row" + cards.Children.Count.ToString(CultureInfo.InvariantCulture)) { AutoHeight = true, Spacing = Sizes.GapItem });
        foreach (var item in chunk)
        {
            item.Grow = 1;
            row.Add(item);
        }

        for (var i = chunk.Length; i < Columns; i++)
        {
            row.Add(new Filler());
        }
    }

    /// <summary>The room of a missing card: it takes a card's width and adds no height to its row.</summary>
    private sealed class Filler : Node
    {
        public Filler()
            : base("Filler") => Grow = 1;

        protected override float HeightFor(float width) => 0;
    }
}
