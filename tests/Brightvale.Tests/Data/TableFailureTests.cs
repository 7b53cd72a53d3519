/*
 * Covers what the game data does when table files are broken, missing, empty or not read yet. Each
 * test loads its own variant, through LoadChanged with one file altered or Load with a chosen
 * folder, then checks both the lookups and the captured log. One bad table must not stop the
 * others, and lookups must answer with null, zero or a default instead of throwing.
 */
using Brightvale.Engine.Core;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Framework.Numbers;

namespace Brightvale.Tests.Data;

public class TableFailureTests : DataTestWorld
{
    [Fact]
    public void ATableThatIsNotJsonIsReportedByNameAndLeftEmpty()
    {
        // The text breaks off inside the first row, and that partial row is dropped too: vendor 1
        // is not found.
        var data = LoadChanged(tables => File.WriteAllText(Path.Combine(tables, "VendorTableData.json"), "{\"Datas\": [ {\"Id\": 1, "));
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Table Vendor", StringComparison.Ordinal) && l.Line.Contains("not valid JSON", StringComparison.Ordinal));
        Assert.Empty(data.VendorDatas);
        Assert.Null(data.GetVendorData(1));
        Assert.Equal(12, data.VendorMaxLevel); // the others loaded
        Assert.True(data.IsInitialized);
    }

    /// <summary>
    /// Null stands for a deleted file. An object without Datas gets the same message as an empty
    /// list.
    /// </summary>
    [Theory]
    [InlineData(null, "Table Vendor (Tables/Json/VendorTableData) is missing and stays empty")]
    [InlineData("", "Table Vendor (Tables/Json/VendorTableData) is an empty file and stays empty")]
    [InlineData("{\"Datas\": []}", "Table Vendor (Tables/Json/VendorTableData) has no rows")]
    [InlineData("{}", "Table Vendor (Tables/Json/VendorTableData) has no rows")]
    public void AMissingOrEmptyTableIsLoggedByNameWhenTheTablesLoad(string? inText, string inLine)
    {
        var data = LoadChanged(tables =>
        {
            var file = Path.Combine(tables, "VendorTableData.json");
            if (inText is null) File.Delete(file);
            else File.WriteAllText(file, inText);
        });
        Assert.Empty(data.VendorDatas);
        // Single demands exactly one matching warning, so logging the same table twice fails as
        // well.
        Assert.Single(LogLines.Lines, l => l.Level == LogLevel.Warning && l.Line.Contains(inLine, StringComparison.Ordinal));
        Assert.DoesNotContain(LogLines.Lines, l => l.Line.Contains("[Table] Table Customer ", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutTablesEveryLookupMissesAndTheSettingFallsBack()
    {
        var empty = Path.Combine(Path.GetTempPath(), "bv-empty-" + Guid.NewGuid().ToString("N"));
        var data = Load(empty);
        Assert.Equal(0, data.PlayerMaxLevel);
        Assert.Null(data.PlayerTotalExpToLevelData(250, out var rest));
        // With no levels to spend it on, the whole 250 experience comes back as the rest.
        Assert.Equal(250, rest);
        Assert.Null(data.GetWorkingFestival(false));
        Assert.Equal(BigNum.Zero, data.GetVendorLevelUpCost(1, 10));
        Assert.Equal(0, data.GetPlaceIdRequireRank(1).Rank);

        // The count is taken as a baseline, because only the two reads below should add to it.
        var before = Logged("GameSetting Data is null"); // start-up itself read the setting once
        var first = GameDataManager.GameSetting;
        var second = GameDataManager.GameSetting;
        Assert.NotSame(first, second); // not cached: every access says so again
        Assert.Equal(before + 2, Logged("GameSetting Data is null"));
        Assert.Equal(GameSettingDefaults.AdCd, first.GetAdCdSec(EAdType.OfflineIncomeAd));
        Assert.Equal(new BigNum(50000, 0), first.GetDefaultGold());
        Assert.Equal(0, first.GetDefaultDecoration(EDecorationType.Road));
        Assert.False(first.CustomerVisitParam.IsVisitTime());
        Assert.Equal(0, first.CustomerVisitParam.MakeRandomCustomer());

        // Unlike the setting, this default is kept once a load has run, even one that found no
        // tables: one log line, and the same object on the second read.
        var cost = GameDataManager.CustomerCost;
        Assert.Equal(1, Logged("CustomerCost Data is null"));
        Assert.Equal(1, cost.TotalCount);
        Assert.Same(cost, GameDataManager.CustomerCost);
    }

    [Fact]
    public void InvitationPricesAskedForBeforeTheTablesAreReadAreNotKept()
    {
        // Keeping this default would leave the count at 1 after the load, instead of the table's
        // 4.
        var early = GameDataManager.CustomerCost; // no tables yet: a default, for this call only
        Assert.Equal(1, early.TotalCount);
        Load();
        Assert.Equal(4, GameDataManager.CustomerCost.TotalCount);
    }

    private static class GameSettingDefaults
    {
        public const int AdCd = 900;
    }
}
