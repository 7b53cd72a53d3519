/*
 * Runs one contestant as a state machine stepped by Update. Refresh binds the contest data and the
 * panel's callbacks, resets everything through Init and only then lets Update act. A cycle goes
 * through RefreshOrder, RefreshServableVendor and RefreshCDTime; orders, ready dishes and coins
 * are reached through Info. Eating runs on two clocks: CurrentTime against EndTime holds back the
 * next order, while the Eat coroutine waits for CustomerEndTime and then counts the dish.
 */
using System.Collections;
using System.Globalization;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.Player.Oogui;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Oogui;

/// <summary>
/// One contestant at the table: orders a dish from a random chosen vendor, waits until that vendor has a ready
/// dish and this order is the vendor's oldest, takes it (the coin is the vendor's least earning then), eats it
/// for a random time, counts it and orders again, until the panel closes.
/// </summary>
public class OoguiCustomer : Behaviour
{
    public const string CountJumpState = "OoguiTextJump";

    public int CustomerId;
    public GameObject? OrderFrame;
    public GameObject? EatingFrame;
    public Image? ImageOrder;
    public Image? ImageEating;
    public Image? ImageProgress;
    public Text? TextCount;
    public Animator? AniTextFinish;
    public OoguiProgressUI? Progress;
    public GameObject? GamePanel;

    /// <summary>The bubbles step aside for the winner's show; the contestant goes on eating underneath.</summary>
    public CanvasGroup? Bubbles;

    public OoguiGamePanel? ParentPanel;
    public OoguiInfo? Info;
    public List<VendorInfo> Vendors = [];
    public OoguiManager? OoguiManager;
    public EOoguiCustomerStatus Status;
    public int OrderId;
    /// <summary>
    /// Index into Vendors of the vendor last drawn, not a vendor id; OrderId holds the id.
    /// </summary>
    public int RandomID;
    public float EatTimeMin;
    public float EatTimeMax;
    public float EatingTime;
    public float StartTime;
    public float CurrentTime;
    public float EndTime;
    /// <summary>
    /// End of the meal measured against Time.time, for Eat; it is pushed back during a pause,
    /// whereas EndTime stays put.
    /// </summary>
    public float CustomerEndTime;
    public bool StartOrder;
    public List<DishData> ListDishData = [];
    public List<int> ServableVendorIds = [];

    private int _eatCount;
    private Action<int>? _callbackReduceServe;
    private Action? _callbackRefreshInfo;
    /// <summary>
    /// The coroutine that will count the current dish, or null when none is running.
    /// </summary>
    private Coroutine? _eating;

    public int EatCount => _eatCount;

    public void Refresh(OoguiInfo? inInfo, Action<int>? inReduceServe, Action? inRefreshInfo)
    {
        Info = inInfo;
        _callbackReduceServe = inReduceServe;
        _callbackRefreshInfo = inRefreshInfo;
        Vendors = inInfo?.VendorInfos ?? [];
        Status = EOoguiCustomerStatus.Order;
        OoguiManager = OoguiManager.Instance;
        UIHelper.SetAlpha(Bubbles, 1f);
        inInfo?.ResetOrderList();
        Init();
        // Has to follow Init, which switches it off; without it Update returns at once and no
        // order is placed.
        StartOrder = true;
        RefreshDishData();
    }

    public void Init()
    {
        StartOrder = false;
        // Stops a meal left from an earlier contest, which would otherwise add its dish to the new
        // count.
        if (_eating is not null) StopCoroutine(_eating);
        _eating = null;
        EatingTime = StartTime = CurrentTime = EndTime = CustomerEndTime = 0f;
        OrderId = 0;
        _eatCount = 0;
        if (Progress is not null && Progress) Progress.SetProgress(0, 0, false);
        UIHelper.SetText(TextCount, "0");
        EatTimeMin = Info?.Data?.EatTimeMin ?? 0f;
        EatTimeMax = Info?.Data?.EatTimeMax ?? 0f;
        UIHelper.SetActive(OrderFrame, false);
        UIHelper.SetActive(EatingFrame, false);
    }

    private void RefreshDishData() => ListDishData = Vendors.Select(v => new DishData { VendorId = v.Id }).ToList();

    /// <summary>Dishes of that vendor this contestant has taken.</summary>
    public DishData? GetDishData(int inVendorId) => ListDishData.Find(d => d.VendorId == inVendorId);

    protected override void Update()
    {
        if (!StartOrder || Info is null) return;
        if (Info.IsPause)
        {
            // Time.time runs on during a pause while CurrentTime stands still, so the end time
            // moves along to keep both clocks together. A 4 second meal begun at 100 ends at 104;
            // after a 2 second pause CustomerEndTime is 106, and CurrentTime also reaches 104 at
            // about 106.
            CustomerEndTime += Time.deltaTime;
            return;
        }
        // True only during a meal, since both values are 0 after Init. Returning here keeps the
        // next order from being placed early, although Status already says Order.
        if (CurrentTime < EndTime)
        {
            CurrentTime += Time.deltaTime;
            if (Progress is not null && Progress) Progress.SetProgress(EndTime - CurrentTime, EatingTime);
            return;
        }
        switch (Status)
        {
            case EOoguiCustomerStatus.Order:
                RefreshOrder();
                break;
            case EOoguiCustomerStatus.Waiting:
                RefreshServableVendor();
                break;
            case EOoguiCustomerStatus.Eating:
                RefreshCDTime();
                break;
        }
    }

    /// <summary>Orders from one of the chosen vendors at random and waits for it.</summary>
    public void RefreshOrder()
    {
        if (Vendors.Count == 0 || Info is null) return;
        // The draw covers the slot limit, not the vendors present, so one past the end is clamped
        // to the last vendor: with two vendors, any draw above 1 gives index 1.
        RandomID = Math.Clamp(RandomSource.Range(0, OoguiInfo.MaxVendorSlotCount), 0, Vendors.Count - 1);
        var vendor = Vendors[RandomID];
        OrderId = vendor.Id;
        // Joins the queue that GetOrderable checks in the waiting state; RemoveOederList takes the
        // order out once it is served.
        Info.AddOrderList(CustomerId, OrderId);
        var icon = OoguiSprites.Icon(vendor.Data?.Icon);
        UIHelper.SetSprite(ImageOrder, icon);
        UIHelper.SetSprite(ImageEating, icon);
        UIHelper.SetSprite(ImageProgress, icon);
        UIHelper.SetActive(OrderFrame, true);
        UIHelper.SetActive(EatingFrame, false);
        Status = EOoguiCustomerStatus.Waiting;
        if (OoguiManager is not null && OoguiManager) OoguiManager.SwitchOoguiAni(CustomerId, false);
    }

    /// <summary>Takes the ordered dish once this order is the vendor's oldest and a dish is ready.</summary>
    public void RefreshServableVendor()
    {
        // When a condition fails the status stays Waiting, so the same check runs again on the
        // next Update.
        if (Info is null || !Info.GetOrderable(CustomerId, OrderId) || Info.GetVendorDishCount(OrderId) < 1) return;
        _callbackReduceServe?.Invoke(OrderId);
        if (OoguiManager is not null && OoguiManager) OoguiManager.SwitchOoguiAni(CustomerId, true);
        Info.RemoveOederList(CustomerId);
        // Lasts until the next unpaused Update, which starts the meal through RefreshCDTime.
        Status = EOoguiCustomerStatus.Eating;
        var dishes = GetDishData(OrderId);
        // The setter adds, so this raises the vendor's tally by one. It counts dishes taken, so it
        // can be one ahead of EatCount, which rises only when a dish is finished.
        if (dishes is not null) dishes.AddCount = 1;
        var vendor = Vendors.Find(v => v.Id == OrderId);
        if (vendor is not null) Info.AddRewardCoin(vendor.GetValues().MinAttack);
    }

    /// <summary>Starts eating; the next order is placed once the eating time has run out.</summary>
    public void RefreshCDTime()
    {
        UIHelper.SetActive(OrderFrame, false);
        UIHelper.SetActive(EatingFrame, true);
        EatingTime = RandomSource.Range(EatTimeMin, EatTimeMax);
        StartTime = CurrentTime = Time.time;
        // Set before the meal is over on purpose: the CurrentTime check in Update blocks the
        // switch until EndTime, and then the next order follows directly.
        Status = EOoguiCustomerStatus.Order;
        EndTime = StartTime + EatingTime;
        CustomerEndTime = StartTime + EatingTime;
        if (_eating is not null) StopCoroutine(_eating);
        _eating = StartCoroutine(Eat());
    }

    /// <summary>
    /// Counts the dish only when the meal is over, so one still being eaten is not yet in EatCount.
    /// The end time is read afresh each frame, which lets a pause lengthen the wait.
    /// </summary>
    private IEnumerator Eat()
    {
        while (Time.time <= CustomerEndTime) yield return null;
        _eating = null;
        _eatCount++;
        UIHelper.SetText(TextCount, _eatCount.ToString(CultureInfo.InvariantCulture));
        if (AniTextFinish is not null && AniTextFinish) AniTextFinish.Play(CountJumpState, 0, 0f);
        Info?.AddServeTotalCount();
        _callbackRefreshInfo?.Invoke();
    }
}
