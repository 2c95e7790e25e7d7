/*
 * Checks the confirm and message dialogs on a headless host: their layout, their fade-in and how
 * they answer keys and clicks. The constructor opens one empty screen, and each test adds its
 * dialog to that screen's root. Ask builds a confirm dialog whose two callbacks append "yes" or
 * "no" to the shared answers list, which tests read after sending input.
 */
using Ballhockey.Platform.Input;
using Ballhockey.Platform.Screens;
using Ballhockey.Platform.Widgets;
using Ballhockey.Platform.Widgets.Layout;

namespace Ballhockey.Tests.Platform.Layout;

public sealed class DialogTests : IDisposable
{
    private readonly HostFixture fixture;
    private readonly List<string> answers = [];

    public DialogTests()
    {
        var registry = new ScreenRegistry();
        registry.Register("Screen", () => new LambdaScreen(_ => { }));
        fixture = new HostFixture(registry);
        fixture.Host.Open("Screen");
    }

    private Ballhockey.Platform.Headless.HeadlessHost Host => fixture.Host;

    public void Dispose() => fixture.Dispose();

    private ConfirmDialog Ask(bool destructive = false)
    {
        var root = Host.Screen!.Root;
        // Eight copies of the sentence make a message that needs several lines, which the layout
        // test relies on.
        var dialog = root.Add(new ConfirmDialog(root.Size, "Delete league", string.Concat(Enumerable.Repeat("Delete this league for good? ", 8)), "Delete", "Cancel", () => answers.Add("yes"), () => answers.Add("no"))
        {
            Destructive = destructive,
        });
        // One frame runs before the dialog is handed back, so callers read bounds and send input
        // after the host has processed it.
        Host.Frames(1);
        return dialog;
    }

    [Fact]
    public void ADialogFadesInOnRealTimeWhilePlayIsFrozen()
    {
        Host.Engine.Ui.FadeIns = true;
        // Game time stands still at scale zero, so a fade driven by it would stay at its first
        // alpha.
        Host.Engine.Time.TimeScale = 0;
        var root = Host.Screen!.Root;
        root.Add(new MessageDialog(root.Size, "Saved", string.Empty, "OK"));

        Host.Frames(2);
        var first = Host.Painter.Texts.Single(t => t.Text == "Saved").Color.A;
        Host.Advance(UiSystem.AppearSeconds);
        var settled = Host.Painter.Texts.Single(t => t.Text == "Saved").Color.A;

        // The lower bound shows the title is already faintly drawn after two frames, the upper
        // that the fade is still under way.
        Assert.InRange(first, 0.01f, 0.5f);
        Assert.Equal(1f, settled, 3);
    }

    [Fact]
    public void TheCardSitsInTheMiddleAndItsWrappedMessageStaysInside()
    {
        var dialog = Ask();
        var box = dialog.Box.Bounds;
        var body = dialog.Box.Find<Label>("DialogBody")!;

        Assert.Equal((1920 - box.Height) / 2f, box.Y, 1);
        // On the 1080 wide screen this puts the card's right edge at 990.
        Assert.Equal(1080 - 90, box.Right, 1);
        Assert.True(body.Bounds.Bottom <= dialog.Buttons.Bounds.Y);
        Assert.Equal(Sizes.TextBody, body.FittedFontSize);
        Assert.True(dialog.ConfirmButton.Bounds.X > dialog.CancelButton.Bounds.Right);
    }

    [Theory]
    [InlineData(Key.Escape, false, "no")]
    [InlineData(Key.Back, true, "no")]
    [InlineData(Key.Enter, false, "yes")]
    [InlineData(Key.Enter, true, "")]
    public void EscCancelsAndEnterConfirmsUnlessConfirmingDestroys(Key key, bool destructive, string answer)
    {
        var dialog = Ask(destructive);

        Host.Key(key);

        Assert.Equal(answer, string.Concat(answers));
        // An empty expected answer means Enter was ignored, so the dialog must still hang in the
        // tree; otherwise it must be gone.
        Assert.Equal(answer.Length == 0, dialog.Parent is not null);
    }

    [Fact]
    public void TheButtonsAnswerOnceAndClose()
    {
        Ask();
        Host.Click("ConfirmButton");
        // The first dialog has closed by now, so this adds a second one that shares the answers
        // list.
        Ask();
        Host.Click("CancelButton");

        Assert.Equal(["yes", "no"], answers);
        Assert.Null(Host.Find("ConfirmDialog"));
    }

    [Fact]
    public void AMessageClosesOnEnterAndSaysSo()
    {
        var closed = 0;
        var root = Host.Screen!.Root;
        root.Add(new MessageDialog(root.Size, "Oops", "Something", "OK", () => closed++));
        Host.Frames(1);

        Host.Key(Key.Enter);

        Assert.Equal(1, closed);
        Assert.Null(Host.Find("MessageDialog"));
    }
}
