/*
 * Checks that a row list reuses its rows between fills and tells a tap from a scroll. The
 * constructor registers a screen whose factory builds a padded column with a header and the list,
 * and opening that screen is what sets the list field. AddName builds a row's content and counts
 * the calls, while Fill writes names into those rows and runs a frame so that positions can be
 * read.
 */
using System.Numerics;
using Ballhockey.Platform.Drawing;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform.Layout;

public sealed class RowListTests : IDisposable
{
    private readonly HostFixture fixture;
    private readonly List<int> clicked = [];
    private int made;
    /// <summary>
    /// Stays null until the screen factory runs inside Open, at the end of the constructor.
    /// </summary>
    private RowList list = null!;

    public RowListTests()
    {
        var registry = new ScreenRegistry();
        registry.Register("List", () => new LambdaScreen(s =>
        {
            var page = s.Root.Add(new Column("Page") { Frame = new Rect(0, 0, 1080, 1920), AutoHeight = false, Padding = Insets.All(60) });
            page.Add(new Node("Header") { Size = new Vector2(0, 150) });
            list = page.Add(new RowList("Teams", AddName) { Grow = 1 });
            list.RowClicked += clicked.Add;
        }));
        fixture = new HostFixture(registry);
        fixture.Host.Open("List");
    }

    private Ballhockey.Platform.Headless.HeadlessHost Host => fixture.Host;

    public void Dispose() => fixture.Dispose();

    private void AddName(ListRow row)
    {
        made++;
        row.Content.Add(new Label("Name") { Grow = 1, Align = TextAlign.Left });
    }

    private static string[] Teams(int count) => [.. Enumerable.Range(1, count).Select(i => "Team " + i)];

    private void Fill(int count)
    {
        // The lookup by "Name" depends on AddName having put a label of that name into the row.
        list.Fill(Teams(count), (row, name) => row.Content.Find<Label>("Name")!.Text = name);
        Host.Frames(1);
    }

    [Fact]
    public void RowsStandOneRowHeightApartAndARefillReusesThem()
    {
        Fill(3);
        var first = list.Rows.ToArray();
        Fill(30);
        Fill(2);

        // Three rows are built, then 27 more, and the last fill builds none: 3 + 27 + 0 = 30.
        Assert.Equal(30, made);
        Assert.Equal(first[..2], list.Rows);
        Assert.Equal(["Team 1", "Team 2"], list.Rows.Select(r => r.Content.Find<Label>("Name")!.Text));
        // Rows left over from the longer fill must leave the scroll area, or the content height
        // below would still count them.
        Assert.Equal(2, list.Scroll.Children.Count);
        // The width is the 1080 page less 60 of padding on both sides.
        Assert.Equal(new Rect(0, Sizes.RowHeight, 960, Sizes.RowHeight), list.Rows[1].Frame);
        Assert.Equal(2 * Sizes.RowHeight, list.Scroll.ContentHeight);
        Assert.Equal(0, list.Scroll.ScrollOffset);
    }

    [Fact]
    public void ATapReportsTheRowAndADragOrTheWheelScrollsWithoutTapping()
    {
        Fill(40);
        list.Highlighted = 1;
        var second = list.Rows[1].Bounds.Center;

        Host.ClickAt(second);
        // The pointer moves up by 600 and is released over the second row's old place, which must
        // not count as another tap.
        Host.Drag(second + new Vector2(0, 600), second, steps: 12);
        var dragged = list.Scroll.ScrollOffset;
        Host.MoveTo(second);
        Host.Wheel(-2);

        Assert.Equal([1], clicked);
        Assert.Equal(600, dragged, 1);
        // Two wheel notches add 240, so one notch moves the list by 120.
        Assert.Equal(600 + 240, list.Scroll.ScrollOffset, 1);
        Assert.True(list.Rows[1].Highlighted);
        Assert.Equal(1, list.Highlighted);
        Assert.Contains("Team 8", Host.DrawnTexts);
        // At offset 840 the first row has left the view, so its text is not drawn.
        Assert.DoesNotContain("Team 1", Host.DrawnTexts);
    }
}
