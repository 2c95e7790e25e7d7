/*
 * Supplies the tags and names that LeagueFileWriter puts into a league's object-graph stream. The
 * record bytes open each record, the member and primitive kinds describe a class's fields on its
 * first use, and the strings name classes and libraries. These values are the format itself, so
 * changing one changes the bytes of saved leagues.
 */
namespace Ballhockey.Persistence;


/// <summary>Record kinds, member kinds and type names of the league file format.</summary>
internal static class NrbfNames
{
    public const byte SerializedStreamHeader = 0;
    /// <summary>
    /// Followed by the new object's id and the id of the record that first described its class, so
    /// names and kinds are not repeated.
    /// </summary>
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    /// <summary>
    /// Holds its run length in one byte, so at most 255 nulls; ObjectNullMultiple takes a 32-bit
    /// count.
    /// </summary>
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    // Member kinds (BinaryType).
    public const byte KindPrimitive = 0;
    public const byte KindString = 1;
    public const byte KindObject = 2;
    public const byte KindSystemClass = 3;
    /// <summary>
    /// Describe writes the library id after the class name for this kind alone; KindSystemClass
    /// carries just the name.
    /// </summary>
    public const byte KindClass = 4;
    public const byte KindStringArray = 6;
    public const byte KindPrimitiveArray = 7;

    // Primitive kinds (PrimitiveType).
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;

    public const string Model = "Ballhockey.Model.";
    public const string League = Model + "League";
    public const string Team = Model + "Team";
    /// <summary>
    /// The plus sign is how reflection names a nested type; a dot would name a different type.
    /// </summary>
    public const string TeamColor = Model + "Team+TeamColor";
    public const string Match = Model + "Match";
    public const string Week = Model + "Week";
    public const string Calendar = Model + "Calendar";
    public const string LeagueHistory = Model + "LeagueHistory";
    public const string FinanceDataSheet = Model + "FinanceDataSheet";
    public const string Sponsor = Model + "Sponsor";
    public const string SponsorType = Model + "Sponsor+SponsorType";
    public const string Random = "System.Random";
    public const string List = "System.Collections.Generic.List`1";
    public const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>The library our records live in, named as the platform names the game assembly.</summary>
    public static readonly string GameLibrary = typeof(Model.League).Assembly.FullName!;

    /// <summary>
    /// ListOf("System.Int32", CoreLibrary) gives List`1[[System.Int32, mscorlib, ...]], with the
    /// element's library inside the brackets.
    /// </summary>
    public static string ListOf(string elementType, string library) => List + "[[" + elementType + ", " + library + "]]";

    public static readonly string ListOfInt = ListOf("System.Int32", CoreLibrary);
    public static readonly string ListOfBool = ListOf("System.Boolean", CoreLibrary);
    public static readonly string ListOfString = ListOf("System.String", CoreLibrary);
    /// <summary>
    /// Static fields initialize in textual order, so GameLibrary must stay declared above this and
    /// the lists below, or their names would be built with a null library.
    /// </summary>
    public static readonly string ListOfTeam = ListOf(Team, GameLibrary);
    public static readonly string ListOfMatch = ListOf(Match, GameLibrary);
    public static readonly string ListOfWeek = ListOf(Week, GameLibrary);
    public static readonly string ListOfLeagueHistory = ListOf(LeagueHistory, GameLibrary);
    public static readonly string ListOfSponsor = ListOf(Sponsor, GameLibrary);
}
