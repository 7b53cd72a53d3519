using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Player;

namespace Brightvale.Market.Scene;

public partial class GameMarketModel
{
    /// <summary>
    /// Puts the player's vendors on their units, up to the player rank's cap. When the market is over the
    /// cap the vendors on the lowest slots stay and the rest are taken off their slots. A cap of 0 or less
    /// can only come from a missing or broken rank row: then nobody is taken off, so a bad table cannot
    /// empty the player's market for good.
    /// </summary>
    public void LoadPlayerVendors()
    {
        UseTutorialVendors = false;
        ClearPlacedVendor();
        var player = PlayerManager.Player;
        if (player is null) return;
        var cap = player.Data.MaxPlacedVendors;
        if (cap <= 0)
        {
            Log.Warning($"[Market] Player rank {player.Data.Rank} allows {cap} placed vendors; the rank table looks broken, so every placed vendor stays");
            foreach (var info in player.Vendors.GetPlacedList()) PlaceVendor(info);
            return;
        }
        foreach (var info in player.Vendors.GetPlacedList())
        {
            if (ListPlacedVendors.Count < cap) PlaceVendor(info);
            else info.ResetPlaced();
        }
    }

    /// <summary>The boss-stage tutorial's lent vendors stand in the market instead of the player's, without a cap.</summary>
    public void LoadTutorialVendors()
    {
        UseTutorialVendors = true;
        ClearPlacedVendor();
        foreach (var lent in GameDataManager.GameSetting.BossStageTutorialVendorInfos?.ListInfo ?? [])
        {
            if (lent is null) continue;
            var info = VendorInfo.MakeTutorialVendor(lent);
            PlaceVendor(info);
        }
    }

    public void ClearPlacedVendor()
    {
        ListPlacedVendors.Clear();
        foreach (var unit in ListVendorUnit) unit.Refresh(null);
    }

    /// <summary>Shows the vendor on the unit of its place id, taking it off any other unit.</summary>
    public void PlaceVendor(VendorInfo? inInfo)
    {
        if (inInfo is null) return;
        ListPlacedVendors.Remove(inInfo);
        foreach (var unit in ListVendorUnit)
            if (unit.Info == inInfo && unit.PlaceId != inInfo.PlaceId) unit.Refresh(null);
        var target = ListVendorUnit.Find(u => u.PlaceId == inInfo.PlaceId);
        if (target is null) return;
        target.Refresh(inInfo);
        if (!ListPlacedVendors.Contains(inInfo)) ListPlacedVendors.Add(inInfo);
    }

    /// <summary>After a screen changed who stands on the slot: re-reads it, rebuilds the unit and frees its seats.</summary>
    public void RefreshPlaceVendor(int inPlaceId)
    {
        var unit = GetUnit(inPlaceId);
        if (unit is null) return;
        var info = PlayerManager.Player?.Vendors.GetPlaceVendor(inPlaceId);
        ListPlacedVendors.RemoveAll(v => !v.IsPlaced);
        if (info is not null && !ListPlacedVendors.Contains(info)) ListPlacedVendors.Add(info);
        unit.Refresh(info);
        if (EngineObject.IsLive(unit.CustomerOperator)) unit.CustomerOperator.EndAllOccupy(false);
    }
}
