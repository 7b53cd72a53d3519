using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;

namespace Brightvale.Screens.Shop;

/// <summary>
/// The featured carousel: a horizontal list of panels that snaps to one panel, marks it with the dots,
/// and moves on by itself after a wait, never while the player holds it. Times are game time.
/// </summary>
public class ShopProductSnapScroll : Behaviour, IBeginDragHandler, IEndDragHandler
{
    public const float AutoScrollCheckIntervalMin = 3f;

    public ScrollRect? ScrollSnap;
    public bool AutoScroll = true;
    public float AutoScrollCheckInterval = 4f;
    public float WaitSecStartAutoScroll = 5f;
    public float TimeToStartScroll;
    public float NextCheckAutoScrollTime;
    public bool IsSetup;
    public bool IsDragging;

    /// <summary>The dots' parent: the dot of the current panel is lit.</summary>
    public Transform? DotRoot;
    public Button? ButtonEnable;
    public GameObject? EnableOn;

    public int CurrentPanel { get; private set; }

    /// <summary>Told the panel chosen, by the player or by the carousel.</summary>
    public event Action<int>? PanelSelected;

    private Tween? _move;

    protected override void Awake()
    {
        PanelSelected += _ => ResetNextCheckAutoScrollTime();
        if (EngineObject.IsLive(ButtonEnable)) ButtonEnable.onClick.AddListener(OnButtonEnableClicked);
    }

    private float Interval => Math.Max(AutoScrollCheckInterval, AutoScrollCheckIntervalMin);

    public int PanelCount
    {
        get
        {
            var content = ScrollSnap?.content;
            if (content is null) return 0;
            var count = 0;
            for (var i = 0; i < content.childCount; i++)
                if (content.GetChild(i).gameObject.activeSelf) count++;
            return count;
        }
    }

    private float PanelWidth => ScrollSnap?.viewport is { } view ? view.rect.width : ((RectTransform)ScrollSnap!.transform).rect.width;

    /// <summary>At each opening of the page: back to panel 0, the automatic moves waiting again.</summary>
    public void Refresh()
    {
        TimeToStartScroll = Time.time + Math.Max(WaitSecStartAutoScroll, AutoScrollCheckInterval);
        BindDots();
        GoToPanel(0, true);
        IsSetup = true;
        RefreshEnable();
    }

    public void GoToPanel(int inIndex, bool inImmediately = false)
    {
        var count = PanelCount;
        if (!EngineObject.IsLive(ScrollSnap) || ScrollSnap.content is null || count == 0) return;
        CurrentPanel = ((inIndex % count) + count) % count;
        var target = -CurrentPanel * PanelWidth;
        _move?.Kill();
        ScrollSnap.StopMovement();
        if (inImmediately) ScrollSnap.content.anchoredPosition = new Vector2(target, ScrollSnap.content.anchoredPosition.Y);
        else _move = ScrollSnap.content.DoAnchorPosX(target, 0.35f).SetEase(Ease.OutQuad);
        RefreshDots();
        PanelSelected?.Invoke(CurrentPanel);
    }

    public void NextPanel() => GoToPanel(CurrentPanel + 1);

    /// <summary>Each shown dot's tap goes to its own panel, counted among the shown dots as the panels are.</summary>
    private void BindDots()
    {
        if (!EngineObject.IsLive(DotRoot)) return;
        var shown = 0;
        for (var i = 0; i < DotRoot.childCount; i++)
        {
            var dot = DotRoot.GetChild(i);
            if (!dot.gameObject.activeSelf || dot.GetComponent<Button>() is not { } button) continue;
            var panel = shown++;
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => GoToPanel(panel));
        }
    }

    private void RefreshDots()
    {
        if (!EngineObject.IsLive(DotRoot)) return;
        var shown = 0;
        for (var i = 0; i < DotRoot.childCount; i++)
        {
            var dot = DotRoot.GetChild(i);
            if (!dot.gameObject.activeSelf) continue;
            if (dot.Find("On") is { } on) on.gameObject.SetActive(shown == CurrentPanel);
            shown++;
        }
    }

    protected override void Update()
    {
        if (!IsSetup || Time.time < TimeToStartScroll) return;
        if (AutoScroll && !IsDragging && Time.time >= NextCheckAutoScrollTime && PanelCount > 1)
        {
            NextPanel();
            NextCheckAutoScrollTime = Time.time + Interval;
        }
    }

    public void ResetNextCheckAutoScrollTime() => NextCheckAutoScrollTime = Time.time + Interval;

    public void OnBeginDrag(PointerEventData eventData)
    {
        IsDragging = true;
        _move?.Kill();
    }

    /// <summary>A drag ends on the panel it was pulled toward.</summary>
    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        if (!EngineObject.IsLive(ScrollSnap) || ScrollSnap.content is null || PanelWidth <= 0) return;
        var at = -ScrollSnap.content.anchoredPosition.X / PanelWidth;
        var index = (int)MathF.Round(at);
        if (index == CurrentPanel && MathF.Abs(at - CurrentPanel) > 0.15f) index += at > CurrentPanel ? 1 : -1;
        GoToPanel(Math.Clamp(index, 0, Math.Max(0, PanelCount - 1)));
    }

    public void OnButtonEnableClicked()
    {
        AutoScroll = !AutoScroll;
        if (AutoScroll) ResetNextCheckAutoScrollTime();
        RefreshEnable();
    }

    private void RefreshEnable()
    {
        if (EngineObject.IsLive(EnableOn)) EnableOn.SetActive(AutoScroll);
    }
}
