/*
 * Runs one flight as a coroutine: Play starts DoPlay, which prepares the two effect objects, moves
 * one from the given point to this object's position, then hides it, shows the hit effect and
 * calls the callback. After DestroyDelay the hit effect is hidden and Finished turns true.
 * PlayClone runs the same sequence on a copy that destroys itself, so several flights can overlap
 * while the template stays unused.
 */
using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Tweening;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Effects;

/// <summary>Flies an effect along a curved path to its own position, then shows a hit effect.</summary>
public class FocusEffectUI : Behaviour
{
    public GameObject? PrefabMoveEffect;
    public GameObject? PrefabHitEffect;
    public float DestroyDelay = 0.5f;
    public Ease MoveMode = Ease.InOutSine;
    public PathType PathType = PathType.CatmullRom;
    public int PathMode;
    public List<Vector2> OffsetParams = [Vector2.Zero, Vector2.Zero, Vector2.Zero];
    /// <summary>
    /// Distance units per second: a flight of 3000 units at 1500 takes 2 seconds. Zero or less
    /// skips the flight and goes to the hit after one frame.
    /// </summary>
    public float DefaultSpeed = 1500f;
    public List<Renderer>? SortRenderers;
    public GameObject? MoveEffect;
    public GameObject? HitEffect;

    private Coroutine? _routine;
    private bool _autoDestroy;
    private bool _finished;
    private const float PathZ = 0f;

    public bool Finished => _finished;

    public void Play(Vector2 inFrom, Action? inCallback)
    {
        // A new call replaces a running flight, whose callback is then not invoked if it had not
        // reached the hit. On an inactive object nothing starts and the callback is not called.
        if (_routine is not null) StopCoroutine(_routine);
        _routine = gameObject.activeInHierarchy ? StartCoroutine(DoPlay(inFrom, inCallback)) : null;
    }

    public FocusEffectUI? PlayClone(Vector2 inFrom, Action? inCallback)
    {
        var clone = Clone(true);
        clone?.Play(inFrom, inCallback);
        return clone;
    }

    public FocusEffectUI? Clone(bool inAutoDestroy)
    {
        var copy = Instantiate(this, transform.parent, false);
        // The position is the flight's destination, so the copy must stand exactly where the
        // template stands.
        copy.transform.position = transform.position;
        copy.gameObject.SetActive(true);
        copy._autoDestroy = inAutoDestroy;
        return copy;
    }

    public void PrepareData()
    {
        _finished = false;
        // Children are made only when missing, so a replay reuses them. Both start hidden, as the
        // previous run may have been stopped halfway.
        if (!MoveEffect && PrefabMoveEffect) MoveEffect = MakeChild(PrefabMoveEffect!);
        if (!HitEffect && PrefabHitEffect) HitEffect = MakeChild(PrefabHitEffect!);
        UIHelper.SetActive(MoveEffect, false);
        UIHelper.SetActive(HitEffect, false);
        var root = CanvasControl.Instance;
        // Must follow the creation of the children, because SetSort collects renderers from the
        // hierarchy; one above LastSortOrder puts them in front.
        if (root && root!.Canvas) SetSort(root.gameObject.layer, root.Canvas!.sortingLayerName, root.LastSortOrder + 1);
    }

    private GameObject MakeChild(GameObject inTemplate)
    {
        var go = Instantiate(inTemplate, transform, false);
        go.transform.localPosition = Vector3.Zero;
        return go;
    }

    /// <summary>Layer and sort order of the effect's renderers (the engine's renderers have a single sorting layer).</summary>
    public void SetSort(int inLayer, string inSortingLayer, int inOrder)
    {
        gameObject.SetLayer(inLayer, true);
        // Collected once and then kept, so renderers added later are not sorted unless the list is
        // cleared; destroyed entries are skipped below.
        SortRenderers ??= GetComponentsInChildren<Renderer>(true).ToList();
        foreach (var r in SortRenderers)
        {
            if (!r) continue;
            r.sortingOrder = inOrder;
        }
    }

    public IEnumerator DoPlay(Vector2 inFrom, Action? inCallback)
    {
        PrepareData();
        var p = transform.position;
        var end = new Vector3(p.X, p.Y, PathZ);
        var start = new Vector3(inFrom.X, inFrom.Y, PathZ);
        var dx = p.X - inFrom.X;
        var dy = p.Y - inFrom.Y;
        // A short list is allowed; missing offsets count as zero.
        var a = OffsetParams.Count > 0 ? OffsetParams[0] : Vector2.Zero;
        var b = OffsetParams.Count > 1 ? OffsetParams[1] : Vector2.Zero;
        var c = OffsetParams.Count > 2 ? OffsetParams[2] : Vector2.Zero;
        if (MoveEffect)
        {
            MoveEffect!.transform.position = start;
            MoveEffect.SetActive(true);
        }
        // Points at a quarter, half and three quarters of the way, shifted by offsets that are
        // fractions of the distance. From (0, 0) to (400, 200) with zero offsets they are (100,
        // 50), (200, 100) and (300, 150); an a.X of 0.1 moves the first one's x from 100 to 60.
        Vector3[] path =
        [
            new(inFrom.X + dx / 4 - a.X * dx, inFrom.Y + dy / 4 - a.Y * dy, PathZ),
            new(inFrom.X + dx / 2 - b.X * dx, inFrom.Y + dy / 2 - a.Y * dy, PathZ + 1),
            new(inFrom.X + 3 * dx / 4 - c.X * dx, inFrom.Y + 3 * dy / 4 - a.Y * dy, PathZ + 2),
            end,
        ];
        var duration = DefaultSpeed > 0 ? Vector3.Distance(start, end) / DefaultSpeed : 0f;
        if (MoveEffect && duration > 0) MoveEffect!.transform.DoPath(path, duration, PathType).SetEase(MoveMode);
        if (duration > 0) yield return new WaitForSeconds(duration);
        else yield return null;
        if (MoveEffect)
        {
            // The tween and the wait are timed separately, so the end position is set outright
            // before hiding.
            MoveEffect!.transform.position = end;
            MoveEffect.SetActive(false);
        }
        UIHelper.SetActive(HitEffect, true);
        // Called at the moment of the hit, before the DestroyDelay wait, so Finished is still
        // false inside the callback.
        inCallback?.Invoke();
        yield return new WaitForSeconds(DestroyDelay);
        UIHelper.SetActive(HitEffect, false);
        _finished = true;
        _routine = null;
        if (_autoDestroy)
        {
            // Leaves one frame in which a caller polling Finished can see it true before the clone
            // is gone.
            yield return null;
            Destroy(gameObject);
        }
    }
}
