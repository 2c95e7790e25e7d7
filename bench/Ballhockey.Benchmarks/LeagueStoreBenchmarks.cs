using Ballhockey.Model;
using Ballhockey.Persistence;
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
        league = BenchLeagues.Career(teams: 20, seasons: 10);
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
    public object Load() => LeagueFileReader.Read(ours, "bench.bin");

    // The platform's safe record decoder alone, before any league is built: a reader standing on it
    // could be no faster than this.
    [Benchmark]
    public object DecodeRecordsOnly() => System.Formats.Nrbf.NrbfDecoder.Decode(new MemoryStream(ours));
}
