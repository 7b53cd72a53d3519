using Brightvale.Engine.Storage;
using Brightvale.Player.Ads;
using Brightvale.Player.Customers;
using Brightvale.Player.Daily;
using Brightvale.Player.Festivals;
using Brightvale.Player.Friends;
using Brightvale.Player.GardenParties;
using Brightvale.Player.Items;
using Brightvale.Player.Missions;
using Brightvale.Player.Oogui;
using Brightvale.Player.Shop;
using Brightvale.Player.SignIn;
using Brightvale.Player.Tutorial;

namespace Brightvale.Player;

/// <summary>
/// Everything the one player owns and has done. Each sub-record stores its own keys the moment a value
/// changes; the player adds the full save and load in a fixed order, the one-time starting resources, the
/// crediting of rewards, the price check and the date check that runs the daily and mission resets.
/// The whole record as JSON is the portable save (cloud copy, debug slots).
/// </summary>
[Serializable]
public partial class Player
{
    // Declaration order is the order of the save's JSON keys.
    public PlayerData Data = new();
    public PlayerVendors Vendors = new();
    public PlayerCustomers Customers = new();
    public PlayerItems Items = new();
    public PlayerTokens Tokens = new();
    public PlayerMarkets Markets = new();
    public PlayerAdInfos AdInfos = new();
    public PlayerMissionRecords MissionRecords = new();
    public PlayerDailyMissions DailyMissions = new();
    public PlayerWeeklyMissions WeeklyMissions = new();
    public PlayerAchievements Achievements = new();
    public PlayerCustomerMissions CustomerMissions = new();
    public PlayerFestivals Festivals = new();
    public PlayerShop Shop = new();
    public PlayerTutorial Tutorials = new();
    public PlayerSignInReward SignInReward = new();
    public PlayerDecorations Decorations = new();
    public PlayerFriendVisits FriendVisits = new();
    public PlayerFriendReceives FriendReceives = new();
    public PlayerGardenParties GardenParties = new();
    public PlayerOogui Ooguis = new();
    public PlayerDaily Daily = new();

    public Player() => LinkClass();

    /// <summary>Points the sub-records that need it back at this player (after a JSON read or a copy too).</summary>
    public void LinkClass()
    {
        EnsureSubRecords();
        Data.OwnerPlayer = this;
        Customers.OwnerPlayer = this;
        MissionRecords.OwnerPlayer = this;
        DailyMissions.OwnerPlayer = this;
        WeeklyMissions.OwnerPlayer = this;
        Items.OwnerPlayer = this;
        GardenParties.OwnerPlayer = this;
        Ooguis.OwnerPlayer = this;
        FriendVisits.OwnerPlayer = this;
        FriendReceives.OwnerPlayer = this;
    }

    // A save text with a sub-record written as null still gives a whole player.
    private void EnsureSubRecords()
    {
        Data ??= new();
        Vendors ??= new();
        Customers ??= new();
        Items ??= new();
        Tokens ??= new();
        Markets ??= new();
        AdInfos ??= new();
        MissionRecords ??= new();
        DailyMissions ??= new();
        WeeklyMissions ??= new();
        Achievements ??= new();
        CustomerMissions ??= new();
        Festivals ??= new();
        Shop ??= new();
        Tutorials ??= new();
        SignInReward ??= new();
        Decorations ??= new();
        FriendVisits ??= new();
        FriendReceives ??= new();
        GardenParties ??= new();
        Ooguis ??= new();
        Daily ??= new();
    }

    /// <summary>A deep copy of every stored field, linked to itself.</summary>
    public Player Clone()
    {
        var copy = JsonUtility.DeepCopy(this) ?? new Player();
        copy.LinkClass();
        return copy;
    }

    public bool HasAdCoupon() => Data.AdCoupon > 0;

    public int MaxFriends => Data.RankData.MaxFriends;

    /// <summary>Whether the save belongs to a cloud account.</summary>
    public bool IsDataBound => !string.IsNullOrEmpty(Data.BindUid);

    public string BoundUid => Data.BindUid;
}
