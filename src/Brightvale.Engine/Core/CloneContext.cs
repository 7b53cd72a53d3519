namespace Brightvale.Engine.Core;

/// <summary>Maps objects of the original tree to their copies while a tree is copied.</summary>
public sealed class CloneContext
{
    internal readonly Dictionary<EngineObject, EngineObject> Map = new(ReferenceEqualityComparer.Instance);

    /// <summary>Plain records already copied, so a record reached twice (or through itself) is copied once.</summary>
    internal readonly Dictionary<object, object> Records = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of an object of the original tree, or the object itself when it lies outside.</summary>
    public T? Remap<T>(T? obj) where T : EngineObject =>
        obj is not null && Map.TryGetValue(obj, out var copy) ? (T)copy : obj;
}
