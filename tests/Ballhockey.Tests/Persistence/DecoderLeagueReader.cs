using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;
using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// The cross-check of our reader: a league file read through the platform's safe record decoder, our
/// records built from its class records by class and member name. Only the league's own classes, with
/// their members in their order, lists of their element types and the classic generator are accepted;
/// anything else is a <see cref="LeagueFileException"/>. An object referenced twice in the file is one
/// object after reading.
/// </summary>
internal sealed class DecoderLeagueReader
{
    private const int MaxArrayLength = LeagueFileReader.MaxArrayLength;

    private readonly string path;
    private readonly Dictionary<SerializationRecord, object> built = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<SerializationRecord> usedArrays = new(ReferenceEqualityComparer.Instance);

    // The decoder gives all records of one class the same type name object, members included, so a
    // class is checked once.
    private readonly Dictionary<object, ClassShape> checkedClasses = new(ReferenceEqualityComparer.Instance);

    private DecoderLeagueReader(string path)
    {
        this.path = path;
    }

    /// <summary>Reads the league stored in <paramref name="bytes"/>; <paramref name="path"/> names it in errors.</summary>
    public static League Read(byte[] bytes, string path)
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream, new PayloadOptions(), leaveOpen: true);
        }
        catch (Exception e) when (IsDamage(e))
        {
            throw new LeagueFileException(path, e.Message, e);
        }

        return Build(root, path);
    }

    private static League Build(SerializationRecord root, string path)
    {
        try
        {
            return new DecoderLeagueReader(path).League(root);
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

        if (!cls.MemberNames.SequenceEqual(shape.Members.Select(m => m.Name)))
        {
            throw Fail("the members of a " + shape.Name + " are not a " + shape.Name + "'s, in order");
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

    private List<int> Ints(ClassRecord? record) => PrimitiveList<int>(record, ClassShape.ListOfInt);

    private List<bool> Bools(ClassRecord? record) => PrimitiveList<bool>(record, ClassShape.ListOfBool);

    private List<T> PrimitiveList<T>(ClassRecord? record, ClassShape shape)
        where T : unmanaged => Build(record, shape, r =>
    {
        var items = Primitives<T>(r.GetArrayRecord("_items"), shape.Name);
        return ListInternals<T>.Make(items, Size(r, items.Length), r.GetInt32("_version"));
    });

    // The rosters and training names hold texts, which may be null like any text member.
    private List<string> Texts(ClassRecord? record) => (List<string>)(object)TextsOrNulls(record);

    // Entries still to be filled (the results of trainings not yet played) are null.
    private List<string?> TextsOrNulls(ClassRecord? record) => Build(record, ClassShape.ListOfString, r =>
    {
        var array = Array<string>(r.GetArrayRecord("_items"), "the entries of a list of texts");
        var size = Size(r, array.Length);
        var items = array.GetArray(allowNulls: true);
        if (!usedArrays.Add(array))
        {
            items = (string?[])items.Clone();
        }

        return ListInternals<string?>.Make(items, size, r.GetInt32("_version"));
    });

    private List<T> RecordList<T>(ClassRecord? record, ClassShape shape, Func<SerializationRecord?, T> element)
        where T : class => Build(record, shape, r =>
    {
        var array = Array<SerializationRecord>(r.GetArrayRecord("_items"), "the entries of a " + shape.Name);
        var size = Size(r, array.Length);
        var items = new T[array.Length];
        var records = array.GetArray(allowNulls: true);
        for (var i = 0; i < size; i++)
        {
            items[i] = element(records[i]);
        }

        return ListInternals<T>.Make(items, size, r.GetInt32("_version"));
    });

    private int Size(ClassRecord list, int capacity)
    {
        var size = list.GetInt32("_size");
        return size >= 0 && size <= capacity ? size : throw Fail("a list claims " + size + " entries in room for " + capacity);
    }

    private T[] Primitives<T>(ArrayRecord? record, string what)
        where T : unmanaged
    {
        var array = Array<T>(record, what);
        var values = array.GetArray();

        // Two lists never share their entries; a file that says so gets two copies.
        return usedArrays.Add(array) ? values : (T[])values.Clone();
    }

    private SZArrayRecord<T> Array<T>(ArrayRecord? record, string what)
    {
        if (record is not SZArrayRecord<T> array)
        {
            throw Fail(what + (record is null ? " are missing" : " are of the wrong kind"));
        }

        return array.Length <= MaxArrayLength ? array : throw Fail(what + " claim " + array.Length + " entries");
    }
}
