/*
 * Shows one floating text from start to return: each public show method fills the labels, colours
 * or icon, stops what an earlier show left running, starts the fade, move and punch tweens, and
 * sets the end time. From then on Update watches the clock and hands the object back through
 * DestroyOrRecycle, which OnDisable also calls when a running text is hidden. The _started and
 * _finished flags carry the state between these steps. Main and sign texts each exist in two label
 * kinds, which are written in parallel, so a prefab needs to fill in only those it uses.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Effects;

/// <summary>
/// One floating text: shown at a point, it moves, may punch, fades out and goes back to its
/// cache's pool when its time is up (or at once when its screen hides).
/// </summary>
public class FloatTextUI : Behaviour
{
    public Text? TextMain;
    public Text? TextMeshMain;
    public Outline? OutlineMain;
    public Text? TextSign;
    public Text? TextMeshSign;
    public Outline? OutlineSign;
    public EnumIcon? ImageIcon;
    public Canvas? MyCanvas;
    public CanvasGroup? MyCanvasGroup;
    /// <summary>
    /// Decides how the text ends: with a cache it is handed to Recycle, without one its game object
    /// is destroyed.
    /// </summary>
    public FloatTextCache? MyCache;
    [TextColorMenu("Positive")] public int DefaultColorPositive;
    [TextColorMenu("Zero")] public int DefaultColorZero;
    [TextColorMenu("Negative")] public int DefaultColorNegative;
    public bool UseComma = true;

    /// <summary>
    /// Kept so that StopAllTweener can end them before the object is reused; a tween left running
    /// would go on changing the alpha, position or scale of the next show.
    /// </summary>
    private Tween? _fade, _move, _punch;
    private bool _finished, _started;
    /// <summary>
    /// On the Time.time scale and set by each show, so it means nothing until _started is true.
    /// </summary>
    private float _endTime;
    private Coroutine? _delay;

    public bool IsPlaying => _started && !_finished;

    /// <summary>
    /// Entries may be null, since a prefab need not have every label; users pass them on to
    /// UIHelper without testing.
    /// </summary>
    private IEnumerable<Text?> AllTexts => [TextMain, TextMeshMain, TextSign, TextMeshSign];

    protected override void Update()
    {
        // Tested before the clock, so a text whose time runs out in one Update is recycled in the
        // next one.
        if (_finished)
        {
            DestroyOrRecycle();
            return;
        }
        if (_started && Time.time >= _endTime) _finished = true;
    }

    protected override void OnDisable()
    {
        // A text that is not started is left alone. DestroyOrRecycle clears _started before it
        // hands the object over, so a deactivation during recycling does not recycle it twice.
        if (_started) DestroyOrRecycle();
    }

    public void StopAllTweener()
    {
        _fade?.Kill();
        _move?.Kill();
        _punch?.Kill();
        _fade = _move = _punch = null;
    }

    /// <summary>
    /// Stopping the delay matters on reuse: a pending Delayed routine would otherwise show its old
    /// text over the new one.
    /// </summary>
    private void ClearState()
    {
        _finished = false;
        _started = false;
        if (_delay is not null) StopCoroutine(_delay);
        _delay = null;
    }

    /// <summary>Back to the cache's pool (destroyed when the pool's holder is hidden, or without a cache).</summary>
    public void DestroyOrRecycle()
    {
        // Tweens and flags are cleared before the hand-over, so the object reaches the cache idle.
        StopAllTweener();
        ClearState();
        if (MyCache) MyCache!.Recycle(this);
        else Destroy(gameObject);
    }

    /// <summary>
    /// Makes the text idle without giving it back: it is neither recycled nor deactivated, and its
    /// alpha and position stay where the tweens left them.
    /// </summary>
    public void Reset()
    {
        StopAllTweener();
        ClearState();
    }

    public void SetIcon(string? inSpriteName)
    {
        if (!ImageIcon || string.IsNullOrEmpty(inSpriteName)) return;
        SpriteAtlasManager.SetAtlasSprite(ImageIcon!.MyImage, EAtlasType.IconAtlas, inSpriteName);
    }

    // ---- the parameter show ----

    public void ShowText(FloatShowParam inShow, FloatTextParam inParam)
    {
        // Delays up to 0.0001 seconds count as none and show the text in the same call.
        if (inShow.DelaySec > 0.0001f)
        {
            // A coroutine runs only on an active object, so the text is activated early and kept
            // invisible through alpha 0. The end time is set after the wait, so PlayDuration does
            // not include the delay.
            gameObject.SetActive(true);
            UIHelper.SetAlpha(MyCanvasGroup, 0f);
            if (isActiveAndEnabled) _delay = StartCoroutine(Delayed(inShow, inParam));
            return;
        }
        ShowParamText(inShow, inParam);
    }

    private IEnumerator Delayed(FloatShowParam inShow, FloatTextParam inParam)
    {
        yield return new WaitForSeconds(inShow.DelaySec);
        _delay = null;
        ShowParamText(inShow, inParam);
    }

    private void ShowParamText(FloatShowParam inShow, FloatTextParam inParam)
    {
        UIHelper.SetActive(TextSign, inShow.UseSign);
        UIHelper.SetActive(TextMeshSign, inShow.UseSign);
        UIHelper.SetText(TextMain, inShow.ShowText);
        UIHelper.SetText(TextMeshMain, inShow.ShowText);
        UIHelper.SetText(TextSign, inShow.SignText);
        UIHelper.SetText(TextMeshSign, inShow.SignText);
        // Without the flag the labels keep the colours they have, which for a reused clone may be
        // those of its last show unless CopyColorsFrom has run.
        if (inShow.UseTextColor) SetAllColors(inShow.TextColor);
        if (inShow.UseOutlineColor)
        {
            UIHelper.SetColor(OutlineMain, inShow.OutlineColor);
            UIHelper.SetColor(OutlineSign, inShow.OutlineColor);
        }
        if (ImageIcon)
        {
            // The enum index wins over a sprite name when both are given; with neither, the icon
            // stays as it is.
            if (inShow.UseIconEnum) ImageIcon!.SetEnum(inShow.IconIndex);
            else if (!string.IsNullOrEmpty(inShow.ShowIcon)) SetIcon(inShow.ShowIcon);
        }
        StopAllTweener();
        _finished = _started = false;
        gameObject.SetActive(true);
        if (MyCanvasGroup)
        {
            // An earlier fade or the delay may have left alpha at 0, so it is raised before the
            // fade starts.
            MyCanvasGroup!.alpha = 1f;
            _fade = MyCanvasGroup.DoFade(0f, inParam.DurationFade).SetEase(inParam.EaseFade);
        }
        if (inShow.UsePos)
        {
            // ShowPos is a world position here, while the move is local: z is flattened first,
            // then VectorMove is added to the resulting local position.
            transform.position = inShow.ShowPos;
            transform.SetLocalZ(0f);
            _move = transform.DoLocalMove(transform.localPosition + inParam.VectorMove, inParam.DurationMove).SetEase(inParam.EaseMove);
        }
        if (inShow.UseRectPos && transform is RectTransform rt)
        {
            // ShowPos is read as an anchored position here. With ShowPos (100, 50) and VectorMove
            // (0, 80) the text travels from (100, 50) to (100, 130).
            rt.anchoredPosition = new Vector2(inShow.ShowPos.X, inShow.ShowPos.Y);
            // Not kept: this move is not stopped with the others.
            rt.DoAnchorPos(rt.anchoredPosition + new Vector2(inParam.VectorMove.X, inParam.VectorMove.Y), inParam.DurationMove).SetEase(inParam.EaseMove);
        }
        // With no position given, the text moves from wherever it stands.
        if (!inShow.UsePos && !inShow.UseRectPos)
            _move = transform.DoLocalMove(transform.localPosition + inParam.VectorMove, inParam.DurationMove).SetEase(inParam.EaseMove);
        if (inParam.DurationScale > 0.001f)
            _punch = transform.DoPunchScale(inParam.VectorScale, inParam.DurationScale, inParam.Vibrato, inParam.Elasticity);
        // The lifetime is independent of the tween durations, so a PlayDuration shorter than the
        // fade cuts the fade off.
        _endTime = Time.time + inParam.PlayDuration;
        _started = true;
    }

    // ---- the plain shows ----

    public void Show(FloatTextParam inParam)
    {
        // Unlike the parameter show, this one starts at the parent's origin, so VectorMove is both
        // the distance and the local end point. Callers must fill in text and colours beforehand.
        StopAllTweener();
        ClearState();
        gameObject.SetActive(true);
        if (MyCanvasGroup) _fade = MyCanvasGroup!.DoFade(0f, inParam.DurationFade).SetEase(inParam.EaseFade);
        transform.localPosition = Vector3.Zero;
        _move = transform.DoLocalMove(inParam.VectorMove, inParam.DurationMove).SetEase(inParam.EaseMove);
        if (inParam.DurationScale > 0)
            _punch = transform.DoPunchScale(inParam.VectorScale, inParam.DurationScale, inParam.Vibrato, inParam.Elasticity);
        _endTime = Time.time + inParam.PlayDuration;
        _started = true;
    }

    public void ShowText(string? inText, FloatTextParam inParam)
    {
        UIHelper.SetActive(TextMain, true);
        UIHelper.SetActive(TextMeshMain, true);
        UIHelper.SetText(TextMain, inText);
        UIHelper.SetText(TextMeshMain, inText);
        // A pooled clone may still show the sign of an earlier number, so the sign labels are
        // switched off for plain text.
        UIHelper.SetActive(TextSign, false);
        UIHelper.SetActive(TextMeshSign, false);
        Show(inParam);
    }

    public void ShowText(string? inText, Color inColor, FloatTextParam inParam)
    {
        SetAllColors(inColor);
        ShowText(inText, inParam);
    }

    public void ShowNumber(int inValue, bool inUseDefaultColor, FloatTextParam inParam)
    {
        // ShowText may have switched the sign labels off on this same object.
        foreach (var t in AllTexts) UIHelper.SetActive(t, true);
        // Widened to long because Math.Abs throws for int.MinValue, whose magnitude 2147483648
        // does not fit an int.
        var magnitude = Math.Abs((long)inValue);
        var main = UseComma ? magnitude.ToString("N0", CultureInfo.InvariantCulture) : magnitude.ToString(CultureInfo.InvariantCulture);
        var sign = inValue > 0 ? "+" : inValue < 0 ? "-" : "";
        var hasSign = TextSign || TextMeshSign;
        UIHelper.SetText(TextSign, sign);
        UIHelper.SetText(TextMeshSign, sign);
        // The sign goes into the main text only when there is no label for it. With UseComma,
        // -1234 gives "-" and "1,234" on separate labels, or "-1,234" on the main one.
        if (!hasSign) main = sign + main;
        UIHelper.SetText(TextMain, main);
        UIHelper.SetText(TextMeshMain, main);
        if (inUseDefaultColor) SetAllColors(GetNumberDefaultColor(inValue));
        Show(inParam);
    }

    public void ShowNumber(int inValue, Color inColor, FloatTextParam inParam)
    {
        SetAllColors(inColor);
        // False keeps the default colour from overwriting the one just set.
        ShowNumber(inValue, false, inParam);
    }

    public void ShowNumber(int inValue, int inIconIndex, FloatTextParam inParam)
    {
        if (ImageIcon) ImageIcon!.SetEnum(inIconIndex);
        ShowNumber(inValue, true, inParam);
    }

    public void ShowNumber(int inValue, Color inColor, int inIconIndex, FloatTextParam inParam)
    {
        if (ImageIcon) ImageIcon!.SetEnum(inIconIndex);
        ShowNumber(inValue, inColor, inParam);
    }

    public Color GetNumberDefaultColor(int inValue) =>
        ColorSetting.Instance.GetTextColor(inValue >= 1 ? DefaultColorPositive : inValue < 0 ? DefaultColorNegative : DefaultColorZero);

    private void SetAllColors(Color inColor)
    {
        foreach (var t in AllTexts) UIHelper.SetColor(t, inColor);
    }

    /// <summary>Takes the template's colours back (a pooled clone may carry its last show's).</summary>
    internal void CopyColorsFrom(FloatTextUI inTemplate)
    {
        // Each colour is copied only when both sides have the part, so clone and template may
        // differ in their labels.
        CopyColor(TextMain, inTemplate.TextMain);
        CopyColor(TextSign, inTemplate.TextSign);
        CopyColor(TextMeshMain, inTemplate.TextMeshMain);
        CopyColor(TextMeshSign, inTemplate.TextMeshSign);
        if (OutlineMain && inTemplate.OutlineMain) OutlineMain!.effectColor = inTemplate.OutlineMain!.effectColor;
        if (OutlineSign && inTemplate.OutlineSign) OutlineSign!.effectColor = inTemplate.OutlineSign!.effectColor;
    }

    private static void CopyColor(Text? inTo, Text? inFrom)
    {
        if (inTo && inFrom) inTo!.color = inFrom!.color;
    }
}
