/*
 * Runs the table check over whole folders and compares its report with what each folder is known
 * to hold. The shipped tables must be free of errors, the sound fixture must give no issue at all,
 * and the broken fixture must give its listed faults and no others. Tests that need a further
 * fault write it into a temporary copy of the sound set and delete the copy afterwards. The check
 * reads folders directly, so the game data manager is not started here.
 */
using Brightvale.Data.Validation;

namespace Brightvale.Tests.Data;

public class DataValidatorTests
{
    [Fact]
    public void TheShippedTablesAreSound()
    {
        var report = DataValidator.CheckFolder(DataValidator.ShippedFolder);
        // The error texts become the failure message, so a failing run shows the rows to mend;
        // warnings do not fail this test.
        Assert.False(report.HasErrors, string.Join("\n", report.Errors));
    }

    [Fact]
    public void TheSoundFixtureHasNothingToReport()
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Good));
        Assert.Equal(31, report.TablesFound);
        // Issues is stricter than HasErrors: a warning would fail this too.
        Assert.Empty(report.Issues);
    }

    [Fact]
    public void AFolderWithoutTablesSaysSo()
    {
        // The path is made up and never created, so a missing folder counts as no tables and not
        // as an error.
        var report = DataValidator.CheckFolder(Path.Combine(Path.GetTempPath(), "bv-none-" + Guid.NewGuid().ToString("N")));
        Assert.False(report.HasErrors);
        Assert.Equal(0, report.TablesFound);
        Assert.StartsWith("No tables found in ", Assert.Single(report.Lines()));
    }

    /// <summary>
    /// Each case gives table, row, field and a part of the message. The row is an id, a label such
    /// as "Rank 5" or "#0", or "-" when the fault concerns the table as a whole; the field can be a
    /// path into nested lists.
    /// </summary>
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
    [InlineData("VendorRank", "Rank 5", "Seats", "is -1, below 1: a stall without a seat never serves a customer")]
    [InlineData("BossCustomer", "9999", "ModelPrefab", "\"Kick\" is the model of BossCustomer 502 too")]
    [InlineData("Customer", "1", "UnlockConditions[0].Property", "\"Msg_ConditionProp_Level\", which is not in the Localize table")]
    public void EveryKindOfFaultInTheBrokenFixtureIsFound(string inTable, string inRow, string inField, string inMessage)
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Broken));
        Assert.True(report.HasErrors);
        // The four parts must meet in one error, so a right message on the wrong row does not
        // pass.
        Assert.Contains(report.Errors, e => e.Table == inTable && e.Row == inRow && e.Field == inField && e.Message.Contains(inMessage, StringComparison.Ordinal));
    }

    [Fact]
    public void TheBrokenFixtureReportsNothingBeyondItsFaults()
    {
        var report = DataValidator.CheckFolder(DataFixtures.Tables(DataFixtures.Broken));
        Assert.Empty(report.Warnings);
        // The exact count catches a check that starts to fire on sound rows, which the
        // case-by-case test above would miss. A fault added to the fixture has to raise it.
        Assert.Equal(23, report.Errors.Count());
        // The summary is the last line, and it counts 31 tables even though the Oogui table does
        // not parse.
        Assert.StartsWith("Checked 31 table(s) in ", report.Lines().Last());
        Assert.Contains("ERROR Vendor row 1 field Favorite: is missing", report.Lines());
    }

    /// <summary>
    /// The tables differ in severity: without player levels or vendor ranks the game cannot run, so
    /// those are errors, while an empty Festival table is a warning.
    /// </summary>
    [Theory]
    [InlineData("PlayerLevelTableData.json", "{\"Datas\": []}", "ERROR PlayerLevel row - field Datas: the table has no rows; the game cannot run without it")]
    [InlineData("VendorRankTableData.json", "{}", "ERROR VendorRank row - field Datas: the file must be one object whose \"Datas\" is the list of rows")]
    [InlineData("FestivalTableData.json", "{\"Datas\": []}", "WARNING Festival row - field Datas: the table has no rows")]
    public void AnEmptyTableIsReportedAndAnErrorWhereTheGameNeedsItsRows(string inFile, string inText, string inLine)
    {
        // The test overwrites a table, so it works on its own copy and leaves the shared fixture
        // as it was.
        var copy = DataFixtures.CopyOfGood();
        try
        {
            File.WriteAllText(Path.Combine(DataFixtures.Tables(copy), inFile), inText);
            var report = DataValidator.CheckFolder(DataFixtures.Tables(copy));
            Assert.Contains(inLine, report.Lines());
            // "FestivalTableData.json" becomes "Festival", the name the report uses.
            var table = inFile.Replace("TableData.json", "", StringComparison.Ordinal);
            // Looks at this table's Datas field alone, because rows elsewhere that name a removed
            // row may be reported as well.
            Assert.Equal(inLine.StartsWith("ERROR", StringComparison.Ordinal), report.Errors.Any(e => e.Table == table && e.Field == "Datas"));
        }
        finally
        {
            // Runs even when an assertion throws, so no copy stays behind in the temporary folder.
            Directory.Delete(copy, true);
        }
    }

    [Theory]
    [InlineData("", "is empty: no model template is built for the row")]
    [InlineData("Models/Tea", "\"Models/Tea\" is not a template name under Prefabs/VendorModel/")]
    [InlineData("Tea", "\"Tea\" is the model of Vendor 1 too")]
    public void AModelNameTheMarketCannotBuildForTheRowIsAnError(string inName, string inMessage)
    {
        var copy = DataFixtures.CopyOfGood();
        try
        {
            var file = Path.Combine(DataFixtures.Tables(copy), "VendorTableData.json");
            // Editing the parsed tree changes one field and keeps the rest of the row sound, which
            // the single expected error relies on.
            var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
            var rows = json["Datas"]!.AsArray();
            // the last row takes the name, so a shared one is found at it
            rows[rows.Count - 1]!["ModelPrefab"] = inName;
            File.WriteAllText(file, json.ToJsonString());
            var report = DataValidator.CheckFolder(DataFixtures.Tables(copy));
            // A shared name is reported once, at the later row that repeats it, and not at both
            // rows.
            var error = Assert.Single(report.Errors);
            Assert.Equal(("Vendor", "ModelPrefab"), (error.Table, error.Field));
            Assert.Contains(inMessage, error.Message);
        }
        finally
        {
            Directory.Delete(copy, true);
        }
    }
}
