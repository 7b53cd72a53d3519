using Brightvale.Data.Validation;

namespace Brightvale.Tests.Data;

public class DataValidatorTests
{
    [Fact]
    public void TheShippedTablesAreSound()
    {
        var report = DataValidator.CheckFolder(DataValidator.ShippedFolder);
        Assert.False(report.HasErrors, string.Join("\n", report.Errors));
    }

    [Fact]
    public void TheSoundFixtureHasNothingToReport()
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Good));
        Assert.Equal(31, report.TablesFound);
        Assert.Empty(report.Issues);
    }

    [Fact]
    public void AFolderWithoutTablesSaysSo()
    {
        var report = DataValidator.CheckFolder(Path.Combine(Path.GetTempPath(), "bv-none-" + Guid.NewGuid().ToString("N")));
        Assert.False(report.HasErrors);
        Assert.Equal(0, report.TablesFound);
        Assert.StartsWith("No tables found in ", Assert.Single(report.Lines()));
    }

    [Theory]
    [InlineData("Vendor", "1", "Favorite", "is missing")]
    [InlineData("Item", "2", "Picture", "is not a text")]
    [InlineData("Vendor", "2", "Rarity", "is not a value of EVendorRarity")]
    [InlineData("Oogui", "-", "-", "is not valid JSON")]
    [InlineData("GameSetting", "#0", "DefaultResources[3].Id", "names Vendor 99")]
    [InlineData("CustomerMission", "1", "RewardCustomerId", "names Customer 77")]
    [InlineData("PlayerRank", "Rank 2", "CustomerDropChestId", "names Chest 55")]
    [InlineData("Shop", "12", "ListProduct[0].Price.ExtraId", "names Item 66")]
    [InlineData("Festival", "1", "TokenId", "names Token 44")]
    [InlineData("GameSetting", "#0", "DefaultMarketId", "names Market 33")]
    [InlineData("SignInReward", "2", "Reward.Id", "names Decoration 22")]
    [InlineData("Customer", "2", "FestivalId", "names Festival 11")]
    [InlineData("PlayerLevel", "Level 4", "Level", "numbered from 1 without gaps")]
    [InlineData("VendorRank", "Rank 5", "Rank", "numbered from 1 without gaps")]
    [InlineData("CustomerFriendly", "Level 2", "TotalExp", "running sum")]
    [InlineData("ItemGroup", "1", "Group.DropList[1].TotalRate", "end at 90, not at 100")]
    [InlineData("Shop", "1", "ListProduct[0].ProductId", "never below 100")]
    [InlineData("Customer", "9999", "Id", "used by the BossCustomer table too")]
    [InlineData("Vendor", "2", "AttackParam", "32-bit")]
    [InlineData("Customer", "1", "UnlockConditions[0].Property", "\"Msg_ConditionProp_Level\", which is not in the Localize table")]
    public void EveryKindOfFaultInTheBrokenFixtureIsFound(string inTable, string inRow, string inField, string inMessage)
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Broken));
        Assert.True(report.HasErrors);
        Assert.Contains(report.Errors, e => e.Table == inTable && e.Row == inRow && e.Field == inField && e.Message.Contains(inMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void TheBrokenFixtureReportsNothingBeyondItsFaults()
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Broken));
        Assert.Empty(report.Warnings);
        Assert.Equal(21, report.Errors.Count());
        Assert.StartsWith("Checked 31 table(s) in ", report.Lines().Last());
        Assert.Contains("ERROR Vendor row 1 field Favorite: is missing", report.Lines());
    }
}
