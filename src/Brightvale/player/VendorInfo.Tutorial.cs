using Brightvale.Data.Setting;

namespace Brightvale.Player;

public partial class VendorInfo
{
    /// <summary>A record of a vendor the boss-stage tutorial lends the player: bound to its rows, never stored.</summary>
    public static VendorInfo MakeTutorialVendor(TutorialVendorInfo inLent)
    {
        var info = new VendorInfo
        {
            Id = inLent.Id,
            Owned = inLent.Owned,
            PlaceId = inLent.PlaceId,
            _level = inLent.Level,
            _rank = inLent.Rank,
            _count = inLent.Count,
            TutorialOnly = true,
        };
        info.CheckAfterLoad();
        return info;
    }
}
