using System.Globalization;

namespace Ballhockey.Session;

/// <summary>
/// Every screen of the game by name: registration and every caller take the name from here.
/// </summary>
public static class ScreenNames
{
    public const string MainMenu = "MainMenu";
    public const string Training = "Training";
    public const string PlayMatch = "PlayMatch";
    public const string PeriodOver = "PeriodOver";

    // The mini-games, one variant per aspect class: opened with the suffix of the window's class.
    public const string BulyPlay = "BulyPlay";
    public const string BulyResult = "BulyResult";
    public const string Shooting = "Shooting";
    public const string Passing = "Passing";
    public const string Dribbling = "Dribbling";

    // The season screens, each registered by the screen that builds it.
    public const string Leagues = "Leagues";
    public const string Teams = "Teams";
    public const string NewSeason = "NewSeason";
    public const string SelectTeam = "SelectTeam";
    public const string Team = "Team";
    public const string EditTeams = "EditTeams";
    public const string TeamEdit = "TeamEdit";
    public const string PlayMenu = "PlayMenu";
    public const string MatchSetup = "MatchSetup";
    public const string Standings = "Standings";
    public const string OverStandings = "OverStandings";
    public const string SeasonOver = "SeasonOver";
    public const string SeasonHistory = "SeasonHistory";
    public const string Calendar = "Calendar";
    public const string Finance = "Finance";
    public const string TeamTraining = "TeamTraining";
    public const string Tutorial = "Tutorial";
    public const string Players = "Players";

    /// <summary>Where the end of a match and a left match lead.</summary>
    public const string LeagueHome = PlayMenu;

    /// <summary>The aspect classes of the mini-game screens.</summary>
    public static readonly IReadOnlyList<int> Aspects = [16, 18, 19];

    /// <summary>Screens opened by their plain name that the game registers today.</summary>
    public static readonly IReadOnlyList<string> Plain =
    [
        MainMenu, Training, PlayMatch, PeriodOver, Finance, PlayMenu, MatchSetup, Calendar, Standings, OverStandings, SeasonOver,
        SeasonHistory, Leagues, Teams, NewSeason, SelectTeam, Team, EditTeams, TeamEdit, TeamTraining, Tutorial, Players,
    ];

    /// <summary>Screens that exist once per aspect class.</summary>
    public static readonly IReadOnlyList<string> AspectBases = [BulyPlay, BulyResult, Shooting, Passing, Dribbling];

    /// <summary>The variant of a screen for an aspect class: Passing and 18 give Passing18.</summary>
    public static string WithAspect(string baseName, int aspect) => baseName + aspect.ToString(CultureInfo.InvariantCulture);

    /// <summary>Every name the game must have registered: the plain ones and each aspect variant.</summary>
    public static IEnumerable<string> Registered() =>
        Plain.Concat(AspectBases.SelectMany(b => Aspects.Select(a => WithAspect(b, a))));

    /// <summary>The mini-game screen of a situation of the match: "Buly" plays on "BulyPlay", the others share their name.</summary>
    public static string ForSituation(string? situation) =>
        SituationScreen(situation) ?? throw new ArgumentException("No mini-game plays the situation " + situation, nameof(situation));

    /// <summary>Whether a mini-game plays the situation of that name.</summary>
    public static bool IsSituation(string? situation) => SituationScreen(situation) is not null;

    private static string? SituationScreen(string? situation) => situation switch
    {
        "Buly" => BulyPlay,
        "Shooting" => Shooting,
        "Passing" => Passing,
        "Dribbling" => Dribbling,
        _ => null,
    };
}
