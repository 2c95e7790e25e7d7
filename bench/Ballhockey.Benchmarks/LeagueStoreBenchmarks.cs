using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;
using Ballhockey.Session;
using Ballhockey.Tests.Persistence;
using BenchmarkDotNet.Attributes;

namespace Ballhockey.Benchmarks;

/// <summary>
/// Writing and reading a full league (20 teams, a played season, ten seasons of history), our store
/// against the classic formatter on the same graph. Both write the same bytes.
/// </summary>
[MemoryDiagnoser]
public class LeagueStoreBenchmarks : IDisposable
{
    // The switch without which the classic formatter refuses to run.
    private const string ClassicSwitch = "System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization";

    private League league = null!;
    private ClassicLeague classic = null!;
    private byte[] ours = null!;
    private byte[] theirs = null!;
    private MemoryStream buffer = null!;

    [GlobalCleanup]
    public void Dispose()
    {
        buffer.Dispose();
        GC.SuppressFinalize(this);
    }

    [GlobalSetup]
    public void SetUp()
    {
        AppContext.SetSwitch(ClassicSwitch, true);
        league = BigLeague();
        classic = ClassicLeague.Of(league);
        buffer = new MemoryStream(1 << 20);
        ours = Save();
        theirs = SaveClassic();
        if (!ours.AsSpan().SequenceEqual(theirs))
        {
            throw new InvalidOperationException("The two writers disagree.");
        }

        Console.WriteLine("// league file bytes: " + ours.Length);
    }

    [Benchmark(Baseline = true)]
    public byte[] SaveClassic()
    {
        buffer.SetLength(0);
        ClassicFormatter.Formatter().Serialize(buffer, classic);
        return buffer.ToArray();
    }

    [Benchmark]
    public byte[] Save()
    {
        buffer.SetLength(0);
        LeagueFileWriter.Write(buffer, league);
        return buffer.ToArray();
    }

    [Benchmark]
    public object LoadClassic() => ClassicFormatter.Formatter().Deserialize(new MemoryStream(theirs));

    [Benchmark]
    public object Load() => LeagueFileReader.Read(new MemoryStream(ours), "bench.bin");

    // The floor of our reader: the safe record decoder alone, before any league is built.
    [Benchmark]
    public object DecodeRecordsOnly() => System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(ours));

    private static League BigLeague()
    {
        GameRandom.InitState(7);
        Utils.multiplier = 1f;
        var league = new League("Premier");
        for (var i = 0; i < 20; i++)
        {
            league.Teams.Add(new Team
            {
                Name = "Team " + i,
                Goalie = "Goalie " + i,
                FirstLine = [.. Enumerable.Range(0, 5).Select(p => $"First {i}.{p}")],
                SecondLine = [.. Enumerable.Range(0, 5).Select(p => $"Second {i}.{p}")],
                ThirdLine = [.. Enumerable.Range(0, 5).Select(p => $"Third {i}.{p}")],
                Strenght = 100,
                color = new Team.TeamColor(0.05f * i, 0.5f, 1f - (0.05f * i)),
                stadiumCapacity = 100 + (10 * i),
                multiplier = 1f,
            });
        }

        league.ConfirmLeague();
        league.SelectedTeam = league.Teams[0].Name;
        league.finance = new FinanceDataSheet(2 * league.calendar!.weeks.Count, 1f);
        foreach (var week in league.calendar.weeks.Take(19))
        {
            foreach (var match in week.matches)
            {
                match.Result = "3:2";
            }

            league.CashHistory.Add(league.CashHistory[^1] + 500);
        }

        for (var season = 0; season < 10; season++)
        {
            league.leagueHistory.Add(new LeagueHistory
            {
                winner = league.Teams[season].Name,
                playerposition = season + 1,
                playerTeam = league.SelectedTeam,
                teamsCount = 20,
                standings = [.. league.Teams.Select(t => new Team(t))],
                cash = 1000 * season,
            });
        }

        return league;
    }
}
