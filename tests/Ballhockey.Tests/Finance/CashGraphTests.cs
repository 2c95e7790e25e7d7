/*
 * Checks the geometry and labels of the cash graph and the short form of cash amounts, mostly
 * through the static FinanceHandler. The graph's origin is its centre, so plotted points run from
 * -W/2 to W/2 and from -H/2 to H/2. The lowest plotted value sits on the bottom edge, and five
 * equal steps lead up to the top one.
 */
using System.Globalization;
using System.Numerics;
using Ballhockey.Finance;

namespace Ballhockey.Tests.Finance;

public sealed class CashGraphTests
{
    private const float W = 800f;
    private const float H = 500f;

    /// <summary>
    /// With 12 weeks the first two drop out, so the labels run from 2 to 11 and do not restart at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(11, 1)]
    [InlineData(10, 0)]
    [InlineData(12, 2)]
    [InlineData(2, 0)]
    public void TheGraphPlotsTheLatestTenWeeksNumberedByTheirPlaceInTheHistory(int count, int firstNumber)
    {
        var history = Enumerable.Range(0, count).Select(i => 1000 + (100 * i)).ToList();

        var graph = Draw(history);

        var plotted = Math.Min(count, 10);
        Assert.Equal(Enumerable.Range(firstNumber, plotted).Select(i => i.ToString(CultureInfo.InvariantCulture)), graph.WeekLabels.Select(l => l.Text));
        Assert.Equal(plotted - 1, graph.Connections.Count);
        Assert.Equal(-W / 2f, graph.Dots[0].X);
        Assert.Equal(W / 2f, graph.Dots[^1].X, 3);
        // The history only rises, so its oldest plotted week is the minimum and must lie on the
        // bottom edge. For 12 weeks that is history[2], 1200.
        Assert.Equal((history[^plotted], 0), (graph.Min, graph.Dots.ToList().FindIndex(d => d.Y == -H / 2f)));
        Assert.Equal(H / 2f, graph.Dots[^1].Y, 3);
        Assert.All(graph.WeekLabels.Zip(graph.Dots), p => Assert.Equal(new Vector2(p.Second.X, (-H / 2f) - 30f), p.First.Position));
    }

    [Theory]
    [InlineData(800, 19, 10)]
    [InlineData(1200, 19, 13)]
    [InlineData(2000, 19, 19)]
    [InlineData(2000, 6, 6)]
    public void AGraphWithRoomForMoreThanTenWeeksShowsAsManyAsFitUpToTheWholeHistory(float width, int count, int shown)
    {
        var history = Enumerable.Range(0, count).Select(i => 1000 + (100 * i)).ToList();

        var view = new Ballhockey.Finance.Screen.CashGraphView("Graph", history, CultureInfo.InvariantCulture)
        {
            Size = new(width + Ballhockey.Finance.Screen.CashGraphView.LeftRoom + Ballhockey.Finance.Screen.CashGraphView.RightRoom, 600),
        };

        Assert.Equal(shown, view.Graph.Dots.Count);
        Assert.Equal((count - shown).ToString(CultureInfo.InvariantCulture), view.Graph.WeekLabels[0].Text);
        Assert.Equal((count - 1).ToString(CultureInfo.InvariantCulture), view.Graph.WeekLabels[^1].Text);
    }

    [Fact]
    public void AFlatHistoryIsDrawnAtMidHeightOnAScaleOneEitherSide()
    {
        var graph = Draw([5000, 5000, 5000, 5000]);

        // Equal values have no spread to scale by, so the range is widened to 4999 to 5001, which
        // puts 5000 in the middle.
        Assert.Equal((4999, 5001), (graph.Min, graph.Max));
        Assert.All(graph.Dots, d => Assert.Equal(0f, d.Y, 3));
        Assert.All(graph.Connections, c => Assert.Equal(0f, c.Angle));
    }

    [Fact]
    public void ANegativeHistoryIsToppedAtZeroAndItsLevelsClimbInFifths()
    {
        var graph = Draw([-2500, -1000, -500]);

        // The top is 0 and not the largest value, -500, so a fifth is 2500 / 5 = 500 and no dot
        // touches the upper edge.
        Assert.Equal((-2500, 0), (graph.Min, graph.Max));
        Assert.Equal(["-2500", "-2000", "-1500", "-1000", "-500", "0"], graph.Levels.Select(l => l.Text));
        Assert.Equal(Enumerable.Range(0, 6).Select(i => new Vector2((-W / 2f) - 50f, (-H / 2f) + (i * H / 5f))), graph.Levels.Select(l => l.Position));
        Assert.All(graph.Dots, d => Assert.True(d.Y < H / 2f));
    }

    [Fact]
    public void LevelsRoundEachFifthAndWriteItShort()
    {
        var graph = Draw([1003, 151_500]);

        // A fifth of the span is 150497 / 5 = 30099.4, so the second level is 31102.4, written
        // 31.1K. From 100K on the decimal is dropped, which turns 121400.6 into 121K.
        Assert.Equal(["1K", "31.1K", "61.2K", "91.3K", "121K", "152K"], graph.Levels.Select(l => l.Text));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void AHistoryOfOneValueOrNoneHasNoGraph(int count)
    {
        Assert.True(Draw(Enumerable.Repeat(2640, count).ToList()).IsTooShort);
    }

    /// <summary>
    /// Angles run anticlockwise from the positive x axis and stay within 0 to 360, so straight down
    /// is 270 and not -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45f)]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(0f, -1f, 270f)]
    [InlineData(1f, -1f, 315f)]
    [InlineData(3f, 0f, 0f)]
    public void APieceOfLineIsCentredBetweenItsDotsAndTurnedTowardsTheSecond(float dx, float dy, float angle)
    {
        var a = new Vector2(10f, 20f);
        var b = a + new Vector2(dx, dy);

        var piece = FinanceHandler.DrawDotConnection(a, b);

        Assert.Equal(angle, piece.Angle, 3);
        Assert.Equal(Vector2.Distance(a, b), piece.Length, 4);
        Assert.Equal((a + b) / 2f, piece.Centre);
        // Rebuilding both ends from centre, length and angle shows that the three agree with each
        // other, direction included.
        var (from, to) = piece.Ends();
        Assert.True(Vector2.Distance(from, a) < 1e-4 && Vector2.Distance(to, b) < 1e-4);
    }

    /// <summary>
    /// Thousands keep one decimal below 100K and none above. Ties go to the even number, so 150.5
    /// gives 150K and 151.5 gives 152K. The unit is chosen before rounding, which is why 999999
    /// reads 1000K, and negative amounts are written in full.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(99_400, "99.4K")]
    [InlineData(99_950, "100K")]
    [InlineData(150_500, "150K")]
    [InlineData(151_500, "152K")]
    [InlineData(250_000, "250K")]
    [InlineData(100_300, "100K")]
    [InlineData(999_999, "1000K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(2_500_000, "2.5M")]
    [InlineData(-5000, "-5000")]
    public void ShortCashAmounts(int cash, string shown)
    {
        Assert.Equal(shown, FinanceHandler.ConvertToCashFormat(cash, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheShortFormTakesTheDecimalSeparatorOfTheNumberFormat()
    {
        Assert.Equal("2,5M", FinanceHandler.ConvertToCashFormat(2_500_000, CultureInfo.GetCultureInfo("de-DE")));
    }

    private static CashGraph Draw(List<int> history) => FinanceHandler.DrawGraph(history, W, H, CultureInfo.InvariantCulture);
}
