/*
 * Edits the caller's list in place and, when asked, has WeightedPick refresh the rates after the
 * change.
 */
namespace Brightvale.Data.Drop;

/// <summary>The editor's list operations shared by unit lists and amount lists.</summary>
internal static class DropListEdit
{
    public static void Insert(List<DropUnit> inList, int inIndex, DropUnit inUnit, bool inAutoReWeight)
    {
        // Clamping sends an out-of-range index to the nearest end: 9 in a list of 3 appends.
        inList.Insert(Math.Clamp(inIndex, 0, inList.Count), inUnit);
        if (inAutoReWeight) WeightedPick.RefreshTotalRate(inList);
    }

    public static void Remove(List<DropUnit> inList, DropUnit inUnit, bool inAutoReWeight)
    {
        inList.Remove(inUnit);
        if (inAutoReWeight) WeightedPick.RefreshTotalRate(inList);
    }

    public static void RemoveAt(List<DropUnit> inList, int inIndex, bool inAutoReWeight)
    {
        // An index outside the list changes nothing and skips the rate refresh too.
        if (inIndex < 0 || inIndex >= inList.Count) return;
        inList.RemoveAt(inIndex);
        if (inAutoReWeight) WeightedPick.RefreshTotalRate(inList);
    }
}
