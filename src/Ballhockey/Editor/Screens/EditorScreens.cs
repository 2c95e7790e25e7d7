/*
 * Ties screen names to factories, so a screen is built when its factory runs and not at
 * registration. TeamListScreen and RosterScreen each serve several names and are told which one
 * they were opened as.
 */
using Ballhockey.Platform.Screens;
using Ballhockey.Session;

namespace Ballhockey.Editor.Screens;

/// <summary>Puts the league and team editor's screens into the game's screen registry; lists the editor's resets.</summary>
public static class EditorScreens
{
    public static IReadOnlyList<(Type Owner, Action Reset)> Resets { get; } = [(typeof(WordLists), WordLists.Reset), (typeof(LeagueDeletion), LeagueDeletion.Reset)];

    public static void Register(ScreenRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Register(ScreenNames.Leagues, () => new LeaguesScreen());
        foreach (var name in (string[])[ScreenNames.Teams, ScreenNames.NewSeason, ScreenNames.SelectTeam])
        {
            // Each pass of the loop has its own name variable, so the three factories keep three
            // different names.
            registry.Register(name, () => new TeamListScreen(name));
        }

        registry.Register(ScreenNames.Team, () => new RosterScreen(ScreenNames.Team));
        registry.Register(ScreenNames.TeamEdit, () => new RosterScreen(ScreenNames.TeamEdit));
        registry.Register(ScreenNames.EditTeams, () => new EditTeamsScreen());
    }
}
