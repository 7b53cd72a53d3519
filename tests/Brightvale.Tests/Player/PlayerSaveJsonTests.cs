/*
 * Pins the JSON layout of the save: which keys each record writes and in what order. The first
 * test starts a player and walks its whole JSON, reading the first row of each list as the sample
 * for that record type. The second serialises newly made feature records directly, so it needs no
 * player that has used those features. The last one sends friend and festival records through the
 * store and checks what a new load rebuilds. Renaming, adding or moving a serialised field makes a
 * key list here fail, which is the sign that existing saves are affected.
 */
using System.Text.Json;
using Brightvale.Engine.Storage;
using Brightvale.Player;
using Brightvale.Player.Festivals;
using Brightvale.Player.Friends;
using Brightvale.Player.GardenParties;
using Brightvale.Player.Oogui;
using PlayerRecord = Brightvale.Player.Player;

namespace Brightvale.Tests.Player;

public class PlayerSaveJsonTests : PlayerTestWorld
{
    /// <summary>
    /// Properties are enumerated in document order, so comparing the array checks the order as well
    /// as the names.
    /// </summary>
    private static string[] Keys(JsonElement inObject) => inObject.EnumerateObject().Select(p => p.Name).ToArray();

    /// <summary>
    /// Takes the first row as the sample and throws on an empty list, so it fits only records for
    /// which a started player already has a row.
    /// </summary>
    private static string[] FirstInfoKeys(JsonElement inRecord) => Keys(inRecord.GetProperty("Infos")[0]);

    [Fact]
    public void ThePlayerIsWrittenWithItsKeysInOrder()
    {
        // Starting the player fills the lists from the tables, which is what gives the row checks
        // below a first row to read.
        var player = StartPlayer();
        using var json = JsonDocument.Parse(JsonUtility.ToJson(player));
        var root = json.RootElement;

        // The sequence comparison is exact: an extra key at the end fails just like a missing one.
        Assert.Equal(["Data", "Vendors", "Customers", "Items", "Tokens", "Markets", "AdInfos", "MissionRecords", "DailyMissions",
            "WeeklyMissions", "Achievements", "CustomerMissions", "Festivals", "Shop", "Tutorials", "SignInReward", "Decorations",
            "FriendVisits", "FriendReceives", "GardenParties", "Ooguis", "Daily"], Keys(root));
        // Keys are the field names as they stand, so renaming a field changes the save format. The
        // official mark is absent here because it is kept only in the preferences.
        Assert.Equal(["_gold", "_diamond", "_totalLevelExp", "_rank", "_adCoupon", "_strCreateDate", "_bindUid", "_lastBackupUtcTime",
            "_defaultResourcesReceived", "_iconId", "_playerName", "_customerChestCount", "_gachaCoin", "_vipEndUtcTime",
            "_lastPlayUtcTime", "_friendCoin", "_tidewickCouponUsedCount", "_isTidewickCouponActive", "TidewickCouponDefaultCount"],
            Keys(root.GetProperty("Data")));
        // The odd spelling of the second key is part of the stored format. Correcting it would
        // leave the values of existing saves unread.
        Assert.Equal(["NumPart", "KcimalPart"], Keys(root.GetProperty("Data").GetProperty("_gold")));
        Assert.Equal(["Id", "Owned", "PlaceId", "_level", "_rank", "_count"], FirstInfoKeys(root.GetProperty("Vendors")));
        Assert.Equal(["Id", "InvitedCount", "PlacedCount", "Discovered", "CurrentIndex", "RewardCollected", "_totalFriendlyExp"],
            FirstInfoKeys(root.GetProperty("Customers")));
        Assert.Equal(["Infos", "ListViewed"], Keys(root.GetProperty("Customers")));
        Assert.Equal(["Id", "Amount", "Discovered"], FirstInfoKeys(root.GetProperty("Items")));
        Assert.Equal(["Id", "Count"], FirstInfoKeys(root.GetProperty("Tokens")));
        Assert.Equal(["Infos", "MarketAppliedId"], Keys(root.GetProperty("Markets")));
        Assert.Equal(["Id", "CdString"], FirstInfoKeys(root.GetProperty("AdInfos")));
        Assert.Equal(["Records", "_dailyUtcExpired", "_weeklyUtcExpired"], Keys(root.GetProperty("MissionRecords")));
        // Mission records sit under Records instead of Infos, so the row helper cannot be used.
        // Starting the player has already made at least one record.
        Assert.Equal(["Type", "Id", "TokenId", "Daily", "Weekly", "Total", "BigNumDaily", "BigNumWeekly", "BigNumTotal",
            "FestivalIntRecords", "FestivalBigNumRecords"], Keys(root.GetProperty("MissionRecords").GetProperty("Records")[0]));
        Assert.Equal(["Id", "_strCollectUtcDate", "_strVipCollectUtcDate"], FirstInfoKeys(root.GetProperty("DailyMissions")));
        Assert.Equal(["Id", "Level", "LevelCollected"], FirstInfoKeys(root.GetProperty("Achievements")));
        Assert.Equal(["Id", "_collected"], FirstInfoKeys(root.GetProperty("CustomerMissions")));
        Assert.Equal(["ProductId", "BoughtCount", "TotalBoughtCount"], FirstInfoKeys(root.GetProperty("Shop")));
        Assert.Equal(["Infos", "_allTutorialByPass"], Keys(root.GetProperty("Tutorials")));
        Assert.Equal(["Id", "Progress"], FirstInfoKeys(root.GetProperty("Tutorials")));
        Assert.Equal(["Days", "_strRewardUtcTime"], Keys(root.GetProperty("SignInReward")));
        Assert.Equal(["Infos", "ListEquip"], Keys(root.GetProperty("Decorations")));
        Assert.Equal(["Id", "Owned"], FirstInfoKeys(root.GetProperty("Decorations")));
        // These counters are plain values in one object, not rows, so the keys are read from the
        // section itself.
        Assert.Equal(["_dailyFreeGachaOpened", "_strDailyResetDate", "_dailyFreeGachaBigPrizeRate", "_gachaCoinBigPrizeRate",
            "_bossStageCount", "_bossStageAdCount", "_strDailyVisitDate", "_dailyVisitCustomer", "_ooguiCount", "_ooguiAdCount"],
            Keys(root.GetProperty("Daily")));
        Assert.Equal(["Infos"], Keys(root.GetProperty("Festivals")));
        Assert.Equal(["UidList", "Infos", "_visitCount"], Keys(root.GetProperty("FriendVisits")));
        Assert.Equal(["UidList", "Infos", "_receiveCount"], Keys(root.GetProperty("FriendReceives")));
    }

    [Fact]
    public void TheFeatureRecordsCarryTheirKeys()
    {
        Assert.Equal(["Id", "UnlockSectionId", "FinishedSectionId", "MissionInfos", "PrizeInfos"], Keys(Parse(new FestivalInfo())));
        Assert.Equal(["FestivalId", "Id", "Level", "LevelCollected"], Keys(Parse(new FestivalMissionInfo())));
        Assert.Equal(["FestivalId", "Id", "_collectTimes"], Keys(Parse(new FestivalPrizeInfo())));
        // the chest kept since dispatch trails the earlier keys, so older records read as they were
        Assert.Equal(["Id", "_state", "_strEndUtcTime", "Vendor0", "Vendor1", "Vendor2", "Vendor3", "Vendor4", "TotalValue", "ChestRewards"],
            Keys(Parse(new GardenPartyInfo())));
        // Misspelt keys such as the abandoned count are stored in this form and have to stay that
        // way to be read back.
        Assert.Equal(["Id", "FavoritesIdAll", "FavoriteId", "ListCustomers", "CustomerID", "TemporaryCustomerID", "_serveRemainCount",
            "_abendonCount", "_state", "FavoriteType", "_serveTotalCount", "Count", "VendorInfos", "VendorDishs", "_orderList",
            "ResultScoreAbendon", "ResultScoreServe", "ResultFinal", "RewardCoin", "RewardBonus", "RewardBall"], Keys(Parse(new OoguiInfo())));
        Assert.Equal(["VendorId", "_dishCount"], Keys(Parse(new VendorDishData())));
        Assert.Equal(["CustomerId", "OrderId"], Keys(Parse(new OrderListData())));
        // the visit card's time kept with a receipt trails the earlier keys, so older records read as they were
        Assert.Equal(["Uid", "IconId", "Name", "_strReceiveUtcTime", "_strPlayGameUtcTime", "_strReceivedVisitUtcTime"], Keys(Parse(new FriendReceiveInfo())));
        Assert.Equal(["Uid", "_strVisitUtcTime"], Keys(Parse(new FriendVisitInfo())));
    }

    [Fact]
    public void TheFeatureRecordsComeBackFromTheStore()
    {
        var player = StartPlayer();
        // Only the Infos lists are filled here. The uid list is left alone on purpose, so that its
        // content can be checked after the load.
        player.FriendVisits.Infos.Add(new FriendVisitInfo { Uid = "u1", VisitUtcTime = Now });
        // Received five seconds ago against a stay of 600 seconds in the settings, so this friend
        // still has 595 seconds in the market.
        player.FriendReceives.Infos.Add(new FriendReceiveInfo { Uid = "u2", Name = "Mei", IconId = 11, ReceiveUtcTime = Now.AddSeconds(-5) });
        player.FriendReceives.ReceiveCount = 2;
        player.SaveLocal();

        var again = new PlayerRecord();
        again.LoadLocal();
        Assert.Equal("u1", Assert.Single(again.FriendVisits.Infos).Uid);
        var received = Assert.Single(again.FriendReceives.Infos);
        Assert.Equal(("Mei", 11), (received.Name, received.IconId));
        Assert.Equal(2, again.FriendReceives.ReceiveCount);
        Assert.Single(again.FriendReceives.GetFriendsInTheMarket()); // still within its stay
        // The test never added this uid, so it must have been derived from the received records.
        Assert.Equal(["u2"], again.FriendReceives.UidList);
        Assert.Single(again.Festivals.Infos);
        // The token is an object reference and is not part of the saved text. Finding token 3
        // shows that the load linked the festival to its token again.
        Assert.Equal(PlayerTables.TokenFestival, again.Festivals.Infos[0].Token!.Id);
    }

    /// <summary>
    /// The document is deliberately not disposed: the returned element reads from its memory and
    /// would throw once the document was closed.
    /// </summary>
    private static JsonElement Parse(object inRecord) => JsonDocument.Parse(JsonUtility.ToJson(inRecord)).RootElement;
}
