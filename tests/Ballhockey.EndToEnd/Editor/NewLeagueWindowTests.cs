using Ballhockey.EndToEnd.Harness;
using Ballhockey.Persistence;
using Ballhockey.Platform.Storage;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class NewLeagueWindowTests
{
    private const string LeagueName = "Šťastná liga";

    [SkippableFact]
    public void ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart()
    {
        string home;
        using (var window = GameWindow.Start(nameof(ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart)))
        using (var twin = new ScreenLayout(window.Size))
        {
            home = window.Home;
            var road = new Road(window, twin);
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

            for (var i = 0; i < 5; i++)
            {
                road.Click("RandomTeamButton");
            }

            window.Screenshot("teams-540");
            road.Click("TeamRow0", ScreenNames.Team);
            road.Click("PlayerField0");
            road.Press("End");
            road.Type(" ml.");
            window.Screenshot("team-sheet-540");
            road.Click("ConfirmButton", ScreenNames.Teams);
            road.Click("ConfirmButton", ScreenNames.SelectTeam);
            window.Screenshot("select-team-540");
            road.Click("TeamRow0", ScreenNames.LeagueHome);

            var league = SaveSystem.Load(Path.Combine(home, "Leagues", LeagueName + ".bin"))!;
            Assert.Equal(8, league.Teams.Count);
            Assert.Equal(new[] { "Vlci", "Medvědi", "Sokoli" }.Order(StringComparer.Ordinal), league.Teams.Select(t => t.Name).Where(n => n is "Vlci" or "Medvědi" or "Sokoli").Order(StringComparer.Ordinal));
            Assert.NotNull(league.SelectedTeam);
            Assert.EndsWith(" ml.", league.Teams.Single(t => t.Name == "Vlci").FirstLine[0], StringComparison.Ordinal);
            Assert.Equal(0, window.Close(TimeSpan.FromSeconds(20)));
        }

        using var again = GameWindow.Start(nameof(ANewPlayerMakesALeagueByMouseAndKeyboardAndFindsItAgainAfterARestart) + "-again", copy => CopyLeagues(home, copy));
        using var twinAgain = new ScreenLayout(again.Size);
        CopyLeagues(home, AppFolders.DataFolder);
        var back = new Road(again, twinAgain);
        back.Click("PlayButton", ScreenNames.Leagues);
        again.Screenshot("leagues-540");
        again.Resize(1366, 768);
        again.Screenshot("leagues-1366");
        back.Click("LeagueRow0", ScreenNames.LeagueHome);
    }

    private static void CopyLeagues(string from, string to)
    {
        var target = Directory.CreateDirectory(Path.Combine(to, "Leagues")).FullName;
        foreach (var file in Directory.GetFiles(Path.Combine(from, "Leagues")))
        {
            File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
        }
    }

    /// <summary>Each step done on the window and on its headless twin, which tells where the next widget is.</summary>
    private sealed class Road(GameWindow window, ScreenLayout twin)
    {
        public void Click(string node, string? opens = null)
        {
            var box = twin.Bounds(node);
            var before = Opened(opens);
            twin.Host.Click(node);
            twin.Host.Frames(2);
            window.Click(box);
            Wait(opens, before);
        }

        public void Type(string text)
        {
            twin.Host.Type(text);
            window.Type(text);
        }

        /// <summary>A key by its X name ("End", "Home", "BackSpace") on both.</summary>
        public void Press(string xName)
        {
            twin.Host.Key(Enum.Parse<Platform.Input.Key>(xName == "BackSpace" ? "Backspace" : xName));
            window.Xdotool("key", xName);
        }

        public void Enter(string opens)
        {
            var before = Opened(opens);
            twin.Host.Key(Platform.Input.Key.Enter);
            twin.Host.Frames(2);
            window.Xdotool("key", "Return");
            Wait(opens, before);
        }

        private int Opened(string? screen) => screen is null ? 0 : window.Log().Count(l => l == "screen " + screen);

        private void Wait(string? screen, int before)
        {
            if (screen is null)
            {
                return;
            }

            Assert.Equal(screen, twin.Host.ScreenName);
            MenuActions.WaitForScreen(window, screen, before + 1);
        }
    }
}
