namespace Brightvale.Engine.Core;

/// <summary>A loaded scene: a name and its ordered root objects.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(string name, bool isLive)
    {
        this.name = name;
        IsLive = isLive;
    }

    /// <summary>The scene's name.</summary>
    public string name { get; }

    /// <summary>False for the hidden holder of templates, whose objects never wake.</summary>
    public bool IsLive { get; }

    /// <summary>Whether the scene is still loaded.</summary>
    public bool isLoaded { get; internal set; } = true;

    /// <summary>The root objects in order.</summary>
    public IReadOnlyList<GameObject> GetRootGameObjects() => _roots.ToArray();

    internal List<GameObject> Roots => _roots;

    internal void AddRoot(GameObject go)
    {
        go.SceneRoot = this;
        _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        if (go.SceneRoot == this) go.SceneRoot = null;
        _roots.Remove(go);
    }

    internal int RootIndex(GameObject go) => _roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        _roots.Remove(go);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), go);
    }

    /// <inheritdoc />
    public override string ToString() => name;
}
