using Ballhockey.Model;
using Ballhockey.Persistence;
using Ballhockey.Platform.Randomness;

namespace Ballhockey.Tests.Persistence;

/// <summary>Files that exist but are no league, each made the way such a file comes about.</summary>
internal static class DamagedFiles
{
    public static byte[] Make(string kind)
    {
        var good = LeagueFileFormatTests.Write(LeagueFileFormatTests.Make("played"));
        return kind switch
        {
            "empty file" => [],
            "header only" => good[..17],
            "cut in half" => good[..(good.Length / 2)],
            "last byte missing" => good[..^1],
            "text file" => "Name=Premier\nCash=100\n"u8.ToArray(),
            "foreign root" => ClassicFormatter.Serialize(new List<DateTime> { DateTime.UnixEpoch }),
            "foreign member" => Odd(l => l.calendar = new Uri("https://example.org/")),
            "member of wrong kind" => Odd(l => l.Cash = "2640"),
            "reference loop" => Odd(l => l.calendar = Loop()),
            "member missing" => ClassicFormatter.SerializeAs(Copy<LeagueWithoutVersion>(Played()), (typeof(LeagueWithoutVersion), "Ballhockey.Model.League")),
            "huge array length" => Patch(good, [0x38, 0, 0, 0, 0x08], [0xFF, 0xFF, 0xFF, 0x7F, 0x08]),
            "huge text length" => Patch(good, [0x07, .. "Premier"u8], [0xFF, 0xFF, 0xFF, 0xFF, 0x07, .. "Premier"u8]),
            "negative text length" => Patch(good, [0x07, .. "Premier"u8], [0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. "Premier"u8]),
            "text length over five bytes" => Patch(good, [0x07, .. "Premier"u8], [0x87, 0x80, 0x80, 0x80, 0x10, .. "Premier"u8]),
            // The first "Team 0" becomes a null record, so the later uses of its id point at nothing.
            "reference to no text" => Patch(good, [0x06, .. Id(good, "Team 0"), 0x06, .. "Team 0"u8], [0x0A]),
            "unknown sponsor type" => SponsorOfType(7),
            "lists sharing one huge array" => SharedLines(),
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
    }

    /// <summary>A league file's header and then seeded noise, a few kilobytes over and over, up to <paramref name="length"/> bytes.</summary>
    public static byte[] Garbage(int length)
    {
        var noise = new byte[4096];
        var random = new SubtractiveGenerator(63);
        for (var i = 0; i < noise.Length; i++)
        {
            noise[i] = (byte)random.Next(0, 256);
        }

        var bytes = new byte[length];
        for (var at = 0; at < length; at += noise.Length)
        {
            noise.AsSpan(0, Math.Min(noise.Length, length - at)).CopyTo(bytes.AsSpan(at));
        }

        Make("header only").CopyTo(bytes, 0);
        return bytes;
    }

    // One to three hurts of the kinds disks and people do: flipped bits, wrong bytes, numbers at their
    // extremes, and (when the length may change) cuts, lost runs and repeated runs.
    public static byte[] Hurt(byte[] good, bool sameLength, SubtractiveGenerator random)
    {
        var bytes = (byte[])good.Clone();
        for (var hurts = random.Next(1, 4); hurts > 0; hurts--)
        {
            var at = random.Next(0, bytes.Length);
            switch (random.Next(0, sameLength ? 3 : 6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(0, 8));
                    break;
                case 1:
                    bytes[at] = (byte)random.Next(0, 256);
                    break;
                case 2:
                    int[] extremes = [int.MaxValue, -1, 0, int.MinValue, 1 << 24];
                    var value = BitConverter.GetBytes(extremes[random.Next(0, extremes.Length)]);
                    value.AsSpan(0, Math.Min(4, bytes.Length - at)).CopyTo(bytes.AsSpan(at));
                    break;
                case 3:
                    bytes = bytes[..at];
                    break;
                case 4:
                    bytes = [.. bytes[..at], .. bytes[Math.Min(bytes.Length, at + random.Next(1, 64))..]];
                    break;
                default:
                    var run = bytes[at..Math.Min(bytes.Length, at + random.Next(1, 64))];
                    bytes = [.. bytes[..at], .. run, .. bytes[at..]];
                    break;
            }

            if (bytes.Length == 0)
            {
                break;
            }
        }

        return bytes;
    }

    private static League Played() => LeagueFileFormatTests.Make("played");

    // A good league with one member changed to something a league never holds.
    private static byte[] Odd(Action<OddLeague> change)
    {
        var league = Copy<OddLeague>(Played());
        change(league);
        return ClassicFormatter.SerializeAs(league, (typeof(OddLeague), "Ballhockey.Model.League"), (typeof(LoopedCalendar), "Ballhockey.Model.Calendar"));
    }

    // A made-up league class filled from the classic view of a league, member by member by name.
    private static T Copy<T>(League league)
        where T : new()
    {
        var classic = ClassicLeague.Of(league);
        var copy = new T();
        foreach (var field in typeof(T).GetFields())
        {
            field.SetValue(copy, typeof(ClassicLeague).GetField(field.Name)!.GetValue(classic));
        }

        return copy;
    }

    public static TheoryData<string> Kinds =>
    [
        "empty file", "header only", "cut in half", "last byte missing", "text file", "foreign root", "foreign member",
        "member missing", "member of wrong kind", "reference loop", "huge array length", "huge text length",
        "negative text length", "text length over five bytes", "reference to no text", "unknown sponsor type",
        "lists sharing one huge array",
    ];

    // The first occurrence of a byte pattern replaced by another.
    private static byte[] Patch(byte[] bytes, byte[] find, byte[] replace)
    {
        var at = bytes.AsSpan().IndexOf(find);
        Assert.True(at >= 0, "pattern not found");
        return [.. bytes[..at], .. replace, .. bytes[(at + find.Length)..]];
    }

    // The id of the record that first writes a text, read off the four bytes before its length.
    private static byte[] Id(byte[] bytes, string text)
    {
        var at = bytes.AsSpan().IndexOf([(byte)text.Length, .. System.Text.Encoding.UTF8.GetBytes(text)]);
        return bytes[(at - 4)..at];
    }

    // Our writer refuses such a league, so the classic formatter writes it.
    private static byte[] SponsorOfType(int type)
    {
        var league = LeagueFileFormatTests.Make("played");
        league.finance.sponsors[0].sponsorType = (Sponsor.SponsorType)type;
        return ClassicFormatter.Serialize(ClassicLeague.Of(league));
    }

    // Every line of every team over one array of the largest length: a few kilobytes on disk, yet each
    // list read back is a list of its own with a million entries.
    private static byte[] SharedLines()
    {
        var league = Played();
        var names = new string[LeagueFileReader.MaxArrayLength];
        league.Teams[0].FirstLine.CopyTo(names);
        foreach (var team in league.Teams)
        {
            team.FirstLine = ListInternals<string>.Make(names, 5, 5);
            team.SecondLine = ListInternals<string>.Make(names, 5, 5);
            team.ThirdLine = ListInternals<string>.Make(names, 5, 5);
        }

        return LeagueFileFormatTests.Write(league);
    }

    private static LoopedCalendar Loop()
    {
        var calendar = new LoopedCalendar();
        calendar.weeks = calendar;
        return calendar;
    }

#pragma warning disable CS0649 // Filled by Copy, member by member.

    /// <summary>A league whose cash and calendar may be anything.</summary>
    [Serializable]
    private sealed class OddLeague
    {
        public string? Name;
        public string? SelectedTeam;
        public List<Team>? Teams;
        public object? Cash;
        public List<int>? CashHistory;
        public object? calendar;
        public ClassicRandom? rng;
        public int WeekToPlay;
        public List<LeagueHistory>? leagueHistory;
        public List<string>? SITUATIONS;
        public FinanceDataSheet? finance;
        public bool financeEnabled;
        public string? gameVersion;
    }

    /// <summary>A league of a build that did not store its version.</summary>
    [Serializable]
    private sealed class LeagueWithoutVersion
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
    }
#pragma warning restore CS0649

    [Serializable]
    private sealed class LoopedCalendar
    {
        public object? weeks;
    }
}
