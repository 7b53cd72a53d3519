using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Pools;

/// <summary>
/// The free copies of one template, on an object named after the template followed by " Pool".
/// Copies are handed out oldest first.
/// </summary>
public sealed class ObjectPool : Behaviour
{
    private Queue<GameObject> _pool = new();

    /// <summary>The template the pool copies.</summary>
    public GameObject? Prefab { get; set; }

    /// <summary>Free copies waiting.</summary>
    public int Count => _pool.Count;

    protected override void Awake() => _pool = new Queue<GameObject>();

    /// <summary>
    /// The oldest free copy, detached, moved, activated and sent its start again; or a new copy at
    /// the scene root when none is free. None when there is no template to copy.
    /// </summary>
    public GameObject? Instantiate(Vector3 position, Quaternion rotation)
    {
        while (_pool.Count > 0)
        {
            var obj = _pool.Dequeue();
            if (!obj) continue; // destroyed while it waited
            obj.transform.SetParent(null, true);
            obj.transform.SetPositionAndRotation(position, rotation);
            obj.SetActive(true);
            StartMessage.Send(obj);
            return obj;
        }
        if (!Prefab)
        {
            Log.Warning($"[Pool] {name} has no template to copy");
            return null;
        }
        return EngineObject.Instantiate(Prefab!, position, rotation);
    }

    /// <summary>Takes a copy back: inactive, under the pool's object, at the end of the queue.</summary>
    public void Recycle(GameObject? obj)
    {
        if (!obj) return;
        obj!.SetActive(false);
        obj.transform.SetParent(transform, true);
        _pool.Enqueue(obj);
    }
}
