/*
 * Holds the list of customer records and works on it as a whole. Load builds the records from the
 * customer table, each read from its own stored key, and then fills the cached buffs. Invite takes
 * the payment first and then goes through AddCustomer, which changes the counts, saves that one
 * record and sends the events. Counts are summed afresh from Infos on each call, while the buff
 * totals keep their values until a Refresh method runs. Each loaded record points back here
 * through Owner to check the placement limit.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Prefs;

namespace Brightvale.Player.Customers;

/// <summary>
/// The player's customer kinds, one per customer row (but the one that serves as the default player
/// icon): invitations and their price, automatic placement up to the rank's limit, the two customer buffs
/// that raise the market's income, and the kinds already looked at.
/// </summary>
[Serializable]
public class PlayerCustomers
{
    public const int InviteBuffPercent = 10;
    public const int FriendlyBuffPercent = 3;
    public const string KeyInfoRoot = "CustomerInfos";
    public const string KeyListViewed = "CustomerListViewed";

    /// <summary>The placement limit when the record belongs to no player.</summary>
    public const int DefaultMaxPlaced = 200;

    /// <summary>
    /// Rebuilt by Load in table order. The row of the default player icon is left out, so GetInfo
    /// gives null for its id after a load.
    /// </summary>
    public List<CustomerInfo> Infos = [];

    public IdList ListViewed = new();

    /// <summary>
    /// When unset, PlacedLimit falls back to DefaultMaxPlaced and payments fall back to
    /// PlayerManager.Player.
    /// </summary>
    [NonSerialized] public Player? OwnerPlayer;
    [NonSerialized] public int TotalBuffInviteCount;
    [NonSerialized] public int TotalInviteBuffPercent;
    [NonSerialized] public float TotalInviteBuffRate;
    [NonSerialized] public int TotalFriendlyCount;
    [NonSerialized] public int TotalFriendlyBuffPercent;
    [NonSerialized] public float TotalFriendlyBuffRate;

    public CustomerInfo? GetInfo(int inCustomerId) => Infos.Find(i => i is not null && i.Id == inCustomerId);

    /// <summary>
    /// The records of a type. For festivals: every invited festival kind, and every kind of the festival
    /// running now (its prize time counted).
    /// </summary>
    public List<CustomerInfo> GetInfos(ECustomerType inType)
    {
        if (inType != ECustomerType.Festival) return Infos.FindAll(i => i?.Data is { } row && row.Type == inType);
        // Becomes 0 when no festival is running. The FestivalId > 0 test below then keeps rows
        // without a festival from matching that 0.
        var festivalId = GameDataManager.Instance?.GetWorkingFestival(true)?.Id ?? 0;
        return Infos.FindAll(i => i?.Data is { } row &&
            ((row.Type == ECustomerType.Festival && i.Invited) || (row.FestivalId > 0 && row.FestivalId == festivalId)));
    }

    // ---- inviting ----

    /// <summary>Invites one customer, paying when asked (gold for common kinds, tokens or diamonds during their festival).</summary>
    public bool Invite(CustomerInfo? inInfo, bool inPay, EPriceType inFestivalPriceType = EPriceType.None)
    {
        if (inInfo is null) return false;
        // Payment comes before the counts change, so a refused payment leaves the record
        // untouched.
        if (inPay && !PayInvitation(inInfo, inFestivalPriceType)) return false;
        AddCustomer(inInfo, 1);
        return true;
    }

    /// <summary>
    /// Takes the price that fits the row's type. False means nothing may be added: no row, no
    /// player, the wrong festival, the total limit reached, or the currency call refused.
    /// </summary>
    private bool PayInvitation(CustomerInfo inInfo, EPriceType inFestivalPriceType)
    {
        var row = inInfo.Data;
        var player = OwnerPlayer ?? PlayerManager.Player;
        if (row is null || player is null) return false;
        switch (row.Type)
        {
            case ECustomerType.Festival:
            {
                var working = GameDataManager.Instance?.GetWorkingFestival(true);
                var own = GameDataManager.Instance?.GetFestivalData(row.FestivalId);
                // A festival kind can be bought only while its own festival is the working one.
                // The token id comes from that festival, the price from the customer's row.
                if (working is null || own is null || working.Id != row.FestivalId) return false;
                return inFestivalPriceType switch
                {
                    EPriceType.Token => player.Tokens.UseToken(working.TokenId, row.FestivalTokenCost),
                    EPriceType.Diamond => player.Data.UseDiamond(row.FestivalDiamondCost),
                    _ => false,
                };
            }
            case ECustomerType.Common:
            {
                // The price depends on how many common customers are invited before this one: with
                // 5 invited, the sixth costs GetCost(5).
                var invited = GetTotalInvited(ECustomerType.Common);
                if (invited >= GameDataManager.CustomerCost.TotalCount)
                {
                    Log.Warning("Invite customer failed. Total customers limit!");
                    return false;
                }
                return player.Data.UseGold(GetInviteCost(invited));
            }
            // Types other than festival and common cost nothing here, so the invitation goes
            // ahead.
            default:
                return true;
        }
    }

    public BigNum GetInviteCost() => GetInviteCost(GetTotalInvited(ECustomerType.Common));

    public BigNum GetInviteCost(int inInvitedCount) => GameDataManager.CustomerCost.GetCost(inInvitedCount);

    public void AddCustomer(int inCustomerId, int inCount) => AddCustomer(GetInfo(inCustomerId), inCount);

    /// <summary>Adds invited customers without paying; the new ones are placed while the rank leaves room.</summary>
    public void AddCustomer(CustomerInfo? inInfo, int inCount)
    {
        if (inInfo is null || inCount <= 0) return;
        // Added as long and capped, because an int sum could wrap to a negative count.
        inInfo.InvitedCount = (int)Math.Min((long)inInfo.InvitedCount + inCount, int.MaxValue);
        var limit = PlacedLimit;
        // With a limit of 200, 195 placed and 10 added, free is 5: the invited count grows by 10
        // and the placed count by 5. When more are placed than the limit allows, free is 0. The
        // inner Max keeps the upper bound from falling below 0, which would make Clamp throw.
        var free = Math.Clamp(limit - GetTotalPlaced(), 0, Math.Max(0, limit));
        inInfo.PlacedCount += Math.Min(free, inCount);
        inInfo.Discovered = true;
        // The record is written before the events go out, so listeners find the new counts both in
        // memory and in the store.
        SaveInfo(inInfo);
        PlayerData.SendEvent(EGameEvent.CustomerInvitedChanged);
        PlayerData.SendEvent(EGameEvent.CustomerPlacedChanged);
        PlayerData.SendEvent(EGameEvent.PlayerRankRedDotCheck);
    }

    /// <summary>How many customers the market holds: the player rank's limit, or the default for a record without a player.</summary>
    public int PlacedLimit => OwnerPlayer is { } owner ? owner.Data.MaxPlacedCustomers : DefaultMaxPlaced;

    // ---- counts ----

    public int GetTotalInvited() => Sum(Infos, i => i.InvitedCount);

    /// <summary>
    /// Relies on the GetInfos rule, so for the festival type it also counts kinds of other types
    /// that carry the running festival's id.
    /// </summary>
    public int GetTotalInvited(ECustomerType inType) => Sum(GetInfos(inType), i => i.InvitedCount);

    public int GetTotalInvited(ECustomerRarity inRarity) =>
        Sum(Infos.FindAll(i => i?.Data is { } row && row.Rarity == inRarity), i => i.InvitedCount);

    /// <summary>
    /// Counts kinds, not heads: 3 of one kind and 2 of another give 2.
    /// </summary>
    public int GetInviteKinds() => Infos.Count(i => i is not null && i.InvitedCount > 0);

    public int GetTotalPlaced() => Sum(Infos, i => i.PlacedCount);

    public int GetTotalPlaced(ECustomerType inType) => Sum(GetInfos(inType), i => i.PlacedCount);

    /// <summary>
    /// An unknown id is ignored, and so is negative experience. The cached friendliness buff does
    /// not move until RefreshFriendlyBuff runs.
    /// </summary>
    public void AddFriendlyExp(int inCustomerId, int inExp) => GetInfo(inCustomerId)?.AddTotalFriendlyExp(inExp);

    // ---- buffs ----

    public void RefreshInviteBuff()
    {
        // Only common customers count here: 7 invited give 70 percent, a rate of 0.7.
        TotalInviteBuffPercent = InviteBuffPercent * GetTotalInvited(ECustomerType.Common);
        TotalInviteBuffRate = TotalInviteBuffPercent / 100f;
    }

    public void RefreshFriendlyBuff()
    {
        // Sums the shown friendliness over all kinds, invited or not. Kinds showing 4 and 6 give
        // 10, so 30 percent and a rate of 0.3; with an invite rate of 0.7 the income multiplier is
        // 2.0.
        TotalFriendlyCount = Sum(Infos, i => i.ShowFriendly);
        TotalFriendlyBuffPercent = FriendlyBuffPercent * TotalFriendlyCount;
        TotalFriendlyBuffRate = Math.Max(0f, TotalFriendlyBuffPercent / 100f);
    }

    /// <summary>The multiplier of the vendors' income: 1 plus both buffs, as of their last refresh.</summary>
    public float GetTotalAdditionRate() => TotalFriendlyBuffRate + 1f + TotalInviteBuffRate;

    // ---- viewed kinds ----

    public bool AddViewed(int inId)
    {
        ListViewed ??= new IdList();
        // When Add reports false, nothing is written.
        if (!ListViewed.Add(inId)) return false;
        PrefsHelper.SetData(KeyListViewed, ListViewed);
        return true;
    }

    public bool IsNew(int inId) => !(ListViewed?.IsContains(inId) ?? false);

    // ---- persistence ----

    public static string GetInfoKey(int inId) => string.Format(CultureInfo.InvariantCulture, "{0}.{1}", KeyInfoRoot, inId);

    public static void SaveInfo(CustomerInfo? inInfo)
    {
        if (inInfo is null) return;
        // Keeps the rule that an invited kind is also discovered, whichever path changed the count
        // before saving.
        if (inInfo.Invited && !inInfo.Discovered) inInfo.Discovered = true;
        PrefsHelper.SetData(GetInfoKey(inInfo.Id), inInfo);
    }

    public void Save()
    {
        foreach (var info in Infos) SaveInfo(info);
        PrefsHelper.SetData(KeyListViewed, ListViewed ?? new IdList());
    }

    public void Load()
    {
        Infos = [];
        var iconCustomer = GameDataManager.GameSetting.DefaultPlayerIcon;
        foreach (var row in GameDataManager.Instance?.CustomerDatas ?? [])
        {
            if (row is null || row.Id == iconCustomer) continue;
            var info = LoadInfo(row);
            if (info is not null) Infos.Add(info);
        }
        // The viewed list has one key of its own, unlike the records, and its inner list is
        // created if the stored data brought none.
        ListViewed = StoredRecords.Read<IdList>(KeyListViewed);
        ListViewed.Datas ??= [];
        // Both buffs are sums over Infos, so they can only be computed once the list is filled.
        RefreshFriendlyBuff();
        RefreshInviteBuff();
    }

    public CustomerInfo? LoadInfo(CustomerTableData? inRow)
    {
        if (inRow is null) return null;
        var info = StoredRecords.Read<CustomerInfo>(GetInfoKey(inRow.Id));
        // The id must be set before CheckDataAfterLoad, which looks up the table row by it. The
        // row's id also replaces whatever id was stored.
        info.Id = inRow.Id;
        info.Owner = this;
        info.CheckDataAfterLoad();
        return info;
    }

    /// <summary>
    /// Skips null entries and adds as long, then clamps: two values of 2,000,000,000 give
    /// 2,147,483,647 instead of a negative number.
    /// </summary>
    private static int Sum(List<CustomerInfo> inInfos, Func<CustomerInfo, int> inValue)
    {
        long total = 0;
        foreach (var info in inInfos)
            if (info is not null) total += inValue(info);
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }
}
