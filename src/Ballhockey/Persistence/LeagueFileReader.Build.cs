/*
 * Turns the tables filled by the first pass into model objects, beginning with the root's id. A
 * typed method takes a record id, has Expect check its class, and reads the members from values at
 * fixed offsets from the entry's Start, in the order of the shape's members; a member that refers
 * to another record is an id handed to the method for that class. Finished objects and lists are
 * kept in Entry.Built, while array use is marked in Entry.Used and charged to room. The tables
 * must be complete first, as an id may name a record later in the file.
 */
using Ballhockey.Model;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Persistence;

// The second pass: the league made from its root. Each record becomes one object however often it is
// referred to; the records nest without cycles (a league holds teams, a team never a league), so a
// reference loop in a file meets a record of the wrong class before it closes.
internal sealed partial class LeagueFileReader
{
    /// <summary>
    /// Of the objects and lists referred to here, only the calendar may be absent: its id 0 becomes
    /// null, while an id 0 for a list, the generator or the finance sheet fails in Expect. The
    /// offsets follow the shape's member order, so a change to that order must be made here too.
    /// </summary>
    private League League(int id) => Build(id, ClassShape.League, static (r, v) => new League(new League.LeagueState(
        r.Text(r.values[v])!,
        r.Text(r.values[v + 1]),
        r.RecordList(r.values[v + 2], ClassShape.ListOfTeam, static (r, id) => r.Team(id)),
        r.values[v + 3],
        r.Ints(r.values[v + 4]),
        r.values[v + 5] != 0 ? r.Calendar(r.values[v + 5]) : null,
        r.Generator(r.values[v + 6]),
        r.values[v + 7],
        r.RecordList(r.values[v + 8], ClassShape.ListOfLeagueHistory, static (r, id) => r.History(id)),
        r.Texts(r.values[v + 9]),
        r.Finance(r.values[v + 10]),
        r.values[v + 11] != 0,
        r.Text(r.values[v + 12])!)));

    /// <summary>
    /// Floats lie in the integer table as their raw bits, so 0x3F800000 at v + 13 gives a
    /// multiplier of 1.0. A team named both by the league's list and by a history's standings
    /// becomes one shared object.
    /// </summary>
    private Team Team(int id) => Build(id, ClassShape.Team, static (r, v) => new Team
    {
        Name = r.Text(r.values[v])!,
        Goalie = r.Text(r.values[v + 1])!,
        FirstLine = r.Texts(r.values[v + 2]),
        SecondLine = r.Texts(r.values[v + 3]),
        ThirdLine = r.Texts(r.values[v + 4]),
        Strenght = r.values[v + 5],
        Points = r.values[v + 6],
        Score = r.values[v + 7],
        Goals = r.values[v + 8],
        Losts = r.values[v + 9],
        Wins = r.values[v + 10],
        color = r.Color(r.values[v + 11]),
        stadiumCapacity = r.values[v + 12],
        multiplier = BitConverter.Int32BitsToSingle(r.values[v + 13]),
    });

    /// <summary>
    /// The id is that of the colour record held inside the team. The colour is made anew at each
    /// call and not kept in Built.
    /// </summary>
    private Team.TeamColor Color(int id)
    {
        var v = entries[Expect(id, ClassShape.TeamColor)].Start;
        return new Team.TeamColor(BitConverter.Int32BitsToSingle(values[v]), BitConverter.Int32BitsToSingle(values[v + 1]), BitConverter.Int32BitsToSingle(values[v + 2]));
    }

    private Match Match(int id) => Build(id, ClassShape.Match, static (r, v) =>
        new Match(r.Text(r.values[v])!, r.Text(r.values[v + 1])!, r.Text(r.values[v + 2])!));

    private Week Week(int id) => Build(id, ClassShape.Week, static (r, v) => new Week(
        r.RecordList(r.values[v], ClassShape.ListOfMatch, static (r, id) => r.Match(id)),
        r.values[v + 1],
        r.Texts(r.values[v + 2]),
        r.Texts(r.values[v + 3])!,
        r.Ints(r.values[v + 4])));

    private Calendar Calendar(int id) => Build(id, ClassShape.Calendar, static (r, v) => new Calendar
    {
        weeks = r.RecordList(r.values[v], ClassShape.ListOfWeek, static (r, id) => r.Week(id)),
    });

    private LeagueHistory History(int id) => Build(id, ClassShape.LeagueHistory, static (r, v) => new LeagueHistory
    {
        winner = r.Text(r.values[v])!,
        playerposition = r.values[v + 1],
        playerTeam = r.Text(r.values[v + 2])!,
        teamsCount = r.values[v + 3],
        standings = r.RecordList(r.values[v + 4], ClassShape.ListOfTeam, static (r, id) => r.Team(id)),
        cash = r.values[v + 5],
    });

    private FinanceDataSheet Finance(int id) => Build(id, ClassShape.FinanceDataSheet, static (r, v) => new FinanceDataSheet(
        r.Bools(r.values[v]),
        r.values[v + 1],
        r.RecordList(r.values[v + 2], ClassShape.ListOfSponsor, static (r, id) => r.Sponsor(id))));

    private Sponsor Sponsor(int id) => Build(id, ClassShape.Sponsor, static (r, v) =>
    {
        // The type is a record of its own whose first value is the number, so its id is resolved
        // before the number can be read.
        var type = r.values[r.entries[r.Expect(r.values[v + 1], ClassShape.SponsorType)].Start];
        // A cast from int to an enum accepts any number, so an undefined one has to be refused
        // here.
        if (!Enum.IsDefined((Sponsor.SponsorType)type))
        {
            throw r.Fail("unknown sponsor type " + type);
        }

        return new Sponsor(r.values[v], (Sponsor.SponsorType)type, r.values[v + 2], r.values[v + 3], r.Text(r.values[v + 4])!, r.values[v + 5]);
    });

    private SubtractiveGenerator Generator(int id) => Build(id, ClassShape.Random, static (r, v) =>
    {
        var state = r.Primitives<int>(r.values[v + 2], Kind.Ints, "the generator state");
        if (state.Length != SubtractiveGenerator.StateLength)
        {
            throw r.Fail("the generator state holds " + state.Length + " values");
        }

        // What the generator's constructor rejects becomes the reader's own exception, with the
        // path, so a caller has one type to catch for a damaged file.
        try
        {
            return new SubtractiveGenerator(r.values[v], r.values[v + 1], state);
        }
        catch (ArgumentException e)
        {
            throw new LeagueFileException(r.path, e.Message, e);
        }
    });

    private List<int> Ints(int id) => Build(id, ClassShape.ListOfInt, static (r, v) =>
    {
        var items = r.Primitives<int>(r.values[v], Kind.Ints, "the entries of a list of numbers");
        // The array goes over whole with the count beside it: 4 numbers and a count of 3 make a
        // list of 3 with one spare slot.
        return ListInternals<int>.Make(items, r.Size(r.values[v + 1], items.Length), r.values[v + 2]);
    });

    private List<bool> Bools(int id) => Build(id, ClassShape.ListOfBool, static (r, v) =>
    {
        var items = r.Primitives<bool>(r.values[v], Kind.Bools, "the entries of a list of flags");
        return ListInternals<bool>.Make(items, r.Size(r.values[v + 1], items.Length), r.values[v + 2]);
    });

    // Texts may be null, in a list as anywhere: the results of trainings not yet played are.
    private List<string> Texts(int id) => Build(id, ClassShape.ListOfString, static (r, v) =>
    {
        var (start, length) = r.Entries(r.values[v], Kind.Texts, "the entries of a list of texts");
        var items = new string?[length];
        // Slots past the list's count are resolved too, so a reference to a missing record or to
        // something other than a text fails there as well.
        for (var i = 0; i < items.Length; i++)
        {
            items[i] = r.Text(r.values[start + i]);
        }

        return ListInternals<string>.Make(items!, r.Size(r.values[v + 1], length), r.values[v + 2]);
    });

    // Records: the entries up to the list's count are made; those past it need only be in the file.
    private List<T> RecordList<T>(int id, ClassShape shape, Func<LeagueFileReader, int, T> element)
        where T : class
    {
        var place = Expect(id, shape);
        // Two references to one list record get the same list. The cast holds because each shape
        // is paired with a single T by the callers.
        if (entries[place].Built is { } done)
        {
            return (List<T>)done;
        }

        var v = entries[place].Start;
        var (start, length) = Entries(values[v], Kind.Records, "the entries of a list of records");
        var size = Size(values[v + 1], length);
        var items = new T[length];
        // With 4 entries and a count of 2, the first two are made and the last two stay null,
        // though a nonzero id among them must still be found. An id 0 within the count reaches
        // Expect through element and fails, so no counted entry is null.
        for (var i = 0; i < length; i++)
        {
            var entry = values[start + i];
            if (i < size)
            {
                items[i] = element(this, entry);
            }
            else if (entry != 0)
            {
                Place(entry);
            }
        }

        var list = ListInternals<T>.Make(items, size, values[v + 2]);
        entries[place].Built = list;
        return list;
    }

    private T Build<T>(int id, ClassShape shape, Func<LeagueFileReader, int, T> make)
        where T : class
    {
        // The class is checked before the stored object is looked at, so a record already built
        // still fails when a member of another class refers to it.
        var place = Expect(id, shape);
        if (entries[place].Built is { } done)
        {
            return (T)done;
        }

        // Making the object builds everything it refers to first; Built is set only once that has
        // succeeded.
        var made = make(this, entries[place].Start);
        entries[place].Built = made;
        return made;
    }

    // The place of a class record of the shape; a missing one (id 0) or any other record is damage.
    private int Expect(int id, ClassShape shape)
    {
        // The first pass stores a null as id 0, so this is told apart from an id that no record
        // has.
        if (id == 0)
        {
            throw Fail("a " + shape.Name + " is missing");
        }

        var place = Place(id);
        return entries[place].Kind == Kind.Class && entries[place].Shape == shape
            ? place
            : throw Fail("found " + Describe(entries[place]) + " where a " + shape.Name + " belongs");
    }

    private int Place(int id)
    {
        var place = ids.Find(id);
        return place >= 0 ? place : throw Fail("a reference to the id " + id + ", which no record has");
    }

    private string? Text(int id)
    {
        if (id == 0)
        {
            return null;
        }

        var place = Place(id);
        return entries[place].Kind == Kind.Text ? (string)entries[place].Value! : throw Fail("found " + Describe(entries[place]) + " where a text belongs");
    }

    // A primitive array for a list or the generator. Two users never share their entries: a file that
    // says so gives the second a copy.
    private T[] Primitives<T>(int id, Kind kind, string what)
    {
        if (id == 0)
        {
            throw Fail(what + " are missing");
        }

        // Taken by ref, because Use must set Used in the table itself and not in a copy of the
        // struct.
        ref var entry = ref entries[Place(id)];
        if (entry.Kind != kind)
        {
            throw Fail(what + " are of the wrong kind");
        }

        var items = (T[])entry.Value!;
        // The length comes from the array, as the first pass leaves Entry.Length unset for numbers
        // and flags.
        return Use(ref entry, items.Length) ? items : (T[])items.Clone();
    }

    private (int Start, int Length) Entries(int id, Kind kind, string what)
    {
        if (id == 0)
        {
            throw Fail(what + " are missing");
        }

        ref var entry = ref entries[Place(id)];
        if (entry.Kind != kind)
        {
            throw Fail(what + " are of the wrong kind");
        }

        // The answer is not needed: the callers fill a new array from these entries in either
        // case. The call still counts, so that repeated use draws on room.
        Use(ref entry, entry.Length);
        return (entry.Start, entry.Length);
    }

    // True for the first user of an array, whose entries the first pass counted. Every further user makes
    // a copy of its own, so its entries count again: a few kilobytes of lists over one long array would
    // otherwise make a league of gigabytes.
    private bool Use(ref Entry array, int length)
    {
        if (!array.Used)
        {
            array.Used = true;
            return true;
        }

        // An array of 1000 entries used by three lists costs nothing more for the first and 2000
        // for the other two. The charge comes before the copy is made, so a file over the limit
        // fails without that allocation.
        if ((room -= length) < 0)
        {
            throw Fail("the file's lists share an array of " + length + " entries more often than a league can hold");
        }

        return false;
    }

    /// <summary>
    /// Both ends are allowed: in room for 4, counts from 0 to 4 pass, while -1 and 5 fail.
    /// </summary>
    private int Size(int size, int capacity) =>
        size >= 0 && size <= capacity ? size : throw Fail("a list claims " + size + " entries in room for " + capacity);

    /// <summary>
    /// Names a record for error messages; the four array kinds share the last case.
    /// </summary>
    private static string Describe(Entry entry) => entry.Kind switch
    {
        Kind.Class => "a " + entry.Shape!.Name,
        Kind.Text => "a text",
        Kind.Library => "a library",
        _ => "an array",
    };
}
