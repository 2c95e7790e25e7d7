/*
 * Covers making a new league by mouse and keyboard: typing or pasting its name, adding teams,
 * choosing one, and backing out with Esc. WindowRoad sends most input to the window and the twin
 * together; resizing and pasting are done on each by hand. The restart test closes the first
 * window and starts a second one on a copy of its leagues. The Esc test compares pictures, and
 * Settled gives it one taken after a dialog's fade has ended.
 */
using Ballhockey.Persistence;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class NewLeagueWindowTests
{
    /// <summary>
    /// Letters outside ASCII test the typing, the file name and the league list after the restart
    /// at once.
    /// </summary>
    private const string LeagueName = "Šťastná liga";

    [SkippableFact]
    public void ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart()
    {
        // Declared outside the using block because the second start copies its leagues from this
        // folder after the first window is gone.
        string home;
        using (var window = GameWindow.Start(nameof(ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart)))
        using (var twin = new ScreenLayout(window.Size))
        {
            home = window.Home;
            var road = new WindowRoad(window, twin);
            road.Click("PlayButton", ScreenNames.Leagues);
            window.Screenshot("leagues-empty-540");

            road.Click("NewLeagueButton");
            road.Type(LeagueName);
            window.Screenshot("leagues-new-540");
            road.Enter(ScreenNames.Teams);

            foreach (var team in (string[])["Vlci", "Medvědi", "Sokoli"])
            {
                road.Click("AddTeamButton");
                road.Type(team);
                if (team == "Sokoli")
                {
                    window.Screenshot("teams-add-540");
                }

                road.Click("AddConfirm");
            }

            // Five random teams and the three typed ones make the eight that are counted in the
            // saved file.
            for (var i = 0; i < 5; i++)
            {
                road.Click("RandomTeamButton");
            }

            window.Screenshot("teams-540");
            window.Resize(1366, 768);
            twin.Host.Resize(window.Size);
            twin.Host.Frames(1);
            window.Screenshot("teams-1366");
            road.Click("TeamRow0", ScreenNames.Team);
            road.Click("PlayerField0");
            // End moves the caret behind the existing name, so the typed text is appended and the
            // saved name can be checked by its ending.
            road.Press("End");
            road.Type(" ml.");
            window.Screenshot("team-sheet-1366");
            road.Click("ConfirmButton", ScreenNames.Teams);
            road.Click("ConfirmButton", ScreenNames.SelectTeam);
            window.Screenshot("select-team-540");
            road.Click("TeamRow0", ScreenNames.LeagueHome);
            window.Screenshot("league-home-new-1366");

            var league = SaveSystem.Load(Path.Combine(home, "Leagues", LeagueName + ".bin"))!;
            Assert.Equal(8, league.Teams.Count);
            // Random teams are filtered out and both sides sorted, so only the presence of the
            // three names counts, not their order in the file.
            Assert.Equal(new[] { "Vlci", "Medvědi", "Sokoli" }.Order(StringComparer.Ordinal), league.Teams.Select(t => t.Name).Where(n => n is "Vlci" or "Medvědi" or "Sokoli").Order(StringComparer.Ordinal));
            Assert.NotNull(league.SelectedTeam);
            Assert.EndsWith(" ml.", league.Teams.Single(t => t.Name == "Vlci").FirstLine[0], StringComparison.Ordinal);
            // The game must end by itself with exit code 0 within 20 seconds, before it is started
            // again.
            Assert.Equal(0, window.Close(TimeSpan.FromSeconds(20)));
        }

        // The second run has its own name and home, so the leagues are copied in before the game
        // starts.
        using var again = GameWindow.Start(nameof(ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart) + "-again", copy => CopyLeagues(home, copy));
        using var twinAgain = new ScreenLayout(again.Size);
        twinAgain.CopyLeaguesFrom(home);
        var back = new WindowRoad(again, twinAgain);
        back.Click("PlayButton", ScreenNames.Leagues);
        again.Screenshot("leagues-540");
        again.Resize(1366, 768);
        again.Screenshot("leagues-1366");
        back.Click("LeagueName", ScreenNames.LeagueHome);
        again.Screenshot("league-home-again-1366");
    }

    [SkippableFact]
    public void EscOnChoosingTheTeamOfANewLeagueAsksBeforeTheLeagueIsDeleted()
    {
        using var window = GameWindow.Start(nameof(EscOnChoosingTheTeamOfANewLeagueAsksBeforeTheLeagueIsDeleted));
        using var twin = new ScreenLayout(window.Size);
        var road = new WindowRoad(window, twin);
        var file = Path.Combine(window.Home, "Leagues", "Alpha.bin");
        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("NewLeagueButton");
        road.Type("Alpha");
        road.Enter(ScreenNames.Teams);
        // Three teams are enough for the confirmation to lead on to choosing one.
        for (var i = 0; i < 3; i++)
        {
            road.Click("RandomTeamButton");
        }

        road.Click("ConfirmButton", ScreenNames.SelectTeam);
        // The picture of the untouched screen, against which the screen is compared once the
        // question has been dismissed.
        var choosing = window.Screenshot("select-team-540");

        road.Press("Escape");
        var asked = Settled(window, "select-team-leave-540", choosing);
        // The second Esc answers the question with no: the screen looks as before and the league
        // file is still there.
        road.Press("Escape");
        var stayed = Settled(window, "select-team-stayed-540", asked);
        Assert.True(Picture.Difference(choosing, stayed) < 0.001, "Esc on the question did not leave the choice as it was");
        Assert.True(File.Exists(file), string.Join('\n', window.Log()));

        road.Press("Escape");
        Settled(window, "select-team-leave-again-540", stayed);
        // Only this confirmation deletes the file; Esc alone just opens or closes the question.
        road.Click("LeaveConfirm", ScreenNames.Leagues);
        Assert.False(File.Exists(file), string.Join('\n', window.Log()));
    }

    // The window's picture once it differs from the one before and has stopped changing (a dialog has faded in or out).
    private static string Settled(GameWindow window, string name, string from)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        string? last = null;
        for (var shot = 0; DateTime.UtcNow < deadline; shot++)
        {
            // Two names take turns, so a new picture never overwrites the one it is compared with:
            // shots 0, 1 and 2 go to -0, -1 and -0.
            var now = window.Screenshot(name + "-" + (shot % 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Two equal pictures in a row show that nothing moves, and the difference from the
            // earlier one shows that the dialog has reacted. Without the second test, a fade that
            // has not begun would pass as settled.
            if (last is not null && Picture.Difference(last, now) == 0 && Picture.Difference(from, now) > 0.001)
            {
                var kept = Path.Combine(Path.GetDirectoryName(now)!, name + ".png");
                File.Copy(now, kept, overwrite: true);
                return kept;
            }

            last = now;
        }

        throw new TimeoutException("The window did not change and settle for " + name);
    }

    [SkippableFact]
    public void ALeagueNameCopiedElsewhereIsPastedIntoTheNameField()
    {
        using var window = GameWindow.Start(nameof(ALeagueNameCopiedElsewhereIsPastedIntoTheNameField));
        using var twin = new ScreenLayout(window.Size);
        var road = new WindowRoad(window, twin);
        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("NewLeagueButton");

        // The window takes its text from the desktop's clipboard and the twin from its own, so
        // each is filled and sent the keys separately.
        window.SetClipboard("Liga Čeká");
        window.Xdotool("keydown", "ctrl");
        window.Xdotool("key", "v");
        window.Xdotool("keyup", "ctrl");
        twin.Host.Clipboard = "Liga Čeká";
        twin.Host.Key(Platform.Input.Key.V, Platform.Input.Key.LeftControl);
        road.Enter(ScreenNames.Teams);

        // The file is named after the league, so its exact name proves the paste, accents
        // included.
        Assert.True(File.Exists(Path.Combine(window.Home, "Leagues", "Liga Čeká.bin")), string.Join('\n', window.Log()));
    }

    private static void CopyLeagues(string from, string to)
    {
        var target = Directory.CreateDirectory(Path.Combine(to, "Leagues")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(from, "Leagues")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }
}
