using Ballhockey.Platform.Diagnostics;

namespace Ballhockey.Tests.Platform;

[Collection("Static state")]
public sealed class GameLogTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(2000)]
    [InlineData(4321)]
    public void TheLatestTwoThousandLinesAreKeptOldestFirst(int written)
    {
        GameLog.Echo = false;
        GameLog.Clear();

        for (var i = 0; i < written; i++)
        {
            GameLog.Write("line " + i);
        }

        var lines = GameLog.Lines.ToArray();
        var first = Math.Max(0, written - 2000);
        Assert.Equal(Enumerable.Range(first, written - first).Select(i => "line " + i), lines);

        GameLog.Clear();
        GameLog.Write("after");
        Assert.Equal(["after"], GameLog.Lines);
    }
}
