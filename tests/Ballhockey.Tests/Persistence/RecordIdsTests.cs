using Ballhockey.Persistence;

namespace Ballhockey.Tests.Persistence;

public class RecordIdsTests
{
    [Fact]
    public void IdsOfALargeFileAreFoundBackEitherSideOfZeroAndFarOutAndEachIdIsGivenOnce()
    {
        // A file of a few megabytes numbers its records past the tables' first length, both ways.
        using var ids = new RecordIds(fileLength: 4 << 20);
        int[] given = [1, 2, 70_000, 600_000, 838_876, -1, -70_000, -838_876, 838_877 + 16, int.MaxValue, int.MinValue];

        for (var i = 0; i < given.Length; i++)
        {
            Assert.True(ids.Add(given[i], i));
        }

        Assert.Equal(Enumerable.Range(0, given.Length), given.Select(ids.Find));
        Assert.All(given, id => Assert.False(ids.Add(id, 99)));
        Assert.Equal([-1, -1, -1, -1], new[] { 3, 500_000, -2, -500_000 }.Select(ids.Find));
    }
}
