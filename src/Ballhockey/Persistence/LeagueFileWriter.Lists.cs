using Ballhockey.Model;
using N = Ballhockey.Persistence.NrbfNames;

namespace Ballhockey.Persistence;

internal sealed partial class LeagueFileWriter
{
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
            case List<Match> list:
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
                output.Byte(N.ArraySinglePrimitive);
                output.Int(id);
                output.Int(values.Length);
                output.Byte(N.PrimitiveInt32);
                output.Ints(values);
                break;
            case bool[] values:
                output.Byte(N.ArraySinglePrimitive);
                output.Int(id);
                output.Int(values.Length);
                output.Byte(N.PrimitiveBoolean);
                output.Bools(values);
                break;
            case string?[] values:
                output.Byte(N.ArraySingleString);
                output.Int(id);
                output.Int(values.Length);
                foreach (var s in values)
                {
                    WriteItem(s);
                }

                EndNullRun();
                break;
            case Team[] values:
                WriteRecordArray(N.Team, values, id);
                break;
            case Match[] values:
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
        output.Int(ListInternals<T>.Size(list));
        output.Int(ListInternals<T>.Version(list));
    }

    private void WriteRecordArray<T>(string elementType, T?[] values, int id)
        where T : class
    {
        EnsureGameLibrary();
        output.Byte(N.BinaryArray);
        output.Int(id);
        output.Byte((byte)0);
        output.Int(1);
        output.Int(values.Length);
        output.Byte(N.KindClass);
        output.Text(elementType);
        output.Int(gameLibraryId);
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
            output.Byte(N.ObjectNull);
        }
        else if (nullRun > 1 && nullRun < 256)
        {
            output.Byte(N.ObjectNullMultiple256);
            output.Byte((byte)nullRun);
        }
        else if (nullRun >= 256)
        {
            output.Byte(N.ObjectNullMultiple);
            output.Int(nullRun);
        }

        nullRun = 0;
    }
}
