using Ballhockey.Career;
using Ballhockey.Career.Screen;
using Ballhockey.Editor.Screens;
using Ballhockey.Finance.Screen;
using Ballhockey.I18n;
using Ballhockey.MatchPlay.Screen;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Screens;
using Ballhockey.Season;
using Ballhockey.Season.Screen;
using Ballhockey.Session;
using Ballhockey.Shell;
using Ballhockey.Training;

namespace Ballhockey.App;

/// <summary>One part of the game as the composition sees it: the screens it registers and the class-wide state it resets.</summary>
internal sealed record Subsystem(Action<ScreenRegistry>? RegisterScreens, IReadOnlyList<(Type Owner, Action Reset)> Resets);

/// <summary>Every part of the game, asked in this order for its screens and its resets.</summary>
internal static class Subsystems
{
    // The resets run in this order too. None reads another part's state, yet the order stays as it was
    // so that every run starts the same way: the session and the language first.
    public static IReadOnlyList<Subsystem> All { get; } =
    [
        new(null, SessionResets.All),
        new(null, LanguageResets.All),
        new(null, ModelResets.All),
        new(registry => MatchScreens.Register(registry, WeekBookkeeping.EndMatch, cue => SFX.instance.Play(cue)), MatchScreens.Resets),
        new(MiniGameScreens.Register, MiniGameScreens.Resets),
        new(ShellScreens.Register, ShellScreens.Resets),
        new(EditorScreens.Register, EditorScreens.Resets),
        new(null, PersistenceResets.All),
        new(SeasonScreens.Register, SeasonScreens.Resets),
        new(FinanceScreens.Register, []),
        new(CareerScreens.Register, CareerResets.All),
    ];
}
