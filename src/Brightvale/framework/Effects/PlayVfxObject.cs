using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Framework.Pools;

namespace Brightvale.Framework.Effects;

/// <summary>
/// A particle effect that plays for its duration and then goes back to the framework cache of
/// its template; effects of one template are reused oldest first.
/// </summary>
public class PlayVfxObject : Behaviour
{
    public ParticleEmitter? MyParticle;
    public float Duration = 1f;

    private Coroutine? _playing;

    /// <summary>The cache the effect returns to; set when it is handed out.</summary>
    public RecyclableCache<PlayVfxObject>? MyCache { get; protected set; }

    protected override void Awake()
    {
        if (MyParticle is null || !MyParticle) MyParticle = GetComponentInChildren<ParticleEmitter>(true);
        if (EngineObject.IsLive(MyParticle)) Duration = MyParticle.duration;
    }

    protected override void OnEnable() => Play();

    /// <summary>An effect from the cache of the template (a free one, or a new copy); none without a template or a framework.</summary>
    public static PlayVfxObject? Generator(Engine.Core.GameObject? inPrefab)
    {
        if (inPrefab is null || !inPrefab)
        {
            Log.Error("[Effect] PlayVfxObject Generator , but source Prefab is null.");
            return null;
        }
        if (!FrameworkManager.IsAvailable) return null;
        var cache = GetCache(inPrefab);
        if (cache is null) return null;
        var effect = cache.Generator();
        if (effect is not null) effect.MyCache = cache;
        return effect;
    }

    /// <summary>The framework cache of a template's effects, one per template.</summary>
    public static RecyclableCache<PlayVfxObject>? GetCache(Engine.Core.GameObject inPrefab) =>
        FrameworkManager.GetFramework<RecyclableFramework>()?.GetCache<PlayVfxObject>(inPrefab);

    /// <summary>Plays from the start: the particles, then the return after the duration.</summary>
    public void Play()
    {
        if (_playing is not null) StopCoroutine(_playing);
        _playing = null;
        if (!isActiveAndEnabled) return;
        _playing = StartCoroutine(PlayRoutine());
    }

    private IEnumerator PlayRoutine()
    {
        if (EngineObject.IsLive(MyParticle)) MyParticle.Play();
        yield return new WaitForSeconds(Duration);
        _playing = null;
        RecycleOrDestroy();
    }

    public void SetLifeTime(float inTime) => Duration = inTime;

    /// <summary>
    /// Back to the cache; an effect without one goes back to the object pool it came from, or is
    /// destroyed, so that no finished effect lingers in the scene.
    /// </summary>
    public void RecycleOrDestroy()
    {
        if (FrameworkManager.IsAvailable && MyCache is not null)
        {
            MyCache.Recycle(this);
            return;
        }
        if (ObjectPoolManager.Exists && ObjectPoolManager.Instance.IsPooled(gameObject)) ObjectPoolManager.DestroyPooled(gameObject);
        else Destroy(gameObject);
    }
}
