using Ballhockey.Editor;
using Ballhockey.I18n;
using Ballhockey.MatchPlay;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Season;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Training;
using Ballhockey.Training.Dribble;
using Ballhockey.Training.Faceoff;
using Ballhockey.Training.Shots;

namespace Ballhockey.App;

/// <summary>
/// Everything that outlives a screen, and the one way to put it back as a run starts: each class
/// holding class-wide state is listed here with its reset. A test start calls <see cref="ResetAll"/>.
/// </summary>
public static class GameState
{
    private static readonly (Type Owner, Action Reset)[] Owners =
    [
        (typeof(Utils), Utils.Reset),
        (typeof(Singleton<>), Utils.ResetInstance),
        (typeof(SessionHost), SessionHost.Detach),
        (typeof(GameMultiLang), GameMultiLang.Reset),
        (typeof(Sponsor), Sponsor.Reset),
        (typeof(PlayMatch), PlayMatch.Reset),
        (typeof(MatchUI), MatchUI.Reset),
        (typeof(PeriodOver), PeriodOver.Reset),
        (typeof(MatchSetup), MatchSetup.Reset),
        (typeof(BulyHandler), BulyHandler.Reset),
        (typeof(Shooting), Shooting.Reset),
        (typeof(EnemyDribbling), EnemyDribbling.Reset),
        (typeof(MiniGameKits), MiniGameKits.Reset),
        (typeof(MainMenuScreen), () => MainMenuScreen.ErrorToReport = false),
        (typeof(Music), Music.Reset),
        (typeof(SFX), SFX.Reset),
        (typeof(WordLists), WordLists.Reset),
        (typeof(SaveSystem), SaveSystem.Reset),
        (typeof(SeasonOver), SeasonOver.Reset),
        (typeof(SeasonHistory), SeasonHistory.Reset),
    ];

    /// <summary>The classes whose class-wide state <see cref="ResetAll"/> resets.</summary>
    public static IEnumerable<Type> ResetOwners => Owners.Select(o => o.Owner);

    public static void ResetAll()
    {
        foreach (var (_, reset) in Owners)
        {
            reset();
        }
    }
}
