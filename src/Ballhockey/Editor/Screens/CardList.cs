using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Editor.Screens;

/// <summary>Cards one under the other in a scrolling area, as wide as the area; drag or wheel to scroll.</summary>
internal sealed class CardList : ScrollView
{
    private readonly Column cards;

    public CardList(string name)
        : base(name)
    {
        Spacing = 0;
        cards = (Column)AddRow(new Column(name + "Cards") { Spacing = Sizes.GapItem, Padding = new Insets(0, 0, 0, Sizes.GapInside) });
    }

    public void Show(IEnumerable<Node> items)
    {
        cards.ClearChildren();
        foreach (var item in items)
        {
            cards.Add(item);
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
}
