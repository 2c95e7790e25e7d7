/*
 * Feeds short strings to LanguageTable.Parse and checks the table that comes back: where a line is
 * split, which lines are dropped, what counts as a line break and which text wins for a repeated
 * key. The repeated-key case also reads the static GameLog, so the constructor, which xUnit runs
 * before each case, silences and empties it.
 */
using Ballhockey.I18n;
using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Tests.I18n;

[Collection("Static state")]
public class LanguageTableTests
{
    public LanguageTableTests()
    {
        GameLog.Echo = false;
        GameLog.Clear();
    }

    /// <summary>
    /// Neither side of the split is trimmed, so "KEY = v" has the key "KEY " with its space. A
    /// backslash followed by n becomes a real line break, while a raw carriage return stays unless
    /// a line feed follows it.
    /// </summary>
    [Theory]
    [InlineData("KEY=a=b", "KEY", "a=b")]
    [InlineData("KEY = v", "KEY ", " v")]
    [InlineData("=nameless", "", "nameless")]
    [InlineData("EMPTY=", "EMPTY", "")]
    [InlineData("TWO=Line1\\nLine2", "TWO", "Line1\nLine2")]
    [InlineData("CR=a\rb\n", "CR", "a\rb")]
    [InlineData("LAST=end\r", "LAST", "end\r")]
    [InlineData("ÚČET=Peníze #1", "ÚČET", "Peníze #1")]
    public void LineSplitsAtTheFirstEqualsSignAndKeepsEverythingElse(string content, string key, string text)
    {
        var table = LanguageTable.Parse(content);

        Assert.Equal(text, Assert.Single(table, pair => pair.Key == key).Value);
        Assert.Single(table);
    }

    [Fact]
    public void CommentsBlankLinesAndLinesWithoutEqualsAreIgnored()
    {
        var table = LanguageTable.Parse("# HIDDEN=yes\n\njust words\n#\nSHOWN=yes\n");

        Assert.Equal(new Dictionary<string, string> { ["SHOWN"] = "yes" }, table);
    }

    [Fact]
    public void CrLfAndLfFilesGiveTheSameTable()
    {
        const string lf = "# header\nA=one\nB=two=2\n\nC=x\\ny\n";

        var fromLf = LanguageTable.Parse(lf);
        var fromCrLf = LanguageTable.Parse(lf.Replace("\n", "\r\n", StringComparison.Ordinal));
        // This text has no final line break, so its last line must count without one.
        var mixed = LanguageTable.Parse("# header\r\nA=one\nB=two=2\r\n\nC=x\\ny");

        Assert.Equal(3, fromLf.Count);
        Assert.Equal(fromLf, fromCrLf);
        Assert.Equal(fromLf, mixed);
    }

    [Fact]
    public void LoneCarriageReturnDoesNotStartANewLine()
    {
        var table = LanguageTable.Parse("A=one\rB=two\n");

        Assert.Equal("one\rB=two", Assert.Single(table).Value);
    }

    [Fact]
    public void RepeatedKeyKeepsTheFirstTextAndIsLogged()
    {
        var table = LanguageTable.Parse("A=first\nB=other\nA=second\n");

        Assert.Equal("first", table["A"]);
        Assert.Equal(2, table.Count);
        Assert.Contains(GameLog.Lines, line => line.Contains("[A]", StringComparison.Ordinal));
    }
}
