/*
 * Instantiate gets its copy either by rerunning the source's TemplateBuilder or through DeepCopy,
 * and in both cases works inside BuildTemplate before Place moves the result to its parent or the
 * active scene. DeepCopy makes three passes over one CloneContext: CopyShape creates the objects
 * and components and records each original with its copy in Map, CopyFields fills the fields
 * through Map, and OnCloned runs last. The passes can't be merged, because a field may refer to an
 * object further on in the tree, whose copy must already be in Map.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Brightvale.Engine.Core;

/// <summary>
/// Copies object trees. A template root is rebuilt by its builder; any other tree is copied
/// field by field, references inside the tree pointing at the copies. The copy is assembled
/// where nothing wakes and only then placed, so Awake sees every field already set.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static T Instantiate<T>(T original, Transform? parent, bool worldPositionStays) where T : EngineObject
    {
        // A component stands for its whole game object: that object and its children are copied,
        // and the matching component is returned.
        var srcGo = original as GameObject ?? (original as Component)?.gameObject
                    ?? throw new ArgumentException("Only game objects and components can be instantiated");
        var world = World.Current;
        GameObject copy;
        if (srcGo.TemplateBuilder is { } builder)
        {
            copy = world.Scenes.BuildTemplate(builder);
            // With a builder left on it, instantiating this copy later would rebuild the template
            // and lose whatever had changed on the copy since.
            copy.TemplateBuilder = null;
        }
        else
        {
            copy = world.Scenes.BuildTemplate(() => DeepCopy(srcGo));
        }
        copy.name = srcGo.name + "(Clone)";
        Place(copy, parent, worldPositionStays);
        if (original is GameObject) return (T)(EngineObject)copy;
        return (T)(EngineObject)FindCounterpart(srcGo, copy, (Component)(EngineObject)original);
    }

    private static void Place(GameObject copy, Transform? parent, bool worldPositionStays)
    {
        var t = copy.transform;
        if (parent is not null)
        {
            t.SetParent(parent, worldPositionStays);
            return;
        }
        // AddRoot only sets SceneRoot and appends, so the detaching comes first; RefreshActive
        // comes last, once the object belongs to the live scene.
        t.Detach();
        World.Current.Scenes.ActiveScene.AddRoot(copy);
        copy.RefreshActive();
    }

    private static Component FindCounterpart(GameObject srcRoot, GameObject copyRoot, Component original)
    {
        // Sibling indexes are pushed from the component upwards and read back from the root down:
        // child 0 of child 2 pushes 0, then 2, and is walked as 2, 0. A component on the root
        // itself leaves the path empty.
        var path = new Stack<int>();
        for (var t = original.transform; t != srcRoot.transform && t.parent is not null; t = t.parent)
            path.Push(t.GetSiblingIndex());
        var target = copyRoot.transform;
        foreach (var i in path) target = target.GetChild(i);
        var index = original.gameObject.Components.IndexOf(original);
        var comps = target.gameObject.Components;
        // The position counts only if the type matches too. CopyShape leaves out destroyed
        // components, which shifts later positions; on a mismatch the first component of the type
        // is taken.
        if (index >= 0 && index < comps.Count && comps[index].GetType() == original.GetType()) return comps[index];
        return target.gameObject.GetComponent(original.GetType()) ?? throw new InvalidOperationException("Copy lost a component");
    }

    private static GameObject DeepCopy(GameObject src)
    {
        var ctx = new CloneContext();
        var copy = CopyShape(src, null, ctx);
        foreach (var (from, to) in ctx.Map.ToArray())
            if (from is Component fc && to is Component tc) CopyFields(fc, tc, ctx);
        // A separate loop, so OnCloned can rely on the fields of all the copied components being
        // filled.
        foreach (var (from, to) in ctx.Map.ToArray())
            if (from is Component fc && to is Component tc) tc.OnCloned(fc, ctx);
        return copy;
    }

    private static GameObject CopyShape(GameObject src, Transform? parent, CloneContext ctx)
    {
        var go = new GameObject(src.name, World.Current.Scenes.TemplateScene, [src.transform.GetType()])
        {
            layer = src.layer,
            tag = src.tag,
        };
        if (!src.activeSelf) go.SetActive(false);
        ctx.Map[src] = go;
        ctx.Map[src.transform] = go.transform;
        go.transform.localPosition = src.transform.localPosition;
        go.transform.localRotation = src.transform.localRotation;
        go.transform.localScale = src.transform.localScale;
        if (parent is not null) go.transform.SetParent(parent, false);
        foreach (var c in src.Components)
        {
            // The transform already exists, created by the GameObject constructor from the type
            // passed above.
            if (c is Transform || c.IsDestroyed) continue;
            // Needs a parameterless constructor, which may be private; without one this throws.
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            cc.Attach(go);
            go.Components.Add(cc);
            if (c is Behaviour b && !b.enabled) ((Behaviour)cc).enabled = false;
            ctx.Map[c] = cc;
        }
        foreach (var child in src.transform.Children) CopyShape(child.gameObject, go.transform, ctx);
        return go;
    }

    private static void CopyFields(Component from, Component to, CloneContext ctx)
    {
        foreach (var f in Fields(from.GetType()))
            f.SetValue(to, CopyValue(f.GetValue(from), ctx));
    }

    private static object? CopyValue(object? value, CloneContext ctx)
    {
        switch (value)
        {
            case null: return null;
            // An object outside the copied tree has no entry in Map, so the copy refers to the
            // same one as the original.
            case EngineObject eo: return ctx.Map.TryGetValue(eo, out var m) ? m : eo;
            case string: return value;
            case Delegate: return null; // listeners belong to the original
        }
        var type = value.GetType();
        // A struct is taken whole, so references inside it aren't redirected to the copies.
        if (type.IsValueType) return value;
        if (value is Array arr)
        {
            var copy = Array.CreateInstance(type.GetElementType()!, arr.Length);
            for (var i = 0; i < arr.Length; i++) copy.SetValue(CopyValue(arr.GetValue(i), ctx), i);
            return copy;
        }
        // Only List<T> itself matches, not a class derived from it. Lists and arrays aren't
        // remembered in Records, so two fields sharing one list end up with two.
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type)!;
            foreach (var item in list) copy.Add(CopyValue(item, ctx));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null)
        {
            if (ctx.Records.TryGetValue(value, out var done)) return done;
            var copy = Activator.CreateInstance(type)!;
            ctx.Records[value] = copy; // before the fields: a record pointing back at itself ends here
            foreach (var f in AllFields(type))
            {
                // run-time links (an owner, a looked-up row) are shared, not copied
                f.SetValue(copy, f.IsDefined(typeof(NonSerializedAttribute), false) ? f.GetValue(value) : CopyValue(f.GetValue(value), ctx));
            }
            return copy;
        }
        return value; // shared: services, caches, assets
    }

    private static FieldInfo[] Fields(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Climbs because reflection doesn't return a base class's private fields. Stopping at the
        // engine's base types keeps the state CopyShape has set from being overwritten; a plain
        // Transform yields no fields.
        for (var k = t; k is not null && k != typeof(Behaviour) && k != typeof(Component) && k != typeof(Transform) && k != typeof(EngineObject); k = k.BaseType)
            list.AddRange(k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        return list.ToArray();
    });

    private static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var k = type; k is not null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return f;
    }
}
