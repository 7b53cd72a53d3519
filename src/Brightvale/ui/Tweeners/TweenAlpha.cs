/*
 * Fades a canvas group from StartAlpha to EndAlpha, on Target or on its own object. Enabling
 * starts the tween and disabling kills it, which leaves the alpha where it stood until the next
 * start resets it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Tweeners;

/// <summary>A looping fade that restarts every time its object is enabled.</summary>
public class TweenAlpha : Behaviour
{
    public float StartAlpha = 1f;
    public float EndAlpha = 0.3f;
    public float Duration = 1f;
    public Ease EaseMode = Ease.InOutSine;
    public bool Loop = true;
    public LoopType LoopType = LoopType.Yoyo;
    public GameObject? Target;

    private Tween? _tweener;
    private CanvasGroup? _canvasGroup;

    /// <summary>
    /// Looks the group up once and keeps it, searching again if it has been destroyed.
    /// </summary>
    private CanvasGroup Group
    {
        get
        {
            if (!Target) Target = gameObject;
            return _canvasGroup ? _canvasGroup! : _canvasGroup = TweenerLookups.FreshCanvasGroup(Target!);
        }
    }

    protected override void OnEnable() => StartTweener();

    protected override void OnDisable()
    {
        _tweener?.Kill();
        _tweener = null;
    }

    public void StartTweener()
    {
        Group.alpha = StartAlpha;
        _tweener?.Kill();
        _tweener = Group.DoFade(EndAlpha, Duration).SetEase(EaseMode);
        // A count of -1 repeats without end; with Loop off the fade runs once and rests at
        // EndAlpha.
        if (Loop) _tweener.SetLoops(-1, LoopType);
    }
}
