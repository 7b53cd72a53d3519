using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Customer;

/// <summary>Whether a point is on the main camera's screen (with a margin), projected once a frame for the whole crowd.</summary>
public static class CustomerCulling
{
    /// <summary>Part of the screen beyond each edge that still counts as on screen.</summary>
    public const float Margin = 0.15f;

    private static int _frame = -1;
    private static World? _world;
    private static OverlayProjection _view;

    /// <summary>On screen or near it; always true without a main camera.</summary>
    public static bool IsOnScreen(Vector3 inWorld)
    {
        if (_frame != Time.frameCount || !ReferenceEquals(_world, World.Current))
        {
            _frame = Time.frameCount;
            _world = World.Current;
            _view = new OverlayProjection(Camera.main, null, null);
        }
        if (!_view.HasCamera) return true;
        var v = _view.ToViewport(inWorld);
        return v.Z > 0f && v.X > -Margin && v.X < 1f + Margin && v.Y > -Margin && v.Y < 1f + Margin;
    }
}
