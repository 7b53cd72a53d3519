/*
 * Counts how often one festival prize was taken and handles taking it again, up to the row's
 * MaxCount. A prize can be paid for with festival tokens, through a price built from the row's
 * ExchangeToken, or with the row's own BuyPrice. DoCollect hands the chosen price to
 * ShopHelper.DoCost and gives the reward only in its callback, once payment is reported. Every
 * change to CollectTimes stores the record at once, so callers need no separate Save after it.
 */
using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Festival;
using Brightvale.Data.Records;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Prefs;
using Brightvale.Player.Rewards;
using Brightvale.Player.Shop;

namespace Brightvale.Player.Festivals;

/// <summary>How many times the player took one festival prize.</summary>
[Serializable]
public class FestivalPrizeInfo
{
    public const string KeyInfo = "FestivalPrizeInfo_{0}_{1}";

    public int FestivalId;
    public int Id;

    /// <summary>
    /// The serialized field behind CollectTimes; assigning it directly would skip the save.
    /// </summary>
    [SerializeField] private int _collectTimes;

    [NonSerialized] public FestivalPrizeData? Data;

    /// <summary>The festival's token record id, set at load; 0 without one.</summary>
    [NonSerialized] public int TokenId;

    public int CollectTimes
    {
        get => _collectTimes;
        set
        {
            _collectTimes = value;
            Save(this);
        }
    }

    public static string GetKey(int inFestivalId, int inId) => string.Format(CultureInfo.InvariantCulture, KeyInfo, inFestivalId, inId);

    public static FestivalPrizeInfo? Load(FestivalInfo? inFestival, FestivalPrizeData? inData)
    {
        if (inData is null) return null;
        var info = StoredRecords.Read<FestivalPrizeInfo>(GetKey(inData.FestivalId, inData.Id));
        info.Data = inData;
        info.FestivalId = inData.FestivalId;
        info.Id = inData.Id;
        // Taken from the festival's token record, so the festival must have its Token set before
        // its prizes load.
        info.TokenId = inFestival?.Token?.Id ?? 0;
        return info;
    }

    public static void Save(FestivalPrizeInfo? inInfo)
    {
        if (inInfo is not null) PrefsHelper.SetData(GetKey(inInfo.FestivalId, inInfo.Id), inInfo);
    }

    public string Name => Data?.Name ?? "";

    public bool IsCollectable => CollectTimes < MaxCollectTimes;

    public int MaxCollectTimes => Data?.MaxCount ?? 0;

    /// <summary>
    /// Floored at 0 in case the stored count exceeds the row's limit: 5 taken with a limit of 3
    /// gives 0, not -2.
    /// </summary>
    public int CollectableTimes => Math.Max(0, MaxCollectTimes - CollectTimes);

    public PriceData MakeTokenPrice() => new() { Type = EPriceType.Token, ExtraId = TokenId, Price = Data?.ExchangeToken ?? 0 };

    /// <summary>Takeable, and the player can pay it in tokens or by its price.</summary>
    public bool IsRedDotShow()
    {
        if (!IsCollectable || PlayerManager.Player is not { } player) return false;
        return player.IsPriceEnough(MakeTokenPrice()) || player.IsPriceEnough(Data?.BuyPrice);
    }

    /// <summary>
    /// Goes through the setter, so the zero is stored immediately.
    /// </summary>
    public void Reset() => CollectTimes = 0;

    /// <summary>Takes the prize once, for tokens or for its price, after the pay question; reports whether it was paid.</summary>
    public void DoCollect(bool inUsePrice, Action<bool>? inResult)
    {
        if (!IsCollectable)
        {
            // The callback is told false here too, so a caller waiting on the result gets an
            // answer when the limit is reached.
            inResult?.Invoke(false);
            return;
        }
        var price = inUsePrice ? Data?.BuyPrice : MakeTokenPrice();
        ShopHelper.DoCost("", price, paid =>
        {
            // An unpaid result leaves the reward and the count untouched. A paid one grants the
            // reward and stores the new count before the caller is told, so the caller already
            // reads the updated CollectTimes.
            if (paid)
            {
                RewardHelper.PayReward(Data?.Reward, false, true, null, null);
                CollectTimes += 1;
            }
            inResult?.Invoke(paid);
        });
    }
}
