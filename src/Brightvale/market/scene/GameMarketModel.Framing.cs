using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Scene;

public partial class GameMarketModel
{
    /// <summary>The entry view never comes closer than this, nor goes farther than the built view.</summary>
    public const float EntryMinDistance = 16f;

    /// <summary>Room left around the stalls, in metres, so awnings and signs are not cut at the edges.</summary>
    public const float EntryMargin = 1.5f;

    /// <summary>The share of the picture's width between the main page's side buttons, where the stalls belong.</summary>
    public const float EntryUsableWidth = 0.62f;

    /// <summary>The entry view's least height over its flat distance (about 52 degrees down).</summary>
    public const float MinEntryRise = 1.3f;

    private Vector3? _builtEntryPosition;
    private Quaternion _builtEntryRotation;
    private float _builtEntryDistance;

    /// <summary>
    /// Aims the entry view at the stalls standing in the market: from the market's middle toward them,
    /// as close as the width of the picture allows, so a new market with a few stalls on one street is
    /// seen up close and busy instead of as a far-off plaza. Without stalls it keeps the built view.
    /// </summary>
    public void FrameEntryOnStalls(Camera? inCamera)
    {
        if (!EngineObject.IsLive(EntryAnchor)) return;
        var anchor = EntryAnchor.transform;
        if (_builtEntryPosition is null)
        {
            _builtEntryPosition = anchor.position;
            _builtEntryRotation = anchor.rotation;
            _builtEntryDistance = EntryAnchor.Distance;
        }
        var stalls = new List<Vector3>();
        foreach (var unit in ListVendorUnit)
            if (IsStanding(unit)) stalls.Add(unit.transform.position);
        if (stalls.Count == 0)
        {
            anchor.SetPositionAndRotation(_builtEntryPosition!.Value, _builtEntryRotation);
            EntryAnchor.Distance = _builtEntryDistance;
            return;
        }
        var (position, rotation, distance) = FrameOn(stalls, transform.position, Vector3.Transform(Vector3.UnitZ, _builtEntryRotation),
            inCamera?.fieldOfView ?? 50f, ColumnAspect(inCamera), _builtEntryDistance);
        anchor.SetPositionAndRotation(position, rotation);
        EntryAnchor.Distance = distance;
    }

    /// <summary>
    /// The shape of the picture the interface leaves the market: a camera drawing over a window wider than the
    /// portrait column still has its interface, and the player's eye, in the column, so framing uses the column's.
    /// </summary>
    public static float ColumnAspect(Camera? inCamera)
    {
        if (inCamera is null) return 9f / 16f;
        return inCamera.fillWindow && Screen.height > 0 ? MathF.Min(inCamera.aspect, Screen.width / (float)Screen.height) : inCamera.aspect;
    }

    /// <summary>
    /// The view of a group of stalls: the target at their middle, the camera on the market's middle side of
    /// them (the built direction when they stand all around), far enough for their spread across the
    /// picture and their depth.
    /// </summary>
    public static (Vector3 Target, Quaternion Rotation, float Distance) FrameOn(IReadOnlyList<Vector3> inStalls, Vector3 inMarketCentre,
        Vector3 inBuiltToCamera, float inFieldOfView, float inAspect, float inMaxDistance)
    {
        var centre = Vector3.Zero;
        foreach (var p in inStalls) centre += p;
        centre /= inStalls.Count;
        var outward = new Vector2(centre.X - inMarketCentre.X, centre.Z - inMarketCentre.Z);
        var built = Vector3.Normalize(inBuiltToCamera);
        // stalls around the plaza face its middle: seen from the built side, unless they all stand outward of it
        var flat = outward.Length() < 4f ? Vector2.Normalize(new Vector2(built.X, built.Z)) : -Vector2.Normalize(outward);
        // steep enough to see over the corner houses into the stalls nearest the camera
        var rise = MathF.Max(MinEntryRise, built.Y / MathF.Max(0.01f, new Vector2(built.X, built.Z).Length()));
        var toCamera = Vector3.Normalize(new Vector3(flat.X, rise, flat.Y));
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toCamera));
        var depthAxis = Vector3.Normalize(new Vector3(toCamera.X, 0, toCamera.Z));
        float halfWidth = 0f, halfDepth = 0f;
        foreach (var p in inStalls)
        {
            var d = p - centre;
            halfWidth = MathF.Max(halfWidth, MathF.Abs(Vector3.Dot(d, right)));
            halfDepth = MathF.Max(halfDepth, MathF.Abs(Vector3.Dot(d, depthAxis)));
        }
        var halfVertical = Math.Clamp(inFieldOfView, 10f, 120f) * MathUtil.Deg2Rad * 0.5f;
        var tanHorizontal = MathF.Tan(halfVertical) * Math.Clamp(inAspect, 0.2f, 5f);
        // the near stalls must fit the picture's width; the depth adds a little (it shrinks with perspective)
        var distance = (halfWidth / EntryUsableWidth + EntryMargin) / tanHorizontal + halfDepth * 0.5f;
        distance = Math.Clamp(distance, EntryMinDistance, MathF.Max(EntryMinDistance, inMaxDistance));
        var target = centre + Vector3.UnitY * 0.8f;
        return (target, MathUtil.LookRotation(toCamera, Vector3.UnitY), distance);
    }
}
