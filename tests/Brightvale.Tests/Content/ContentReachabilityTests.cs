/*
 * Reads the shipped design tables as raw JSON and cross-checks them, so a row that asks for
 * something the other tables cannot supply fails a test. Rows parses a table on first use and
 * keeps it in a cache that Dispose empties of open documents. Obtainable runs over the tables
 * through Walk to collect the ids that rewards and drops give out, and the tests compare those ids
 * with what vendors, items and customers need. The remaining tests compare neighbouring rows in
 * table order, or check the starting player's resources. Most gather their problems in a list and
 * assert once, so one failure names all offenders.
 */
using System.Text.Json;
using Brightvale.Data.Enums;
using Brightvale.Data.Validation;

namespace Brightvale.Tests.Content;

/// <summary>
/// The shipped design data leaves nothing stuck: every stall and item the game asks for can be obtained,
/// every customer's unlock conditions can be met, the rank ladder only climbs, and the level curves only grow.
/// </summary>
public sealed class ContentReachabilityTests : IDisposable
{
    /// <summary>
    /// The parsed documents stay open because a JsonElement reads from its document and throws once
    /// that is disposed. xUnit builds a new instance for each test, so the cache lives for one
    /// test.
    /// </summary>
    private readonly Dictionary<EGameDatas, JsonDocument> _tables = new();

    public void Dispose()
    {
        foreach (var doc in _tables.Values) doc.Dispose();
    }

    private IEnumerable<JsonElement> Rows(EGameDatas inTable)
    {
        // The table is parsed at the call, not when the result is enumerated. A missing file or
        // broken JSON therefore throws here.
        if (!_tables.TryGetValue(inTable, out var doc))
            _tables[inTable] = doc = JsonDocument.Parse(File.ReadAllText(DataValidator.TableFile(DataValidator.ShippedFolder, inTable)));
        return doc.RootElement.GetProperty("Datas").EnumerateArray();
    }

    private static int Int(JsonElement e, string p) => e.GetProperty(p).GetInt32();

    /// <summary>
    /// The amount is NumPart times 1000 to the power KcimalPart: 2.5 with 2 gives 2,500,000.
    /// Amounts must be compared through this, since NumPart alone says nothing about size.
    /// </summary>
    private static double Big(JsonElement e) => e.GetProperty("NumPart").GetDouble() * Math.Pow(1000, e.GetProperty("KcimalPart").GetInt32());

    /// <summary>Every reward record anywhere in the tables except the ones named, and every unit a chest or group can drop.</summary>
    private IEnumerable<(int Type, int Id)> Obtainable(ERewardType inRewardType, int inDropType)
    {
        foreach (var table in Enum.GetValues<EGameDatas>())
            foreach (var row in Rows(table))
                foreach (var node in Walk(row))
                {
                    // A reward record is recognised by its shape, having both ExtraIntData and
                    // Count, wherever it is nested. Such an object must also have Type and Id, or
                    // the lookup throws.
                    if (node.TryGetProperty("ExtraIntData", out _) && node.TryGetProperty("Count", out _) && Int(node, "Type") == (int)inRewardType)
                        yield return ((int)inRewardType, Int(node, "Id"));
                    // A drop unit is recognised by TotalRate and Weight and keeps its id in Value.
                    // Its Type follows a numbering separate from ERewardType, which is why callers
                    // pass both numbers. A unit of weight 0 can't be drawn and doesn't count.
                    if (node.TryGetProperty("TotalRate", out _) && node.TryGetProperty("Weight", out _) && Int(node, "Type") == inDropType
                        && node.GetProperty("Weight").GetDouble() > 0)
                        yield return ((int)inRewardType, Int(node, "Value"));
                }
    }

    private static IEnumerable<JsonElement> Walk(JsonElement inNode)
    {
        if (inNode.ValueKind == JsonValueKind.Object)
        {
            // The object itself comes before its children, so a reward nested inside another
            // record is still found. Plain values yield nothing.
            yield return inNode;
            foreach (var p in inNode.EnumerateObject())
                foreach (var e in Walk(p.Value)) yield return e;
        }
        else if (inNode.ValueKind == JsonValueKind.Array)
            foreach (var x in inNode.EnumerateArray())
                foreach (var e in Walk(x)) yield return e;
    }

    [Fact]
    public void EveryStallCanBeObtained()
    {
        // Drop type 5 is the one paired with vendors; items use 3.
        var obtainable = Obtainable(ERewardType.Vendor, 5).Select(o => o.Id).ToHashSet();
        var missing = Rows(EGameDatas.Vendor).Select(v => Int(v, "Id")).Where(id => !obtainable.Contains(id)).ToList();
        Assert.True(missing.Count == 0, "no way to get vendors " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryItemTheGameAsksForCanBeObtained()
    {
        var needed = new HashSet<int>();
        foreach (var rank in Rows(EGameDatas.PlayerRank)) needed.Add(Int(rank.GetProperty("RequireItem"), "Id"));
        foreach (var party in Rows(EGameDatas.GardenParty)) needed.Add(Int(party.GetProperty("RequireItem"), "Id"));
        // A FriendlyItemId of 0 or less means the customer asks for no item. Ranks and garden
        // parties have no such exception: each must name an obtainable item.
        foreach (var customer in Rows(EGameDatas.Customer))
            if (Int(customer, "FriendlyItemId") > 0) needed.Add(Int(customer, "FriendlyItemId"));
        var obtainable = Obtainable(ERewardType.Item, 3).Select(o => o.Id).ToHashSet();
        // items inside item groups count through the groups' own units, which Obtainable already walks
        var missing = needed.Where(id => !obtainable.Contains(id)).ToList();
        Assert.True(missing.Count == 0, "no way to get items " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryCustomerCanBeUnlocked()
    {
        // The row count serves as the highest rank, and likewise the highest level, which holds
        // while rows are numbered from 1 without gaps.
        var maxRank = Rows(EGameDatas.PlayerRank).Count();
        var maxLevel = Rows(EGameDatas.PlayerLevel).Count();
        // Single also demands that CustomerCost has exactly one row.
        var invitations = Int(Rows(EGameDatas.CustomerCost).Single(), "TotalCount");
        var vendors = Obtainable(ERewardType.Vendor, 5).Select(o => o.Id).ToHashSet();
        var missionCustomers = Rows(EGameDatas.CustomerMission).Select(m => Int(m, "RewardCustomerId")).ToHashSet();
        var problems = new List<string>();
        foreach (var customer in Rows(EGameDatas.Customer))
        {
            var id = Int(customer, "Id");
            if (Int(customer, "Type") == (int)ECustomerType.Special && !missionCustomers.Contains(id))
                problems.Add($"special customer {id} has no customer mission");
            foreach (var c in customer.GetProperty("UnlockConditions").EnumerateArray())
            {
                var value = Int(c, "Value");
                // Properties 5, 6 and 7 compare Value with a ceiling: with 10 rank rows, a
                // property 7 condition of 12 fails. Property 4 looks up the vendor in DataId
                // instead. Other properties pass unchecked.
                var ok = Int(c, "Property") switch
                {
                    7 => value <= maxRank,
                    6 => value <= maxLevel,
                    5 => value <= invitations,
                    4 => vendors.Contains(Int(c, "DataId")),
                    _ => true,
                };
                if (!ok) problems.Add($"customer {id}: condition {c} cannot be met");
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheRankLadderOnlyClimbs()
    {
        var ranks = Rows(EGameDatas.PlayerRank).ToList();
        var vendorCount = Rows(EGameDatas.Vendor).Count();
        var invitations = Int(Rows(EGameDatas.CustomerCost).Single(), "TotalCount");
        var problems = new List<string>();
        for (var i = 0; i < ranks.Count; i++)
        {
            var r = ranks[i];
            if (Int(r, "RequireVendorsOwned") > vendorCount) problems.Add($"rank {i + 1} asks for more vendors than exist");
            if (Int(r, "RequireCustomersInvited") > invitations) problems.Add($"rank {i + 1} asks for more invitations than can be made");
            if (Int(r, "RequirePlayerLevel") > Rows(EGameDatas.PlayerLevel).Count()) problems.Add($"rank {i + 1} asks for a level past the top");
            // The first rank has no predecessor, so only the ceilings above apply to it.
            if (i == 0) continue;
            var p = ranks[i - 1];
            // These fields may stay level from one rank to the next but not drop.
            foreach (var field in new[] { "RequirePlayerLevel", "RequireVendorsOwned", "RequireCustomersInvited", "MaxPlacedVendors", "MaxPlacedCustomers", "CustomerChestMax" })
                if (Int(r, field) < Int(p, field)) problems.Add($"rank {i + 1} {field} falls below rank {i}");
            // These two must rise strictly. Big makes 1 with exponent 1 equal to 1000 with
            // exponent 0, which is reported as no rise.
            foreach (var field in new[] { "RequireGold", "RequireVendorsTotalAttack" })
                if (Big(r.GetProperty(field)) <= Big(p.GetProperty(field))) problems.Add($"rank {i + 1} {field} does not rise");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheLevelCurvesOnlyGrow()
    {
        var levels = Rows(EGameDatas.PlayerLevel).ToList();
        var gold = Rows(EGameDatas.VendorLevel).Select(v => Big(v.GetProperty("LevelUpGold"))).ToList();
        var ranks = Rows(EGameDatas.VendorRank).ToList();
        var problems = new List<string>();
        // The loop starts at 1 because each row is compared with the one before it; i + 1 is the
        // number shown in the message.
        for (var i = 1; i < levels.Count; i++)
            foreach (var field in new[] { "BaseAttack", "BaseHp", "LevelExp" })
                if (Int(levels[i], field) <= Int(levels[i - 1], field)) problems.Add($"player level {i + 1} {field} does not grow");
        for (var i = 1; i < gold.Count; i++)
            if (gold[i] <= gold[i - 1]) problems.Add($"vendor level {i + 1} costs no more than level {i}");
        for (var i = 1; i < ranks.Count; i++)
        {
            if (Big(ranks[i].GetProperty("RankUpGold")) <= Big(ranks[i - 1].GetProperty("RankUpGold"))) problems.Add($"vendor rank {i + 1} costs no more");
            // Seats may repeat between ranks, while the cost above must rise.
            if (Int(ranks[i], "Seats") < Int(ranks[i - 1], "Seats")) problems.Add($"vendor rank {i + 1} has fewer seats");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void TheStartingPlayerCanPlaceItsStallsAndMeetItsFirstCustomers()
    {
        var setting = Rows(EGameDatas.GameSetting).Single();
        var firstRank = Rows(EGameDatas.PlayerRank).First();
        var resources = setting.GetProperty("DefaultResources").EnumerateArray().ToList();
        // For a vendor reward ExtraIntData is the place it stands on; 0 means owned but not
        // placed.
        var placed = resources.Where(r => Int(r, "Type") == (int)ERewardType.Vendor).Select(r => Int(r, "ExtraIntData")).Where(p => p > 0).ToList();
        Assert.NotEmpty(placed);
        Assert.All(placed, p => Assert.InRange(p, 1, Int(firstRank, "MaxPlacedVendors")));
        // Two stalls on the same place would make the distinct count smaller.
        Assert.Equal(placed.Count, placed.Distinct().Count());
        var customers = resources.Where(r => Int(r, "Type") == (int)ERewardType.Customer).ToList();
        Assert.NotEmpty(customers);
        // each starting customer likes at least one starting stall, so the market earns from the first minute
        var kinds = resources.Where(r => Int(r, "Type") == (int)ERewardType.Vendor && Int(r, "ExtraIntData") > 0)
            .Select(r => Int(Rows(EGameDatas.Vendor).Single(v => Int(v, "Id") == Int(r, "Id")), "Favorite")).ToHashSet();
        foreach (var c in customers)
        {
            // ListFavorite is indexed by a vendor's Favorite number, so the list must be long
            // enough for each starting kind. A positive entry counts as liking it.
            var likes = Rows(EGameDatas.Customer).Single(x => Int(x, "Id") == Int(c, "Id")).GetProperty("Favorite").GetProperty("ListFavorite")
                .EnumerateArray().Select(v => v.GetInt32()).ToList();
            Assert.Contains(kinds, k => likes[k] > 0);
        }
        Assert.True(Big(resources.First(r => Int(r, "Type") == (int)ERewardType.Gold).GetProperty("Gold")) > 0);
    }
}
