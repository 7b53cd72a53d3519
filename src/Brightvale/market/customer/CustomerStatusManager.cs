using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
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
    private (float Distance, CustomerStatusUI Ui)[] _order = [];

    public bool Visible
    {
        get => VisibleRoot is not null && VisibleRoot && VisibleRoot.activeSelf;
        set
        {
            if (VisibleRoot is not null && VisibleRoot) VisibleRoot.SetActive(value);
        }
    }

    protected override void Awake()
    {
        Instance = this;
        if (PrefabStatusUi is not null && PrefabStatusUi) PrefabStatusUi.gameObject.SetActive(false);
        if (VisibleRoot is not null && VisibleRoot) VisibleRoot.SetActive(false);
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
        ui.transform.SetParent(ActiveUiRoot is not null && ActiveUiRoot ? ActiveUiRoot : transform, false);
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
    /// Orders the overlays farthest first by their customers' distance from the main camera on x and y
    /// (z is not counted), so the nearest draws on top, and places each over its customer.
    /// </summary>
    public void UpdateUIPosition()
    {
        var count = ListActiveUI.Count;
        if (count == 0) return;
        var eye = Camera.main is { } camera && camera ? camera.transform.position : System.Numerics.Vector3.Zero;
        if (_order.Length < count) _order = new (float, CustomerStatusUI)[count * 2];
        var kept = 0;
        foreach (var ui in ListActiveUI)
        {
            if (ui is null || !ui) continue;
            var distance = float.MaxValue;
            if (ui.BindAi is { } customer && customer)
            {
                var at = customer.GetStatusWorldPos();
                var dx = at.X - eye.X;
                var dy = at.Y - eye.Y;
                distance = dx * dx + dy * dy;
            }
            _order[kept++] = (distance, ui);
        }
        Array.Sort(_order, 0, kept, OrderFarthestFirst.Instance);
        var reordered = false;
        for (var i = 0; i < kept; i++)
        {
            var ui = _order[i].Ui;
            ListActiveUI[i] = ui;
            // Moving to the last sibling walks the sibling list; skip it while the order already holds.
            if (reordered || !IsInPlace(ui.transform, kept - i))
            {
                ui.transform.SetAsLastSibling();
                reordered = true;
            }
            ui.RefreshPosition();
        }
        if (kept < ListActiveUI.Count) ListActiveUI.RemoveRange(kept, ListActiveUI.Count - kept);
    }

    // Whether the transform already stands that many places from the end of its siblings.
    private static bool IsInPlace(Transform inTransform, int inFromEnd)
    {
        var parent = inTransform.parent;
        if (parent is null) return false;
        var index = parent.childCount - inFromEnd;
        return index >= 0 && parent.GetChild(index) == inTransform;
    }

    private sealed class OrderFarthestFirst : IComparer<(float Distance, CustomerStatusUI Ui)>
    {
        public static readonly OrderFarthestFirst Instance = new();

        public int Compare((float Distance, CustomerStatusUI Ui) inA, (float Distance, CustomerStatusUI Ui) inB) =>
            inB.Distance.CompareTo(inA.Distance);
    }
}
