using System.Collections;
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Player;
using Brightvale.Player.Oogui;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// The serving counter of one chosen vendor: a tap cooks one dish in the vendor's turn time, and ready dishes
/// stack up until a contestant takes them or the player throws them away. The stage's cap on dishes in play
/// sets every counter's button through the servability announcement.
/// </summary>
public class OoguiServerElement : Behaviour
{
    /// <summary>Dishes shown on the stack; more are counted as "+n".</summary>
    public const int ServeMax = 4;

    /// <summary>How long a taken dish stays on the stack before it goes.</summary>
    public const float TakeDelay = 0.3f;

    private static readonly string ServableEvent = EGameEvent.OoguiIsServable.ToString();

    public Image? ImageBigIcon;
    public Text? TextCountNow;
    public Text? TextCount;
    public OoguiProgressUI? Progress;
    public Transform? DishRoot;
    public Button? ButtonServe;
    public GameObject? DiscardDish;

    public OoguiGamePanel? ParentPanel;
    public VendorInfo? VendorInfo;
    public int VendorId;
    public OoguiInfo? OoguiInfo;
    public Action? Callback;
    public float CDTime;
    public float StartTime;
    public float CurrentTime;
    public float EndTime;
    public bool IsCDFinish = true;
    public float PauseEndTime;

    private Coroutine? _cooking;

    protected override void Awake()
    {
        FrameworkManager.Register(ServableEvent, this, (_, data) => CheckServable(data is true));
        if (ButtonServe is not null && ButtonServe) ButtonServe.onClick.AddListener(OnButtonServeClicked);
    }

    protected override void OnDestroy()
    {
        FrameworkManager.UnRegister(ServableEvent, this);
    }

    public void Refresh(OoguiInfo? inInfo, VendorInfo? inVendor, Action? inCallback)
    {
        OoguiInfo = inInfo;
        VendorInfo = inVendor;
        VendorId = inVendor?.Id ?? 0;
        Callback = inCallback;
        if (_cooking is not null) StopCoroutine(_cooking);
        _cooking = null;
        IsCDFinish = true;
        CDTime = StartTime = CurrentTime = EndTime = PauseEndTime = 0f;
        inInfo?.ResetVendorDishCount(VendorId);
        UIHelper.SetSprite(ImageBigIcon, OoguiSprites.Icon(inVendor?.Data?.BigIcon));
        if (Progress is not null && Progress) Progress.SetProgress(0, 0, false);
        RefreshInfo();
        ClearChildren(DiscardDish?.transform);
        ClearChildren(DishRoot);
        UIHelper.SetInteractable(ButtonServe, true);
    }

    /// <summary>The ready dishes, with the overflow beyond the stack as "+n".</summary>
    public void RefreshInfo()
    {
        var count = OoguiInfo?.GetVendorDishCount(VendorId) ?? 0;
        UIHelper.SetText(TextCountNow, count.ToString(CultureInfo.InvariantCulture));
        UIHelper.SetText(TextCount, string.Format(CultureInfo.InvariantCulture, "+{0}", count - ServeMax));
        UIHelper.SetActive(TextCount, count > ServeMax);
        if (DishRoot is null || !DishRoot) return;
        // the stack grows upwards from the counter, the newest dish on top
        var shown = 0;
        var bottom = -(DishRoot is RectTransform rt ? rt.rect.height : 0f) / 2f + OoguiGameTemplates.DishSize / 2f;
        foreach (var dish in Dishes())
        {
            var visible = shown < ServeMax;
            UIHelper.SetActive(dish, visible);
            if (!visible) continue;
            ((RectTransform)dish.transform).anchoredPosition = new System.Numerics.Vector2(0, bottom + shown * OoguiGameTemplates.DishStep);
            shown++;
        }
    }

    /// <summary>
    /// The top dish still on the stack, the one a tap anywhere on it picks: a lower dish's discard
    /// button would lie under the dishes above it, and a counter's dishes are all alike.
    /// </summary>
    public DishElement? TopDish() => Dishes().LastOrDefault(d => d.gameObject.activeSelf && !d.Taken);

    private IEnumerable<DishElement> Dishes()
    {
        if (DishRoot is null || !DishRoot) yield break;
        for (var i = 0; i < DishRoot.childCount; i++)
            if (DishRoot.GetChild(i).GetComponent<DishElement>() is { } dish) yield return dish;
    }

    public void OnButtonServeClicked()
    {
        // one dish at a time per counter, and only while the stage's cap allows another
        if (!IsCDFinish || OoguiInfo is null || !OoguiInfo.IsServable()) return;
        _cooking = StartCoroutine(Cook());
    }

    private IEnumerator Cook()
    {
        CDTime = (VendorInfo?.GetValues().TurnSec ?? 0f) / 10f;
        CurrentTime = StartTime = Time.time;
        EndTime = StartTime + CDTime;
        IsCDFinish = false;
        UIHelper.SetInteractable(ButtonServe, false);
        OoguiInfo!.AddServeCount();
        PauseEndTime = StartTime + CDTime;
        while (Time.time <= PauseEndTime) yield return null;
        _cooking = null;
        OoguiInfo.AddVendorDishCount(VendorId);
        RefreshInfo();
        Callback?.Invoke();
        var dish = ParentPanel?.Cache?.Generator();
        if (dish is null || !dish || DishRoot is null || !DishRoot) yield break;
        dish.transform.SetParent(DishRoot, false);
        dish.transform.SetAsLastSibling();
        dish.Taken = false;
        dish.gameObject.SetActive(true);
        dish.Refresh(VendorInfo);
        dish.OnTapped = d => ParentPanel?.OnButtonDishElement(d);
        dish.OnDeleteTapped = () => ParentPanel?.OnButtonDeleteDish();
        RefreshInfo();
    }

    protected override void Update()
    {
        if (OoguiInfo is null) return;
        if (OoguiInfo.IsPause)
        {
            PauseEndTime += Time.deltaTime;
            return;
        }
        if (!(CurrentTime < EndTime)) return;
        CurrentTime += Time.deltaTime;
        if (Progress is not null && Progress) Progress.SetProgress(EndTime - CurrentTime, CDTime, CurrentTime <= EndTime);
        IsCDFinish = CurrentTime >= EndTime;
        UIHelper.SetInteractable(ButtonServe, IsCDFinish && OoguiInfo.IsServable());
    }

    /// <summary>The announcement of whether another dish may start; a counter still cooking stays off.</summary>
    public void CheckServable(bool inServable) => UIHelper.SetInteractable(ButtonServe, inServable && IsCDFinish);

    /// <summary>A contestant takes the oldest ready dish: it leaves the counts at once and the stack a moment later.</summary>
    public void ReduceServeCount()
    {
        if (OoguiInfo is null) return;
        OoguiInfo.ReduceVendorDishCount(VendorId);
        OoguiInfo.ReduceServeCount();
        var dish = Dishes().FirstOrDefault(d => !d.Taken);
        if (dish is not null)
        {
            // already eaten: it can no longer be picked for throwing away
            dish.Taken = true;
            dish.ShowDeleteButton = false;
            if (ParentPanel is not null && ReferenceEquals(ParentPanel.SelectedElement, dish)) ParentPanel.ClearSelection();
        }
        RefreshInfo();
        Callback?.Invoke();
        if (dish is not null) StartCoroutine(RemoveLater(dish));
    }

    private IEnumerator RemoveLater(DishElement inDish)
    {
        yield return new WaitForSeconds(TakeDelay);
        if (inDish is null || !inDish || inDish.transform.parent != DishRoot) yield break;
        ParentPanel?.RecycleDish(inDish);
        RefreshInfo();
    }

    /// <summary>The player threw one of this vendor's dishes away (the panel has taken the dish back already).</summary>
    public void DiscardDishCount()
    {
        if (OoguiInfo is null) return;
        OoguiInfo.AbendonToTalCount();
        OoguiInfo.ReduceVendorDishCount(VendorId);
        OoguiInfo.ReduceServeCount();
        RefreshInfo();
        Callback?.Invoke();
    }

    private static void ClearChildren(Transform? inRoot)
    {
        if (inRoot is null || !inRoot) return;
        for (var i = inRoot.childCount - 1; i >= 0; i--)
        {
            var child = inRoot.GetChild(i).gameObject;
            child.transform.SetParent(null, false);
            Destroy(child);
        }
    }
}
