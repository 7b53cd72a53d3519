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
        if (!ListActiveUI.ContainsReference(ui)) ListActiveUI.Add(ui);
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
        ListActiveUI.RemoveReference(inUi); // live here, so by reference is the same answer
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
    /// Places each overlay showing a bar over its customer (its visible part shown while the main camera
    /// sees it) and orders the shown ones farthest first by their customers' distance from the main camera
    /// on x and y (z is not counted), each to the end of its siblings, so the nearest draws on top. Overlays
    /// without a bar shown (customers holding no seat) draw nothing wherever they are, so they are neither
    /// placed nor ordered; off screen ones show nothing, so their order does not matter; nothing is placed
    /// while the layer is hidden.
    /// </summary>
    public void UpdateUIPosition()
    {
        if (!Visible) return;
        var count = ListActiveUI.Count;
        if (count == 0) return;
        var camera = Camera.main;
        var eye = EngineObject.IsLive(camera) ? camera.transform.position : System.Numerics.Vector3.Zero;
        var projection = new OverlayProjection(camera, UI.Panels.CanvasControl.Instance, OwnCanvas());
        if (_order.Length < count) Array.Resize(ref _order, count * 2); // last frame's order kept
        var frame = ++_orderFrame;
        // the gone ones are dropped in the same pass, the others keeping their order: a pass of its own read
        // every overlay of the crowd once more
        var list = ListActiveUI;
        var kept = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var ui = list[i];
            if (ui is null || !ui) continue;
            list[kept++] = ui;
            // the crowd walking about holds no seats: only the few overlays that draw are placed and ordered
            if (!ui.ShowsBars || !ui.RefreshPosition(projection, out var at)) continue;
            var dx = at.X - eye.X;
            var dy = at.Y - eye.Y;
            ui.OrderFrame = frame;
            ui.OrderDistance = dx * dx + dy * dy;
            ui.OrderSerial = ui.BindAi!.SerialId; // read while the customer is at hand, not again by the sort
        }
        if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
        // Last frame's order first: the crowd moves little between frames, so the list is nearly sorted.
        var shown = 0;
        for (var i = 0; i < _lastShown; i++) Take(_order[i].Ui, frame, ref shown); // read before written over
        foreach (var ui in ListActiveUI) Take(ui, frame, ref shown);
        SortNearlySorted(_order.AsSpan(0, shown));
        _lastShown = shown;
        if (shown == 0) return;
        // One pass over the siblings: moving each overlay last on its own costs the whole list each.
        if (_ordered.Length < shown) _ordered = new Transform[_order.Length];
        for (var i = 0; i < shown; i++) _ordered[i] = _order[i].Ui.transform;
        var parent = _ordered[0].parent;
        if (parent is not null && parent.OrderChildrenLast(_ordered.AsSpan(0, shown))) return;
        for (var i = 0; i < shown; i++) _ordered[i].SetAsLastSibling();
    }

    private Transform[] _ordered = [];
    private int _lastShown;
    private int _orderFrame;

    // Each overlay shown this frame goes in once.
    private void Take(CustomerStatusUI? inUi, int inFrame, ref int ioShown)
    {
        if (inUi is null || inUi.OrderFrame != inFrame) return;
        inUi.OrderFrame = 0;
        _order[ioShown++] = (inUi.OrderDistance, inUi.OrderSerial, inUi);
    }

    /// <summary>
    /// Farthest first, as <see cref="OrderFarthestFirst"/>: an insertion sort, which costs a pass over a list
    /// already almost in order, and a full sort once the camera's jump has scattered it.
    /// </summary>
    private static void SortNearlySorted(Span<(float Distance, int Serial, CustomerStatusUI Ui)> ioItems)
    {
        var budget = 8 * ioItems.Length + 64;
        for (var i = 1; i < ioItems.Length; i++)
        {
            var item = ioItems[i];
            var j = i - 1;
            while (j >= 0 && OrderFarthestFirst.Order(ioItems[j], item) > 0)
            {
                ioItems[j + 1] = ioItems[j];
                j--;
                if (--budget > 0) continue;
                ioItems[j + 1] = item;
                ioItems.Sort(OrderFarthestFirst.Compare);
                return;
            }
            ioItems[j + 1] = item;
        }
    }

    private RectTransform? _ownCanvas;

    private RectTransform? OwnCanvas()
    {
        if (_ownCanvas is null || !_ownCanvas) _ownCanvas = GetComponentInParent<Engine.UI.Canvas>(true)?.transform as RectTransform;
        return _ownCanvas;
    }

    // Farthest first; customers equally far by their serial, so the order does not flicker.
    private static class OrderFarthestFirst
    {
        public static readonly Comparison<(float Distance, int Serial, CustomerStatusUI Ui)> Compare = (a, b) => Order(a, b);

        public static int Order(in (float Distance, int Serial, CustomerStatusUI Ui) inA, in (float Distance, int Serial, CustomerStatusUI Ui) inB)
        {
            var byDistance = inB.Distance.CompareTo(inA.Distance);
            return byDistance != 0 ? byDistance : inA.Serial.CompareTo(inB.Serial);
        }
    }
}
