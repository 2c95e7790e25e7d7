/*
 * Checks the frames that the layout containers give their children: columns, rows, form rows,
 * header bars, tiles, panes and scrolling columns. Most tests build a container from Box nodes of
 * known size, hand it to Canvas, which runs one layout pass over a 1080 by 1920 root, and compare
 * the frames with sums worked out by hand. Positions are relative to the parent, so a nested child
 * starts again from zero.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform.Layout;

public class ContainerLayoutTests
{
    /// <summary>
    /// A width of 0 suits a child that is stretched across its column, and a height of 0 one that
    /// grows.
    /// </summary>
    private static Node Box(string name, float width, float height) => new(name) { Size = new Vector2(width, height) };

    private static Node Canvas(Node content)
    {
        var root = new Node("Root") { Size = new Vector2(1080, 1920) };
        root.Add(content);
        // Frames hold their final values only after this pass, so tests read them after Canvas and
        // set sizes before it.
        UiSystem.LayoutPass(root);
        return root;
    }

    [Fact]
    public void AColumnStacksItsChildrenAcrossItsWidthAndFollowsTheirHeight()
    {
        // The insets are left, top, right, bottom: 1000 - 10 - 30 leaves 960 for the children.
        var column = new Column("C") { Frame = new Rect(0, 0, 1000, 0), Padding = new Insets(10, 20, 30, 40), Spacing = 40 };
        var a = column.Add(Box("A", 0, 100));
        var hidden = column.Add(Box("Hidden", 0, 500));
        // A hidden child takes neither its height nor a spacing: the next one starts at 20 + 100 +
        // 40 = 160.
        hidden.Visible = false;
        var narrow = column.Add(Box("Narrow", 0, 150));
        narrow.MaxWidth = 500;
        var section = column.Add(new Column("Section") { Spacing = 20 });
        section.Add(Box("S1", 0, 60));
        section.Add(Box("S2", 0, 60));
        Canvas(column);

        Assert.Equal(new Rect(10, 20, 960, 100), a.Frame);
        // Held to 500 of the 960, the child is centred: (960 - 500) / 2 = 230 from the left inset.
        Assert.Equal(new Rect(10 + 230, 160, 500, 150), narrow.Frame);
        Assert.Equal(new Rect(10, 350, 960, 140), section.Frame);
        Assert.Equal(new Rect(0, 80, 960, 60), section.Children[1].Frame);
        // The height set as 0 is replaced by the sum of insets, children and gaps, here 530.
        Assert.Equal(20 + 100 + 40 + 150 + 40 + 140 + 40, column.Size.Y);
    }

    [Fact]
    public void AColumnOfFixedHeightGivesTheSpaceLeftToItsGrowingChildrenInShare()
    {
        var page = new Column("Page") { Frame = new Rect(0, 0, 1080, 1920), AutoHeight = false, Padding = Insets.All(60), Spacing = 40 };
        page.Add(Box("Header", 0, 150));
        // The 999 must be ignored: a growing child's height comes from its share, not from its
        // size.
        var list = page.Add(Box("List", 0, 999));
        list.Grow = 2;
        var notes = page.Add(Box("Notes", 0, 0));
        notes.Grow = 1;
        var buttons = page.Add(Box("Buttons", 0, 150));
        Canvas(page);

        // 1920 - 120 margins - 300 fixed - 120 spacing = 1380 shared 2:1.
        Assert.Equal(920, list.Size.Y, 3);
        Assert.Equal(460, notes.Size.Y, 3);
        // The last child ends exactly at the bottom margin, which shows that the shares used up
        // all the space.
        Assert.Equal(1920 - 60 - 150, buttons.Position.Y, 3);
    }

    [Fact]
    public void ARowKeepsFixedWidthsSharesTheRestAndStretchesToItsHeight()
    {
        // Symmetric takes the sides first, then top and bottom, so the children are 150 - 20 = 130
        // high whatever height they had.
        var row = new Row("R") { Frame = new Rect(0, 0, 1000, 150), Padding = Insets.Symmetric(40, 10), Spacing = 20 };
        var back = row.Add(Box("Back", 150, 50));
        var title = row.Add(Box("Title", 0, 0));
        title.Grow = 1;
        var cash = row.Add(Box("Cash", 200, 80));
        Canvas(row);

        Assert.Equal(new Rect(40, 10, 150, 130), back.Frame);
        // The title gets what is left of 1000 after margins of 80, fixed widths of 350 and two
        // gaps of 20: 530.
        Assert.Equal(new Rect(210, 10, 1000 - 80 - 350 - 40, 130), title.Frame);
        Assert.Equal(1000 - 40, cash.Frame.Right, 3);
    }

    [Fact]
    public void ARowThatFollowsItsChildrenIsAsHighAsTheTallestAndCentresTheOthers()
    {
        var row = new Row("R") { Frame = new Rect(0, 0, 1000, 0), AutoHeight = true, Spacing = 0 };
        var small = row.Add(Box("Small", 300, 100));
        var card = row.Add(new Card("Card") { Grow = 1 });
        card.Add(Box("Inside", 0, 220));
        Canvas(row);

        // The card's 220 of content comes to 300 with its own padding, and that sets the row's
        // height. The small box keeps its 100 and stands (300 - 100) / 2 down.
        Assert.Equal(300, row.Size.Y);
        Assert.Equal(new Rect(0, 100, 300, 100), small.Frame);
        Assert.Equal(new Rect(300, 0, 700, 300), card.Frame);
    }

    [Fact]
    public void AFormRowGivesTheControlEverythingButTheCaption()
    {
        var field = new TextField("Name");
        var column = new Column("C") { Frame = new Rect(0, 0, 960, 0) };
        var form = column.Add(new FormRow("NameRow", "Team name", field));
        Canvas(column);

        // The caption takes 360 and a gap of 20 follows, so the control gets 960 - 380 = 580.
        Assert.Equal(new Rect(0, 0, 360, Sizes.DenseButtonHeight), form.Caption.Frame);
        Assert.Equal(new Rect(380, 0, 580, Sizes.DenseButtonHeight), field.Frame);
    }

    [Fact]
    public void AWrappedLabelInAColumnIsAsHighAsItsLines()
    {
        var column = new Column("C") { Frame = new Rect(0, 0, 400, 0), Spacing = 0 };
        var label = column.Add(new Label("L", "one two three four five six seven eight") { FontSize = 40, Wrap = true, AutoHeight = true });
        Canvas(column);

        // The expected line count comes from TextLayout with the label's own width and size, so
        // the test holds whatever the font's widths are. The first check makes sure the text
        // really wraps.
        var lines = TextLayout.Lines(label.Text, 400, 40, true, false).Count;
        Assert.True(lines > 1);
        Assert.InRange(label.Size.Y, lines * 40 * TextLayout.LineSpacing, (lines * 40 * TextLayout.LineSpacing) + 10);
        // A wrapped label grows in height and keeps its font size.
        Assert.Equal(40, label.FittedFontSize);
    }

    [Fact]
    public void TheHeaderBarKeepsItsPartsInsideItsWidth()
    {
        var backs = 0;
        var cash = Box("Cash", 300, 60);
        var header = new HeaderBar("Header", "A title far too long for any header bar in any language at all", () => backs++, cash);
        // Only the width is set; the height stays the one the header chose for itself.
        header.Size = new Vector2(960, header.Size.Y);
        Canvas(header);

        Assert.Equal(new Rect(0, 0, 150, 150), header.BackButton!.Frame);
        Assert.Equal(960, cash.Frame.Right, 3);
        // The title ends 40 before the cash box however long its text is. It may shrink to fit,
        // but not below the body text size.
        Assert.Equal(cash.Position.X - 40, header.Title.Frame.Right, 3);
        Assert.True(header.Title.FittedFontSize >= Sizes.TextBody);
        header.BackButton.Click();
        Assert.Equal(1, backs);
    }

    [Fact]
    public void TilesShareARowEvenlyWithTheirCaptionAtTheBottom()
    {
        var row = new Row("Tiles") { Frame = new Rect(0, 0, 960, Tile.DefaultHeight), Spacing = 40 };
        var tiles = Enumerable.Range(0, 3).Select(i => row.Add(new Tile("Tile" + i, "Standings", null) { Grow = 1 })).ToArray();
        Canvas(row);

        // Three tiles with two gaps of 40 share 960 - 80 = 880, a width that is not a whole
        // number.
        Assert.All(tiles, t => Assert.Equal(new Vector2(880 / 3f, Tile.DefaultHeight), t.Size));
        Assert.Equal(960, tiles[2].Frame.Right, 3);
        Assert.Equal(Tile.DefaultHeight - 10, tiles[0].Label.Frame.Bottom);
    }

    [Theory]
    [InlineData(3000, new[] { 960f, 960f })] // both held by their widest, centred with equal margins
    [InlineData(1500, new[] { 700f, 700f })] // both share the width
    public void PanesShareTheWidthUpToTheirWidestAndCentreWhatIsLeft(float width, float[] expected)
    {
        var panes = new Panes("Panes") { Frame = new Rect(0, 0, width, 800) };
        var left = panes.Add(new Column("Left") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
        var right = panes.Add(new Column("Right") { Grow = 1, MaxWidth = Sizes.PaneWidest, AutoHeight = false });
        Canvas(panes);

        Assert.Equal(expected, new[] { left.Size.X, right.Size.X });
        // The margins left and right must match. At 1500 the two panes take 1400, which leaves 100
        // for margins and gap.
        Assert.Equal(width - right.Frame.Right, left.Frame.X, 3);
        Assert.Equal(800, left.Size.Y);
    }

    /// <summary>
    /// An even split would be 1500 each. The narrow pane stops at 500, and the 1000 it cannot use
    /// goes to the other, making 2500.
    /// </summary>
    [Fact]
    public void APaneHeldByItsWidestGivesTheRestToTheOthers()
    {
        var panes = new Panes("Panes") { Frame = new Rect(0, 0, 3000, 800), Spacing = 0 };
        var narrow = panes.Add(new Column("Narrow") { Grow = 1, MaxWidth = 500, AutoHeight = false });
        var wide = panes.Add(new Column("Wide") { Grow = 1, AutoHeight = false });
        Canvas(panes);

        Assert.Equal((500f, 2500f), (narrow.Size.X, wide.Size.X));
    }

    /// <summary>
    /// The view is 1000 - 200 = 800 high. A card of 300 with the button and two gaps needs 550, so
    /// the spacer takes 250 and nothing scrolls; a card of 700 needs 950, so the spacer shrinks to
    /// 0 and 150 is left to scroll.
    /// </summary>
    [Theory]
    [InlineData(300, 0, 250)]
    [InlineData(700, 150, 0)]
    public void AScrollingColumnFillsItsHeightWhileItsContentFitsAndScrollsTheRestOnceItDoesNot(float card, float maxScroll, float spacer)
    {
        var page = new Column("Page") { Frame = new Rect(0, 0, 1000, 1000), AutoHeight = false, Spacing = 0 };
        page.Add(Box("Header", 0, 200));
        var scroll = page.Add(new ScrollingColumn("Scroll") { Grow = 1 });
        var body = scroll.Content;
        body.Spacing = 50;
        body.Add(Box("Card", 0, card));
        var gap = body.Add(new Node("Spacer") { Grow = 1 });
        var button = body.Add(Box("Button", 0, 150));
        Canvas(page);

        Assert.Equal(new Vector2(1000, 800), scroll.Size);
        Assert.Equal(maxScroll, scroll.MaxScroll);
        Assert.Equal(spacer, gap.Size.Y);
        // The 100 is the two gaps of 50 on either side of the spacer, which count even when the
        // spacer has no height.
        Assert.Equal(card + spacer + 100, button.Position.Y);

        // An offset past the end is held to the limit, which is 0 when everything fits.
        scroll.ScrollOffset = 1000;
        Assert.Equal(maxScroll, scroll.ScrollOffset);
    }
}
