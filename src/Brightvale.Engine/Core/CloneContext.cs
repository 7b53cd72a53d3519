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

    /// <summary>
    /// A listener for the copy: parts bound directly to an object of the original tree call that object's copy.
    /// Lambdas and static methods keep their captured state, as there is nothing in them the copy could stand for.
    /// </summary>
    public TAction Retarget<TAction>(TAction action) where TAction : Delegate
    {
        var parts = action.GetInvocationList();
        var moved = new Delegate[parts.Length];
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            var d = parts[i];
            if (d.Target is EngineObject target && Remap(target) is { } copy && !ReferenceEquals(copy, target))
            {
                moved[i] = Delegate.CreateDelegate(typeof(TAction), copy, d.Method);
                changed = true;
            }
            else moved[i] = d;
        }
        return changed ? (TAction)Delegate.Combine(moved)! : action;
    }
}
