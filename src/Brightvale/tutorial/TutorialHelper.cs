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
    public static bool CheckTutorialGardenParty() => Check(ETutorialFlag.GardenParty);
    public static bool CheckTutorialBigEater() => Check(ETutorialFlag.BigEater);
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

    /// <summary>Empties slot 4, puts vendor 1002 back to level 1 and tops gold up, for the vendor-edit lesson.</summary>
    public static bool CheckVendorEdit2Tutorial()
    {
        if (IsFinished(ETutorialFlag.VendorEdit) || Manager is null) return false;
        var player = PlayerManager.Player;
        if (player is not null)
        {
            var placed = player.Vendors.GetPlaceVendor(VendorEditPlaceId);
            placed?.ResetPlaced();
            var model = GameMarketManager.Instance?.MarketModel;
            if (EngineObject.IsLive(model)) model.RefreshPlaceVendor(VendorEditPlaceId);
            var vendor = player.Vendors.GetInfo(VendorEditVendorId);
            if (vendor is not null) vendor.Level = 1;
            var gold = GameDataManager.GameSetting.GetDefaultGold();
            if (player.Data.Gold < gold) player.Data.SetGold(gold);
        }
        return Check(ETutorialFlag.VendorEdit);
    }

    /// <summary>Makes customer 106 invited and placed once with nothing collected, and item 20002 plentiful.</summary>
    public static bool CheckCustomerInviteTutorial()
    {
        if (IsFinished(ETutorialFlag.CustomerInvite) || Manager is null) return false;
        var player = PlayerManager.Player;
        if (player is not null)
        {
            var customer = player.Customers.GetInfo(InviteCustomerId);
            if (customer is not null)
            {
                customer.InvitedCount = 1;
                customer.PlacedCount = 1;
                customer.SetFriendly(0);
                customer.ResetRewardCollected();
            }
            var item = player.Items.GetInfo(InviteItemId);
            if (item is not null && item.Amount < InviteItemAmount) item.SetAmount(InviteItemAmount);
        }
        return Check(ETutorialFlag.CustomerInvite);
    }

    /// <summary>Tops gacha coins up to 1500 for the gacha lesson.</summary>
    public static bool CheckGachaTutorial()
    {
        if (IsFinished(ETutorialFlag.Gacha) || Manager is null) return false;
        var data = PlayerManager.PlayerData;
        if (data is not null && data.GachaCoin < GachaCoinAmount) data.SetGachaCoin(GachaCoinAmount);
        return Check(ETutorialFlag.Gacha);
    }

    public static bool CheckTutorialDecoration() => IsNewMarketAllow() && Check(ETutorialFlag.Decoration);

    /// <summary>Clears slot 1 of every vendor, then starts the vendor-edit lesson.</summary>
    public static bool CheckTutorialVendorEdit()
    {
        if (IsFinished(ETutorialFlag.VendorEdit) || Manager is null) return false;
        PlayerManager.Player?.Vendors.SetPlaceVendor(null, 1);
        return Check(ETutorialFlag.VendorEdit);
    }

    public static bool IsLastMainMenuTutorialFinished() => IsFinished(ETutorialFlag.PlayerRankUp);

    public static bool IsNewMarketAllow() => (PlayerManager.PlayerData?.Rank ?? 0) >= NewMarketPlayerRank;

    /// <summary>The default market applied again and market 1001 not owned, until the decoration lesson is done.</summary>
    public static void ResetTutorialDecoration()
    {
        var markets = PlayerManager.Player?.Markets;
        if (markets is null) return;
        markets.MarketAppliedId = GameDataManager.GameSetting.DefaultMarketId;
        markets.SaveAppliedId();
        var market = markets.GetInfo(DecorationMarketId);
        if (market is null) return;
        market.Owned = false;
        markets.SaveInfo(market);
    }
}
