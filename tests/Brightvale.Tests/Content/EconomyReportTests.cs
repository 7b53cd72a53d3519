using Brightvale.Debug;

namespace Brightvale.Tests.Content;

/// <summary>The economy report plays the shipped tables on the real market and prints its rows.</summary>
public class EconomyReportTests : LogCapture
{
    [Fact]
    public void TenGameMinutesOfANewPlayerEarnGoldLevelStallsUpAndReachTheFirstRank()
    {
        var output = new StringWriter();
        // through the composed game, as the command line runs it: the rank rows ask the running player
        Assert.Equal(0, GameBase.EconomyReport(10.0 / 60, output, 7));
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("Economy report:", lines[0]);
        // five-minute rows: minute, gold, income per minute, level, rank, vendors, customers, chests, level-ups, attack, offline income
        var rows = lines.Where(l => char.IsDigit(l[0])).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(["5", "10"], rows.Select(r => r[0]));
        Assert.All(rows, r => Assert.NotEqual("0", r[2]));   // the market earns from the first minutes
        Assert.True(int.Parse(rows[0][8]) > 0, "no stall was levelled up");
        Assert.True(int.Parse(rows[1][3]) > 1, "the player gained no level");
        Assert.Contains(lines, l => l.StartsWith("Time to reach each rank:", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("rank  2:", StringComparison.Ordinal));
    }

    [Fact]
    public void AReportOfNoTimeIsRefused()
    {
        var output = new StringWriter();
        Assert.Equal(2, EconomyReport.Run(0, output));
        Assert.Contains("above 0", output.ToString());
    }

    [Theory]
    [InlineData(999.0, "999")]
    [InlineData(12_345.0, "12.3K")]
    [InlineData(4_200_000.0, "4.2M")]
    [InlineData(7.5e12, "7.5T")]
    public void NumbersAreShortInEveryLanguage(double inValue, string inText) => Assert.Equal(inText, EconomyReport.Short(inValue));
}
