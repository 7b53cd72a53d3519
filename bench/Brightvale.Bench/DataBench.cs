/*
 * Times rolling a chest and refreshing its drop rates over one table built in memory. Setup makes
 * the chest and the source its vendor groups point into, and both benchmarks then share them.
 */
using BenchmarkDotNet.Attributes;
using Brightvale.Data.Drop;
using Brightvale.Engine.Core;

namespace Brightvale.Bench;

/// <summary>Opening a gacha-sized chest, and working out its shown chances, as the gacha screens do.</summary>
[MemoryDiagnoser]
public class DataBench
{
    private DropTable _chest = new();
    private DropGroupDataSource _source = new();

    [GlobalSetup]
    public void Setup()
    {
        RandomSource.InitState(7);
        var vendors = new DropGroup { Type = EDropType.Vendor };
        // Weights cycle through 1 to 5, so the 40 vendors add up to 120; RefreshTotalRate works
        // the total out once after the loop.
        for (var v = 1; v <= 40; v++) vendors.AddUnit(new DropUnit { Value = v, Weight = v % 5 + 1 }, false);
        vendors.RefreshTotalRate();
        _source = new DropGroupDataSource { VendorGroupDatas = [new DropGroupTableData { Id = 1, Group = vendors }], ItemGroupDatas = [], CustomerGroupDatas = [] };
        _chest = new DropTable();
        for (var g = 0; g < 5; g++)
        {
            // Groups 0, 2 and 4 hold 20 units that all name vendor group 1, groups 1 and 3 hold
            // items 1 to 20; Rate falls 100, 80, 60, 40, 20.
            var group = new DropGroup { Type = g % 2 == 0 ? EDropType.VendorGroup : EDropType.Item, Rate = 100 - g * 20 };
            for (var u = 1; u <= 20; u++) group.AddUnit(new DropUnit { Value = g % 2 == 0 ? 1 : u, Weight = u }, false);
            group.RefreshTotalRate();
            group.DropAmount.AddUnit(new DropUnit { Value = 1, ValueRange = 4 }, true);
            _chest.GroupList.Add(group);
        }
    }

    [Benchmark]
    public int OpenChest() => _chest.DoDrop(_source).Count;

    [Benchmark]
    public int RefreshRates()
    {
        _chest.RefreshDropRates(_source);
        return _chest.DropRates.DropList.Count;
    }
}
