namespace Brightvale.Engine.Core;

/// <summary>
/// Finding an item in a list by reference. A list of engine objects searched by <c>IndexOf</c>, <c>Contains</c>
/// or <c>Remove</c> asks every item's <c>Equals</c>, which for an engine object checks both sides' liveness (a
/// destroyed object equals any other destroyed one): for a live item the answer is the same, at a fraction of
/// the cost in the lists of hundreds the market keeps.
/// </summary>
public static class ReferenceListExtensions
{
    /// <summary>The first place holding this very object, or -1.</summary>
    public static int IndexOfReference<T>(this List<T> inList, T inItem) where T : class
    {
        for (var i = 0; i < inList.Count; i++)
            if (ReferenceEquals(inList[i], inItem)) return i;
        return -1;
    }

    /// <summary>Whether the list holds this very object.</summary>
    public static bool ContainsReference<T>(this List<T> inList, T inItem) where T : class => inList.IndexOfReference(inItem) >= 0;

    /// <summary>Takes the first place holding this very object out of the list (the order of the rest kept); false when it is not there.</summary>
    public static bool RemoveReference<T>(this List<T> inList, T inItem) where T : class
    {
        var i = inList.IndexOfReference(inItem);
        if (i < 0) return false;
        inList.RemoveAt(i);
        return true;
    }
}
