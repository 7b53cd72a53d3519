using Brightvale.Framework.Tables;

namespace Brightvale.Framework.Helpers;

/// <summary>Deep copies of records: nothing is shared with the source.</summary>
public static class CloneHelper
{
    /// <summary>
    /// A copy of every field of the record graph, private ones included; fields marked
    /// [NonSerialized] come back empty. A type not marked [Serializable] is refused.
    /// </summary>
    public static T Clone<T>(T inSource)
    {
        if (!ObjectGraphCopy.IsSerializable(typeof(T)))
            throw new ArgumentException("The type must be serializable.", inSource?.ToString());
        if (inSource is null) return default!;
        return (T)ObjectGraphCopy.Copy(inSource)!;
    }

    /// <summary>A new list of copies of each element, in order; empty for a missing source.</summary>
    public static List<T> Clone<T>(List<T>? inSource)
    {
        var result = new List<T>(inSource?.Count ?? 0);
        if (inSource is null) return result;
        foreach (var item in inSource) result.Add(Clone(item));
        return result;
    }

    /// <summary>Empties the target and fills it with copies of the source's elements.</summary>
    public static void Clone<T>(ref List<T> inTarget, List<T>? inSource)
    {
        inTarget ??= new List<T>();
        inTarget.Clear();
        if (inSource is null) return;
        foreach (var item in inSource) inTarget.Add(Clone(item));
    }

    /// <summary>A new list of each row's own copy.</summary>
    public static List<T?> CloneEditorListData<T>(List<T>? inSource) where T : class, IEditorListData
    {
        var result = new List<T?>(inSource?.Count ?? 0);
        if (inSource is null) return result;
        foreach (var item in inSource) result.Add(item?.Clone() as T);
        return result;
    }

    /// <summary>Empties the target and fills it with each source row's own copy.</summary>
    public static void SetEditorListData<T>(ref List<T?> inTarget, List<T>? inSource) where T : class, IEditorListData
    {
        inTarget ??= new List<T?>();
        inTarget.Clear();
        if (inSource is null) return;
        foreach (var item in inSource) inTarget.Add(item?.Clone() as T);
    }
}
