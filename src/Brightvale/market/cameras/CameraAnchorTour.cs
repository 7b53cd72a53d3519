using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Scene;

namespace Brightvale.Market.Cameras;

/// <summary>
/// Developer scenes' tour of the market's camera views: Tab (or the right arrow) moves the camera to the
/// next view, the left arrow to the previous one (the entry view, then every stall's view), each over a
/// short move, after which the mouse controls the camera again.
/// </summary>
public class CameraAnchorTour : Behaviour
{
    public float MoveSeconds = 0.8f;

    private int _index;

    protected override void Update()
    {
        var step = Input.GetKeyDown(KeyCode.Tab) || Input.GetKeyDown(KeyCode.RightArrow) ? 1 : Input.GetKeyDown(KeyCode.LeftArrow) ? -1 : 0;
        if (step != 0) Go(step);
    }

    /// <summary>Moves that many views on (back for a negative count) and goes there.</summary>
    public void Go(int inStep)
    {
        var views = Views();
        var camera = CameraController.Instance;
        if (views.Count == 0 || camera is null || !camera) return;
        _index = ((_index + inStep) % views.Count + views.Count) % views.Count;
        camera.SetMode(ECameraMode.None, false);
        camera.GoAnchor(views[_index], MoveSeconds, () => camera.SetMode(ECameraMode.Free, false));
    }

    /// <summary>The entry view, then the view of every stall in slot order.</summary>
    public static List<CameraAnchor> Views()
    {
        var views = new List<CameraAnchor>();
        var model = GameMarketManager.Instance?.MarketModel;
        if (model is null || !model) return views;
        if (model.EntryAnchor is { } entry && entry) views.Add(entry);
        foreach (var unit in model.ListVendorUnit)
            if (EngineObject.IsLive(unit) && unit.Anchor is { } anchor && anchor) views.Add(anchor);
        return views;
    }
}
