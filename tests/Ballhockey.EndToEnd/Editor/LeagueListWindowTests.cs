/*
 * Walks the league list with three files in the folder, one of them unreadable as a league. One
 * test deletes the damaged file through its confirmation and checks that the other two remain; the
 * other goes through the list, the teams and a team's sheet in German and French, taking pictures.
 * Prepare fills the window's home before the game starts, and the twin then copies the leagues
 * from there.
 */
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class LeagueListWindowTests
{
    private static readonly byte[] Damaged = "not a league at all"u8.ToArray();

    [SkippableFact]
    public void ADamagedFileIsListedWithItsWarningKeptUntilThePlayerDeletesItAfterBeingAskedByName()
    {
        using var window = GameWindow.Start(nameof(ADamagedFileIsListedWithItsWarningKeptUntilThePlayerDeletesItAfterBeingAskedByName), Prepare);
        using var twin = new ScreenLayout(window.Size);
        twin.CopyLeaguesFrom(window.Home);
        var road = new WindowRoad(window, twin);

        road.Click("PlayButton", ScreenNames.Leagues);
        window.Screenshot("leagues-three-540");
        window.Resize(1366, 768);
        // The twin follows the window's new size and runs a frame, so that its widgets are laid
        // out again before the next click.
        twin.Host.Resize(window.Size);
        twin.Host.Frames(1);
        window.Screenshot("leagues-three-1366");
        Assert.Equal(3, Directory.GetFiles(Path.Combine(window.Home, "Leagues")).Length);
        // Listing the damaged file must leave its bytes as they were.
        Assert.Equal(Damaged, File.ReadAllBytes(Path.Combine(window.Home, "Leagues", "Broken.bin")));

        road.Click("DeleteLeague0");
        window.Screenshot("leagues-delete-1366");
        road.Click("DeleteConfirm", ScreenNames.Leagues);

        // GetFiles looks only at the top level, so folders below Leagues do not count. The names
        // left show that row 0 was Broken.bin.
        Assert.Equal(["Next Cup.bin", "Window Cup.bin"], Directory.GetFiles(Path.Combine(window.Home, "Leagues")).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [SkippableTheory]
    [InlineData("de_DE.UTF-8", "ge")]
    [InlineData("fr_FR.UTF-8", "fr")]
    public void TheEditorsScreensKeepTheirTextsInsideInTheLongerLanguages(string locale, string code)
    {
        var name = nameof(TheEditorsScreensKeepTheirTextsInsideInTheLongerLanguages) + "-" + code;
        using var window = GameWindow.Start(name, Prepare, new Dictionary<string, string> { ["LANG"] = locale });
        using var twin = new ScreenLayout(window.Size);
        // LANG reaches only the game's process. The twin takes its language from its own
        // preferences, and the main menu is opened again after they change.
        twin.Host.Engine.Prefs.SetString(I18n.GameMultiLang.LanguageKey, code);
        twin.Host.Open(ScreenNames.MainMenu);
        twin.CopyLeaguesFrom(window.Home);
        var road = new WindowRoad(window, twin);

        road.Click("PlayButton", ScreenNames.Leagues);
        window.Screenshot("leagues-" + code);
        road.Click("NewLeagueButton");
        road.Type("Saison");
        road.Enter(ScreenNames.Teams);
        road.Click("RandomTeamButton");
        // One team is not enough to go on, so this brings up a warning in place of the next
        // screen.
        road.Click("ConfirmButton");
        window.Screenshot("teams-warning-" + code);
        road.Click("DialogButton");
        road.Click("AddTeamButton");
        window.Screenshot("teams-add-" + code);
        road.Click("AddCancel");
        road.Click("TeamRow0", ScreenNames.Team);
        window.Screenshot("team-sheet-" + code);
    }

    // A running league, a next season whose team is still to be chosen, and a file that is no league.
    private static void Prepare(string home)
    {
        TestLeague.Write(TestLeague.Build(), home);
        // A second, separately built league, so that its changes do not touch the first; the new
        // name gives it its own file.
        var next = TestLeague.Build();
        next.Name = "Next Cup";
        next.SelectedTeam = null;
        next.leagueHistory.Add(new LeagueHistory { winner = "Red Lions", playerTeam = "Blue Bears", cash = 5000 });
        TestLeague.Write(next, home);
        // Written last because it relies on the Leagues folder that TestLeague.Write has made by
        // then.
        File.WriteAllBytes(Path.Combine(home, "Leagues", "Broken.bin"), Damaged);
    }
}
