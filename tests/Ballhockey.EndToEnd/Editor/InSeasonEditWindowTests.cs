/*
 * Changes a team's kit from the league home of a running league and checks when the change reaches
 * the file. The walk goes through the window and its twin together; the sliders are clicked on
 * each by hand at the same spot. Two confirmations follow, and the file is compared after the
 * first and loaded after the second.
 */
using Ballhockey.EndToEnd.MatchPlay;
using Ballhockey.Persistence;
using Ballhockey.Platform.Widgets;
using Ballhockey.Session;

namespace Ballhockey.EndToEnd.Editor;

[Collection(WindowCollection.Name)]
public sealed class InSeasonEditWindowTests
{
    [SkippableFact]
    public void AKitChangedFromTheLeagueHomeReachesTheLeagueFileOnlyOnConfirm()
    {
        using var window = GameWindow.Start(nameof(AKitChangedFromTheLeagueHomeReachesTheLeagueFileOnlyOnConfirm), home => TestLeague.Write(TestLeague.Build(), home));
        using var twin = new ScreenLayout(window.Size);
        // Without the league home there is nothing to walk through, so the test is reported as
        // skipped, not failed.
        Skip.IfNot(SessionHost.Navigator.IsRegistered(ScreenNames.PlayMenu), "The league home is not part of the game yet.");
        twin.CopyLeaguesFrom(window.Home);
        var file = Path.Combine(window.Home, "Leagues", TestLeague.Name + ".bin");
        var road = new WindowRoad(window, twin);

        road.Click("PlayButton", ScreenNames.Leagues);
        road.Click("LeagueName", ScreenNames.PlayMenu);
        road.Click("EditTeamsTile", ScreenNames.EditTeams);
        window.Screenshot("edit-teams-540");
        var name = twin.Host.Find("TeamRow1")!.Find<Label>("TeamName")!.Text;
        road.Click("TeamRow1", ScreenNames.TeamEdit);
        road.Click("ChangeKitButton");
        foreach (var slider in (string[])["R_slider", "G_slider"])
        {
            var box = twin.Bounds(slider);
            // Moves the box so that its centre lies 2 inside the slider's left edge: with X 100
            // and width 200 the new X is 2 and the centre 102.
            var left = box with { X = box.X - (box.Width / 2f) + 2 };
            twin.Host.ClickAt(left.Center);
            window.Click(left);
        }

        window.Screenshot("team-kit-540");
        road.Click("DressConfirm");
        window.Screenshot("team-edit-540");
        var before = File.ReadAllBytes(file);
        road.Click("ConfirmButton", ScreenNames.EditTeams);
        // Confirming the team only returns to the list of teams; the file changes with the list's
        // own confirmation.
        Assert.Equal(before, File.ReadAllBytes(file));
        road.Click("ConfirmButton", ScreenNames.PlayMenu);

        var kit = SaveSystem.Load(file)!.Teams.Single(t => t.Name == name).color;
        Assert.Equal((0f, 0f), (kit.r, kit.g));
    }
}
