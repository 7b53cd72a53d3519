using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// The live members of one kind (renderers, lights, agents) in the running world. A new world
/// starts empty; destroyed members drop out on the next read.
/// </summary>
internal sealed class SceneList<T> where T : EngineObject
{
    private readonly List<T> _items = new();
    // who is in, by reference: a scene of thousands asks on every wake, and a search of the list grew with it
    private readonly HashSet<T> _members = new(ReferenceEqualityComparer.Instance);
    private World? _world;

    public void Add(T item)
    {
        Sync();
        if (_members.Add(item)) _items.Add(item);
    }

    public void Remove(T item)
    {
        Sync();
        if (_members.Remove(item)) _items.RemoveAt(_items.IndexOfReference(item));
    }

    /// <summary>The members, destroyed ones removed; do not add or remove while iterating.</summary>
    public List<T> Items
    {
        get
        {
            Sync();
            // read every frame by every camera: a look for the destroyed before any removal
            for (var i = 0; i < _items.Count; i++)
            {
                if (!_items[i].IsDestroyed) continue;
                _items.RemoveAll(static x => x.IsDestroyed);
                _members.RemoveWhere(static x => x.IsDestroyed);
                break;
            }
            return _items;
        }
    }

    private void Sync()
    {
        if (World.Exists && !ReferenceEquals(_world, World.Current))
        {
            _world = World.Current;
            _items.Clear();
            _members.Clear();
        }
    }
}
