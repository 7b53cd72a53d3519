/*
 * Shows one localized line with a small scale pop, holds it for ShowSeconds, then fades it out and
 * switches the object off. Show sets the deadline in _hideAt, and Update starts the fade once that
 * time has passed. Both keep their tween in _fade, so each kills what the other left running.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Main;

/// <summary>A short line that pops up over the page and fades by itself ("coming soon").</summary>
public class MainPageToastUI : Behaviour
{
    public const float ShowSeconds = 1.6f;

    public CanvasGroup? Group;
    public Text? TextMessage;

    public string Shown { get; private set; } = "";

    private float _hideAt;
    private Tween? _fade;

    protected override void Awake()
    {
        if (Group) Group!.alpha = 0f;
        gameObject.SetActive(false);
    }

    public void Show(string inKey)
    {
        Shown = inKey;
        gameObject.SetActive(true);
        UIHelper.SetText(TextMessage, LocalizeManager.Localize(inKey));
        // A fade left from an earlier message would lower the alpha again and switch the object
        // off under the new one.
        _fade?.Kill();
        if (Group) Group!.alpha = 1f;
        transform.localScale = new Vector3(0.85f);
        _fade = transform.DoScale(1f, 0.2f).SetEase(Ease.OutBack);
        _hideAt = Time.time + ShowSeconds;
    }

    protected override void Update()
    {
        if (_hideAt <= 0f || Time.time < _hideAt) return;
        // Zero means no hide is pending, so the fade starts once and not on each later frame.
        _hideAt = 0f;
        _fade?.Kill();
        if (Group) _fade = Group!.DoFade(0f, 0.3f).OnComplete(() => gameObject.SetActive(false));
        else gameObject.SetActive(false);
    }
}
