/*
 * Shrinks the listed objects to nothing, then grows them back in list order from a coroutine. Play
 * calls Hide first, which stops the running coroutine, kills its tweens and zeroes the scales, so
 * a replay starts from a known state. The callback comes only from a pass that reaches its end; an
 * interrupted one drops it.
 */
using System.Collections;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;

namespace Brightvale.UI.Rewards;

/// <summary>Pops a fixed list of a screen's objects in, one after another, each from nothing to full size.</summary>
public class PopupObjects : Behaviour
{
    public List<GameObject?> Objects = new();
    public float Duration = 0.2f;
    public Ease EaseMode = Ease.OutBack;
    public float Delay = 0.08f;
    public List<Tween> TweenerList = new();

    private Coroutine? _routine;

    public void Hide()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        foreach (var t in TweenerList) t.Kill();
        TweenerList.Clear();
        foreach (var o in Objects)
            if (o) o!.transform.localScale = Vector3.Zero;
    }

    public void Play(Action? inCallback)
    {
        Hide();
        if (gameObject.activeInHierarchy) _routine = StartCoroutine(Popping(inCallback));
    }

    private IEnumerator Popping(Action? inCallback)
    {
        Log.Info("Popup");
        yield return new WaitForEndOfFrame();
        for (var i = 0; i < Objects.Count; i++)
        {
            var o = Objects[i];
            if (!o) continue;
            // An inactive object takes no turn and no delay; it gets full scale now, so it is
            // visible if activated later.
            if (!o!.activeSelf)
            {
                o.transform.localScale = Vector3.One;
                continue;
            }
            TweenerList.Add(o.transform.DoScale(Vector3.One, Duration).SetEase(EaseMode));
            // No gap follows the last index; the wait below covers its growth.
            if (i < Objects.Count - 1) yield return new WaitForSeconds(Delay);
        }
        yield return new WaitForSeconds(Duration);
        _routine = null;
        inCallback?.Invoke();
    }
}
