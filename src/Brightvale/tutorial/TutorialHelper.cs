using Brightvale.Data;
using Brightvale.Data.Talk;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial;

/// <summary>
/// The checks through which screens start their tutorials: each starts its tutorial when it is not
/// finished (after preparing the player's data for the lesson when needed) and answers whether it did.
/// </summary>
public static class TutorialHelper
{
    public const int NewMarketPlayerRank = 3;

    private const int VendorEditVendorId = 1002;
    private const int VendorEditPlaceId = 4;
    private const int InviteCustomerId = 106;
    private const int InviteItemId = 20002;
    private const int InviteItemAmount = 100;
    private const int GachaCoinAmount = 1500;
    private const int DecorationMarketId = 1001;

    private static TutorialManager? Manager => TutorialManager.Instance;

    /// <summary>Starts the tutorial unless it is finished; true when it was not finished.</summary>
    private static bool Check(ETutorialFlag inFlag)
    {
        var manager = Manager;
        if (manager is null || manager.IsTutorialFinished(inFlag)) return false;
        manager.StartTutorial(inFlag);
        return true;
    }

    private static bool IsFinished(ETutorialFlag inFlag) => Manager?.IsTutorialFinished(inFlag) ?? false;

    public static bool CheckTutorialOpening() => Check(ETutorialFlag.Opening);
    public static bool CheckTutorialBossStage() => Check(ETutorialFlag.BossStage);
    public static bool CheckTutorialSponsorBox() => Check(ETutorialFlag.SponsorBox);
    public static bool CheckTutorialFriend() => Check(ETutorialFlag.Friend);
    public static bool CheckTutorialCustomerInvite() => Check(ETutorialFlag.CustomerInvite);
    public static bool CheckPlayerRankUpTutorial() => Check(ETutorialFlag.PlayerRankUp);
    public static bool CheckFinalRewardTutorial() => Check(ETutorialFlag.FinalReward);
    public static bool CheckTutorialGacha() => Check(ETutorialFlag.Gacha);
    public static bool CheckTutorialVendorUpgrade() => Check(ETutorialFlag.VendorUpgrade);
    public static bool CheckTutorialPlayerRankUp() => Check(ETutorialFlag.PlayerRankUp);
    public static bool CheckOperatingTutorial() => Check(ETutorialFlag.Operating);

    /// <summary>The main menu's tutorials in order; the first one due starts.</summary>
    public static bool CheckMainMenuTutorial() =>
        CheckVendorEdit2Tutorial() || CheckCustomerInviteTutorial() || CheckGachaTutorial()
        || CheckPlayerRankUpTutorial() || CheckFinalRewardTutorial() || CheckTutorialDecoration();

    /// <summary>
    /// True only before the lesson's first step: the lesson's data is prepared once, never again at a
    /// later opening (that would take back what the player did since, or top coins up again).
    /// </summary>
    private static bool IsFirstStart(ETutorialFlag inFlag)
    {
        var manager = Manager;
        if (manager is null) return false;
        var state = manager.GetState(inFlag);
        return !state.Start && state.Progress <= 0 && (manager.Progress?.GetProgress(inFlag) ?? 0) <= 0;
    }

    /// <summary>Tops gold up for the vendor-edit lesson; place 4 and vendor 1002 are taught as the player has them.</summary>
    public static bool CheckVendorEdit2Tutorial()
    {
        if (IsFinished(ETutorialFlag.VendorEdit) || Manager is null) return false;
        var data = PlayerManager.PlayerData;
        if (data is not null && IsFirstStart(ETutorialFlag.VendorEdit))
        {
            var gold = GameDataManager.GameSetting.GetDefaultGold();
            if (data.Gold < gold) data.SetGold(gold);
        }
        return Check(ETutorialFlag.VendorEdit);
    }

    /// <summary>
    /// Customer 106 made invitable and item 20002 plentiful for the invite lesson, at its first start;
    /// counts only ever go up, and friendliness and collected rewards stay as earned.
    /// </summary>
    public static bool CheckCustomerInviteTutorial()
    {
        if (IsFinished(ETutorialFlag.CustomerInvite) || Manager is null) return false;
        var player = PlayerManager.Player;
        if (player is not null && IsFirstStart(ETutorialFlag.CustomerInvite))
        {
            var customer = player.Customers.GetInfo(InviteCustomerId);
            if (customer is not null && (customer.InvitedCount < 1 || customer.PlacedCount < 1))
            {
                customer.InvitedCount = Math.Max(1, customer.InvitedCount);
                customer.PlacedCount = Math.Max(1, customer.PlacedCount);
                Brightvale.Player.Customers.PlayerCustomers.SaveInfo(customer);
            }
            var item = player.Items.GetInfo(InviteItemId);
            if (item is not null && item.Amount < InviteItemAmount) item.SetAmount(InviteItemAmount);
        }
        return Check(ETutorialFlag.CustomerInvite);
    }

    /// <summary>Tops gacha coins up to 1500 for the gacha lesson, once.</summary>
    public static bool CheckGachaTutorial()
    {
        if (IsFinished(ETutorialFlag.Gacha) || Manager is null) return false;
        var data = PlayerManager.PlayerData;
        if (data is not null && IsFirstStart(ETutorialFlag.Gacha) && data.GachaCoin < GachaCoinAmount) data.SetGachaCoin(GachaCoinAmount);
        return Check(ETutorialFlag.Gacha);
    }

    /// <summary>
    /// The garden-party lesson sends stalls to the first party offered: at its first start the tickets are
    /// topped up to that party's price, never lowered, and never again.
    /// </summary>
    public static bool CheckTutorialGardenParty()
    {
        if (IsFinished(ETutorialFlag.GardenParty) || Manager is null) return false;
        var player = PlayerManager.Player;
        if (player is not null && IsFirstStart(ETutorialFlag.GardenParty))
            player.GardenParties.RefreshInfos();
        if (player is not null && IsFirstStart(ETutorialFlag.GardenParty)
            && player.GardenParties.GetUsingInfos().Find(p => p.GetState() == Brightvale.Player.GardenParties.EGardenPartyState.Idle) is { } party)
        {
            var price = party.GetRequireItemPrice();
            var tickets = player.Items.GetInfo(price.ExtraId);
            if (tickets is not null && tickets.Amount < price.Price) tickets.SetAmount(price.Price);
        }
        return Check(ETutorialFlag.GardenParty);
    }

    /// <summary>
    /// The eating-contest lesson leads into the first stage, so it waits until the player can enter it: the
    /// stage open to the player's rank, a try left, and five owned stalls of the kinds it has drawn.
    /// </summary>
    public static bool CheckTutorialBigEater()
    {
        var player = PlayerManager.Player;
        if (player is null || player.Ooguis.GetInfos().FirstOrDefault() is not { Data: { } first } stage) return false;
        if (player.Data.Rank < first.RequirePlayerRank || player.Daily.GetLeftOoguiCount() < 1) return false;
        if (stage.FavoriteType.Distinct().Sum(k => player.Vendors.GetOwnedInfos(k).Count) < Brightvale.Player.Oogui.OoguiInfo.MaxVendorSlotCount) return false;
        return Check(ETutorialFlag.BigEater);
    }

    public static bool CheckTutorialDecoration() => IsNewMarketAllow() && Check(ETutorialFlag.Decoration);

    /// <summary>The vendor-edit lesson from its own entry; nothing the player placed is taken off.</summary>
    public static bool CheckTutorialVendorEdit() => Check(ETutorialFlag.VendorEdit);

    public static bool IsLastMainMenuTutorialFinished() => IsFinished(ETutorialFlag.PlayerRankUp);

    public static bool IsNewMarketAllow() => (PlayerManager.PlayerData?.Rank ?? 0) >= NewMarketPlayerRank;

    /// <summary>
    /// The default market applied again and market 1001 not owned: the developer panel's full reset.
    /// With <paramref name="inKeepOwned"/> (every start until the decoration lesson is done) a market
    /// the player bought stays bought and applied; only an applied market not owned goes back to the default.
    /// </summary>
    public static void ResetTutorialDecoration(bool inKeepOwned = false)
    {
        var markets = PlayerManager.Player?.Markets;
        if (markets is null) return;
        var defaultId = GameDataManager.GameSetting.DefaultMarketId;
        if (!inKeepOwned || (markets.MarketAppliedId != defaultId && markets.GetInfo(markets.MarketAppliedId)?.Owned != true))
        {
            markets.MarketAppliedId = defaultId;
            markets.SaveAppliedId();
        }
        if (inKeepOwned) return;
        var market = markets.GetInfo(DecorationMarketId);
        if (market is null) return;
        market.Owned = false;
        markets.SaveInfo(market);
    }
}
