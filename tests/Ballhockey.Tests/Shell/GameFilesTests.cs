/*
 * Checks where saves, settings and log lines end up on disk, and what the log does when its folder
 * refuses writes. The first test points the home variables at an empty folder and then looks for
 * files both there and in the host's folder. The second swaps the standard error stream for a
 * writer it can read. Environment, console and log are shared by the whole process, so both tests
 * put them back in finally blocks.
 */
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Diagnostics;
using Ballhockey.Platform.Storage;
using Ballhockey.Tests.Persistence;

namespace Ballhockey.Tests.Shell;

/// <summary>Where the game's files go: only into the folders the host gives.</summary>
[Collection("Static state")]
public sealed class GameFilesTests
{
    private static readonly string[] HomeVariables = ["HOME", "XDG_DATA_HOME", "XDG_CONFIG_HOME", "BALLHOCKEY_HOME"];

    [Fact]
    public void ASaveASettingsWriteAndALogLineOnTheHeadlessHostStayInItsFolder()
    {
        var scratch = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
        var home = Path.Combine(scratch, "home");
        Directory.CreateDirectory(home);
        // Read before the first override, so that the finally block has the true values to
        // restore.
        var before = HomeVariables.ToDictionary(v => v, Environment.GetEnvironmentVariable);
        try
        {
            // Every place a desktop would look for the player's folders points into a home that must stay empty.
            foreach (var variable in HomeVariables)
            {
                Environment.SetEnvironmentVariable(variable, home);
            }

            // The game is disposed as the try block is left, so it is gone before the finally
            // block restores the variables.
            using var game = TestGame.Start();
            GameLog.Echo = true;
            SaveSystem.Save(new League("Premier"), SaveSystem.PathOf("Premier"));
            game.Host.Engine.Prefs.SetInt("tutorial", 1);
            GameLog.Write("a line for the log file");
            GameLog.Echo = false;

            // A write that found its place through one of the home variables, and not through the
            // host's folder, would show up here.
            Assert.Empty(Directory.GetFileSystemEntries(home));
            var files = Directory.GetFiles(game.Folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(game.Folder, f));
            // Assert.Superset allows further files: the three named ones have to be there, but the
            // game may write others too.
            Assert.Superset(new HashSet<string> { Path.Combine("Leagues", "Premier.bin"), StorageFolders.SettingsFileName, GameLog.FileName }, files.ToHashSet());
            Assert.Contains("a line for the log file", File.ReadAllText(Path.Combine(game.Folder, GameLog.FileName)), StringComparison.Ordinal);
        }
        finally
        {
            GameLog.Echo = false;
            GameLog.UseFolder(null);
            foreach (var (variable, value) in before)
            {
                // A variable that was not set before has null here, and setting null removes it
                // again.
                Environment.SetEnvironmentVariable(variable, value);
            }

            Directory.Delete(scratch, recursive: true);
        }
    }

    [SkippableFact]
    public void ALogFileThatCannotBeWrittenLeavesTheLogOnStandardError()
    {
        var scratch = Path.Combine(Path.GetTempPath(), "ballhockey-tests", Guid.NewGuid().ToString("N"));
        using var stderr = new StringWriter();
        var console = Console.Error;
        using (var refusing = new WriteRefusingFolder(scratch))
        {
            refusing.Refuse();
            try
            {
                // The stream is swapped before Echo goes on, so the log's output lands in the
                // writer. In finally Echo goes off before the real stream comes back.
                Console.SetError(stderr);
                GameLog.UseFolder(scratch);
                GameLog.Echo = true;
                GameLog.Write("still told");
            }
            finally
            {
                GameLog.Echo = false;
                Console.SetError(console);
            }

            // A null path shows that the log gave up on the file. The text then has to hold the
            // line itself and a notice that names standard error.
            Assert.Null(GameLog.FilePath);
            Assert.Contains("still told", stderr.ToString(), StringComparison.Ordinal);
            Assert.Contains("standard error", stderr.ToString(), StringComparison.Ordinal);
            GameLog.UseFolder(null);
        }

        // The folder is deleted only after the block above has disposed the object that made it
        // refuse writes.
        Directory.Delete(scratch, recursive: true);
    }
}
