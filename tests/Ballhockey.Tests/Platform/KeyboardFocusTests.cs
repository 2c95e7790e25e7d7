/*
 * Drives a whole host by keys and mouse and checks which control has the focus and which buttons
 * were pressed. Open builds the common page, lets a test add controls through its extra action,
 * and returns the fixture with the list that clicks write to. Tests then send keys, run frames
 * where something has to settle, and read the focus by name.
 */
using System.Numerics;
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform;

/// <summary>The focus the keys move: Tab in layout order, arrows to the nearest, Enter presses, dialogs hold it.</summary>
public class KeyboardFocusTests
{
    /// <summary>
    /// The page's controls in Tab order are Left, Right, Below and Volume. Whatever extra adds to
    /// the root comes after them, so Shift+Tab from a fresh start lands on the last thing a test
    /// added.
    /// </summary>
    private static (HostFixture Fixture, List<string> Pressed) Open(Action<LambdaScreen, List<string>>? extra = null)
    {
        var pressed = new List<string>();
        var registry = new ScreenRegistry();
        registry.Register("Menu", () => new LambdaScreen(s =>
        {
            var page = s.Root.Add(new Column("Page") { Frame = new(0, 0, s.Root.Size.X, s.Root.Size.Y), AutoHeight = false });
            var row = page.Add(new Row("Top") { Height = Sizes.ButtonHeight });
            foreach (var name in (string[])["Left", "Right"])
            {
                row.Add(new Button(name, name) { Grow = 1 }).Clicked += () => pressed.Add(name);
            }

            // A disabled button sits between the row and Below, so every walk through the page
            // also shows that the focus passes it by.
            page.Add(new Button("Off", "Off") { Size = new(0, Sizes.ButtonHeight), Interactable = false });
            page.Add(new Button("Below", "Below") { Size = new(0, Sizes.ButtonHeight) }).Clicked += () => pressed.Add("Below");
            page.Add(new Slider("Volume") { Size = new(0, Sizes.ButtonHeight), Value = 0.5f });
            extra?.Invoke(s, pressed);
        }));
        var fixture = new HostFixture(registry);
        fixture.Host.Open("Menu");
        return (fixture, pressed);
    }

    private static string? Focus(HostFixture f) => f.Host.Engine.Ui.Context.Focus?.Name;

    [Fact]
    public void TabGoesThroughTheEnabledControlsInLayoutOrderAndRoundAndShiftTabBack()
    {
        var (fixture, _) = Open();
        // A deconstructed variable cannot be declared with using, so a second name takes on
        // disposing the fixture.
        using var _f = fixture;
        var host = fixture.Host;
        var seen = new List<string?>();
        // Four controls and five presses: the fifth shows the wrap from Volume to Left, and
        // Shift+Tab then wraps back the other way.
        for (var i = 0; i < 5; i++)
        {
            host.Key(Key.Tab);
            seen.Add(Focus(fixture));
        }

        host.Key(Key.Tab, Key.LeftShift);
        host.LiftKeys();

        Assert.Equal(["Left", "Right", "Below", "Volume", "Left"], seen);
        Assert.Equal("Volume", Focus(fixture));
    }

    [Fact]
    public void ArrowsGoToTheNearestControlThatWayAndEnterOrSpacePressesIt()
    {
        var (fixture, pressed) = Open();
        using var _f = fixture;
        var host = fixture.Host;

        host.Key(Key.Down); // shows the focus on the first control
        host.Key(Key.Right);
        host.Key(Key.Enter);
        // From Right the way down leads to Below, since Off in between is disabled.
        host.Key(Key.Down);
        host.Key(Key.Space);

        Assert.Equal(["Right", "Below"], pressed);
    }

    [Fact]
    public void ASliderTakesLeftAndRightForItsValue()
    {
        var (fixture, _) = Open();
        using var _f = fixture;
        var host = fixture.Host;
        var slider = host.Find<Slider>("Volume")!;

        // With no focus yet, Shift+Tab begins at the end of the order, which is the slider.
        host.Key(Key.Tab, Key.LeftShift);
        host.LiftKeys();
        host.Key(Key.Right);
        host.Key(Key.Right);

        Assert.Equal("Volume", Focus(fixture));
        // Two presses take the value from 0.5 to 0.6, so one is worth 0.05. The focus staying on
        // Volume shows that the arrows did not move it as well.
        Assert.Equal(0.6f, slider.Value, 3);
    }

    [Fact]
    public void TheRingShowsOnlyAfterAKeyAndTheMouseHidesIt()
    {
        var (fixture, pressed) = Open();
        using var _f = fixture;
        var host = fixture.Host;
        var ui = host.Engine.Ui;

        Assert.False(ui.FocusShown);
        host.Key(Key.Tab);
        Assert.True(ui.FocusShown);

        // Tab had put the focus on Left. Once the mouse has moved, Enter must not press a button
        // whose ring can no longer be seen.
        host.MoveTo(new Vector2(900, 1500));
        host.Frames(1);
        host.Key(Key.Enter);

        Assert.False(ui.FocusShown);
        Assert.Empty(pressed);
    }

    [Fact]
    public void ADialogHoldsTheFocusUntilItClosesAndGivesItBack()
    {
        Dialog? dialog = null;
        // The handler keeps the dialog in a local variable, so the test can look inside it and
        // later see that it has left the tree.
        var (fixture, pressed) = Open((s, pressed) => s.Root.Add(new Button("Ask", "Ask") { Frame = new(0, 1700, 500, 150) }).Clicked += () =>
            dialog = s.Root.Add(new ConfirmDialog(s.Root.Size, "Sure?", string.Empty, "Yes", "No", () => pressed.Add("Yes"))));
        using var _f = fixture;
        var host = fixture.Host;

        host.Key(Key.Tab, Key.LeftShift);
        host.LiftKeys();
        Assert.Equal("Ask", Focus(fixture));
        host.Key(Key.Enter);
        // A frame is run after the dialog opens, and another after it closes, before the focus is
        // read.
        host.Frames(1);
        var inDialog = new HashSet<string?>();
        // Four Tabs are more than the dialog's Yes and No need, so a focus able to slip out to the
        // page would turn up in the set.
        for (var i = 0; i < 4; i++)
        {
            inDialog.Add(Focus(fixture));
            host.Key(Key.Tab);
        }

        host.Key(Key.Escape);
        host.Frames(1);

        Assert.NotNull(dialog);
        Assert.All(inDialog, name => Assert.NotNull(dialog!.Find(name!)));
        Assert.Null(dialog!.Parent);
        Assert.Equal("Ask", Focus(fixture));
        // Escape must close the dialog without running the Yes action.
        Assert.Empty(pressed);
    }

    [Fact]
    public void ADialogWhoseFieldTakesTheKeyboardAsItOpensGivesTheFocusBackToTheButtonThatOpenedIt()
    {
        // A name sheet: the field is typed into at once, so the focus is inside before the dialog is first seen.
        Dialog? dialog = null;
        var (fixture, _) = Open((s, _) => s.Root.Add(new Button("Ask", "Ask") { Frame = new(0, 1700, 500, 150) }).Clicked += () =>
        {
            dialog = s.Root.Add(new ConfirmDialog(s.Root.Size, "Name?", string.Empty, "Yes", "No", () => { }));
            var field = dialog.Box.Add(new TextField("Name") { Size = new(0, Sizes.ButtonHeight) });
            // This runs inside the click itself, while the focus is moving from Ask to the field.
            // A dialog that noted the focus only at its first frame would remember its own field
            // instead of Ask.
            field.Focus(s.Engine.Ui.Context);
        });
        using var _f = fixture;
        var host = fixture.Host;

        host.Key(Key.Tab, Key.LeftShift);
        host.LiftKeys();
        host.Key(Key.Enter);
        host.Frames(1);
        Assert.Equal("Name", Focus(fixture));
        // The focus moves on within the dialog before it closes, so the way back cannot depend on
        // the field still having it.
        host.Key(Key.Tab);
        host.Key(Key.Escape);
        host.Frames(1);

        Assert.Null(dialog!.Parent);
        Assert.Equal("Ask", Focus(fixture));
    }

    [Fact]
    public void AButtonThatGoesAwayWhenPressedLeavesTheFocusOnTheControlNearestIt()
    {
        // As the energy drink's buy button gives way to the drink in effect: the keys keep their place on the screen.
        var (fixture, _) = Open((s, _) =>
        {
            var buy = s.Root.Add(new Button("Buy", "Buy") { Frame = new(0, 1700, 500, 150) });
            // Hiding the button removes the focused control from under the keys. Volume, the
            // lowest control of the page above, is the nearest one left.
            buy.Clicked += () => buy.Visible = false;
        });
        using var _f = fixture;
        var host = fixture.Host;

        host.Key(Key.Tab, Key.LeftShift);
        host.LiftKeys();
        Assert.Equal("Buy", Focus(fixture));
        host.Key(Key.Enter);
        host.Frames(1);

        Assert.Equal("Volume", Focus(fixture));
        Assert.True(host.Engine.Ui.FocusShown);
    }

    [Fact]
    public void PageDownAndEndMoveTheFocusDownAListAndScrollItIntoView()
    {
        ScrollView? list = null;
        var (fixture, _) = Open((s, _) =>
        {
            list = s.Root.Add(new ScrollView("List") { Frame = new(0, 1000, 1080, 600) });
            for (var i = 0; i < 30; i++)
            {
                // Rows of 120 in a list 600 high show five at a time, so a page is four rows: from
                // Row0 to Row4.
                list.AddRow(new Button("Row" + i, "Row " + i) { Size = new(1080, 120) });
            }
        });
        using var _f = fixture;
        var host = fixture.Host;

        for (var i = 0; i < 5; i++)
        {
            host.Key(Key.Tab); // the four of the page, then the list's first row
        }

        host.Key(Key.PageDown);
        var afterPage = Focus(fixture);
        host.Key(Key.End);

        Assert.Equal("Row4", afterPage); // a listful less one row, so the last row stays in sight
        Assert.Equal("Row29", Focus(fixture));
        // Moving the focus alone is not enough: the list must also have scrolled to its very end
        // to show Row29.
        Assert.Equal(list!.MaxScroll, list.ScrollOffset, 1);
    }

    /// <summary>
    /// Letters are given in button order, and a button whose first letter is gone tries the next in
    /// its label. Trénink finds T and R taken and gets É; Historie finds H taken and gets I; Saison
    /// finds S taken and gets A.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Play", "Standings", "Calendar", "Finance", "Training", "History", "Edit teams" }, "P S C F T H E")]
    [InlineData(new[] { "Hrát", "Tabulka", "Rozpis", "Finance", "Trénink", "Historie", "Upravit týmy" }, "H T R F É I U")]
    [InlineData(new[] { "Spielen", "Tabelle", "Spielplan", "Finanzen", "Training", "Saison" }, "S T P F R A")]
    public void EachButtonTakesALetterOfItsOwnLabelThatNoneBeforeItTook(string[] labels, string letters)
    {
        var buttons = labels.Select(l => new Button(l, l)).ToArray();

        Shortcuts.Assign(buttons);

        Assert.Equal(letters, string.Join(' ', buttons.Select(b => b.Shortcut)));
    }

    [Fact]
    public void ATypedLetterPressesItsButtonButNotWhileAFieldTakesTheText()
    {
        var (fixture, pressed) = Open((s, pressed) =>
        {
            var field = s.Root.Add(new TextField("Name") { Frame = new(0, 1700, 1080, 150) });
            // Left and Right sit inside the row, so they are gathered apart from the page's own
            // buttons. Below is the one label with a B.
            var buttons = s.Root.Children.OfType<Column>().Single().Children.OfType<Button>().Concat(s.Root.Children.OfType<Column>().Single().Children.OfType<Row>().SelectMany(r => r.Children.OfType<Button>()));
            Shortcuts.Assign(buttons);
        });
        using var _f = fixture;
        var host = fixture.Host;

        host.Type("b");
        // After the click the field has the keyboard. The same letter now goes into its text, and
        // Below stays at one press.
        host.Click("Name");
        host.Type("b");

        Assert.Equal(["Below"], pressed);
        Assert.Equal("b", host.Find<TextField>("Name")!.Text);
    }
}
