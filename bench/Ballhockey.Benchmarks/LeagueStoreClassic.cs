/*
 * Lets BinaryFormatter handle a league through mirror classes that carry the names found in the
 * league file. ClassicLeague.Of fills the mirror from a live League, and the binder swaps the type
 * names while writing and swaps them back while reading. The mirrors' field names go into the
 * stream as member names, so renaming one changes the bytes. LeagueStoreBenchmarks serializes such
 * a mirror and stops if the bytes differ from those of LeagueFileWriter.
 */
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Ballhockey.Model;

namespace Ballhockey.Benchmarks;

/// <summary>
/// The classic formatter as the yardstick. The league keeps its generator in our own class, so the
/// formatter sees the league through <see cref="ClassicLeague"/>, named as the file names it.
/// </summary>
internal static class LeagueStoreClassic
{
    /// <summary>
    /// BinaryFormatter throws NotSupportedException while this AppContext switch is off, so it has
    /// to be on before a formatter is used.
    /// </summary>
    public const string Switch = "System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization";

#pragma warning disable SYSLIB0011 // The yardstick the league file store is measured against.
    public static BinaryFormatter Formatter() => new() { Binder = new Binder() };
#pragma warning restore SYSLIB0011

    private sealed class Binder : SerializationBinder
    {
        /// <summary>
        /// Null names make the formatter write the type's own assembly and name, so only the two
        /// mirrors are disguised.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            if (serializedType == typeof(ClassicLeague))
            {
                (assemblyName, typeName) = (typeof(League).Assembly.FullName, typeof(League).FullName);
            }
            else if (serializedType == typeof(ClassicRandom))
            {
                (assemblyName, typeName) = ("mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089", "System.Random");
            }
            else
            {
                (assemblyName, typeName) = (null, null);
            }
        }

        /// <summary>
        /// Matches on the type name alone, whatever assembly the stream gives. Null hands the
        /// lookup back to the formatter.
        /// </summary>
        public override Type? BindToType(string assemblyName, string typeName) => typeName switch
        {
            "Ballhockey.Model.League" => typeof(ClassicLeague),
            "System.Random" => typeof(ClassicRandom),
            _ => null,
        };
    }
}

/// <summary>
/// A field added here must also be set in Of, or it is written with its default value.
/// </summary>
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

    /// <summary>
    /// Clones no list or calendar itself: only the mirror and its ClassicRandom are new objects.
    /// Some names differ on purpose of the file, such as Situations, which becomes SITUATIONS.
    /// </summary>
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

/// <summary>
/// Holds the generator's state under the name System.Random, which the binder gives it in the
/// stream.
/// </summary>
[Serializable]
internal sealed class ClassicRandom
{
    public int inext;
    public int inextp;
    public int[]? SeedArray;
}
