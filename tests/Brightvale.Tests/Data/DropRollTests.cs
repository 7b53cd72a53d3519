/*
 * Pins the roll rules of units, amounts, groups and tables by scripting the random numbers. A
 * ScriptedDropRandom hands out its floats in the order the code draws them: the table roll first,
 * then for each dropping group the unit pick and, if it has an amount list, the amount pick. Ints
 * serve only amounts that have a range. The number of scripted values is therefore part of what is
 * tested, and a change in draw order shows up here.
 */
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class DropRollTests : IDisposable
{
    /// <summary>
    /// inTotalRate is the running total up to and including this unit, not its own share.
    /// </summary>
    private static DropUnit Unit(EDropType inType, int inValue, float inTotalRate) => new() { Type = inType, Value = inValue, TotalRate = inTotalRate };

    private static DropGroup Group(EDropType inType, float inRate, params DropUnit[] inUnits)
    {
        var group = new DropGroup { Type = inType, Rate = inRate };
        group.DropList.AddRange(inUnits);
        return group;
    }

    /// <summary>
    /// xUnit makes a new instance for each test and disposes it afterwards, so this puts the shared
    /// random source back before the next test.
    /// </summary>
    public void Dispose()
    {
        DropRandom.Reset();
        GC.SuppressFinalize(this);
    }

    [Theory]
    [InlineData(0f, 1)] // exactly 0 takes the first unit, although its running rate is 0
    [InlineData(50f, 2)] // exactly on a boundary: the unit that ends there
    [InlineData(50.001f, 3)]
    [InlineData(100f, 3)] // the top: the first unit that reaches 100
    public void AUnitIsPickedByTheFirstRunningRateTheRollReaches(float inRoll, int inValue)
    {
        using var random = new ScriptedDropRandom(inRoll);
        // Units 3 and 4 both end at 100; the earlier one wins, so 4 is never picked.
        var group = Group(EDropType.Item, 100, Unit(EDropType.Item, 1, 0), Unit(EDropType.Item, 2, 50), Unit(EDropType.Item, 3, 100), Unit(EDropType.Item, 4, 100));
        var unit = group.RandomUnit(new DropGroupDataSource())!;
        Assert.Equal((inValue, 1), (unit.Value, unit.Amount)); // no amount list: one, without a draw
        Assert.Equal(0, random.FloatsLeft);
        Assert.NotSame(group.DropList[inValue - 1], unit); // a clone: the table row is untouched
    }

    [Fact]
    public void RatesEndingBelowTheRollGiveItToTheLastUnit()
    {
        // 80 lies above the last running rate of 60, so the last unit takes it. A group without
        // units gives null.
        using var random = new ScriptedDropRandom(80f);
        var group = Group(EDropType.Item, 100, Unit(EDropType.Item, 1, 30), Unit(EDropType.Item, 2, 60));
        Assert.Equal(2, group.RandomUnit()!.Value);
        Assert.Null(new DropGroup().RandomUnit());
    }

    [Theory]
    [InlineData(1, 3, 0, 1)]
    [InlineData(1, 3, 1, 2)] // the range's top (3) is never drawn
    [InlineData(0, 0, -1, 1)] // an amount of 0 becomes 1
    [InlineData(5, 5, -1, 5)] // no range: the value itself
    public void AmountsAreDrawnBelowTheTopOfTheirRange(int inValue, int inRange, int inDraw, int inAmount)
    {
        using var random = new ScriptedDropRandom(10f);
        // -1 marks the cases where no int may be drawn, so none is scripted.
        if (inDraw >= 0) random.Ints(inDraw);
        var amounts = new DropAmount();
        amounts.DropList.Add(new DropUnit { Value = inValue, ValueRange = inRange, TotalRate = 100 });
        Assert.Equal(inAmount, amounts.RandomAmount());
        // The draw is an offset from the value: 1 with range 3 asks for 0 up to but not including
        // 2, giving 1 or 2.
        if (inDraw >= 0) Assert.Equal((0, inRange - inValue), Assert.Single(random.IntRanges));
        else Assert.Empty(random.IntRanges);
    }

    [Fact]
    public void AUnitNamingAGroupTakesItsThingFromThatGroupAndItsAmountFromItsOwn()
    {
        var items = Group(EDropType.Item, 100, Unit(EDropType.Item, 7, 50), Unit(EDropType.Item, 8, 100));
        // The 9 is there to be noticed: it would show in the result if the inner amount were used.
        items.DropAmount.DropList.Add(new DropUnit { Value = 9, TotalRate = 100 });
        var source = new DropGroupDataSource { ItemGroupDatas = [new DropGroupTableData { Id = 4, Group = items }] };
        var outer = Group(EDropType.ItemGroup, 100, new DropUnit { Type = EDropType.ItemGroup, Value = 4, TotalRate = 100, Gold = new BigNum(3, 0) });
        outer.DropAmount.DropList.Add(new DropUnit { Value = 2, ValueRange = 4, TotalRate = 100 });

        // outer pick, inner pick (item 8), inner amount (dropped), outer amount 2 + 1
        using var random = new ScriptedDropRandom(1f, 75f, 0f, 0f).Ints(1);
        var unit = outer.RandomUnit(source)!;
        Assert.Equal((EDropType.Item, 8, 3), (unit.Type, unit.Value, unit.Amount));
        Assert.Equal(new BigNum(3, 0), unit.Gold); // the outer unit keeps its own fields
        // The returned unit became an Item, but the table's own unit still names a group, since
        // the change was made on a clone.
        Assert.Equal(EDropType.ItemGroup, outer.DropList[0].Type);
    }

    [Fact]
    public void ATableRollsOnceForAllItsGroups()
    {
        var table = new DropTable();
        table.GroupList.Add(Group(EDropType.Diamond, 100, Unit(EDropType.Diamond, 0, 100)));
        table.GroupList.Add(Group(EDropType.Item, 30, Unit(EDropType.Item, 1, 100)));
        table.GroupList.Add(Group(EDropType.Token, 0, Unit(EDropType.Token, 2, 100)));

        // One roll is compared with each group's rate, and the bound is inclusive: 30 still drops
        // the 30 % group, 30.5 does not.
        using (new ScriptedDropRandom(30f, 0f, 0f)) Assert.Equal([EDropType.Diamond, EDropType.Item], table.RandomDropGroups().Select(g => g.Type));
        using (new ScriptedDropRandom(30.5f)) Assert.Equal([EDropType.Diamond], table.RandomDropGroups().Select(g => g.Type));
        // Four floats: one table roll and one unit pick for each of the three groups.
        using (new ScriptedDropRandom(0f, 0f, 0f, 0f)) Assert.Equal(3, table.RandomDropUnits(new DropGroupDataSource()).Count); // rate 0 drops only at 0
        // The Diamond group has rate 100 and so comes first on any roll; what is returned is a
        // copy of it.
        Assert.NotSame(table.GroupList[0], table.RandomDropGroups()[0]);
    }

    [Fact]
    public void AnOpeningMergesUnitsOfOneKind()
    {
        var table = new DropTable();
        foreach (var (type, value, amount) in new[] { (EDropType.Item, 7, 2), (EDropType.Gold, 0, 1), (EDropType.Item, 7, 3), (EDropType.Diamond, 1, 4), (EDropType.Diamond, 2, 5), (EDropType.Item, 8, 1) })
        {
            var group = Group(type, 100, Unit(type, value, 100));
            group.DropAmount.DropList.Add(new DropUnit { Value = amount, TotalRate = 100 });
            table.GroupList.Add(group);
        }
        // Thirteen floats: one table roll, then a unit pick and an amount pick for each of the six
        // groups.
        using var random = new ScriptedDropRandom(Enumerable.Repeat(5f, 13).ToArray());
        var drops = table.DoDrop(new DropGroupDataSource());
        // Items merge only when their value matches, so 7 gives 2 + 3 = 5 and 8 stays apart.
        // Diamonds merge whatever their value, 4 + 5 = 9, and keep the first one's value. The
        // order is that of first appearance.
        Assert.Equal([(EDropType.Item, 7, 5), (EDropType.Gold, 0, 1), (EDropType.Diamond, 1, 9), (EDropType.Item, 8, 1)],
            drops.Select(d => (d.Type, d.Value, d.Amount)));
    }

    [Fact]
    public void AMissingNamedGroupDropsNothingButTheOtherGroupsStillDrop()
    {
        var table = new DropTable();
        table.GroupList.Add(Group(EDropType.ItemGroup, 100, Unit(EDropType.ItemGroup, 99, 100)));
        table.GroupList.Add(Group(EDropType.Diamond, 100, Unit(EDropType.Diamond, 0, 100)));
        // The unit pick of the group with the missing name is still drawn, so the Diamond group
        // uses the third float.
        using var random = new ScriptedDropRandom(1f, 1f, 1f);
        var drops = table.DoDrop(new DropGroupDataSource { ItemGroupDatas = [] });
        Assert.Equal(EDropType.Diamond, Assert.Single(drops).Type);
    }

    [Fact]
    public void WeightsTurnIntoRatesEndingAtExactly100()
    {
        var group = new DropGroup { Type = EDropType.Vendor };
        group.AddUnit(new DropUnit { Weight = 1 }, false);
        group.AddUnit(new DropUnit { Weight = 1 }, false);
        // Three equal weights end at about 33.33, 66.67 and 100. The units were made without a
        // type and take the group's; the final 100 is compared without tolerance.
        group.AddUnit(new DropUnit { Weight = 1 }, true);
        Assert.Equal([EDropType.Vendor, EDropType.Vendor, EDropType.Vendor], group.DropList.Select(u => u.Type));
        Assert.Equal(100f, group.DropList[2].TotalRate);
        Assert.Equal("33.33%", group.DropList[0].RatePercent);
        Assert.Equal(66.666f, group.DropList[1].TotalRate, 0.01f);
    }
}
