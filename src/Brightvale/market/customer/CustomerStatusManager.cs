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
        if (!ListActiveUI.ContainsReference(ui))
        {
            ListActiveUI.Add(ui);
            _listed++;
        }
        ui.Layer = this;
        if (ui.ShowsBars) NoteBars(ui);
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
        if (ReferenceEquals(inUi.Layer, this)) inUi.Layer = null;
        if (ListActiveUI.RemoveReference(inUi)) _listed--; // live here, so by reference is the same answer
        Cache?.Recycle(inUi);
    }

    /// <summary>Pools every bound overlay (the market is rebuilt).</summary>
    public void Clear()
    {
        while (ListActiveUI.Count > 0)
        {
            var ui = ListActiveUI[0];
            if (ui is null || !ui)
            {
                ListActiveUI.RemoveAt(0);
                _listed--;
            }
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
        var list = ListActiveUI;
        // Nothing destroyed and the list changed only here since the last sweep: no overlay of the crowd is gone,
        // and the few with bars are known, so only those are read. Otherwise every overlay is, and the gone ones
        // are dropped in the same pass, the others keeping their order.
        var destructions = World.Current.Destructions;
        var swept = destructions == _sweptAt && _listed == list.Count;
        if (swept)
        {
            LastRead = _barred.Count;
            var kept = 0;
            for (var i = 0; i < _barred.Count; i++)
            {
                var ui = _barred[i];
                if (!ui.ShowsBars || !ReferenceEquals(ui.Layer, this))
                {
                    ui.NotedBars = false;
                    continue;
                }
                _barred[kept++] = ui;
                Place(ui, projection, eye, frame);
            }
            _barred.RemoveRange(kept, _barred.Count - kept);
        }
        else
        {
            LastRead = list.Count;
            foreach (var ui in _barred) ui.NotedBars = false;
            _barred.Clear();
            var kept = 0;
            for (var i = 0; i < list.Count; i++)
            {
                var ui = list[i];
                if (ui is null || !ui) continue;
                list[kept++] = ui;
                ui.Layer = this; // one listed by hand is this layer's all the same
                if (!ui.ShowsBars) continue;
                NoteBars(ui);
                Place(ui, projection, eye, frame);
            }
            if (kept < list.Count) list.RemoveRange(kept, list.Count - kept);
            _sweptAt = destructions;
            _listed = list.Count;
        }
        // Last frame's order first: the crowd moves little between frames, so the list is nearly sorted.
        var shown = 0;
        for (var i = 0; i < _lastShown; i++) Take(_order[i].Ui, frame, ref shown); // read before written over
        if (swept) TakeNew(frame, ref shown);
        else foreach (var ui in ListActiveUI) Take(ui, frame, ref shown);
        SortNearlySorted(_order.AsSpan(0, shown));
        _lastShown = shown;
        if (shown == 0) return;
        // One pass over the siblings: moving each overlay last on its own costs the whole list each.
        if (_ordered.Length < shown) _ordered = new Transform[_order.Length];
        for (var i = 0; i < shown; i++) _ordered[i] = _order[i].Ui.transform;
        var parent = _ordered[0].parent;
        if (parent is not null && StandInOrder(parent, shown)) return;
        Reorders++;
        if (parent is not null && parent.OrderChildrenLast(_ordered.AsSpan(0, shown)))
        {
            KeepOrder(parent, shown);
            return;
        }
        _orderedCount = -1;
        for (var i = 0; i < shown; i++) _ordered[i].SetAsLastSibling();
    }

    // The same overlays in the same order as when last put in order, and no element moved since: they stand in
    // that order still, and the pass over the whole crowd's siblings would find nothing to move.
    private bool StandInOrder(Transform inParent, int inShown)
    {
        if (_orderedCount != inShown || !ReferenceEquals(_orderedParent, inParent) || _orderedMoves != UiSystem.ElementMoves) return false;
        for (var i = 0; i < inShown; i++)
            if (!ReferenceEquals(_ordered[i], _inOrder[i])) return false;
        return true;
    }

    private void KeepOrder(Transform inParent, int inShown)
    {
        _orderedCount = -1;
        if (_inOrder.Length < inShown) _inOrder = new Transform[_ordered.Length];
        for (var i = 0; i < inShown; i++)
        {
            // a plain transform's moves are not counted
            if (_ordered[i] is not RectTransform) return;
            _inOrder[i] = _ordered[i];
        }
        _orderedCount = inShown;
        _orderedParent = inParent;
        _orderedMoves = UiSystem.ElementMoves;
    }

    /// <summary>Times the shown overlays were put in order among their siblings, or looked at for it (tests).</summary>
    internal int Reorders { get; private set; }

    private Transform[] _inOrder = [];
    private int _orderedCount = -1;
    private Transform? _orderedParent;
    private int _orderedMoves;

    private static void Place(CustomerStatusUI inUi, in OverlayProjection inProjection, System.Numerics.Vector3 inEye, int inFrame)
    {
        if (!inUi.RefreshPosition(inProjection, out var at)) return;
        var dx = at.X - inEye.X;
        var dy = at.Y - inEye.Y;
        inUi.OrderFrame = inFrame;
        inUi.OrderDistance = dx * dx + dy * dy;
        inUi.OrderSerial = inUi.BindAi!.SerialId; // read while the customer is at hand, not again by the sort
    }

    // The ones shown this frame and not the last, in the order of the list, as a pass over the list takes them.
    private void TakeNew(int inFrame, ref int ioShown)
    {
        _new.Clear();
        foreach (var ui in _barred)
            if (ui.OrderFrame == inFrame) _new.Add(ui);
        if (_new.Count > 1) _new.Sort((a, b) => ListActiveUI.IndexOfReference(a).CompareTo(ListActiveUI.IndexOfReference(b)));
        foreach (var ui in _new) Take(ui, inFrame, ref ioShown);
    }

    /// <summary>An overlay of this layer shows a bar: it is read every frame from now until it shows none.</summary>
    internal void NoteBars(CustomerStatusUI inUi)
    {
        if (inUi.NotedBars || !ReferenceEquals(inUi.Layer, this)) return;
        inUi.NotedBars = true;
        _barred.Add(inUi);
    }

    /// <summary>Overlays the last frame read (tests).</summary>
    internal int LastRead { get; private set; }

    private readonly List<CustomerStatusUI> _barred = [];
    private readonly List<CustomerStatusUI> _new = [];
    private long _sweptAt = -1;
    private int _listed; // the list's length as this layer left it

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
