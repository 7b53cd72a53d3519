using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Scene;

public partial class GameMarketModel
{
    /// <summary>
    /// The band of the picture, as shares of its height from the top, where a stall's own view shows it
    /// unless the screen says where its slot row and vendor card leave room.
    /// </summary>
    public const float StallBandTop = 0.2f, StallBandBottom = 0.57f;

    /// <summary>The band the screen showing the stall leaves free, as shares of the picture's height from the top.</summary>
    public (float Top, float Bottom) StallBand { get; private set; } = (StallBandTop, StallBandBottom);

    /// <summary>Where the screen's own blocks leave the stall room; a band too thin to show a stall keeps the last one.</summary>
    public void SetStallBand(float inTop, float inBottom)
    {
        if (inBottom - inTop >= 0.15f && inTop >= 0f && inBottom <= 1f) StallBand = (inTop, inBottom);
    }

    /// <summary>The share of the picture's width a framed stall may take.</summary>
    public const float StallBandWidth = 0.88f;

    private readonly Dictionary<CameraAnchor, (Vector3 Target, float Distance)> _builtStallViews = new();

    /// <summary>
    /// Moves a stall's view so the stall as it stands now (its shown tier) fills the band between the slot row
    /// and the card: the view keeps its direction and comes as close as the stall's bounds allow. A place with
    /// no stall keeps the view it was built with.
    /// </summary>
    public void FrameStallView(CameraAnchor? inAnchor, GameVendorModelLoader? inUnit, Camera? inCamera)
    {
        if (!EngineObject.IsLive(inAnchor) || !EngineObject.IsLive(inUnit)) return;
        if (!_builtStallViews.TryGetValue(inAnchor, out var built))
            _builtStallViews[inAnchor] = built = (inAnchor.transform.position, inAnchor.Distance);
        var bounds = StallBounds(inUnit);
        if (bounds is null)
        {
            inAnchor.transform.position = built.Target;
            inAnchor.Distance = built.Distance;
            return;
        }
        var (target, distance) = FrameBox(bounds.Value, inAnchor.FinalVector, inCamera?.fieldOfView ?? 50f, ColumnAspect(inCamera), StallBand.Top, StallBand.Bottom);
        inAnchor.transform.position = target;
        inAnchor.Distance = distance;
    }

    /// <summary>The box around what the stall's model shows, or none without a model.</summary>
    public static Bounds? StallBounds(GameVendorModelLoader inUnit)
    {
        var model = inUnit.VendorModel;
        if (!EngineObject.IsLive(model)) return null;
        Bounds? box = null;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(false))
        {
            if (!renderer.gameObject.activeInHierarchy) continue;
            var b = renderer.bounds;
            if (box is { } sum)
            {
                sum.Encapsulate(b);
                box = sum;
            }
            else box = b;
        }
        return box;
    }

    /// <summary>
    /// The target and distance that show the box, seen along the direction from the target to the camera, inside
    /// the stall band: the nearest distance (in steps of a quarter metre) at which the box's corners fit, with the
    /// target lowered so the box sits in the band's middle.
    /// </summary>
    public static (Vector3 Target, float Distance) FrameBox(Bounds inBox, Vector3 inToCamera, float inFieldOfView, float inAspect, float inBandTop, float inBandBottom)
    {
        var back = Vector3.Normalize(inToCamera);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, back));
        var up = Vector3.Cross(back, right);
        var tan = MathF.Tan(inFieldOfView * 0.5f * MathF.PI / 180f);
        // the band in the picture's own units: +1 at the top edge, -1 at the bottom
        var bandHigh = 1f - 2f * inBandTop;
        var bandLow = 1f - 2f * inBandBottom;
        var bandMiddle = (bandHigh + bandLow) / 2f;
        var corners = new Vector3[8];
        for (var i = 0; i < 8; i++)
            corners[i] = new Vector3((i & 1) == 0 ? inBox.min.X : inBox.max.X, (i & 2) == 0 ? inBox.min.Y : inBox.max.Y, (i & 4) == 0 ? inBox.min.Z : inBox.max.Z);
        var centre = inBox.center;
        var target = centre;
        for (var distance = 3f; distance < 40f; distance += 0.25f)
        {
            target = centre;
            float low = 0, high = 0, wide = 0;
            // a few rounds settle the lowering, which changes the corners' depths a little
            for (var round = 0; round < 4; round++)
            {
                low = float.MaxValue;
                high = float.MinValue;
                wide = 0f;
                var camera = target + back * distance;
                foreach (var c in corners)
                {
                    var d = c - camera;
                    var depth = -Vector3.Dot(d, back);
                    if (depth < 0.1f) { low = float.MinValue; break; }
                    var y = Vector3.Dot(d, up) / (depth * tan);
                    low = MathF.Min(low, y);
                    high = MathF.Max(high, y);
                    wide = MathF.Max(wide, MathF.Abs(Vector3.Dot(d, right) / (depth * tan * inAspect)));
                }
                if (low == float.MinValue) break;
                // lowering the view by one unit of the picture at the centre's depth raises the box as much
                var shift = ((low + high) / 2f - bandMiddle) * distance * tan;
                target += up * shift;
            }
            if (low != float.MinValue && high - low <= bandHigh - bandLow && wide <= StallBandWidth) return (target, distance);
        }
        return (target, 40f);
    }
}
