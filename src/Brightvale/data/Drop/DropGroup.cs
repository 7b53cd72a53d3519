using Brightvale.Engine.Core;

namespace Brightvale.Data.Drop;

/// <summary>
/// One chance inside a drop table: when it drops it yields one unit chosen by weight, in an amount
/// chosen by <see cref="DropAmount"/>.
/// </summary>
[Serializable]
public class DropGroup
{
    /// <summary>The type of all its units.</summary>
    public EDropType Type;

    /// <summary>The group's chance to drop, in percent.</summary>
    public float Rate = 100f;

    public List<DropUnit> DropList = [];

    public DropAmount DropAmount = new();

    /// <summary>
    /// One unit of the group with its amount; a unit naming a drop group is replaced by a unit rolled from
    /// that group's row. Null when the list is empty or the named group cannot be rolled.
    /// </summary>
    public DropUnit? RandomUnit(DropGroupDataSource? inDropGroupDataSource = null) => RandomUnit(inDropGroupDataSource, 0);

    /// <summary>Deepest chain of named groups a roll follows; a table whose groups name each other in a
    /// ring would otherwise roll for ever.</summary>
    private const int MaxGroupDepth = 8;

    private DropUnit? RandomUnit(DropGroupDataSource? inDropGroupDataSource, int inDepth)
    {
        var picked = WeightedPick.Pick(DropList);
        if (picked is null) return null;
        var unit = picked.Clone();
        if (DropUnit.IsGroupType(unit.Type))
        {
            var source = inDropGroupDataSource ?? DropGroupDataSource.FromGame();
            var row = source?.FindGroupData(unit.Type, unit.Value);
            // A nested group resolves through the game's own tables, whatever source the outer call had.
            if (row?.Group is not { } named) return null;
            if (inDepth >= MaxGroupDepth)
            {
                Log.Warning($"[Data] Drop group {unit.Type} {unit.Value} names groups more than {MaxGroupDepth} deep; nothing drops");
                return null;
            }
            var inner = named.RandomUnit(null, inDepth + 1);
            if (inner is null) return null;
            unit.Type = inner.Type;
            unit.Value = inner.Value;
        }
        unit.Amount = DropAmount?.RandomAmount() ?? 1;
        return unit;
    }

    /// <summary>Appends a unit, which takes the group's type.</summary>
    public void AddUnit(DropUnit inUnit, bool inAutoReWeight) => InsertUnit(DropList.Count, inUnit, inAutoReWeight);

    /// <summary>Inserts a unit, which takes the group's type.</summary>
    public void InsertUnit(int inIndex, DropUnit inUnit, bool inAutoReWeight)
    {
        inUnit.Type = Type;
        DropListEdit.Insert(DropList, inIndex, inUnit, inAutoReWeight);
    }

    public void RemoveUnit(DropUnit inUnit, bool inAutoReWeight) => DropListEdit.Remove(DropList, inUnit, inAutoReWeight);

    public void RemoveUnitAt(int inIndex, bool inAutoReWeight) => DropListEdit.RemoveAt(DropList, inIndex, inAutoReWeight);

    /// <summary>Every unit takes the group's type.</summary>
    public void RefreshDropType()
    {
        foreach (var unit in DropList) unit.Type = Type;
    }

    public void RefreshTotalRate() => WeightedPick.RefreshTotalRate(DropList);

    public DropGroup Clone()
    {
        var copy = new DropGroup();
        copy.SetData(this);
        return copy;
    }

    public void SetData(DropGroup? inOther)
    {
        DropList.Clear();
        if (inOther is null) return;
        Type = inOther.Type;
        Rate = inOther.Rate;
        foreach (var unit in inOther.DropList) DropList.Add(unit.Clone());
        DropAmount = inOther.DropAmount?.Clone() ?? new DropAmount();
    }
}
