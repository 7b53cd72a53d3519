/*
 * Compares the drop chances a table shows with the chances its rolls really give.
 * RefreshDropRates, or the TableDropRates constructor, works them out from the groups and a source
 * that resolves named groups; the last comparison opens a chest many times and counts. The rule
 * behind the numbers is that a table rolls once for all its groups, while each group that drops
 * picks its unit separately.
 */
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Engine.Core;

namespace Brightvale.Tests.Data;

public class DropRatesTests : DataTestWorld
{
    /// <summary>
    /// inRate is the group's own chance in percent. Unit rates are running totals: (7, 50), (8,
    /// 100) gives each item half.
    /// </summary>
    private static DropGroup Sure(EDropType inType, float inRate, params (int Value, float TotalRate)[] inUnits)
    {
        var group = new DropGroup { Type = inType, Rate = inRate };
        foreach (var (value, total) in inUnits) group.DropList.Add(new DropUnit { Type = inType, Value = value, TotalRate = total });
        return group;
    }

    /// <summary>
    /// Single also fails when a kind is listed twice, so this checks that equal drops are merged.
    /// </summary>
    private static float RateOf(TableDropRates inRates, EDropType inType, int inValue) =>
        inRates.DropList.Single(u => u.Type == inType && u.Value == inValue).Rate;

    [Fact]
    public void GroupsSharingOneRollAreNotCountedAsIndependent()
    {
        // Both groups drop on the same rolls (0 to 50), so item 7 comes half the time, not three times in four.
        var rates = new TableDropRates([Sure(EDropType.Item, 50, (7, 100)), Sure(EDropType.Item, 50, (7, 100))], null);
        Assert.Equal(50f, RateOf(rates, EDropType.Item, 7), 0.001f);
        Assert.Equal("50.00%", rates.DropList[0].RatePercent);
    }

    [Fact]
    public void TwoSureGroupsOfEvenChancesGiveThreeInFour()
    {
        // Both groups always drop and pick separately, so item 7 is missed in 0.5 * 0.5 = 25 % of
        // openings.
        var rates = new TableDropRates([Sure(EDropType.Item, 100, (7, 50), (8, 100)), Sure(EDropType.Item, 100, (7, 50), (9, 100))], null);
        Assert.Equal(75f, RateOf(rates, EDropType.Item, 7), 0.001f);
        Assert.Equal("75.00%", rates.DropList.Single(u => u.Value == 7).RatePercent);
        Assert.Equal([7, 8, 9], rates.DropList.Select(u => u.Value));
    }

    [Fact]
    public void NamedGroupsAreExpandedAndCurrencyGroupsLeftOut()
    {
        var data = Load();
        var chest = data.GetChestData(2)!.DropTable; // a sure vendor group and a 30 % diamond group
        chest.RefreshDropRates(data.GetDropGroupDataSource());
        Assert.Equal([(EDropType.Vendor, 1, 75f), (EDropType.Vendor, 2, 25f)], chest.DropRates.DropList.Select(u => (u.Type, u.Value, (float)Math.Round(u.Rate, 3))));
        chest.RefreshDropRates(null);
        Assert.Empty(chest.DropRates.DropList); // without the group tables a named group gives nothing
    }

    [Fact]
    public void TheShownChancesAreWhatTheOpeningsReallyGive()
    {
        var data = Load();
        var chest = new DropTable();
        chest.GroupList.Add(Sure(EDropType.Item, 80, (1, 40), (2, 100)));
        chest.GroupList.Add(Sure(EDropType.Item, 30, (2, 70), (1, 100)));
        chest.GroupList.Add(Sure(EDropType.ItemGroup, 55, (1, 100)));
        var source = data.GetDropGroupDataSource();
        chest.RefreshDropRates(source);

        // A fixed seed gives the same rolls in every run, so the tolerance below cannot fail at
        // random.
        RandomSource.InitState(20260101);
        const int openings = 40000;
        var seen = new Dictionary<int, int>();
        // DoDrop merges units of one kind, so an item that two groups give still counts once per
        // opening, as its shown chance does.
        for (var i = 0; i < openings; i++)
            foreach (var unit in chest.DoDrop(source))
                seen[unit.Value] = seen.GetValueOrDefault(unit.Value) + 1;
        // With 40000 openings the standard deviation is at most 0.25 points, well inside the
        // tolerance of 1.
        foreach (var kind in chest.DropRates.DropList)
            Assert.Equal(kind.Rate, 100f * seen[kind.Value] / openings, 1.0f);
    }

    [Fact]
    public void GroupsNamingThemselvesStopInsteadOfRollingForEver()
    {
        var data = Load();
        var ring = data.GetItemGroupData(1)!.Group;
        ring.Type = EDropType.ItemGroup;
        ring.DropList[0].Type = EDropType.ItemGroup; // item group 1 now names itself
        ring.DropList[0].TotalRate = 100;
        // The chain ends with null, and one line is logged for the whole chain instead of one per
        // step.
        Assert.Null(ring.RandomUnit());
        Assert.Equal(1, Logged("names groups more than"));
    }
}
