namespace Brightvale.Framework.Helpers;

/// <summary>Small list helpers.</summary>
public static class ListExtensions
{
    /// <summary>Appends the element unless it is null or already there.</summary>
    public static bool AddUnique<T>(this List<T> list, T element)
    {
        if (element is null || list.Contains(element)) return false;
        list.Add(element);
        return true;
    }

    /// <summary>Removes and returns the last element; default for a null or empty list.</summary>
    public static T? RemoveLastElement<T>(this List<T>? list)
    {
        if (list is null || list.Count == 0) return default;
        var last = list[^1];
        list.RemoveAt(list.Count - 1);
        return last;
    }

    /// <summary>Removes the first occurrence of each source element, in source order.</summary>
    public static void RemoveList<T>(this List<T> list, List<T>? inSourceList)
    {
        if (inSourceList is null) return;
        foreach (var item in inSourceList) list.Remove(item);
    }

    /// <summary>Consecutive slices of the given size; the last one shorter when the size does not divide the length.</summary>
    public static List<List<T>> Split<T>(this List<T> list, int inSplitCount)
    {
        if (inSplitCount < 1) throw new ArgumentOutOfRangeException(nameof(inSplitCount), "A slice holds at least one element");
        var slices = new List<List<T>>();
        for (var i = 0; i < list.Count; i += inSplitCount)
            slices.Add(list.GetRange(i, Math.Min(inSplitCount, list.Count - i)));
        return slices;
    }

    /// <summary>Appends each source element the list does not hold yet, in source order.</summary>
    public static void UnionUniqueList<T>(this List<T> list, List<T>? inSourceList)
    {
        if (inSourceList is null) return;
        foreach (var item in inSourceList)
            if (!list.Contains(item)) list.Add(item);
    }
}
