using Brightvale.Framework.Cameras;
using Brightvale.Market.Stalls;
using Brightvale.Engine.Core;

namespace Brightvale.Market.Scene;

/// <summary>The stall shown for a vendor that is not placed, with its camera view; at most tier 1, as a standalone stall.</summary>
public class VendorPreview : GameVendorModelLoader
{
    public CameraAnchor? ViewAnchor;

    public void Load(string? inName, int inTier)
    {
        LoadVendorModel(inName);
        if (EngineObject.IsLive(VendorModel)) ShowTier(inTier);
    }

    public void ShowTier(int inTier)
    {
        if (EngineObject.IsLive(VendorModel)) VendorModel.ShowModelTier(inTier, EVendorPlaceType.Standalone);
    }
}
