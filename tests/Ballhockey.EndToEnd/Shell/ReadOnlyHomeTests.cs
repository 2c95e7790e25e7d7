/*
 * Starts the game on a home folder that refuses writes and checks that it reports this on its
 * output, creates no log file and still opens the practice screen.
 */
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.EndToEnd.Shell;

[Collection(WindowCollection.Name)]
public sealed class ReadOnlyHomeTests
{
    [SkippableFact]
    public void AHomeThatRefusesWritesStartsTheGameWithTheNoticeLogsToStandardErrorAndPlaysPractice()
    {
        // Assigned inside the start callback but declared out here, so the finally block can
        // release the folder even when the start itself fails.
        WriteRefusingFolder? home = null;
        try
        {
            using var window = GameWindow.Start("read-only-home", folder =>
            {
                home = new WriteRefusingFolder(folder);
                home.Refuse();
            });
            using var layout = new ScreenLayout(window.Size);
            MenuActions.WaitForScreen(window, ScreenNames.MainMenu, 1);

            window.Screenshot("menu-read-only-home");
            Assert.Contains("Leagues cannot be saved", window.Output, StringComparison.Ordinal);
            Assert.False(File.Exists(window.LogFile));

            window.Click(layout.Bounds("PracticeButton"));
            MenuActions.WaitForScreen(window, ScreenNames.Training, 1);
            window.Screenshot("practice-read-only-home");
            Assert.False(window.HasExited);
        }
        finally
        {
            // The window is disposed on leaving the try block, before this runs, so the refusal
            // outlasts it.
            home?.Dispose();
        }
    }

}
