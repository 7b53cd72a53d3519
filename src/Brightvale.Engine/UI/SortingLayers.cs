namespace Brightvale.Engine.UI;

/// <summary>
/// The named sorting layers, drawn in the order they were added ("Default" first). Canvases
/// draw by layer, then by sorting order.
/// </summary>
public static class SortingLayers
{
    private static readonly List<string> Names = ["Default"];

    /// <summary>The layer names in drawing order.</summary>
    public static IReadOnlyList<string> All => Names;

    /// <summary>Adds a layer above the others (nothing when it exists); returns its id.</summary>
    public static int Add(string name)
    {
        var i = Names.IndexOf(name);
        if (i >= 0) return i;
        Names.Add(name);
        return Names.Count - 1;
    }

    /// <summary>The id of a layer by name; 0 (Default) when unknown.</summary>
    public static int NameToId(string? name)
    {
        var i = name is null ? -1 : Names.IndexOf(name);
        return i < 0 ? 0 : i;
    }

    /// <summary>The name of a layer id; "Default" when unknown.</summary>
    public static string IdToName(int id) => id >= 0 && id < Names.Count ? Names[id] : "Default";
}
