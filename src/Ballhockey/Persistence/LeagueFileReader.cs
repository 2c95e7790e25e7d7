using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

/// <summary>
/// Reads a league file through the platform's safe record decoder and builds our records from the class
/// records by class and member name. Only the league's own classes, lists of their element types and
/// the classic generator are accepted; anything else is a <see cref="LeagueFileException"/>.
/// An object referenced twice in the file is one object after reading.
/// </summary>
internal sealed partial class LeagueFileReader
{
    /// <summary>No list or array of a league comes near this; a larger declared length is damage.</summary>
    public const int MaxArrayLength = 1 << 20;

    private readonly string path;
    private readonly Dictionary<SerializationRecord, object> built = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SerializationRecord> usedArrays = new(ReferenceEqualityComparer.Instance);

    // The decoder gives all records of one class the same type name object, members included, so a
    // class is checked once.
    private readonly Dictionary<object, ClassShape> checkedClasses = new(ReferenceEqualityComparer.Instance);

    private LeagueFileReader(string path)
    {
        this.path = path;
    }

    /// <summary>Reads the league stored in <paramref name="stream"/>; <paramref name="path"/> names it in errors.</summary>
    public static League Read(Stream stream, string path)
    {
        SerializationRecord root;
        try
        {
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new LeagueFileException(path, e.Message, e);
        }

        return Build(root, path);
    }

    /// <summary>Builds the league from the decoded records of its file.</summary>
    internal static League Build(SerializationRecord root, string path)
    {
        try
        {
            return new LeagueFileReader(path).League(root);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new LeagueFileException(path, e.Message, e);
        }
    }

    // What the decoder and the record getters throw on data that is not what they were asked for.
    private static bool IsDamage(Exception e) => e is SerializationException or NotSupportedException or EndOfStreamException
        or DecoderFallbackException or ArgumentException or InvalidOperationException or KeyNotFoundException
        or InvalidCastException or OverflowException or FormatException or IOException;

    private LeagueFileException Fail(string reason) => new(path, reason);

    private T Build<T>(SerializationRecord? record, ClassShape shape, Func<ClassRecord, T> make)
        where T : class
    {
        var cls = Expect(record, shape);
        if (built.TryGetValue(cls, out var done))
        {
            return done as T ?? throw Fail("one object is used as two kinds of record");
        }

        // Our records nest without cycles (a league holds teams, a team never a league), so a reference
        // loop in a file always reaches a record of the wrong kind before it closes.
        var result = make(cls);
        built.Add(cls, result);
        return result;
    }

    private ClassRecord Expect(SerializationRecord? record, ClassShape shape)
    {
        if (record is null)
        {
            throw Fail("a " + shape.Name + " is missing");
        }

        if (record is ClassRecord known && checkedClasses.GetValueOrDefault(known.TypeName) == shape)
        {
            return known;
        }

        if (record is not ClassRecord cls || !IsType(cls, shape.Name))
        {
            throw Fail("found a " + record.TypeName.FullName + " where a " + shape.Name + " belongs");
        }

        if (cls.MemberNames.Count() != shape.Members.Length)
        {
            throw Fail("a " + shape.Name + " has " + cls.MemberNames.Count() + " members, not " + shape.Members.Length);
        }

        foreach (var member in shape.Members)
        {
            if (!cls.HasMember(member.Name))
            {
                throw Fail("a " + shape.Name + " has no " + member.Name);
            }
        }

        checkedClasses[cls.TypeName] = shape;
        return cls;
    }

    // Our own records are matched by class name alone; lists by their element's class name.
    private static bool IsType(ClassRecord record, string expected)
    {
        var name = record.TypeName;
        if (!name.IsConstructedGenericType)
        {
            return name.FullName == expected;
        }

        if (!expected.StartsWith(N.List + "[[", StringComparison.Ordinal) || name.GetGenericTypeDefinition().FullName != N.List)
        {
            return false;
        }

        var arguments = name.GetGenericArguments();
        var element = expected[(N.List.Length + 2)..expected.IndexOf(',', StringComparison.Ordinal)];
        return arguments.Length == 1 && !arguments[0].IsConstructedGenericType && arguments[0].FullName == element;
    }

    // The format stores a text that is not there as a null record, and a league written elsewhere may
    // hold one in any text: it is read back as null, so that the league is written again as it was.
    private static string Text(ClassRecord record, string member) => record.GetString(member)!;

    private League League(SerializationRecord root) => Build(root, ClassShape.League, r => new League(new League.LeagueState(
        Text(r, "Name"),
        r.GetString("SelectedTeam"),
        RecordList(r.GetClassRecord("Teams"), ClassShape.ListOfTeam, Team),
        r.GetInt32("Cash"),
        Ints(r.GetClassRecord("CashHistory")),
        r.GetClassRecord("calendar") is { } calendar ? Calendar(calendar) : null,
        Generator(r.GetClassRecord("rng")),
        r.GetInt32("WeekToPlay"),
        RecordList(r.GetClassRecord("leagueHistory"), ClassShape.ListOfLeagueHistory, History),
        Texts(r.GetClassRecord("SITUATIONS")),
        Finance(r.GetClassRecord("finance")),
        r.GetBoolean("financeEnabled"),
        Text(r, "gameVersion"))));

    private Team Team(SerializationRecord? record) => Build(record, ClassShape.Team, r => new Team
    {
        Name = Text(r, "Name"),
        Goalie = Text(r, "Goalie"),
        FirstLine = Texts(r.GetClassRecord("FirstLine")),
        SecondLine = Texts(r.GetClassRecord("SecondLine")),
        ThirdLine = Texts(r.GetClassRecord("ThirdLine")),
        Strenght = r.GetInt32("Strenght"),
        Points = r.GetInt32("Points"),
        Score = r.GetInt32("Score"),
        Goals = r.GetInt32("Goals"),
        Losts = r.GetInt32("Losts"),
        Wins = r.GetInt32("Wins"),
        color = Color(r.GetClassRecord("color")),
        stadiumCapacity = r.GetInt32("stadiumCapacity"),
        multiplier = r.GetSingle("multiplier"),
    });

    private Team.TeamColor Color(ClassRecord? record)
    {
        var r = Expect(record, ClassShape.TeamColor);
        return new Team.TeamColor(r.GetSingle("r"), r.GetSingle("g"), r.GetSingle("b"));
    }

    private Match Match(SerializationRecord? record) => Build(record, ClassShape.Match, r =>
        new Match(Text(r, "HomeTeam"), Text(r, "AwayTeam"), Text(r, "Result")));

    private Week Week(SerializationRecord? record) => Build(record, ClassShape.Week, r => new Week(
        RecordList(r.GetClassRecord("matches"), ClassShape.ListOfMatch, Match),
        r.GetInt32("trainingsDone"),
        Texts(r.GetClassRecord("trainings")),
        TextsOrNulls(r.GetClassRecord("trainingResults")),
        Ints(r.GetClassRecord("trainingsBet"))));

    private Calendar Calendar(SerializationRecord? record) => Build(record, ClassShape.Calendar, r => new Calendar
    {
        weeks = RecordList(r.GetClassRecord("weeks"), ClassShape.ListOfWeek, Week),
    });

    private LeagueHistory History(SerializationRecord? record) => Build(record, ClassShape.LeagueHistory, r => new LeagueHistory
    {
        winner = Text(r, "winner"),
        playerposition = r.GetInt32("playerposition"),
        playerTeam = Text(r, "playerTeam"),
        teamsCount = r.GetInt32("teamsCount"),
        standings = RecordList(r.GetClassRecord("standings"), ClassShape.ListOfTeam, Team),
        cash = r.GetInt32("cash"),
    });

    private FinanceDataSheet Finance(SerializationRecord? record) => Build(record, ClassShape.FinanceDataSheet, r => new FinanceDataSheet(
        Bools(r.GetClassRecord("energyDrinkActive")),
        r.GetInt32("playersSalary"),
        RecordList(r.GetClassRecord("sponsors"), ClassShape.ListOfSponsor, Sponsor)));

    private Sponsor Sponsor(SerializationRecord? record) => Build(record, ClassShape.Sponsor, r =>
    {
        var type = Expect(r.GetClassRecord("sponsorType"), ClassShape.SponsorType).GetInt32("value__");
        if (!Enum.IsDefined((Sponsor.SponsorType)type))
        {
            throw Fail("unknown sponsor type " + type);
        }

        return new Sponsor(r.GetInt32("contractLength"), (Sponsor.SponsorType)type, r.GetInt32("minReward"),
            r.GetInt32("maxReward"), Text(r, "details"), r.GetInt32("reward"));
    });

    private SubtractiveGenerator Generator(SerializationRecord? record) => Build(record, ClassShape.Random, r =>
    {
        var state = Primitives<int>(r.GetArrayRecord("SeedArray"), "the generator state");
        if (state.Length != SubtractiveGenerator.StateLength)
        {
            throw Fail("the generator state holds " + state.Length + " values");
        }

        return new SubtractiveGenerator(r.GetInt32("inext"), r.GetInt32("inextp"), state);
    });
}
