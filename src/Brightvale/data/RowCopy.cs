using Brightvale.Engine.Storage;

namespace Brightvale.Data;

/// <summary>Deep copies of table rows through their serialised fields, so nothing is shared after a copy.</summary>
internal static class RowCopy
{
    /// <summary>Copies every serialised field of one row into another; nothing happens for no row.</summary>
    public static void Copy<T>(T? inFrom, T inTo) where T : class
    {
        if (inFrom is null || ReferenceEquals(inFrom, inTo)) return;
        JsonUtility.FromJsonOverwrite(JsonUtility.ToJson(inFrom), inTo);
    }

    /// <summary>A new row with every serialised field copied.</summary>
    public static T Clone<T>(T inFrom) where T : class, new()
    {
        var copy = new T();
        Copy(inFrom, copy);
        return copy;
    }
}
