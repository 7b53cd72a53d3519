using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Pools;

namespace Brightvale.Market.Customer;

/// <summary>
/// The overlays over the customers: one per live customer from a pool, placed over its head every
/// frame and ordered so that nearer customers' overlays draw on top. The whole layer is shown or
/// hidden by the player's option (and forced on during a boss stage).
/// </summary>
public class CustomerStatusManager : Behaviour
{
    public const string StatusUIName = "CustomerStatusUI";

    public static CustomerStatusManager? Instance { get; private set; }

    public CustomerStatusUI? PrefabStatusUi;
    public Transform? ActiveUiRoot;
    public GameObject? VisibleRoot;

    public List<CustomerStatusUI> ListActiveUI = [];

    private RecyclableCache<CustomerStatusUI>? _cache;
    private (float Distance, int Serial, CustomerStatusUI Ui)[] _order = [];

    public bool Visible
    {
        get => EngineObject.IsLive(VisibleRoot) && VisibleRoot.activeSelf;
        set
        {
            if (EngineObject.IsLive(VisibleRoot)) VisibleRoot.SetActive(value);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (EngineObject.IsLive(PrefabStatusUi)) PrefabStatusUi.gameObject.SetActive(false);
        if (EngineObject.IsLive(VisibleRoot)) VisibleRoot.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        _cache?.Destroy();
    }

    private RecyclableCache<CustomerStatusUI>? Cache
    {
        get
        {
            if (_cache is not null || PrefabStatusUi is null || !PrefabStatusUi) return _cache;
            _cache = new RecyclableCache<CustomerStatusUI>(PrefabStatusUi);
            _cache.CacheRoot.transform.SetParent(transform, false);
            return _cache;
        }
    }

    /// <summary>Gives the customer an overlay (its old one back to the pool first), hidden until first placed.</summary>
    public void BindStatusUI(CustomerAI? inCustomer)
    {
        if (inCustomer is null || !inCustomer) return;
        UnBindStatusUI(inCustomer);
        var ui = Cache?.Generator();
        if (ui is null || !ui) return;
        ui.name = StatusUIName;
        ui.transform.SetParent(EngineObject.IsLive(ActiveUiRoot) ? ActiveUiRoot : transform, false);
        ui.BindAi = inCustomer;
        inCustomer.StatusUI = ui;
        if (!ListActiveUI.Contains(ui)) ListActiveUI.Add(ui);
        ui.Visible = false;
        ui.RefreshStatus();
        ui.gameObject.SetActive(true);
    }

    public void UnBindStatusUI(CustomerAI? inCustomer)
    {
        if (inCustomer is null || inCustomer.StatusUI is not { } ui || !ui) return;
        Recycle(ui);
    }

    /// <summary>Unlinks the overlay from its customer, hides it and pools it.</summary>
    public void Recycle(CustomerStatusUI? inUi)
    {
        if (inUi is null || !inUi) return;
        if (inUi.BindAi is { } customer && customer && customer.StatusUI == inUi) customer.StatusUI = null;
        inUi.BindAi = null;
        inUi.Visible = false;
        ListActiveUI.Remove(inUi);
        Cache?.Recycle(inUi);
    }

    /// <summary>Pools every bound overlay (the market is rebuilt).</summary>
    public void Clear()
    {
        while (ListActiveUI.Count > 0)
        {
            var ui = ListActiveUI[0];
            if (ui is null || !ui) ListActiveUI.RemoveAt(0);
            else Recycle(ui);
        }
    }

    protected override void LateUpdate() => UpdateUIPosition();

    /// <summary>
    /// Places each overlay over its customer (its visible part shown while the main camera sees it) and
    /// orders the shown ones farthest first by their customers' distance from the main camera on x and y
    /// (z is not counted), each to the end of its siblings, so the nearest draws on top. Overlays off
    /// screen show nothing, so their order does not matter; nothing is placed while the layer is hidden.
    /// </summary>
    public void UpdateUIPosition()
    {
        if (!Visible) return;
        var count = ListActiveUI.Count;
        if (count == 0) return;
        var camera = Camera.main;
        var eye = EngineObject.IsLive(camera) ? camera.transform.position : System.Numerics.Vector3.Zero;
        var projection = new OverlayProjection(camera, UI.Panels.CanvasControl.Instance, OwnCanvas());
        if (_order.Length < count) _order = new (float, int, CustomerStatusUI)[count * 2];
        var shown = 0;
        ListActiveUI.RemoveAll(ui => ui is null || !ui);
        foreach (var ui in ListActiveUI)
        {
            if (!ui.RefreshPosition(projection)) continue;
            var at = ui.BindAi!.GetStatusWorldPos();
            var dx = at.X - eye.X;
            var dy = at.Y - eye.Y;
            _order[shown++] = (dx * dx + dy * dy, ui.BindAi.SerialId, ui);
        }
        _order.AsSpan(0, shown).Sort(OrderFarthestFirst.Compare); // a cached comparison: no delegate a frame
        if (shown == 0) return;
        // One pass over the siblings: moving each overlay last on its own costs the whole list each.
        if (_ordered.Length < shown) _ordered = new Transform[_order.Length];
        for (var i = 0; i < shown; i++) _ordered[i] = _order[i].Ui.transform;
        var parent = _ordered[0].parent;
        if (parent is not null && parent.OrderChildrenLast(_ordered.AsSpan(0, shown))) return;
        for (var i = 0; i < shown; i++) _ordered[i].SetAsLastSibling();
    }

    private Transform[] _ordered = [];

    private RectTransform? _ownCanvas;

    private RectTransform? OwnCanvas()
    {
        if (_ownCanvas is null || !_ownCanvas) _ownCanvas = GetComponentInParent<Engine.UI.Canvas>(true)?.transform as RectTransform;
        return _ownCanvas;
    }

    // Farthest first; customers equally far by their serial, so the order does not flicker.
    private static class OrderFarthestFirst
    {
        public static readonly Comparison<(float Distance, int Serial, CustomerStatusUI Ui)> Compare = Order;

        private static int Order((float Distance, int Serial, CustomerStatusUI Ui) inA, (float Distance, int Serial, CustomerStatusUI Ui) inB)
        {
            var byDistance = inB.Distance.CompareTo(inA.Distance);
            return byDistance != 0 ? byDistance : inA.Serial.CompareTo(inB.Serial);
        }
    }
}
