using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework;

namespace Brightvale.UI.Widgets;

/// <summary>
/// Shrinks a button while it is pressed and announces each press as "ButtonClicked" (the
/// interface sounds answer with the click). The sound follows the press, so a press dragged
/// off the button still clicks. The press scales relative to the scale the object rests at, so a
/// cell drawn smaller (a shop card's reward icons) keeps its size after a press or when hidden.
/// </summary>
public class ClickFeedback : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const string ButtonClickedEvent = "ButtonClicked";

    public GameObject? TargetObject;
    public Button? TargetButton;
    public bool UseGlobalSetting = true;
    public ClickFeedbackParam Param = new();
    public bool UseCustomSound;
    public string CustomSound = "";
    public Tween? CurrentTweener;

    private System.Numerics.Vector3 _restScale = System.Numerics.Vector3.One;
    private bool _moved;

    private ClickFeedbackParam CurrentParam => UseGlobalSetting ? ClickFeedbackSetting.Instance.Param : Param;

    protected override void Start()
    {
        if (!TargetObject) TargetObject = gameObject;
        if (!TargetButton) TargetButton = GetComponent<Button>() ?? GetComponentInChildren<Button>(true);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!TargetObject) return;
        if (TargetButton && !TargetButton!.interactable) return;
        var p = CurrentParam;
        ScaleTo(p.DownScale, p);
        FrameworkManager.Send(ButtonClickedEvent, this);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    private void Release()
    {
        if (!TargetObject) return;
        var p = CurrentParam;
        ScaleTo(p.UpScale, p);
    }

    private void ScaleTo(System.Numerics.Vector3 inScale, ClickFeedbackParam inParam)
    {
        KillTween();
        var target = TargetObject!.transform;
        // the rest scale is read only while no press has moved it
        if (!_moved) _restScale = target.localScale;
        _moved = true;
        CurrentTweener = target.DoScale(_restScale * inScale, inParam.Duration).SetEase(inParam.EaseType);
        if (inScale == inParam.UpScale) CurrentTweener.OnComplete(() => _moved = false);
    }

    private void KillTween()
    {
        if (CurrentTweener is null) return;
        CurrentTweener.Pause();
        CurrentTweener.Kill();
        CurrentTweener = null;
    }

    protected override void OnDisable()
    {
        KillTween();
        if (TargetObject && _moved) TargetObject!.transform.localScale = _restScale;
        _moved = false;
    }
}
