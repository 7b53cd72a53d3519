namespace Brightvale.Data.Drop;

/// <summary>How many of a chosen unit drop: amount ranges picked like a group's units.</summary>
[Serializable]
public class DropAmount
{
    /// <summary>Amount choices; each unit's <see cref="DropUnit.Value"/> and <see cref="DropUnit.ValueRange"/> give a range.</summary>
    public List<DropUnit> DropList = [];

    /// <summary>One amount, at least 1.</summary>
    public int RandomAmount()
    {
        var unit = WeightedPick.Pick(DropList);
        if (unit is null) return 1;
        var amount = unit.Value;
        if (unit.ValueRange > unit.Value) amount += DropRandom.Range(0, unit.ValueRange - unit.Value);
        return amount < 2 ? 1 : amount;
    }

    public void Clear() => DropList.Clear();

    public void AddUnit(DropUnit inUnit, bool inAutoReWeight) => DropListEdit.Insert(DropList, DropList.Count, inUnit, inAutoReWeight);

    public void InsertUnit(int inIndex, DropUnit inUnit, bool inAutoReWeight) => DropListEdit.Insert(DropList, inIndex, inUnit, inAutoReWeight);

    public void RemoveUnit(DropUnit inUnit, bool inAutoReWeight) => DropListEdit.Remove(DropList, inUnit, inAutoReWeight);

    public void RemoveUnitAt(int inIndex, bool inAutoReWeight) => DropListEdit.RemoveAt(DropList, inIndex, inAutoReWeight);

    public void RefreshTotalRate() => WeightedPick.RefreshTotalRate(DropList);

    public DropAmount Clone()
    {
        var copy = new DropAmount();
        copy.SetData(this);
        return copy;
    }

    public void SetData(DropAmount? inOther)
    {
        Clear();
        if (inOther is null) return;
        foreach (var unit in inOther.DropList) DropList.Add(unit.Clone());
    }
}
