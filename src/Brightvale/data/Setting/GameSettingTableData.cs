using System.Globalization;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Talk;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data.Setting;

/// <summary>The one-row tuning table of the game.</summary>
[Serializable]
public class GameSettingTableData : EditorRowData
{
    /// <summary>Ad cool-down in seconds of an ad kind without an entry.</summary>
    public const int DefaultCdSec = 900;

    public const string KeyDefaultPlayerName = "DefaultPlayerName";
    public const string KeySystemFriendName = "SystemFriendName";

    /// <summary>The starting gold when the default resources hold none.</summary>
    public const double FallbackDefaultGold = 50000;

    /// <summary>The starting favourite item when the default resources hold none.</summary>
    public const int FallbackFavoriteItem = 100;

    /// <summary>Cool-down in seconds after each kind of rewarded ad, by <see cref="EAdType"/> value.</summary>
    public List<int> AdCdSecs = [];

    public MarketParam MarketParam = new();

    /// <summary>Ascending thresholds of a customer's defence, one per defence label.</summary>
    public List<int> ListCustomerDefense = [];

    /// <summary>Ascending thresholds of a customer's move speed, one per speed label.</summary>
    public List<float> ListCustomerMoveSpeed = [];

    /// <summary>The market always owned, and applied whenever the applied id names no market.</summary>
    public int DefaultMarketId;

    /// <summary>A customer id: the icon of a friend without one; not a collectable customer.</summary>
    public int DefaultPlayerIcon;

    /// <summary>Offline minutes per customer chest; 0 or less means 10.</summary>
    public int OfflineCustomerChestMinutes;

    public int DailyFreeGachaCount;
    public GachaPrizeData DailyFreeGachaPrizeData = new();
    public GachaPrizeData GachaCoinPrizeData = new();

    /// <summary>The starting rewards; a vendor reward's extra number is the slot it is placed on.</summary>
    public List<RewardData> DefaultResources = [];

    public TalkContextParam TalkContextParam = new();
    public int BossStageDailyCountMax;
    public int BossStageDailyAdCountMax;
    public int BossStageAdFillCount;
    public int OoguiDailyCountMax;
    public int OoguiDailyAdCountMax;
    public int OoguiAdFillCount;
    public int GachaCoinCost;
    public int GachaCoinCost10;
    public float BossStageSkillResetSeconds;
    public float BossStageSkillCooldownSeconds;
    public string FacebookFansUrl = "";
    public string DiscordUrl = "";
    public string LineUrl = "";
    public SpecialCustomerVisitParam CustomerVisitParam = new();

    /// <summary>Chance that a coin-gacha big prize becomes an owned shop-only vendor.</summary>
    public int GachaCoinShopOnlyPercent;

    /// <summary>The decoration equipped by default for each <see cref="EDecorationType"/>, by its value.</summary>
    public List<int> DefaultDecorations = [];

    public LocalizeTableData LocalizeDefaultPlayerName = new();
    public LocalizeTableData LocalizeSystemFriendName = new();
    public int SystemFriendRank;
    public int SystemFriendLevel;
    public int SystemFriendIcon;
    public int FriendGameChestBig;
    public int FriendGameChestSmall;

    /// <summary>How long a received friend visit lasts, seconds.</summary>
    public int FriendStaySeconds;

    public GardenPartyParam GardenPartyParam = new();
    public BossStageTutorialVendorInfos BossStageTutorialVendorInfos = new();

    public string DefaultPlayerName => LocalizeDefaultPlayerName?.GetMessage() ?? "";

    public string SystemFriendName => LocalizeSystemFriendName?.GetMessage() ?? "";

    /// <summary>The cool-down of an ad kind; 900 seconds for a kind without an entry.</summary>
    public int GetAdCdSec(int inAdType) =>
        AdCdSecs is { } secs && inAdType >= 0 && inAdType < secs.Count ? secs[inAdType] : DefaultCdSec;

    public int GetAdCdSec(EAdType inAdType) => GetAdCdSec((int)inAdType);

    /// <summary>The decoration equipped by default for a type; 0 for a type without an entry.</summary>
    public int GetDefaultDecoration(int inDecorationType) =>
        DefaultDecorations is { } ids && inDecorationType >= 0 && inDecorationType < ids.Count ? ids[inDecorationType] : 0;

    public int GetDefaultDecoration(EDecorationType inType) => GetDefaultDecoration((int)inType);

    /// <summary>The gold of the first gold entry of the starting resources; 50000 without one.</summary>
    public BigNum GetDefaultGold() =>
        DefaultResources?.Find(r => r is not null && r.Type == ERewardType.Gold) is { } gold
            ? gold.Gold
            : new BigNum(FallbackDefaultGold, 0);

    /// <summary>The id of the first item entry of the starting resources; 100 without one.</summary>
    public int GetDefaultFavoriteItem() =>
        DefaultResources?.Find(r => r is not null && r.Type == ERewardType.Item)?.Id ?? FallbackFavoriteItem;

    /// <summary>The label of a customer's defence: the first threshold it does not pass.</summary>
    public string GetCustomerDefenseLocalize(int inDefense) =>
        DataText.Get(string.Format(CultureInfo.InvariantCulture, "CustomerDefense_{0}", ThresholdIndex(ListCustomerDefense, v => v >= inDefense)));

    /// <summary>The label of a customer's move speed: the first threshold it does not pass.</summary>
    public string GetCustomerMoveSpeedLocalize(float inMoveSpeed) =>
        DataText.Get(string.Format(CultureInfo.InvariantCulture, "CustomerMoveSpeed_{0}", ThresholdIndex(ListCustomerMoveSpeed, v => v >= inMoveSpeed)));

    /// <summary>The first index whose entry passes the test; the last index when none does (-1 for none at all).</summary>
    private static int ThresholdIndex<T>(List<T>? inList, Func<T, bool> inReaches)
    {
        if (inList is null) return -1;
        for (var i = 0; i < inList.Count; i++)
            if (inReaches(inList[i])) return i;
        return inList.Count - 1;
    }

    public override int GetId() => 1;
}
