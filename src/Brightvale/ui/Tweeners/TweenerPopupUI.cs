/*
 * Play hides the objects, then a coroutine grows them in list order with a Delay between starts.
 * The coroutine and its tweens are held in _routine and TweenerList, so Hide can stop both and a
 * new Play restarts cleanly from HideScale.
 */
using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Tweeners;

/// <summary>Pops a list of objects in one after another, each growing from its hidden scale to 1.</summary>
public class TweenerPopupUI : Behaviour
{
    public List<GameObject?> Objects = new();
    public float Duration = 0.2f;
    public Ease EaseMode = Ease.OutBack;
    public float Delay = 0.08f;
    public int TweenerCount;
    public Vector3 HideScale = Vector3.Zero;
    public List<Tween> TweenerList = new();

    private Coroutine? _routine;

    public void Hide()
    {
        // The coroutine is stopped before the tweens, so it cannot add more after the list is
        // cleared; its callback is then dropped.
        if (_routine is not null)
        {
            StopCoroutine(_routine);
            _routine = null;
        }
        foreach (var t in TweenerList) t.Kill();
        TweenerList.Clear();
        foreach (var o in Objects)
            if (o) o!.transform.localScale = HideScale;
    }

    public void Play(Action? inCallback)
    {
        Hide();
        // On an inactive object the list stays hidden and inCallback is not called.
        if (!gameObject.activeInHierarchy) return;
        _routine = StartCoroutine(Popping(inCallback));
    }

    private IEnumerator Popping(Action? inCallback)
    {
        yield return new WaitForEndOfFrame();
        var last = Objects.Count - 1;
        for (var i = 0; i <= last; i++)
        {
            var o = Objects[i];
            if (!o) continue;
            if (!o!.activeSelf)
            {
                // An inactive object gets no tween, so it is set to full scale here and is not
                // left at HideScale if enabled later.
                o.transform.localScale = Vector3.One;
                continue;
            }
            var target = o.transform;
            TweenerList.Add(Tweens.To(() => target.localScale, v => target.localScale = v, Vector3.One, Duration).SetEase(EaseMode).SetTarget(target));
            // Zero staggers the whole list. With TweenerCount 3 and ten active objects, a pause
            // follows indices 0, 1 and 2, and the rest start together.
            if (i < last && (TweenerCount == 0 || i < TweenerCount)) yield return new WaitForSeconds(Delay);
        }
        // Gives the last started tween time to finish before the callback.
        yield return new WaitForSeconds(Duration);
        _routine = null;
        inCallback?.Invoke();
    }
}
