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
        // five-minute rows: minute, gold, income per minute, offline income per minute, level, rank, vendors, customers,
        // chests, level-ups, attack, stalls per spent customer
        var rows = lines.Where(l => char.IsDigit(l[0])).Select(l => l.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Assert.Equal(2, rows.Count);
        Assert.Equal(["5", "10"], rows.Select(r => r[0]));
        Assert.All(rows, r => Assert.NotEqual("0", r[2]));   // the market earns from the first minutes
        Assert.True(int.Parse(rows[0][9]) > 0, "no stall was levelled up");
        Assert.True(int.Parse(rows[1][4]) > 1, "the player gained no level");
        Assert.Contains(lines, l => l.StartsWith("Time to reach each rank:", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("rank  2:", StringComparison.Ordinal));
    }

    private static EconomyReport.Row Hour(int inHour, double inLive, double inAway, int inLevel, int inRank) =>
        new(inHour * 60, 0, inLive, inAway, inLevel, inRank, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

    public static TheoryData<string, double, double, int, bool?> TargetCases => new()
    {
        // target, hours run, live-against-away factor, hour in which the top rank is reached (0: never), met
        { "playing earns more", 8, 1.5, 0, true },
        { "playing earns more", 8, 0.9, 0, false },
        { "each of the first 8 hours", 8, 1.5, 0, true },
        { "each of the first 8 hours", 3, 1.5, 0, null },     // too short to tell
        { "the top rank", 30, 1.5, 25, true },
        { "the top rank", 30, 1.5, 12, false },              // far too fast
        { "the top rank", 45, 1.5, 0, false },               // never, in a run long enough
        { "the top rank", 10, 1.5, 0, null },
        { "a spent customer", 8, 1.5, 0, true },
    };

    [Theory]
    [MemberData(nameof(TargetCases))]
    public void TheReportJudgesItsOwnTargets(string inTarget, double inHours, double inLiveFactor, int inTopRankHour, bool? inMet)
    {
        var hours = Enumerable.Range(1, (int)inHours).Select(h => Hour(h, 1000 * h * inLiveFactor, 1000 * h, 2 + h, 1 + h / 4)).ToList();
        var ranks = new List<(int, float)> { (2, 300f) };
        if (inTopRankHour > 0) ranks.Add((10, inTopRankHour * 3600f));
        var targets = EconomyReport.Targets(inHours, ranks, hours, hours, 3.0, 100, 10);
        Assert.Equal(inMet, targets.Single(t => t.Name.Contains(inTarget, StringComparison.Ordinal)).Met);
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
