/*
 * Exercises table rows through the calls they have in common: the row interface, copying, mission
 * matching and the semicolon text form. Rows come from Load over the sound fixture, while monitors
 * are built by hand so that one field can differ at a time. The round trip needs two carriers,
 * since a row's line holds localization keys and the texts travel in an EditorLocalizeData.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Framework.Localization;

namespace Brightvale.Tests.Data;

public class CatalogTests : DataTestWorld
{
    [Fact]
    public void RowsAnswerThroughTheRowInterface()
    {
        var data = Load();
        var decoration = data.GetDecorationData(2)!;
        // A decoration answers GetEnable with true whatever its Enable field holds.
        decoration.Enable = false;
        Assert.True(decoration.GetEnable());
        Assert.Equal("", decoration.GetPicture());
        Assert.Equal("", data.GetTokenData(1)!.GetPicture());
        Assert.Equal("PicMarket1", data.GetMarketData(1)!.GetPicture());
        Assert.Equal("Prefabs/Decoration/StreetLight/Lantern", decoration.PrefabPath);
        // Both keys are built from the row id, here 2.
        Assert.Equal(("2_Name", "2_Description"), (decoration.KeyName, decoration.KeyDescription));
        Assert.Equal(3, data.GetVendorData(2)!.GetRarity());
        Assert.False(new TokenTableData().Enable);
    }

    [Fact]
    public void CopiedRowsShareNothing()
    {
        var item = Load().GetItemData(1)!;
        var copy = (ItemTableData)item.Clone();
        Assert.Equal(item.Name, copy.Name);
        // Name reads from the Messages array, so a clone that shared the array would rename the
        // loaded item too.
        copy.LocalizeName.Messages[0] = "changed";
        Assert.Equal("認證徽章", item.Name);
        var other = new ItemTableData();
        other.SetData(item);
        Assert.NotSame(item.LocalizeName.Messages, other.LocalizeName.Messages);
    }

    [Fact]
    public void MonitorsKnowTheirValueTypeAndTheirRecord()
    {
        // Gold and income goals are not int values, while a plain count such as CountOogui is.
        Assert.False(new MissionMonitorData { Type = EMissionType.CountGoldGet }.IsIntValue);
        Assert.False(new MissionMonitorData { Type = EMissionType.ReachTotalVendorsIncome }.IsIntValue);
        Assert.True(new MissionMonitorData { Type = EMissionType.CountOogui }.IsIntValue);
        var monitor = new MissionMonitorData { Type = EMissionType.CountAssignCustomerTokenHit, Id = 3, TokenId = 7 };
        Assert.True(monitor.IsMonitorRecord(new Key(EMissionType.CountAssignCustomerTokenHit, 3, 7)));
        // Type and id match here; the differing token alone makes the answer false.
        Assert.False(monitor.IsMonitorRecord(new Key(EMissionType.CountAssignCustomerTokenHit, 3, 8)));
        Assert.False(monitor.IsMonitorRecord(null));
        var achievement = Load().GetAchievementData(1)!;
        // Levels are indexed from 0, and an index past the end gives null instead of throwing.
        Assert.Same(achievement.LevelDatas[1], achievement.GetLevelData(1));
        Assert.Null(achievement.GetLevelData(2));
        // Instance can be used here because Load has already run its start-up.
        Assert.Null(GameDataManager.Instance!.GetFestivalData(1)!.MissionDatas[0].GetLevelData(1));
    }

    [Fact]
    public void TheDesignToolsTextFormRoundTrips()
    {
        var vendor = Load().GetVendorData(2)!;
        var line = vendor.WriteCsvLine();
        Assert.StartsWith("LocalizeName;LocalizeDescription;Enable;SortId;Id;Icon;", vendor.WriteCsvTitle());
        Assert.StartsWith("2_Name;2_Description;1;2;2;IconCake;", line);
        var texts = new EditorLocalizeData("Vendor");
        vendor.WriteCsvLineLocalize(texts);
        var copy = new VendorTableData();
        copy.ReadCsvLine(line);
        // The texts must be read as well, because the line carries just the key 2_Name.
        copy.ReadCsvLineLocalize(texts);
        // Writing the copy out again compares the exported columns in one step; the text itself is
        // checked separately below.
        Assert.Equal(line, copy.WriteCsvLine());
        Assert.Equal(("雞蛋糕", EVendorRarity.Legend, 1.5f, true), (copy.LocalizeName.GetMessage(0), copy.Rarity, copy.AttackParam, copy.ShopOnly));
    }

    /// <summary>
    /// Its positional properties implement the key interface, so a test can vary one part of a key.
    /// </summary>
    private sealed record Key(EMissionType Type, int Id, int TokenId) : IMissionRecordKey;
}
