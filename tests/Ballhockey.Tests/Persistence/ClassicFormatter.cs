using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Ballhockey.Model;

namespace Ballhockey.Tests.Persistence;

/// <summary>
/// The platform's classic formatter, the reference our league files are checked and measured against
/// (the benchmarks build this file too). The league keeps its generator in our own class, so the
/// formatter sees a league through <see cref="ClassicLeague"/> and the generator through
/// <see cref="ClassicRandom"/>, named as the file names them.
/// </summary>
internal static class ClassicFormatter
{
#pragma warning disable SYSLIB0011 // The classic formatter is the reference for the file format; tests and benchmarks only.
    /// <summary>A formatter that also writes made-up classes under the names of our records, to make files we would never write.</summary>
    public static BinaryFormatter Formatter(params (Type Type, string Name)[] names) => new() { Binder = new MirrorBinder(names) };

    public static byte[] Serialize(object graph) => SerializeAs(graph);

    public static byte[] SerializeAs(object graph, params (Type Type, string Name)[] names)
    {
        using var stream = new MemoryStream();
        Formatter(names).Serialize(stream, graph);
        return stream.ToArray();
    }

    public static object Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return Formatter().Deserialize(stream);
    }
#pragma warning restore SYSLIB0011

    private sealed class MirrorBinder((Type Type, string Name)[] names) : SerializationBinder
    {
        private const string CoreLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = typeof(League).Assembly.FullName;
            foreach (var (type, name) in names)
            {
                if (type == serializedType)
                {
                    typeName = name;
                    return;
                }
            }

            if (serializedType == typeof(ClassicLeague))
            {
                typeName = typeof(League).FullName;
            }
            else if (serializedType == typeof(ClassicRandom))
            {
                assemblyName = CoreLibrary;
                typeName = "System.Random";
            }
            else
            {
                assemblyName = null;
                typeName = null;
            }
        }

        public override Type? BindToType(string assemblyName, string typeName) => typeName switch
        {
            "Ballhockey.Model.League" => typeof(ClassicLeague),
            "System.Random" => typeof(ClassicRandom),
            _ => null,
        };
    }
}

/// <summary>A league as the classic formatter sees it: the same members in the same order.</summary>
[Serializable]
internal sealed class ClassicLeague
{
    public string? Name;
    public string? SelectedTeam;
    public List<Team>? Teams;
    public int Cash;
    public List<int>? CashHistory;
    public Calendar? calendar;
    public ClassicRandom? rng;
    public int WeekToPlay;
    public List<LeagueHistory>? leagueHistory;
    public List<string>? SITUATIONS;
    public FinanceDataSheet? finance;
    public bool financeEnabled;
    public string? gameVersion;

    /// <summary>The same graph below the league, sharing every record with it.</summary>
    public static ClassicLeague Of(League league) => new()
    {
        Name = league.Name,
        SelectedTeam = league.SelectedTeam,
        Teams = league.Teams,
        Cash = league.Cash,
        CashHistory = league.CashHistory,
        calendar = league.calendar,
        rng = new ClassicRandom { inext = league.Rng.Inext, inextp = league.Rng.Inextp, SeedArray = league.Rng.SeedArray },
        WeekToPlay = league.WeekToPlay,
        leagueHistory = league.leagueHistory,
        SITUATIONS = league.Situations,
        finance = league.finance,
        financeEnabled = league.financeEnabled,
        gameVersion = league.gameVersion,
    };
}

/// <summary>The classic generator's stored state.</summary>
[Serializable]
internal sealed class ClassicRandom
{
    public int inext;
    public int inextp;
    public int[]? SeedArray;
}
