/*
 * Animates position, scale, alpha and colour of one target between configured show and hide
 * states. Show and Hide either write the end values at once through SetAll or start a tween per
 * enabled channel through StartAll, which gives the callback to a single carrier channel. Each
 * channel keeps its tween in its own field and Hold replaces it, so a new request on a channel
 * ends the earlier one. Durations are overridden on clones, leaving the configured parameters as
 * they were.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Tweeners;

/// <summary>
/// Shows and hides an element through up to four properties at once (move, scale, alpha,
/// colour); only the longest enabled one reports completion. The mask covers the element while
/// it is hidden or hiding and during an animated show.
/// </summary>
public class TweenerUI : Behaviour
{
    public const int ChannelNone = 0, ChannelMove = 1, ChannelScale = 2, ChannelAlpha = 3, ChannelColor = 4;

    public GameObject? Target;
    public bool AutoMove;
    public TweenerMoveParam ShowMoveParam = new();
    public TweenerMoveParam HideMoveParam = new();
    public bool AutoScale;
    public TweenerScaleParam ShowScaleParam = new();
    public TweenerScaleParam HideScaleParam = new();
    public bool AutoAlpha;
    public TweenerAlphaParam ShowAlphaParam = new();
    public TweenerAlphaParam HideAlphaParam = new();
    public bool AutoColor;
    public TweenerColorParam ShowColorParam = new();
    public TweenerColorParam HideColorParam = new();
    public GameObject? FrontMask;
    public Tween? TweenerMove, TweenerScale, TweenerAlpha, TweenerColor;

    private CanvasGroup? _canvasGroup;
    private Image? _image;

    private GameObject TargetObject
    {
        get
        {
            if (!Target) Target = gameObject;
            return Target!;
        }
    }

    public RectTransform? RectTrans => TargetObject.transform as RectTransform;

    /// <summary>
    /// The cached component is tested on each access and fetched again from the target when the
    /// test fails.
    /// </summary>
    public CanvasGroup CanvasGroup => _canvasGroup ? _canvasGroup! : _canvasGroup = TweenerLookups.FreshCanvasGroup(TargetObject);

    /// <summary>
    /// The Image is added when the target has none, so using the colour channel can change the
    /// target's components.
    /// </summary>
    public Image ImageTarget => _image ? _image! : _image = TweenerLookups.GetOrAdd<Image>(TargetObject);

    public float DurationShow => CheckLongestTime(true, out _);

    public float DurationHide => CheckLongestTime(false, out _);

    /// <summary>The longest enabled channel's duration; a tie goes to the later channel, a negative one never wins.</summary>
    public float CheckLongestTime(bool inShowHide, out int outType)
    {
        // Starting at zero and comparing with >= lets a zero duration win. With scale 0.5, alpha
        // 0.5 and colour 0.2, scale leads first, alpha takes over on the tie and colour fails,
        // giving 0.5 and ChannelAlpha.
        var longest = 0f;
        outType = ChannelNone;
        if (AutoMove)
        {
            var d = (inShowHide ? ShowMoveParam : HideMoveParam).Duration;
            if (d >= 0) { longest = d; outType = ChannelMove; }
        }
        if (AutoScale)
        {
            var d = (inShowHide ? ShowScaleParam : HideScaleParam).Duration;
            if (d >= longest) { longest = d; outType = ChannelScale; }
        }
        if (AutoAlpha)
        {
            var d = (inShowHide ? ShowAlphaParam : HideAlphaParam).Duration;
            if (d >= longest) { longest = d; outType = ChannelAlpha; }
        }
        if (AutoColor)
        {
            var d = (inShowHide ? ShowColorParam : HideColorParam).Duration;
            if (d >= longest) { longest = d; outType = ChannelColor; }
        }
        return longest;
    }

    public void Show(bool inImmediately, Action? inCallback = null)
    {
        if (inImmediately)
        {
            SetAll(true);
            UIHelper.SetActive(FrontMask, false);
            inCallback?.Invoke();
            return;
        }
        CheckLongestTime(true, out var type);
        UIHelper.SetActive(FrontMask, true);
        // Bundling the mask with the callback keeps the mask up until the carrier's tween
        // completes.
        Action done = () =>
        {
            UIHelper.SetActive(FrontMask, false);
            inCallback?.Invoke();
        };
        // -1 is below zero, so WithDuration leaves each channel its own duration.
        StartAll(true, -1f, type, done);
        if (type == ChannelNone) inCallback?.Invoke();
    }

    public void Hide(bool inImmediately, Action? inCallback = null)
    {
        // Raised in both branches and not lowered on completion; a later Show takes it down.
        UIHelper.SetActive(FrontMask, true);
        if (inImmediately)
        {
            SetAll(false);
            inCallback?.Invoke();
            return;
        }
        CheckLongestTime(false, out var type);
        StartAll(false, -1f, type, inCallback);
        // With nothing enabled, or only negative durations, StartAll hands the callback to no
        // tween, so it is invoked here.
        if (type == ChannelNone) inCallback?.Invoke();
    }

    /// <summary>
    /// With a duration of zero or more the enabled channels run equally long, so the first of them
    /// can carry the callback. The mask goes down as soon as the tweens are started, without
    /// waiting for them.
    /// </summary>
    public void Show(float inDuration, Action? inCallback)
    {
        StartAll(true, inDuration, FirstEnabled(), inCallback);
        UIHelper.SetActive(FrontMask, false);
    }

    public void Hide(float inDuration, Action? inCallback)
    {
        UIHelper.SetActive(FrontMask, true);
        StartAll(false, inDuration, FirstEnabled(), inCallback);
    }

    private int FirstEnabled() => AutoMove ? ChannelMove : AutoScale ? ChannelScale : AutoAlpha ? ChannelAlpha : AutoColor ? ChannelColor : ChannelNone;

    /// <summary>
    /// The value overloads called here kill the channel's running tween first; disabled channels
    /// keep their current values.
    /// </summary>
    private void SetAll(bool inShow)
    {
        if (AutoMove) DoMove((inShow ? ShowMoveParam : HideMoveParam).Position);
        if (AutoScale) DoScale((inShow ? ShowScaleParam : HideScaleParam).Scale);
        if (AutoAlpha) DoAlpha((inShow ? ShowAlphaParam : HideAlphaParam).Alpha);
        if (AutoColor) DoColor((inShow ? ShowColorParam : HideColorParam).Color);
    }

    /// <summary>Starts every enabled channel (with its own duration, or the given one when not negative); one carries the callback.</summary>
    private void StartAll(bool inShow, float inDuration, int inCarrier, Action? inCallback)
    {
        // If move and alpha are enabled and inCarrier is ChannelAlpha, DoMove gets null and
        // DoAlpha gets the callback, so it is attached once however many channels start.
        if (AutoMove) DoMove(WithDuration(inShow ? ShowMoveParam : HideMoveParam, inDuration), inCarrier == ChannelMove ? inCallback : null);
        if (AutoScale) DoScale(WithDuration(inShow ? ShowScaleParam : HideScaleParam, inDuration), inCarrier == ChannelScale ? inCallback : null);
        if (AutoAlpha) DoAlpha(WithDuration(inShow ? ShowAlphaParam : HideAlphaParam, inDuration), inCarrier == ChannelAlpha ? inCallback : null);
        if (AutoColor) DoColor(WithDuration(inShow ? ShowColorParam : HideColorParam, inDuration), inCarrier == ChannelColor ? inCallback : null);
    }

    private static T WithDuration<T, TV>(ITweenerParam<T, TV> inParam, float inDuration) where T : ITweenerParam<T, TV>
    {
        // Writing the override to inParam itself would change the configured duration for later
        // calls. A duration of 0.2 or 0 replaces the clone's, while -1 keeps it.
        var copy = inParam.Clone();
        if (inDuration >= 0) copy.TweenDuration = inDuration;
        return copy;
    }

    /// <summary>
    /// Callers store the result in the channel's field, so the field follows the latest tween. The
    /// new tween already exists when the old one is killed here, because arguments are evaluated
    /// before the call.
    /// </summary>
    private static Tween? Hold(Tween? ioOld, Tween? inNew, Ease inEase, Action? inCallback)
    {
        ioOld?.Kill();
        // DoMove passes null when the target has no RectTransform; the callback still runs, so a
        // caller waiting for completion can go on.
        if (inNew is null)
        {
            inCallback?.Invoke();
            return null;
        }
        inNew.SetEase(inEase);
        if (inCallback is not null) inNew.OnComplete(inCallback);
        return inNew;
    }

    public void DoMove(TweenerMoveParam inParam, Action? inCallback) =>
        TweenerMove = Hold(TweenerMove, RectTrans?.DoAnchorPos(inParam.Position, inParam.Duration, false), inParam.EaseMode, inCallback);

    public void DoMove(Vector2 inPosition)
    {
        // Killing the tween first keeps it from overwriting the position on a later frame.
        TweenerMove?.Kill();
        TweenerMove = null;
        if (RectTrans is { } rt) rt.anchoredPosition = inPosition;
    }

    /// <summary>
    /// The flag picks the show (true) or hide (false) parameters; a negative duration keeps the
    /// configured one.
    /// </summary>
    public void DoMove(float inDuration, bool inShowHide, Action? inCallback) =>
        DoMove(WithDuration(inShowHide ? ShowMoveParam : HideMoveParam, inDuration), inCallback);

    public void DoScale(TweenerScaleParam inParam, Action? inCallback) =>
        TweenerScale = Hold(TweenerScale, TargetObject.transform.DoScale(inParam.Scale, inParam.Duration), inParam.EaseMode, inCallback);

    public void DoScale(Vector3 inScale)
    {
        TweenerScale?.Kill();
        TweenerScale = null;
        TargetObject.transform.localScale = inScale;
    }

    public void DoScale(float inDuration, bool inShowHide, Action? inCallback) =>
        DoScale(WithDuration(inShowHide ? ShowScaleParam : HideScaleParam, inDuration), inCallback);

    public void DoAlpha(TweenerAlphaParam inParam, Action? inCallback) =>
        TweenerAlpha = Hold(TweenerAlpha, CanvasGroup.DoFade(inParam.Alpha, inParam.Duration), inParam.EaseMode, inCallback);

    public void DoAlpha(float inAlpha)
    {
        TweenerAlpha?.Kill();
        TweenerAlpha = null;
        CanvasGroup.alpha = inAlpha;
    }

    public void DoAlpha(float inDuration, bool inShowHide, Action? inCallback) =>
        DoAlpha(WithDuration(inShowHide ? ShowAlphaParam : HideAlphaParam, inDuration), inCallback);

    public void DoColor(TweenerColorParam inParam, Action? inCallback) =>
        TweenerColor = Hold(TweenerColor, ImageTarget.DoColor(inParam.Color, inParam.Duration), inParam.EaseMode, inCallback);

    public void DoColor(Color inColor)
    {
        TweenerColor?.Kill();
        TweenerColor = null;
        ImageTarget.color = inColor;
    }

    public void DoColor(float inDuration, bool inShowHide, Action? inCallback) =>
        DoColor(WithDuration(inShowHide ? ShowColorParam : HideColorParam, inDuration), inCallback);
}
