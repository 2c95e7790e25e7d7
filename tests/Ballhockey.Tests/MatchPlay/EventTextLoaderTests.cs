/*
 * Checks how EventTextLoader finds the lines of a commentary table: the file of the chosen
 * language, then the English file, then built-in wording. Each test passes a delegate in place of
 * the resource store, so it decides which names exist, and GameLog shows whether a fallback was
 * reported.
 */
using Ballhockey.MatchPlay;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Tests.MatchPlay;

[Collection("Static state")]
public sealed class EventTextLoaderTests
{
    public EventTextLoaderTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
    }

    [Fact]
    public void ATableIsSplitAtEveryLineBreakKeepingTheEmptyLastLine()
    {
        var loader = new EventTextLoader(name => name == "EventTexts/de/goal" ? "Tor!\r\n{0} trifft\nNa also\n" : null, "de");

        Assert.Equal(["Tor!", "{0} trifft", "Na also", ""], loader.GetEvent("goal"));
        Assert.Empty(GameLog.Lines);
    }

    /// <summary>
    /// A null resource, an empty one and one with nothing but blank lines all count as missing. The
    /// built-in lines get a closing empty entry, so they have the same shape as a file that ends
    /// with a line break.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("\n  \n")]
    public void AMissingOrEmptyTableFallsBackToEnglishAndSaysSo(string? resource)
    {
        var loader = new EventTextLoader(_ => resource, "en");

        Assert.Equal([.. EventTexts.FOULS_EN, ""], loader.GetEvent("fouls"));
        Assert.Contains(GameLog.Lines, l => l.Contains("EventTexts/en/fouls", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUntranslatedTableTakesTheEnglishFileFirst()
    {
        // Only the English name is answered, so the Czech lookup misses first and leaves the
        // single log line.
        var loader = new EventTextLoader(name => name == "EventTexts/en/common" ? "{0} to {00}\n" : null, "cs");

        Assert.Equal(["{0} to {00}", ""], loader.GetEvent("common"));
        Assert.Single(GameLog.Lines);
    }

    [Theory]
    [InlineData("dribbling")]
    [InlineData("dribbling_fail")]
    [InlineData("common")]
    public void TablesWithoutBuiltInWordingStillGiveALineToPick(string key)
    {
        var lines = new EventTextLoader(_ => null, "en").GetEvent(key);

        Assert.NotEqual(string.Empty, lines[0]);
        Assert.Equal(string.Empty, lines[^1]);
    }

    [Fact]
    public void AFreshStartReadsTheFourteenEnglishTablesWhenNoLanguageIsSet()
    {
        MatchTestBed.Prepare(61);
        var read = new List<string>();
        // Language is left unset here; opening the match must then read all its tables from the
        // English folder.
        var services = new MatchServices
        {
            ReadText = name =>
            {
                read.Add(name);
                return "line\n";
            },
        };

        MatchTestBed.Open(new RecordingMatchView(), services);

        Assert.Equal(14, read.Count);
        Assert.All(read, name => Assert.StartsWith("EventTexts/en/", name, StringComparison.Ordinal));
        Assert.Contains("EventTexts/en/dribbling_fail", read);
    }
}
