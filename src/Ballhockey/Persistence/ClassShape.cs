using System.Collections.Frozen;
using System.Runtime.InteropServices;
using System.Text;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

/// <summary>
/// How one class is described in the file the first time it appears: its name, its members in order,
/// each member's kind and the extra detail of that kind (a primitive kind or a class name).
/// </summary>
internal sealed class ClassShape
{
    /// <summary>
    /// The next free index. Static initialisers run from top to bottom, so League takes 0, Team 1,
    /// and so on to ListOfSponsor with 18, leaving the count at 19. Adding or moving a shape
    /// renumbers those after it, so take Index from the shape instead of writing the number down.
    /// </summary>
    private static int count;

    // Every shape, in the order they are made.
    private static readonly List<ClassShape> all = [];

    // The lists a league holds by their type, and the element names of record lists by their array type:
    // a dozen at most, looked up for every list of a save, so by a plain walk comparing type objects.
    private static readonly List<(Type Type, ClassShape Shape)> listShapes = [];
    private static readonly List<(Type Type, string Element)> recordElements = [];

    private ClassShape(string name, bool isSystem, params (string Name, byte Kind, object? Info, bool Ours)[] members)
    {
        Index = count++;
        Name = name;
        IsSystem = isSystem;
        Members = members;
        MemberNames = [.. members.Select(m => Encoding.UTF8.GetBytes(m.Name))];
        NeedsGameLibrary = !isSystem || members.Any(m => m.Ours);
        all.Add(this);
    }

    /// <summary>How many shapes there are; each has its own <see cref="Index"/> below it.</summary>
    public static int Count => count;

    /// <summary>Every shape, by its <see cref="Index"/>.</summary>
    public static IReadOnlyList<ClassShape> All => all;

    public int Index { get; }

    public string Name { get; }

    /// <summary>True for the platform library's classes, which are described without a library.</summary>
    public bool IsSystem { get; }

    /// <summary>
    /// Info depends on Kind: a primitive code for primitives and primitive arrays, a class name for
    /// class kinds, null for strings and string arrays. Ours marks a member whose own class belongs
    /// to the game; a list of teams held as a member is a system class, so there it is false.
    /// </summary>
    public (string Name, byte Kind, object? Info, bool Ours)[] Members { get; }

    /// <summary>The member names as the file spells them, to compare without decoding.</summary>
    public byte[][] MemberNames { get; }

    public bool NeedsGameLibrary { get; }

    /// <summary>True for a value kept inside the record that holds it (a kit colour, a sponsor's kind), never referenced.</summary>
    public bool IsValue { get; private init; }

    /// <summary>For a list shape: the full name of its element type, as in the file's list names.</summary>
    public string? ElementName { get; private init; }

    /// <summary>For a list shape: a list's element array, count and change count, as the file keeps them.</summary>
    public Func<object, (object Items, int Size, int Version)>? ListFields { get; private init; }

    /// <summary>
    /// Names and order follow the stored fields of the model's League, the same order as
    /// LeagueState. They are plain text, so renaming a field in the model does not change them
    /// here.
    /// </summary>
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
        ("b", N.KindPrimitive, N.PrimitiveSingle, false))
    { IsValue = true };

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

    /// <summary>
    /// The enum is a class member here, not a primitive int; its number sits one level down, in the
    /// shape of SponsorType.
    /// </summary>
    public static readonly ClassShape Sponsor = new(N.Sponsor, false,
        ("contractLength", N.KindPrimitive, N.PrimitiveInt32, false),
        ("sponsorType", N.KindClass, N.SponsorType, true),
        ("minReward", N.KindPrimitive, N.PrimitiveInt32, false),
        ("maxReward", N.KindPrimitive, N.PrimitiveInt32, false),
        ("details", N.KindString, null, false),
        ("reward", N.KindPrimitive, N.PrimitiveInt32, false));

    public static readonly ClassShape SponsorType = new(N.SponsorType, false,
        ("value__", N.KindPrimitive, N.PrimitiveInt32, false))
    { IsValue = true };

    /// <summary>
    /// Describes the league's SubtractiveGenerator under the platform generator's name; its Inext,
    /// Inextp and SeedArray supply these three members.
    /// </summary>
    public static readonly ClassShape Random = new(N.Random, true,
        ("inext", N.KindPrimitive, N.PrimitiveInt32, false),
        ("inextp", N.KindPrimitive, N.PrimitiveInt32, false),
        ("SeedArray", N.KindPrimitiveArray, N.PrimitiveInt32, false));

    public static readonly ClassShape ListOfInt = ListShape<int>(N.ListOfInt, N.KindPrimitiveArray, N.PrimitiveInt32);
    public static readonly ClassShape ListOfBool = ListShape<bool>(N.ListOfBool, N.KindPrimitiveArray, N.PrimitiveBoolean);
    /// <summary>
    /// Also serves trainingResults, whose entries may be null: List&lt;string?&gt; and
    /// List&lt;string&gt; are the same type at run time.
    /// </summary>
    public static readonly ClassShape ListOfString = ListShape<string>(N.ListOfString, N.KindStringArray, null);
    public static readonly ClassShape ListOfTeam = RecordList<Model.Team>(N.ListOfTeam, N.Team);
    public static readonly ClassShape ListOfMatch = RecordList<Model.Match>(N.ListOfMatch, N.Match);
    public static readonly ClassShape ListOfWeek = RecordList<Model.Week>(N.ListOfWeek, N.Week);
    public static readonly ClassShape ListOfLeagueHistory = RecordList<Model.LeagueHistory>(N.ListOfLeagueHistory, N.LeagueHistory);
    public static readonly ClassShape ListOfSponsor = RecordList<Model.Sponsor>(N.ListOfSponsor, N.Sponsor);

    private static readonly FrozenDictionary<string, ClassShape> byName = all.ToFrozenDictionary(s => s.Name, StringComparer.Ordinal);

    private static readonly FrozenDictionary<string, ClassShape> listByElement = all.Where(s => s.ElementName is not null)
        .ToFrozenDictionary(s => s.ElementName!, StringComparer.Ordinal);

    /// <summary>The shape whose class the file names exactly so; null for any other name.</summary>
    public static ClassShape? Named(string name) => byName.GetValueOrDefault(name);

    /// <summary>The list shape of a list of <paramref name="elementName"/>; null for any other element.</summary>
    public static ClassShape? ListOfElement(string elementName) => listByElement.GetValueOrDefault(elementName);

    /// <summary>The shape of a list of <paramref name="type"/> a league file holds; null for any other type.</summary>
    public static ClassShape? OfList(Type type)
    {
        foreach (var (listType, shape) in CollectionsMarshal.AsSpan(listShapes))
        {
            if (ReferenceEquals(listType, type))
            {
                return shape;
            }
        }

        return null;
    }

    /// <summary>The class name of the entries of a record array of <paramref name="type"/>; null for any other type.</summary>
    public static string? RecordElementOf(Type type)
    {
        foreach (var (arrayType, element) in CollectionsMarshal.AsSpan(recordElements))
        {
            if (ReferenceEquals(arrayType, type))
            {
                return element;
            }
        }

        return null;
    }

    private static ClassShape ListShape<T>(string name, byte itemsKind, object? itemsInfo, bool itemsOurs = false)
    {
        var shape = new ClassShape(name, true,
            ("_items", itemsKind, itemsInfo, itemsOurs),
            ("_size", N.KindPrimitive, N.PrimitiveInt32, false),
            ("_version", N.KindPrimitive, N.PrimitiveInt32, false))
        {
            ElementName = name[(N.List.Length + 2)..name.IndexOf(',', StringComparison.Ordinal)],
            ListFields = value =>
            {
                var list = (List<T>)value;
                return (ListInternals<T>.Items(list), ListInternals<T>.Size(list), ListInternals<T>.Version(list));
            },
        };
        listShapes.Add((typeof(List<T>), shape));
        return shape;
    }

    private static ClassShape RecordList<T>(string name, string element)
        where T : class
    {
        recordElements.Add((typeof(T[]), element));
        return ListShape<T>(name, N.KindClass, element + "[]", itemsOurs: true);
    }
}
