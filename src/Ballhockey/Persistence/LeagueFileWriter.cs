using Ballhockey.Model;
using Ballhockey.Platform.Randomness;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

/// <summary>
/// Writes a league graph as one binary object-graph stream, record for record as the platform's classic
/// formatter writes the same graph: objects in the order they are first met (breadth first), each once,
/// later uses as references; every distinct string object once; a class described in full on first
/// use and by the id of that first record after.
/// </summary>
internal sealed partial class LeagueFileWriter : IDisposable
{
    // A writer is used again by the next save, its buffer, id table and queue grown to a league's size
    // already: a save of a long career allocates next to nothing. One this large is let go instead.
    private const int LargestKeptBuffer = 16 << 20;

    private static LeagueFileWriter? spare;

    private readonly RecordBuffer output = new();
    private readonly IdTable ids = new();
    private readonly Queue<(object Value, int Id)> pending = new();

    // Each class's first record id, once it has been described in full.
    private readonly int[] described = new int[ClassShape.Count];
    private int nextId = 1;
    private object? previous;
    private int previousId;
    private int gameLibraryId;
    private int nullRun;

    // Entries of every array so far: the reader takes no more of them than its bound plus the file's bytes.
    private long declaredEntries;

    /// <summary>The encoded length in bytes, once <see cref="Encode"/> has written the graph.</summary>
    public int Length => output.Length;

    /// <summary>
    /// The graph under <paramref name="root"/> (a league or any of its records or lists) encoded into a
    /// writer's buffer, to be copied to a stream and disposed, which hands the writer to the next save.
    /// </summary>
    public static LeagueFileWriter Encode(object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var writer = Interlocked.Exchange(ref spare, null) ?? new LeagueFileWriter();
        try
        {
            writer.WriteGraph(root);
        }
        catch
        {
            writer.Dispose();
            throw;
        }

        return writer;
    }

    /// <summary>Writes the graph under <paramref name="root"/>: a league or any of its records or lists.</summary>
    public static void Write(Stream stream, object root)
    {
        ArgumentNullException.ThrowIfNull(stream);
        using var writer = Encode(root);
        writer.CopyTo(stream);
    }

    /// <summary>The bytes of the graph under <paramref name="root"/>, as <see cref="Write"/> writes them.</summary>
    public static byte[] Bytes(object root)
    {
        using var writer = Encode(root);
        return writer.output.ToArray();
    }

    /// <summary>Lets go of the spare writer and what it holds (the start of a run, tests).</summary>
    public static void Reset() => spare = null;

    public void CopyTo(Stream stream)
    {
        ArgumentNullException.ThrowIfNull(stream);
        output.CopyTo(stream);
    }

    /// <summary>Empties the writer and keeps it for the next save; nothing of this graph stays reachable from it.</summary>
    public void Dispose()
    {
        ids.Clear();
        pending.Clear();
        System.Array.Clear(described);
        nextId = 1;
        previous = null;
        previousId = 0;
        gameLibraryId = 0;
        nullRun = 0;
        declaredEntries = 0;
        if (output.Capacity <= LargestKeptBuffer)
        {
            output.Clear();
            spare = this;
        }
    }

    private void WriteGraph(object root)
    {
        var rootId = IdOf(root, out _);
        output.Byte(N.SerializedStreamHeader);
        output.Int(rootId);
        output.Int(-1);
        output.Int(1);
        output.Int(0);
        pending.Enqueue((root, rootId));
        while (pending.TryDequeue(out var next))
        {
            WriteObject(next.Value, next.Id);
        }

        output.Byte(N.MessageEnd);
        if (declaredEntries > LeagueFileReader.MaxArrayLength + (long)output.Length)
        {
            throw new ArgumentException("A league file cannot hold lists of " + declaredEntries + " entries in all.");
        }
    }

    // A list or array is refused when it is longer than the reader would take.
    private void Declare(int length)
    {
        if (length > LeagueFileReader.MaxArrayLength)
        {
            throw new ArgumentException("A league file cannot hold a list of " + length + " entries.");
        }

        declaredEntries += length;
    }

    // Ids are handed out as the classic formatter does: every lookup but a repeat of the one just made
    // uses up a number, whether or not the object is new.
    private int IdOf(object value, out bool isNew)
    {
        if (ReferenceEquals(value, previous))
        {
            isNew = false;
            return previousId;
        }

        var candidate = nextId++;
        ref var id = ref ids.GetOrAdd(value, out var exists);
        if (!exists)
        {
            id = candidate;
        }

        isNew = !exists;
        previous = value;
        previousId = id;
        return id;
    }

    // A value lives inside its owner under a negative id no reference can use; it still uses up a number.
    private int ValueId() => -nextId++;

    private void WriteObject(object value, int id)
    {
        switch (value)
        {
            case League league:
                WriteLeague(league, id);
                break;
            case Team team:
                WriteTeam(team, id);
                break;
            case Match match:
                Describe(ClassShape.Match, id);
                WriteMember(match.HomeTeam);
                WriteMember(match.AwayTeam);
                WriteMember(match.Result);
                break;
            case Week week:
                Describe(ClassShape.Week, id);
                WriteRequired(week.matches, "Week.matches");
                output.Int(week.trainingsDone);
                WriteRequired(week.trainings, "Week.trainings");
                WriteRequired(week.trainingResults, "Week.trainingResults");
                WriteRequired(week.trainingsBet, "Week.trainingsBet");
                break;
            case Calendar calendar:
                Describe(ClassShape.Calendar, id);
                WriteRequired(calendar.weeks, "Calendar.weeks");
                break;
            case LeagueHistory history:
                Describe(ClassShape.LeagueHistory, id);
                WriteMember(history.winner);
                output.Int(history.playerposition);
                WriteMember(history.playerTeam);
                output.Int(history.teamsCount);
                WriteRequired(history.standings, "LeagueHistory.standings");
                output.Int(history.cash);
                break;
            case FinanceDataSheet finance:
                Describe(ClassShape.FinanceDataSheet, id);
                WriteRequired(finance.energyDrinkActive, "FinanceDataSheet.energyDrinkActive");
                output.Int(finance.playersSalary);
                WriteRequired(finance.sponsors, "FinanceDataSheet.sponsors");
                break;
            case Sponsor sponsor:
                WriteSponsor(sponsor, id);
                break;
            case SubtractiveGenerator generator:
                Describe(ClassShape.Random, id);
                output.Int(generator.Inext);
                output.Int(generator.Inextp);
                WriteRequired(generator.SeedArray, "the generator state");
                break;
            default:
                WriteListOrArray(value, id);
                break;
        }
    }

    private void WriteLeague(League league, int id)
    {
        Describe(ClassShape.League, id);
        WriteMember(league.Name);
        WriteMember(league.SelectedTeam);
        WriteRequired(league.Teams, "League.Teams");
        output.Int(league.Cash);
        WriteRequired(league.CashHistory, "League.CashHistory");
        WriteMember(league.calendar);
        WriteRequired(league.Rng, "League.rng");
        output.Int(league.WeekToPlay);
        WriteRequired(league.leagueHistory, "League.leagueHistory");
        WriteRequired(league.Situations, "League.SITUATIONS");
        WriteRequired(league.finance, "League.finance");
        output.Bool(league.financeEnabled);
        WriteMember(league.gameVersion);
    }

    private void WriteTeam(Team team, int id)
    {
        Describe(ClassShape.Team, id);
        WriteMember(team.Name);
        WriteMember(team.Goalie);
        WriteRequired(team.FirstLine, "Team.FirstLine");
        WriteRequired(team.SecondLine, "Team.SecondLine");
        WriteRequired(team.ThirdLine, "Team.ThirdLine");
        output.Int(team.Strenght);
        output.Int(team.Points);
        output.Int(team.Score);
        output.Int(team.Goals);
        output.Int(team.Losts);
        output.Int(team.Wins);

        Describe(ClassShape.TeamColor, ValueId());
        output.Float(team.color.r);
        output.Float(team.color.g);
        output.Float(team.color.b);
        output.Int(team.stadiumCapacity);
        output.Float(team.multiplier);
    }

    private void WriteSponsor(Sponsor sponsor, int id)
    {
        if (!Enum.IsDefined(sponsor.sponsorType))
        {
            throw new ArgumentException("A league file cannot hold the sponsor type " + (int)sponsor.sponsorType + ", which the catalogue does not have.");
        }

        Describe(ClassShape.Sponsor, id);
        output.Int(sponsor.contractLength);
        Describe(ClassShape.SponsorType, ValueId());
        output.Int((int)sponsor.sponsorType);
        output.Int(sponsor.minReward);
        output.Int(sponsor.maxReward);
        WriteMember(sponsor.details);
        output.Int(sponsor.reward);
    }

    // A member the reader cannot do without: a league file never holds null there, so a league that does
    // is refused before its file is touched rather than written into a file that cannot be read back.
    private void WriteRequired(object? value, string member) =>
        WriteMember(value ?? throw new ArgumentException("A league file cannot hold a null " + member + "."));

    // A member holding an object: null, or a reference to it. A text is written in place where it is
    // first met; any other object waits in the queue for its turn.
    private void WriteMember(object? value)
    {
        if (value is null)
        {
            output.Byte(N.ObjectNull);
            return;
        }

        var id = IdOf(value, out var isNew);
        if (isNew && value is string text)
        {
            output.Byte(N.BinaryObjectString);
            output.Int(id);
            output.Text(text);
            return;
        }

        if (isNew)
        {
            pending.Enqueue((value, id));
        }

        output.Byte(N.MemberReference);
        output.Int(id);
    }

    private void Describe(ClassShape shape, int id)
    {
        if (shape.NeedsGameLibrary)
        {
            EnsureGameLibrary();
        }

        // Object ids are never 0, so 0 marks a class not yet described.
        var firstId = described[shape.Index];
        if (firstId != 0)
        {
            output.Byte(N.ClassWithId);
            output.Int(id);
            output.Int(firstId);
            return;
        }

        described[shape.Index] = id;
        output.Byte(shape.IsSystem ? N.SystemClassWithMembersAndTypes : N.ClassWithMembersAndTypes);
        output.Int(id);
        output.Text(shape.Name);
        output.Int(shape.Members.Length);
        foreach (var member in shape.Members)
        {
            output.Text(member.Name);
        }

        foreach (var member in shape.Members)
        {
            output.Byte(member.Kind);
        }

        foreach (var member in shape.Members)
        {
            switch (member.Info)
            {
                case byte primitive:
                    output.Byte(primitive);
                    break;
                case string className:
                    output.Text(className);
                    if (member.Kind == N.KindClass)
                    {
                        output.Int(gameLibraryId);
                    }

                    break;
            }
        }

        if (!shape.IsSystem)
        {
            output.Int(gameLibraryId);
        }
    }

    private void EnsureGameLibrary()
    {
        if (gameLibraryId != 0)
        {
            return;
        }

        // The library takes its id from the same counter as the objects.
        gameLibraryId = nextId++;
        previous = null;
        output.Byte(N.BinaryLibrary);
        output.Int(gameLibraryId);
        output.Text(N.GameLibrary);
    }
}
