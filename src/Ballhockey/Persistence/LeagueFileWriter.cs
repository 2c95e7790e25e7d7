using System.Runtime.InteropServices;
using System.Text;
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
internal sealed class LeagueFileWriter
{
    private readonly BinaryWriter output;
    private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
    private readonly Queue<(object Value, int Id)> pending = new();
    private readonly Dictionary<string, int> described = new(StringComparer.Ordinal);
    private int nextId = 1;
    private object? previous;
    private int previousId;
    private int gameLibraryId;
    private int nullRun;

    private LeagueFileWriter(Stream stream)
    {
        output = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
    }

    /// <summary>Writes the graph under <paramref name="root"/>: a league or any of its records or lists.</summary>
    public static void Write(Stream stream, object root)
    {
        ArgumentNullException.ThrowIfNull(stream);
        ArgumentNullException.ThrowIfNull(root);
        var writer = new LeagueFileWriter(stream);
        writer.WriteGraph(root);
    }

    private void WriteGraph(object root)
    {
        var rootId = IdOf(root, out _);
        output.Write(N.SerializedStreamHeader);
        output.Write(rootId);
        output.Write(-1);
        output.Write(1);
        output.Write(0);
        pending.Enqueue((root, rootId));
        while (pending.TryDequeue(out var next))
        {
            WriteObject(next.Value, next.Id);
        }

        output.Write(N.MessageEnd);
        output.Flush();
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
        ref var id = ref CollectionsMarshal.GetValueRefOrAddDefault(ids, value, out var exists);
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
            case Model.Match match:
                Describe(ClassShape.Match, id);
                WriteString(match.HomeTeam);
                WriteString(match.AwayTeam);
                WriteString(match.Result);
                break;
            case Week week:
                Describe(ClassShape.Week, id);
                WriteReference(week.matches);
                output.Write(week.trainingsDone);
                WriteReference(week.trainings);
                WriteReference(week.trainingResults);
                WriteReference(week.trainingsBet);
                break;
            case Calendar calendar:
                Describe(ClassShape.Calendar, id);
                WriteReference(calendar.weeks);
                break;
            case LeagueHistory history:
                Describe(ClassShape.LeagueHistory, id);
                WriteString(history.winner);
                output.Write(history.playerposition);
                WriteString(history.playerTeam);
                output.Write(history.teamsCount);
                WriteReference(history.standings);
                output.Write(history.cash);
                break;
            case FinanceDataSheet finance:
                Describe(ClassShape.FinanceDataSheet, id);
                WriteReference(finance.energyDrinkActive);
                output.Write(finance.playersSalary);
                WriteReference(finance.sponsors);
                break;
            case Sponsor sponsor:
                WriteSponsor(sponsor, id);
                break;
            case SubtractiveGenerator generator:
                Describe(ClassShape.Random, id);
                output.Write(generator.Inext);
                output.Write(generator.Inextp);
                WriteReference(generator.SeedArray);
                break;
            default:
                WriteListOrArray(value, id);
                break;
        }
    }

    private void WriteLeague(League league, int id)
    {
        Describe(ClassShape.League, id);
        WriteString(league.Name);
        WriteString(league.SelectedTeam);
        WriteReference(league.Teams);
        output.Write(league.Cash);
        WriteReference(league.CashHistory);
        WriteReference(league.calendar);
        WriteReference(league.Rng);
        output.Write(league.WeekToPlay);
        WriteReference(league.leagueHistory);
        WriteReference(league.Situations);
        WriteReference(league.finance);
        output.Write(league.financeEnabled);
        WriteString(league.gameVersion);
    }

    private void WriteTeam(Team team, int id)
    {
        Describe(ClassShape.Team, id);
        WriteString(team.Name);
        WriteString(team.Goalie);
        WriteReference(team.FirstLine);
        WriteReference(team.SecondLine);
        WriteReference(team.ThirdLine);
        output.Write(team.Strenght);
        output.Write(team.Points);
        output.Write(team.Score);
        output.Write(team.Goals);
        output.Write(team.Losts);
        output.Write(team.Wins);

        Describe(ClassShape.TeamColor, ValueId());
        output.Write(team.color.r);
        output.Write(team.color.g);
        output.Write(team.color.b);
        output.Write(team.stadiumCapacity);
        output.Write(team.multiplier);
    }

    private void WriteSponsor(Sponsor sponsor, int id)
    {
        Describe(ClassShape.Sponsor, id);
        output.Write(sponsor.contractLength);
        Describe(ClassShape.SponsorType, ValueId());
        output.Write((int)sponsor.sponsorType);
        output.Write(sponsor.minReward);
        output.Write(sponsor.maxReward);
        WriteString(sponsor.details);
        output.Write(sponsor.reward);
    }

    private void WriteListOrArray(object value, int id)
    {
        switch (value)
        {
            case List<int> list:
                WriteList(ClassShape.ListOfInt, list, id);
                break;
            case List<bool> list:
                WriteList(ClassShape.ListOfBool, list, id);
                break;
            case List<string> list:
                WriteList(ClassShape.ListOfString, list, id);
                break;
            case List<Team> list:
                WriteList(ClassShape.ListOfTeam, list, id);
                break;
            case List<Model.Match> list:
                WriteList(ClassShape.ListOfMatch, list, id);
                break;
            case List<Week> list:
                WriteList(ClassShape.ListOfWeek, list, id);
                break;
            case List<LeagueHistory> list:
                WriteList(ClassShape.ListOfLeagueHistory, list, id);
                break;
            case List<Sponsor> list:
                WriteList(ClassShape.ListOfSponsor, list, id);
                break;
            case int[] values:
                output.Write(N.ArraySinglePrimitive);
                output.Write(id);
                output.Write(values.Length);
                output.Write(N.PrimitiveInt32);
                output.Write(MemoryMarshal.AsBytes(values.AsSpan()));
                break;
            case bool[] values:
                output.Write(N.ArraySinglePrimitive);
                output.Write(id);
                output.Write(values.Length);
                output.Write(N.PrimitiveBoolean);
                output.Write(MemoryMarshal.AsBytes(values.AsSpan()));
                break;
            case string?[] values:
                output.Write(N.ArraySingleString);
                output.Write(id);
                output.Write(values.Length);
                foreach (var s in values)
                {
                    WriteItem(s);
                }

                EndNullRun();
                break;
            case Team[] values:
                WriteRecordArray(N.Team, values, id);
                break;
            case Model.Match[] values:
                WriteRecordArray(N.Match, values, id);
                break;
            case Week[] values:
                WriteRecordArray(N.Week, values, id);
                break;
            case LeagueHistory[] values:
                WriteRecordArray(N.LeagueHistory, values, id);
                break;
            case Sponsor[] values:
                WriteRecordArray(N.Sponsor, values, id);
                break;
            default:
                throw new ArgumentException("A league file cannot hold a " + value.GetType().FullName + ".", nameof(value));
        }
    }

    private void WriteList<T>(ClassShape shape, List<T> list, int id)
    {
        Describe(shape, id);
        WriteReference(ListInternals<T>.Items(list));
        output.Write(ListInternals<T>.Size(list));
        output.Write(ListInternals<T>.Version(list));
    }

    private void WriteRecordArray<T>(string elementType, T?[] values, int id)
        where T : class
    {
        EnsureGameLibrary();
        output.Write(N.BinaryArray);
        output.Write(id);
        output.Write((byte)0);
        output.Write(1);
        output.Write(values.Length);
        output.Write(N.KindClass);
        output.Write(elementType);
        output.Write(gameLibraryId);
        foreach (var value in values)
        {
            WriteItem(value);
        }

        EndNullRun();
    }

    // Array entries: runs of nulls are written as one record.
    private void WriteItem(object? value)
    {
        if (value is null)
        {
            nullRun++;
            return;
        }

        EndNullRun();
        if (value is string s)
        {
            WriteString(s);
        }
        else
        {
            WriteReference(value);
        }
    }

    private void EndNullRun()
    {
        if (nullRun == 1)
        {
            output.Write(N.ObjectNull);
        }
        else if (nullRun > 1 && nullRun < 256)
        {
            output.Write(N.ObjectNullMultiple256);
            output.Write((byte)nullRun);
        }
        else if (nullRun >= 256)
        {
            output.Write(N.ObjectNullMultiple);
            output.Write(nullRun);
        }

        nullRun = 0;
    }

    private void WriteString(string? value)
    {
        if (value is null)
        {
            output.Write(N.ObjectNull);
            return;
        }

        var id = IdOf(value, out var isNew);
        if (isNew)
        {
            output.Write(N.BinaryObjectString);
            output.Write(id);
            output.Write(value);
        }
        else
        {
            output.Write(N.MemberReference);
            output.Write(id);
        }
    }

    private void WriteReference(object? value)
    {
        if (value is null)
        {
            output.Write(N.ObjectNull);
            return;
        }

        var id = IdOf(value, out var isNew);
        if (isNew)
        {
            pending.Enqueue((value, id));
        }

        output.Write(N.MemberReference);
        output.Write(id);
    }

    private void Describe(ClassShape shape, int id)
    {
        if (shape.NeedsGameLibrary)
        {
            EnsureGameLibrary();
        }

        if (described.TryGetValue(shape.Name, out var firstId))
        {
            output.Write(N.ClassWithId);
            output.Write(id);
            output.Write(firstId);
            return;
        }

        described.Add(shape.Name, id);
        output.Write(shape.IsSystem ? N.SystemClassWithMembersAndTypes : N.ClassWithMembersAndTypes);
        output.Write(id);
        output.Write(shape.Name);
        output.Write(shape.Members.Length);
        foreach (var member in shape.Members)
        {
            output.Write(member.Name);
        }

        foreach (var member in shape.Members)
        {
            output.Write(member.Kind);
        }

        foreach (var member in shape.Members)
        {
            switch (member.Info)
            {
                case byte primitive:
                    output.Write(primitive);
                    break;
                case string className:
                    output.Write(className);
                    if (member.Kind == N.KindClass)
                    {
                        output.Write(gameLibraryId);
                    }

                    break;
            }
        }

        if (!shape.IsSystem)
        {
            output.Write(gameLibraryId);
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
        output.Write(N.BinaryLibrary);
        output.Write(gameLibraryId);
        output.Write(N.GameLibrary);
    }
}
