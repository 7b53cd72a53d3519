using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Physics;
using Brightvale.Engine.Rendering;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.UI.Panels;

namespace Brightvale.Market.Stalls;

/// <summary>
/// Picking a stall by tapping it: a press and a release of the pointer on the market become the picked
/// unit, with the press feedback and the picked unit's selection mark. The screens poll it once a frame.
/// </summary>
public static class VendorUnitPickHelper
{
    public const float MaxPickDistance = 1000f;

    public static GameVendorUnit? PrePickVendor { get; private set; }

    public static GameVendorUnit? PickedVendor { get; private set; }

    public static bool PickEnable { get; set; }

    /// <summary>
    /// The frame's poll; true only in the frame a different unit became the picked one. With the first
    /// flag a release on nothing clears the pick; with the second, locked slots can be picked.
    /// </summary>
    public static bool UpdateVendorPlacePick(bool inClearUnpicked, bool inPickLocked)
    {
        var units = GameMarketManager.Instance?.MarketModel?.ListVendorUnit;
        if (!PickEnable || units is null) return false;
        var camera = CameraController.Instance?.ControlCamera;
        var pointer = Input.mousePosition;
        if (OneButtonDown())
        {
            var previous = PrePickVendor;
            PrePickVendor = HitVendorUnit(units, camera, pointer);
            if (EngineObject.IsLive(previous) && previous != PrePickVendor) previous.PlayPointUp();
            if (PrePickVendor is not null)
            {
                if (!inPickLocked && IsLocked(PrePickVendor))
                {
                    PrePickVendor = null;
                    return false;
                }
                PrePickVendor.PlayPointDown();
            }
        }
        if (!OneButtonUp()) return false;
        if (PrePickVendor is null || !PrePickVendor)
        {
            if (inClearUnpicked) ClearPickedOnly();
            return false;
        }
        PrePickVendor.PlayPointUp();
        PrePickVendor = null;
        var hit = HitVendorUnit(units, camera, pointer);
        if (hit is null)
        {
            if (inClearUnpicked) ClearPickedOnly();
            return false;
        }
        var changed = hit != PickedVendor;
        if (!inPickLocked && IsLocked(hit)) return false;
        SetPicked(hit);
        return changed;
    }

    /// <summary>Makes the unit the picked one, moving the selection mark.</summary>
    public static void SetPicked(GameVendorUnit? inUnit)
    {
        if (inUnit == PickedVendor) return;
        if (EngineObject.IsLive(PickedVendor)) PickedVendor.Selected = false;
        PickedVendor = inUnit;
        if (EngineObject.IsLive(inUnit)) inUnit.Selected = true;
    }

    /// <summary>Forgets the pressed and the picked unit.</summary>
    public static void ClearPicked()
    {
        PrePickVendor = null;
        ClearPickedOnly();
    }

    public static bool OneButtonDown() => Input.GetMouseButtonDown(0) && !CanvasControl.IsPointerOverUIObject(Input.mousePosition);

    public static bool OneButtonUp() => Input.GetMouseButtonUp(0) && !CanvasControl.IsPointerOverUIObject(Input.mousePosition);

    /// <summary>The unit under the screen point whose object is nearest the camera; broken units are reported and skipped.</summary>
    public static GameVendorUnit? HitVendorUnit(List<GameVendorUnit>? inUnits, Camera? inCamera, Vector2 inScreenPosition)
    {
        if (inCamera is null || !inCamera || inUnits is null) return null;
        var ray = inCamera.ScreenPointToRay(inScreenPosition);
        GameVendorUnit? nearest = null;
        var best = float.PositiveInfinity;
        var eye = inCamera.transform.position;
        foreach (var unit in inUnits)
        {
            if (unit is null || !unit)
            {
                Log.Warning("VendorUnit is null");
                continue;
            }
            if (unit.PickCollider is null || !unit.PickCollider)
            {
                Log.Warning($"{unit.name}[GameVendorUnit#{unit.PlaceId}] has no collider");
                continue;
            }
            if (!unit.PickCollider.Raycast(ray, out _, MaxPickDistance)) continue;
            var distance = Vector3.Distance(unit.transform.position, eye);
            if (distance >= best) continue;
            best = distance;
            nearest = unit;
        }
        return nearest;
    }

    private static void ClearPickedOnly()
    {
        if (EngineObject.IsLive(PickedVendor)) PickedVendor.Selected = false;
        PickedVendor = null;
    }

    private static bool IsLocked(GameVendorUnit inUnit) => PlayerManager.PlayerData?.IsVendorPlaceIdLocked(inUnit.PlaceId) ?? true;
}
