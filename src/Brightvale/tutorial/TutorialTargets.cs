using Brightvale.UI.Panels;

namespace Brightvale.Tutorial;

/// <summary>The panel and page classes the tutorial table names by their class names.</summary>
public static class TutorialTargets
{
    private static readonly Dictionary<string, Type?> Panels = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Type?> Pages = new(StringComparer.Ordinal);

    /// <summary>The panel class of that name, or none.</summary>
    public static Type? FindPanelType(string? inName) => Find(Panels, inName, typeof(BaseUiPanel));

    /// <summary>The page class of that name, or none.</summary>
    public static Type? FindPageType(string? inName) => Find(Pages, inName, typeof(BaseUiPanelPageUI));

    private static Type? Find(Dictionary<string, Type?> inCache, string? inName, Type inBase)
    {
        if (string.IsNullOrEmpty(inName)) return null;
        lock (inCache)
        {
            if (inCache.TryGetValue(inName, out var known) && known is not null) return known;
            var found = Scan(inName, inBase);
            inCache[inName] = found;
            return found;
        }
    }

    // Every loaded assembly, so that screens defined outside the game (tests, tools) are found too.
    private static Type? Scan(string inName, Type inBase)
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (System.Reflection.ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var type in types)
                if (type.Name == inName && type != inBase && inBase.IsAssignableFrom(type) && !type.IsAbstract) return type;
        }
        return null;
    }
}
