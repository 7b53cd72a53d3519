/*
 * Builds the scene table once, when the class is first used, by searching this assembly for marked
 * classes and binding each Build method to a delegate.
 */
using System.Reflection;
using Brightvale.Engine.Core;

namespace Brightvale.Debug;

/// <summary>Finds the developer scenes marked with <see cref="DevSceneAttribute"/>.</summary>
public static class DevScenes
{
    /// <summary>Every developer scene by name, with its builder.</summary>
    public static IReadOnlyDictionary<string, Action<Scene>> All { get; } = Discover();

    private static Dictionary<string, Action<Scene>> Discover()
    {
        // Names ignore case; if two classes share one, the class found later replaces the earlier.
        var found = new Dictionary<string, Action<Scene>>(StringComparer.OrdinalIgnoreCase);
        foreach (var type in typeof(DevScenes).Assembly.GetTypes())
        {
            var attr = type.GetCustomAttribute<DevSceneAttribute>();
            if (attr is null) continue;
            var build = type.GetMethod("Build", BindingFlags.Public | BindingFlags.Static, [typeof(Scene)]);
            if (build is null)
            {
                Log.Warning($"[Debug] Developer scene {type.Name} has no static Build(Scene)");
                continue;
            }
            // Binding to Action<Scene> needs a Build that returns void; GetMethod has matched only
            // its name and parameter.
            found[attr.Name] = build.CreateDelegate<Action<Scene>>();
        }
        return found;
    }
}
