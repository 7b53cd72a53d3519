/*
 * Checks the small records that table rows are built from: rewards, prices, id lists, tastes,
 * colours and conditions. The constructor loads the tables because names and icons come from their
 * rows, while income and condition progress come from the player given to UseDataPlayer. Ids
 * without a row and types outside the enums are tried throughout, and they give empty texts, zero
 * or false instead of an exception.
 */
using Brightvale.Data;
using Brightvale.Data.Conditions;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class RecordTests : DataTestWorld
{
    public RecordTests() => Load();

    [Fact]
    public void RewardsNameShowAndIconTheirThing()
    {
        var diamonds = new RewardData { Type = ERewardType.Diamond, Count = 5 };
        // The value text is the bare count, the description joins name and count with an X, and
        // ToString joins them with a colon.
        Assert.Equal(("鑽石", "5", "鑽石X5", "IconDiamond", true), (diamonds.Name, diamonds.GetValueString(), diamonds.Description, diamonds.Icon, diamonds.UseAmount));
        Assert.Equal("鑽石:5", diamonds.ToString());

        var token = new RewardData { Type = ERewardType.Token, Id = 1, Count = 3 };
        Assert.Equal(("燈籠代幣", "燈節代幣", "IconLanternToken"), (token.Name, token.Description, token.Icon));
        // No token row has id 9, so the same record now has nothing to show. The texts are looked
        // up when read, not kept from the first id.
        token.Id = 9;
        Assert.Equal(("", "", ""), (token.Name, token.Description, token.Icon));

        var chest = new RewardData { Type = ERewardType.Chest, Id = 99, Count = 1 };
        // A chest is not shown by amount, so its value text is empty even though Count is 1.
        Assert.Equal(("", "", "", "", false), (chest.Name, chest.Description, chest.Icon, chest.GetValueString(), chest.UseAmount));
        Assert.Equal(("顧客", "IconChest1"), (new RewardData { Type = ERewardType.Chest, Id = 1 }.Name, new RewardData { Type = ERewardType.Chest, Id = 1 }.Icon));

        var gold = new RewardData { Type = ERewardType.Gold, Gold = new BigNum(1500, 0) };
        // Gold shows its amount from Gold, not from Count. Comparing the two texts with each other
        // leaves the number format open.
        Assert.Equal(gold.GetValueString(), gold.Description);
        Assert.NotEmpty(gold.GetValueString());
        Assert.Equal("", new RewardData { Type = ERewardType.CustomerFriendlyExp }.Icon);
        Assert.Equal("", new RewardData { Type = (ERewardType)40 }.Name);
        Assert.False(new RewardData { Type = (ERewardType)40 }.UseAmount);
    }

    [Fact]
    public void RewardsOfOneKindMerge()
    {
        var item3 = new RewardData { Type = ERewardType.Item, Id = 3 };
        Assert.False(item3.IsSameType(new RewardData { Type = ERewardType.Item, Id = 4 }));
        Assert.True(item3.IsSameType(new RewardData { Type = ERewardType.Item, Id = 3, Count = 9 }));
        // Both rewards keep the default type and differ only in their amount, which plays no part
        // in the comparison.
        Assert.True(new RewardData { Gold = new BigNum(1, 0) }.IsSameType(new RewardData { Gold = new BigNum(7, 1) }));
        // The id matters for items but not for diamonds, which are one currency whatever the id
        // says.
        Assert.True(new RewardData { Type = ERewardType.Diamond, Id = 1 }.IsSameType(new RewardData { Type = ERewardType.Diamond, Id = 2 }));
        Assert.False(item3.IsSameType(null));
        // An unknown type does not match even itself, so such rewards are never merged.
        Assert.False(new RewardData { Type = (ERewardType)40 }.IsSameType(new RewardData { Type = (ERewardType)40 }));
    }

    [Fact]
    public void RewardCopiesLeaveTheExtraNumberAndTheNewMarkBehind()
    {
        // ExtraIntData is 7 and IsNew is true in the source, so a copy that took them over could
        // not pass as a default.
        var source = new RewardData { Type = ERewardType.Vendor, Id = 2, Count = 1, ExtraIntData = 7, IsNew = true };
        var clone = source.Clone();
        Assert.Equal((ERewardType.Vendor, 2, 1, 0, false), (clone.Type, clone.Id, clone.Count, clone.ExtraIntData, clone.IsNew));
        // The target starts with its own extra number, 2. SetData takes the id from the source but
        // must leave that number as it was.
        var target = new RewardData { ExtraIntData = 2 };
        target.SetData(source);
        Assert.Equal((2, 2), (target.Id, target.ExtraIntData));
    }

    [Fact]
    public void OfflineMinutesAreWorthThePlayersIncomeNow()
    {
        var reward = new RewardData { Type = ERewardType.OfflineIncomeMinutes, Count = 30 };
        reward.CheckOfflineIncomeToGold();
        Assert.Equal(BigNum.Zero, reward.Gold); // no player: nothing
        // The same reward is worked out again once a player exists: 30 minutes × 12 per minute =
        // 360 gold. The amount is therefore a snapshot that has to be refreshed when the income
        // changes.
        UseDataPlayer(new FakePlayer { OfflineIncomePerMin = 12 });
        reward.RefreshOfflineIncome();
        Assert.Equal(new BigNum(360, 0), reward.Gold);
        // The count is 30 here too, so only the type keeps the diamonds from being turned into
        // gold.
        var diamonds = new RewardData { Type = ERewardType.Diamond, Count = 30 };
        diamonds.RefreshOfflineIncome();
        Assert.Equal(BigNum.Zero, diamonds.Gold);
    }

    [Fact]
    public void PricesTellTheirCost()
    {
        var gold = new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(1500, 0) };
        // Only the ending is checked, which leaves the number format open.
        Assert.EndsWith(" 金幣", gold.GetPriceString());
        Assert.Equal("觀看廣告", new PriceData { Type = EPriceType.WatchAd }.GetPriceString());
        Assert.Equal("3 個燈籠代幣", new PriceData { Type = EPriceType.Token, ExtraId = 1, Price = 3 }.GetPriceString());
        Assert.Equal("20 鑽石", new PriceData { Type = EPriceType.Diamond, Price = 20 }.GetPriceString());
        Assert.Equal("", new PriceData { Type = (EPriceType)4 }.GetPriceString());
        // An item takes its icon from the row that ExtraId names. A missing row and an
        // advertisement both give an empty name.
        Assert.Equal(("IconGold", "IconBadge", "", ""), (gold.GetIconName(), new PriceData { Type = EPriceType.Item, ExtraId = 1 }.GetIconName(),
            new PriceData { Type = EPriceType.Item, ExtraId = 9 }.GetIconName(), new PriceData { Type = EPriceType.WatchAd }.GetIconName()));
        Assert.Equal(("金幣", "認證徽章"), (gold.GetName(), new PriceData { Type = EPriceType.Item, ExtraId = 1 }.GetName()));
        var copy = gold.Clone();
        Assert.Equal((EPriceType.Gold, gold.BigNumPrice), (copy.Type, copy.BigNumPrice));
    }

    [Fact]
    public void IdListsKeepEachIdOnce()
    {
        var list = new IdList();
        Assert.True(list.Add(5));
        // Add tells whether the id was new. Remove takes several ids at once and passes over 9,
        // which is not in the list.
        Assert.False(list.Add(5));
        list.Add(6);
        list.Add(7);
        list.Remove([5, 9, 7]);
        Assert.Equal([6], list.Datas);
        Assert.Equal("{\"Datas\":[6]}", JsonUtility.ToJson(list));
    }

    /// <summary>
    /// The list is brought to five entries whatever the JSON holds: three values get two zeros
    /// added, seven lose the last two, and a missing key gives five zeros.
    /// </summary>
    [Theory]
    [InlineData("{\"ListFavorite\":[1,2,3]}", new[] { 1, 2, 3, 0, 0 })]
    [InlineData("{\"ListFavorite\":[1,2,3,4,5,6,7]}", new[] { 1, 2, 3, 4, 5 })]
    [InlineData("{}", new[] { 0, 0, 0, 0, 0 })]
    public void TastesAlwaysHoldOneLikingPerKind(string inJson, int[] inExpected)
    {
        var taste = JsonUtility.FromJson<FavoriteData>(inJson)!;
        Assert.Equal(inExpected, taste.ListFavorite);
        // Sweet is read at index 1, and a value above zero counts as a liking.
        Assert.Equal(inExpected[1] > 0, taste.GetFavorite(EFavoriteType.Sweet));
    }

    [Fact]
    public void TableColoursUseTheirLowerCaseKeys()
    {
        var json = JsonUtility.ToJson(new ColorData(1, 0, 0.5f, 1));
        Assert.Equal("{\"r\":1,\"g\":0,\"b\":0.5,\"a\":1}", json);
        // The declared type is Color, so this line also runs the implicit conversion from
        // ColorData.
        Color color = JsonUtility.FromJson<ColorData>("{\"r\":1,\"g\":0,\"b\":0,\"a\":1}");
        Assert.Equal("#FF0000FF", GameDefine.ColorToString(color));
    }

    [Fact]
    public void ConditionsAreMeasuredAgainstThePlayer()
    {
        var player = new FakePlayer { PlayerRank = 4, Invited = 10 };
        var vendor12 = new Target { Level = 5 };
        // Records are found by kind and id together. The player keeps this same object, so
        // changing its level below changes the next measurement.
        player.Records[(EGameDatas.Vendor, 12)] = vendor12;
        player.Records[(EGameDatas.Customer, 3)] = new Target { Unlocked = true };
        player.Records[(EGameDatas.PlayerRank, 0)] = new Target { PlayerRank = 4 };
        UseDataPlayer(player);

        (bool, int) Measure(Condition c) => (c.GetProgress().IsMeet, c.GetProgress().ProgressValue);
        // Progress is the target's level, and reaching the value is enough: 5 of 5 is met, 4 of 5
        // is not.
        Assert.Equal((true, 5), Measure(new Condition { DataType = EGameDatas.Vendor, DataId = 12, Property = EConditionProperty.Level, Value = 5 }));
        vendor12.Level = 4;
        Assert.Equal((false, 4), Measure(new Condition { DataType = EGameDatas.Vendor, DataId = 12, Property = EConditionProperty.Level, Value = 5 }));
        // Vendor 13 has no record, which counts as no progress.
        Assert.Equal((false, 0), Measure(new Condition { DataType = EGameDatas.Vendor, DataId = 13, Property = EConditionProperty.Level, Value = 5 }));
        // An unlock counts as 1 and is met whatever Value says, here 99.
        Assert.Equal((true, 1), Measure(new Condition { DataType = EGameDatas.Customer, DataId = 3, Property = EConditionProperty.Unlock, Value = 99 }));
        Assert.Equal((true, 4), Measure(new Condition { DataType = EGameDatas.PlayerRank, Property = EConditionProperty.PlayerRank, Value = 4 }));
        // There is no item record, so the 10 comes from the player's own count of invited
        // customers.
        Assert.Equal((true, 10), Measure(new Condition { DataType = EGameDatas.Item, Property = EConditionProperty.CustomersInvited, Value = 10 }));
        Assert.Equal((false, 0), Measure(new Condition { DataType = EGameDatas.Vendor, DataId = 12, Property = (EConditionProperty)20, Value = 1 }));
    }

    [Fact]
    public void ConditionsDescribeTheirTarget()
    {
        Assert.Equal("珍珠奶茶 達到 5 級", new Condition { DataType = EGameDatas.Vendor, DataId = 1, Property = EConditionProperty.Level, Value = 5 }.GetConditionDesc(false));
        // Passing true asks for the short form of the same condition.
        Assert.Equal("珍珠奶茶 Lv5", new Condition { DataType = EGameDatas.Vendor, DataId = 1, Property = EConditionProperty.Level, Value = 5 }.GetConditionDesc(true));
        Assert.Equal("解鎖 燈籠妹", new Condition { DataType = EGameDatas.Customer, DataId = 2, Property = EConditionProperty.Unlock }.GetConditionDesc(false));
        // The rank name follows Value, 3, and not DataId, 1.
        Assert.Equal("商團認證達 夜市名人", new Condition { DataType = EGameDatas.PlayerRank, DataId = 1, Property = EConditionProperty.PlayerRank, Value = 3 }.GetConditionDesc(false));
        Assert.Equal("邀請 10 位顧客", new Condition { Property = EConditionProperty.CustomersInvited, Value = 10 }.GetConditionDesc(false));
        // No vendor has id 77, so its name is empty and the text begins with the space that would
        // follow it.
        Assert.Equal(" 達到 5 級", new Condition { DataType = EGameDatas.Vendor, DataId = 77, Property = EConditionProperty.Level, Value = 5 }.GetConditionDesc(false));
    }

    /// <summary>
    /// Only the level, the player rank and the unlock mark can be set. The other getters return 0,
    /// so a condition that read the wrong property would measure 0 and fail its test.
    /// </summary>
    private sealed class Target : IConditionProperties
    {
        public int Level, PlayerRank;
        public bool Unlocked;
        public int GetAmount() => 0;
        public int GetLevel() => Level;
        public int GetRank() => 0;
        public int GetFriendly() => 0;
        public bool GetUnlocked() => Unlocked;
        public int GetPlayerLevel() => 0;
        public int GetPlayerRank() => PlayerRank;
    }
}
