using Brightvale.Data;
using Brightvale.Player;

namespace Brightvale.Player;

public partial class MarketInfo
{
    /// <summary>Binds the market row of this id when it is missing or another market's.</summary>
    public void CheckAfterLoad()
    {
        if (Data is not null && Data.Id == Id) return;
        if (GameDataManager.Instance?.GetMarketData(Id) is { } row) Data = row;
    }

    /// <summary>The player's rank reaches the market's requirement.</summary>
    public bool RankEnough() =>
        Data is not null && PlayerManager.PlayerData is { } player && player.Rank >= Data.RequirePlayerRank;

    public bool Applied() => Data is not null && PlayerManager.Player?.Markets.MarketAppliedId == Data.Id;

    public EMarketStatus GetStatus()
    {
        if (Owned) return Applied() ? EMarketStatus.Applied : EMarketStatus.UnApply;
        return RankEnough() ? EMarketStatus.NotOwned : EMarketStatus.Locked;
    }

    public bool Unlock() => Owned || RankEnough();

    public bool CanApply() => Owned && !Applied();
}
