using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

/// <summary>
/// How one class is described in the file the first time it appears: its name, its members in order,
/// each member's kind and the extra detail of that kind (a primitive kind or a class name).
/// </summary>
internal sealed class ClassShape
{
    private static int count;

    private ClassShape(string name, bool isSystem, params (string Name, byte Kind, object? Info, bool Ours)[] members)
    {
        Index = count++;
        Name = name;
        IsSystem = isSystem;
        Members = members;
        NeedsGameLibrary = !isSystem || members.Any(m => m.Ours);
    }

    /// <summary>How many shapes there are; each has its own <see cref="Index"/> below it.</summary>
    public static int Count => count;

    public int Index { get; }

    public string Name { get; }

    /// <summary>True for the platform library's classes, which are described without a library.</summary>
    public bool IsSystem { get; }

    public (string Name, byte Kind, object? Info, bool Ours)[] Members { get; }

    public bool NeedsGameLibrary { get; }

    public static readonly ClassShape League = new(N.League, false,
        ("Name", N.KindString, null, false),
        ("SelectedTeam", N.KindString, null, false),
        ("Teams", N.KindSystemClass, N.ListOfTeam, false),
        ("Cash", N.KindPrimitive, N.PrimitiveInt32, false),
        ("CashHistory", N.KindSystemClass, N.ListOfInt, false),
        ("calendar", N.KindClass, N.Calendar, true),
        ("rng", N.KindSystemClass, N.Random, false),
        ("WeekToPlay", N.KindPrimitive, N.PrimitiveInt32, false),
        ("leagueHistory", N.KindSystemClass, N.ListOfLeagueHistory, false),
        ("SITUATIONS", N.KindSystemClass, N.ListOfString, false),
        ("finance", N.KindClass, N.FinanceDataSheet, true),
        ("financeEnabled", N.KindPrimitive, N.PrimitiveBoolean, false),
        ("gameVersion", N.KindString, null, false));

    public static readonly ClassShape Team = new(N.Team, false,
        ("Name", N.KindString, null, false),
        ("Goalie", N.KindString, null, false),
        ("FirstLine", N.KindSystemClass, N.ListOfString, false),
        ("SecondLine", N.KindSystemClass, N.ListOfString, false),
        ("ThirdLine", N.KindSystemClass, N.ListOfString, false),
        ("Strenght", N.KindPrimitive, N.PrimitiveInt32, false),
        ("Points", N.KindPrimitive, N.PrimitiveInt32, false),
        ("Score", N.KindPrimitive, N.PrimitiveInt32, false),
        ("Goals", N.KindPrimitive, N.PrimitiveInt32, false),
        ("Losts", N.KindPrimitive, N.PrimitiveInt32, false),
        ("Wins", N.KindPrimitive, N.PrimitiveInt32, false),
        ("color", N.KindClass, N.TeamColor, true),
        ("stadiumCapacity", N.KindPrimitive, N.PrimitiveInt32, false),
        ("multiplier", N.KindPrimitive, N.PrimitiveSingle, false));

    public static readonly ClassShape TeamColor = new(N.TeamColor, false,
        ("r", N.KindPrimitive, N.PrimitiveSingle, false),
        ("g", N.KindPrimitive, N.PrimitiveSingle, false),
        ("b", N.KindPrimitive, N.PrimitiveSingle, false));

    public static readonly ClassShape Match = new(N.Match, false,
        ("HomeTeam", N.KindString, null, false),
        ("AwayTeam", N.KindString, null, false),
        ("Result", N.KindString, null, false));

    public static readonly ClassShape Week = new(N.Week, false,
        ("matches", N.KindSystemClass, N.ListOfMatch, false),
        ("trainingsDone", N.KindPrimitive, N.PrimitiveInt32, false),
        ("trainings", N.KindSystemClass, N.ListOfString, false),
        ("trainingResults", N.KindSystemClass, N.ListOfString, false),
        ("trainingsBet", N.KindSystemClass, N.ListOfInt, false));

    public static readonly ClassShape Calendar = new(N.Calendar, false,
        ("weeks", N.KindSystemClass, N.ListOfWeek, false));

    public static readonly ClassShape LeagueHistory = new(N.LeagueHistory, false,
        ("winner", N.KindString, null, false),
        ("playerposition", N.KindPrimitive, N.PrimitiveInt32, false),
        ("playerTeam", N.KindString, null, false),
        ("teamsCount", N.KindPrimitive, N.PrimitiveInt32, false),
        ("standings", N.KindSystemClass, N.ListOfTeam, false),
        ("cash", N.KindPrimitive, N.PrimitiveInt32, false));

    public static readonly ClassShape FinanceDataSheet = new(N.FinanceDataSheet, false,
        ("energyDrinkActive", N.KindSystemClass, N.ListOfBool, false),
        ("playersSalary", N.KindPrimitive, N.PrimitiveInt32, false),
        ("sponsors", N.KindSystemClass, N.ListOfSponsor, false));

    public static readonly ClassShape Sponsor = new(N.Sponsor, false,
        ("contractLength", N.KindPrimitive, N.PrimitiveInt32, false),
        ("sponsorType", N.KindClass, N.SponsorType, true),
        ("minReward", N.KindPrimitive, N.PrimitiveInt32, false),
        ("maxReward", N.KindPrimitive, N.PrimitiveInt32, false),
        ("details", N.KindString, null, false),
        ("reward", N.KindPrimitive, N.PrimitiveInt32, false));

    public static readonly ClassShape SponsorType = new(N.SponsorType, false,
        ("value__", N.KindPrimitive, N.PrimitiveInt32, false));

    public static readonly ClassShape Random = new(N.Random, true,
        ("inext", N.KindPrimitive, N.PrimitiveInt32, false),
        ("inextp", N.KindPrimitive, N.PrimitiveInt32, false),
        ("SeedArray", N.KindPrimitiveArray, N.PrimitiveInt32, false));

    public static readonly ClassShape ListOfInt = PrimitiveList(N.ListOfInt, N.PrimitiveInt32);
    public static readonly ClassShape ListOfBool = PrimitiveList(N.ListOfBool, N.PrimitiveBoolean);
    public static readonly ClassShape ListOfString = new(N.ListOfString, true,
        ("_items", N.KindStringArray, null, false),
        ("_size", N.KindPrimitive, N.PrimitiveInt32, false),
        ("_version", N.KindPrimitive, N.PrimitiveInt32, false));

    public static readonly ClassShape ListOfTeam = RecordList(N.ListOfTeam, N.Team);
    public static readonly ClassShape ListOfMatch = RecordList(N.ListOfMatch, N.Match);
    public static readonly ClassShape ListOfWeek = RecordList(N.ListOfWeek, N.Week);
    public static readonly ClassShape ListOfLeagueHistory = RecordList(N.ListOfLeagueHistory, N.LeagueHistory);
    public static readonly ClassShape ListOfSponsor = RecordList(N.ListOfSponsor, N.Sponsor);

    private static ClassShape PrimitiveList(string name, byte primitive) => new(name, true,
        ("_items", N.KindPrimitiveArray, primitive, false),
        ("_size", N.KindPrimitive, N.PrimitiveInt32, false),
        ("_version", N.KindPrimitive, N.PrimitiveInt32, false));

    private static ClassShape RecordList(string name, string element) => new(name, true,
        ("_items", N.KindClass, element + "[]", true),
        ("_size", N.KindPrimitive, N.PrimitiveInt32, false),
        ("_version", N.KindPrimitive, N.PrimitiveInt32, false));
}
