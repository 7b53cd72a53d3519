/*
 * Holds the tweens of the current world in one static list, which a TweenRunner component advances
 * through Update. Add creates that runner on demand. Every entry point except Remove first calls
 * EnsureWorld, which empties the list and forgets the runner once World.Current has changed.
 */
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Tweening;

/// <summary>Keeps the running tweens of the world and advances them once a frame.</summary>
internal static class TweenManager
{
    private static readonly List<Tween> Active = new();
    private static World? _world;
    private static TweenRunner? _runner;

    public static int Count
    {
        get
        {
            EnsureWorld();
            return Active.Count(t => !t.Killed);
        }
    }

    public static IEnumerable<Tween> All
    {
        get
        {
            EnsureWorld();
            return Active.Where(t => !t.Killed).ToArray();
        }
    }

    public static void Add(Tween t)
    {
        EnsureWorld();
        if (_runner is null || !_runner)
        {
            var go = new GameObject("[Tweens]");
            EngineObject.DontDestroyOnLoad(go);
            _runner = go.AddComponent<TweenRunner>();
        }
        Active.Add(t);
    }

    public static void Remove(Tween t) => Active.Remove(t);

    private static void EnsureWorld()
    {
        if (ReferenceEquals(_world, World.Current)) return;
        _world = World.Current;
        Active.Clear();
        _runner = null;
    }

    public static void Update(float scaled, float unscaled)
    {
        EnsureWorld();
        // Count is read again on each pass, so a tween added by a callback is advanced in this
        // same call.
        for (var i = 0; i < Active.Count; i++)
        {
            var t = Active[i];
            if (t.Killed) continue;
            if (t.TargetGone) { t.Kill(); continue; }
            t.Advance(t.isIndependentUpdate ? unscaled : scaled);
        }
        // Killed tweens stay listed until the loop ends, so a kill inside a callback shifts no
        // indexes.
        Active.RemoveAll(static t => t.Killed);
    }
}
