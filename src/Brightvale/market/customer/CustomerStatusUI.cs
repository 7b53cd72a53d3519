using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Market.Customer;

/// <summary>
/// One customer's overlay: its budget bar and its seat-time bar, both shown only while it holds a seat
/// (the walk to the seat included); its visible part shows while the customer is on screen.
/// </summary>
public class CustomerStatusUI : Behaviour
{
    public ProgressUI? HpBar;
    public ProgressUI? OccupyTime;
    public GameObject? VisibleRoot;

    public CustomerAI? BindAi;

    // the layer's ordering: the frame it was last shown in, its distance from the camera then and its customer's serial
    internal int OrderFrame;
    internal float OrderDistance;
    internal int OrderSerial;

    /// <summary>Whether either bar shows: an overlay without them draws nothing, wherever it stands among its siblings.</summary>
    internal bool ShowsBars => _barsShown != 0;

    // the layer listing it, told when its bars come up, so that its frame need not read the whole crowd's overlays
    internal CustomerStatusManager? Layer;
    internal bool NotedBars; // in its layer's list of overlays with bars

    private int _barsShown; // a bit a bar, kept as the bars are shown and hidden

    public bool Visible
    {
        get => EngineObject.IsLive(VisibleRoot) && VisibleRoot.activeSelf;
        set
        {
            if (EngineObject.IsLive(VisibleRoot) && VisibleRoot.activeSelf != value) VisibleRoot.SetActive(value);
        }
    }

    /// <summary>The bound customer holds a seat.</summary>
    public bool IsOccupy => EngineObject.IsLive(BindAi) && BindAi.GetOccupySeat() is not null;

    /// <summary>Shown again (its layer turned on): both bars are brought up to now, as they were not kept while hidden.</summary>
    protected override void OnEnable() => RefreshStatus();

    /// <summary>
    /// Both bars as the customer's seat and budget are now; nothing while the overlay is hidden (the default
    /// layer, and every fast-forward), as showing it refreshes them.
    /// </summary>
    public void RefreshStatus()
    {
        if (!gameObject.activeInHierarchy) return;
        RefreshHp();
        RefreshOccupyTime();
    }

    /// <summary>The budget left of the budget it came with.</summary>
    public void RefreshHp()
    {
        var seat = Seat();
        SetShown(HpBar, 1, seat is not null);
        if (seat is null || HpBar is null || BindAi!.Values is not { } values) return;
        HpBar.SetValue(values.Hp, values.MaxHp);
    }

    /// <summary>The seat time left of the turn (a turn of 0 or less counts as 1 second).</summary>
    public void RefreshOccupyTime()
    {
        var seat = Seat();
        SetShown(OccupyTime, 2, seat is not null);
        if (seat is null || OccupyTime is null) return;
        var left = MathF.Max(0f, seat.OccupyEndTime - Time.time);
        var total = seat.OccupyTime > 0f ? seat.OccupyTime : 1f;
        // The bar moves every frame; its text (tenths of a second) is written again only when it changes.
        var shown = MathF.Round(left, 1);
        if (shown == _shownLeft && total == _shownTotal && OccupyTime.ImageProgress is { } fill)
        {
            UIHelper.SetFillAmount(fill, left / total);
            return;
        }
        _shownLeft = shown;
        _shownTotal = total;
        OccupyTime.SetValue(left, total, true);
    }

    private float _shownLeft = float.NaN;
    private float _shownTotal = float.NaN;

    /// <summary>Over the customer's head on the canvas; visible while the main camera sees that point.</summary>
    public void RefreshPosition()
    {
        if (BindAi is null || !BindAi) return;
        var at = BindAi.GetStatusWorldPos();
        var camera = Camera.main;
        if (CanvasControl.Instance is { } canvas && canvas) Place(canvas.WorldToCanvas(at));
        else if (EngineObject.IsLive(camera) && OwnCanvas() is { } own)
        {
            // Without the root canvas (developer scenes) the layer's own canvas gives the place.
            var viewport = camera.WorldToViewportPoint(at);
            var size = own.rect.size;
            Place(new Vector3((viewport.X - own.pivot.X) * size.X, (viewport.Y - own.pivot.Y) * size.Y, 0f));
        }
        Visible = EngineObject.IsLive(camera) && camera.CaneBeSeen(at);
    }

    /// <summary>As <see cref="RefreshPosition()"/>, with the frame's projection taken once for every overlay; whether it shows.</summary>
    public bool RefreshPosition(in OverlayProjection inProjection) => RefreshPosition(inProjection, out _);

    /// <summary>As <see cref="RefreshPosition(in OverlayProjection)"/>, giving the world point it was placed over.</summary>
    public bool RefreshPosition(in OverlayProjection inProjection, out Vector3 outWorld)
    {
        outWorld = default;
        if (BindAi is null || !BindAi) return false;
        outWorld = BindAi.GetStatusWorldPos();
        if (!inProjection.HasCamera || !inProjection.HasCanvas)
        {
            RefreshPosition();
            return Visible;
        }
        var viewport = inProjection.ToViewport(outWorld);
        var seen = OverlayProjection.IsSeen(viewport);
        // An overlay off screen shows nothing: moving it would only make the interface lay it out again.
        if (seen)
        {
            var place = inProjection.ToCanvas(viewport);
            Place(new Vector3(place.X, place.Y, 0f));
        }
        Visible = seen;
        return seen;
    }

    private void Place(Vector3 inCanvasPoint)
    {
        if (transform is RectTransform rect) rect.anchoredPosition = new Vector2(inCanvasPoint.X, inCanvasPoint.Y);
        else transform.localPosition = inCanvasPoint;
    }

    private RectTransform? _ownCanvas;

    private RectTransform? OwnCanvas()
    {
        if (EngineObject.IsLive(_ownCanvas)) return _ownCanvas;
        _ownCanvas = GetComponentInParent<Canvas>()?.transform as RectTransform;
        return _ownCanvas;
    }

    private Stalls.GameCustomerPoint? Seat() => EngineObject.IsLive(BindAi) ? BindAi.GetOccupySeat() : null;

    private void SetShown(ProgressUI? inBar, int inBit, bool inShown)
    {
        if (!EngineObject.IsLive(inBar))
        {
            _barsShown &= ~inBit;
            return;
        }
        if (inBar.gameObject.activeSelf != inShown) inBar.gameObject.SetActive(inShown);
        _barsShown = inShown ? _barsShown | inBit : _barsShown & ~inBit;
        if (_barsShown != 0) Layer?.NoteBars(this);
    }
}
