using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework;

namespace Brightvale.UI.Widgets;

/// <summary>
/// Shrinks a button while it is pressed and announces each press as "ButtonClicked" (the
/// interface sounds answer with the click). The sound follows the press, so a press dragged
/// off the button still clicks.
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
        CurrentTweener = TargetObject!.transform.DoScale(inScale, inParam.Duration).SetEase(inParam.EaseType);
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
        if (TargetObject) TargetObject!.transform.localScale = System.Numerics.Vector3.One;
    }
}
