using System.Diagnostics.CodeAnalysis;
namespace Brightvale.Engine.Core;

/// <summary>
/// Base of every engine object (game objects, components, assets). A destroyed object compares
/// equal to null, so the game's plain null checks see it as gone.
/// </summary>
public abstract class EngineObject
{
    /// <summary>The object's name.</summary>
    public abstract string name { get; set; }

    /// <summary>True once the object has been destroyed (or never was alive).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True while the object is alive.</summary>
    public bool IsAlive => !IsDestroyed;

    /// <summary>Whether the reference points at a live object.</summary>
    public static bool IsLive([NotNullWhen(true)] EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    /// <summary>Live objects are true; null and destroyed ones false.</summary>
    public static implicit operator bool(EngineObject? obj) => IsLive(obj);

    /// <summary>Compares as the game expects: destroyed objects equal null.</summary>
    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aLive = IsLive(a);
        var bLive = IsLive(b);
        // Two dead references (or a dead one and null) are both "absent", hence equal.
        if (!aLive || !bLive) return aLive == bLive;
        return ReferenceEquals(a, b);
    }

    /// <summary>Negation of ==.</summary>
    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    /// <inheritdoc />
    public override bool Equals(object? obj) => obj is EngineObject o ? this == o : obj is null && IsDestroyed;

    /// <inheritdoc />
    public override int GetHashCode() => System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this);

    /// <inheritdoc />
    public override string ToString() => $"{name} ({GetType().Name})";

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => World.Current.Destroy(obj, 0f);

    /// <summary>Destroys the object after a delay in game seconds.</summary>
    public static void Destroy(EngineObject? obj, float delay) => World.Current.Destroy(obj, delay);

    /// <summary>Destroys the object at once (tools and tests; the game uses Destroy).</summary>
    public static void DestroyImmediate(EngineObject? obj) => World.Current.DestroyNow(obj);

    /// <summary>Keeps a root game object (or a component's) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj) => World.Current.Scenes.KeepAcrossLoads(obj);

    /// <summary>A copy of a game object tree (or of the tree holding a component), named "(Clone)".</summary>
    public static T Instantiate<T>(T original) where T : EngineObject => ObjectCloner.Instantiate(original, null, false);

    /// <summary>A copy placed under a parent, keeping the original's local placement.</summary>
    public static T Instantiate<T>(T original, Transform? parent) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, false);

    /// <summary>A copy placed under a parent; worldPositionStays keeps the world placement instead.</summary>
    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject =>
        ObjectCloner.Instantiate(original, parent, worldPositionStays);

    /// <summary>A copy at a world position and rotation.</summary>
    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null)
        where T : EngineObject
    {
        var copy = ObjectCloner.Instantiate(original, parent, false);
        var t = copy is GameObject g ? g.transform : (copy as Component)?.transform;
        if (t is not null)
        {
            t.position = position;
            t.rotation = rotation;
        }
        return copy;
    }

    /// <summary>The first live component of the type in the loaded scenes.</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : Component =>
        World.Current.Scenes.FindAll<T>(includeInactive).FirstOrDefault();

    /// <summary>Every live component of the type in the loaded scenes, in hierarchy order.</summary>
    public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : Component =>
        World.Current.Scenes.FindAll<T>(includeInactive).ToArray();
}

/// <summary>An engine object that keeps its own name (components take their object's).</summary>
public abstract class NamedObject : EngineObject
{
    private string _name = "";

    /// <inheritdoc />
    public override string name
    {
        get => _name;
        set => _name = value ?? "";
    }
}
