/*
 * Checks how a market model numbers its units, stands vendors on them, and answers questions about
 * points, preview and decorations. Most tests change tables or vendor records first and then call
 * StartMarket or BuildMarket, because the market reads that data as it is set up. Later changes
 * take effect only through a reload or an explicit load call, which several tests use to compare
 * before and after. Results are read from the live units and records, and in places from the
 * stored preferences as well.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Setting;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;
using Brightvale.Market;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Player;

namespace Brightvale.Tests.Market;

public class MarketModelTests : MarketTestWorld
{
    public MarketModelTests()
    {
        // Eight units but only two edit anchors, so the tests can see units both with and without
        // an anchor. The extra table row gives them a vendor with id 4, enough to go over the rank
        // 1 cap of three.
        UnitCount = 8;
        EditAnchorCount = 2;
        Tables.Vendors.Add(Stall(4, EFavoriteType.Shopping, EVendorRarity.Ordinary));
    }

    [Fact]
    public void UnitsAreNumberedInHierarchyOrderAndTakeTheirOwnEditAnchor()
    {
        StartMarket();
        Assert.Equal(8, Model.UnitCount);
        Assert.Equal(Enumerable.Range(1, 8), Model.ListVendorUnit.Select(u => u.PlaceId));
        Assert.Equal("VendorUnit#3", Model.ListVendorUnit[2].name);
        // Place n takes ListEditAnchor[n - 1]: place 2 gets index 1, while places 3 and 4 lie past
        // the end of the two anchors and get null.
        Assert.Same(Model.ListEditAnchor[1], Unit(2).EditAnchor);
        Assert.Null(Unit(3).EditAnchor);
        Assert.Null(Unit(4).EditAnchor);
        Assert.Same(Model, Manager.MarketModel);
        Assert.Equal(1, Manager.MarketId);
        Assert.True(Manager.IsInitialized);
        Assert.False(Manager.Pause);
        Assert.Equal(2f, Manager.Param.VendorCheckInterval);
    }

    /// <summary>Owns every vendor and stands them, in table order, on the given slots.</summary>
    private void StandOn(params int[] inSlots)
    {
        Player = StartPlayer();
        for (var i = 0; i < inSlots.Length; i++)
        {
            var info = Player.Vendors.Infos[i];
            // A vendor that is already owned keeps its count; the others get one copy so that they
            // can be placed.
            if (!info.Owned) info.AddCount(1, true);
            // Writes the place straight onto the vendor's record with no cap applied, so more
            // vendors than the rank allows can be waiting when the market is built.
            info.SetPlace(inSlots[i]);
        }
    }

    [Fact]
    public void OverTheCapTheLowestSlotsStayAndTheOthersAreTakenOff()
    {
        // In table order vendor 1 goes to slot 5, vendor 2 to slot 2, vendor 3 to slot 7 and
        // vendor 4 to slot 1. Sorted by slot that is 1, 2, 5, 7, so a cap of three drops vendor 3.
        StandOn(5, 2, 7, 1); // rank 1 allows 3
        BuildMarket();
        Assert.Equal([1, 2, 5], Model.ListPlacedVendors.Select(v => v.PlaceId).Order());
        Assert.Equal(0, Vendor(3).PlaceId);
        Assert.Equal(0, PrefsHelper.GetData(PlayerVendors.GetInfoKey(3), new VendorInfo())!.PlaceId);
        Assert.Same(Vendor(4), Unit(1).Info);
        Assert.Same(Vendor(SweetVendor), Unit(2).Info);
        Assert.Same(Vendor(DrinkVendor), Unit(5).Info);
        Assert.Null(Unit(7).Info);
    }

    [Fact]
    public void ACapOfZeroFromABrokenRankRowTakesNobodyOff()
    {
        StandOn(5, 2, 7, 1);
        // Changes the loaded rank row itself, so it has to happen before BuildMarket reads the
        // cap.
        GameDataManager.Instance!.GetPlayerRankData(1).MaxPlacedVendors = 0;
        BuildMarket();
        Assert.Equal(4, Model.GetPlacedVendorCount());
        Assert.All(Player.Vendors.Infos, v => Assert.True(v.IsPlaced));
        // Vendor 3 on slot 7 would be the first to go under a cap, so its stored place shows that
        // nothing was taken off in the preferences either.
        Assert.Equal(7, PrefsHelper.GetData(PlayerVendors.GetInfoKey(3), new VendorInfo())!.PlaceId);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("[Market]") && l.Line.Contains("rank table looks broken"));

        // Once the row is sound again the cap applies as usual.
        GameDataManager.Instance!.GetPlayerRankData(1).MaxPlacedVendors = 3;
        // Loading again reads the cap afresh: four vendors stand, three are allowed, one is taken
        // off.
        Model.LoadPlayerVendors();
        Assert.Equal(3, Model.GetPlacedVendorCount());
    }

    [Fact]
    public void AVendorOnASlotWithoutAUnitKeepsItsPlaceButDoesNotStand()
    {
        StandOn(1, 40);
        BuildMarket();
        // The market has places 1 to 8 only. The record keeps 40, but only the vendor on slot 1 is
        // counted as standing.
        Assert.Equal(40, Vendor(SweetVendor).PlaceId);
        Assert.Single(Model.ListPlacedVendors);
    }

    [Fact]
    public void ReapplyingTheLoadedMarketKeepsItsObjectsAndPlacesAgain()
    {
        StartMarket();
        var model = Model;
        Place(SweetVendor, 1);
        // Only the record changes here; unit 1 is brought in line by the reload that follows.
        Vendor(SweetVendor).ResetPlaced(); // taken off behind the market's back
        Manager.ReloadModel();
        Assert.Same(model, Manager.MarketModel);
        Assert.Same(Vendor(DrinkVendor), Unit(3).Info);
        Assert.Null(Unit(1).Info);
        Assert.Equal(ECustomerSpawnType.Normal, Customers.SpawnType);

        // The reload keeps the model while the applied id matches the loaded one, and builds
        // another when it differs.
        Player.Markets.MarketAppliedId = 2;
        Manager.ReloadModel();
        Assert.NotSame(model, Manager.MarketModel);
        Assert.Equal(2, Manager.MarketId);
        // The replaced model must have left the root, or two markets would stand in the scene
        // together.
        Assert.Single(Manager.MarketModelRoot!.Children);
    }

    [Fact]
    public void AMarketWithoutATemplateLeavesNoModelAndEarnsNothing()
    {
        Tables.Markets[0].ModelPrefab = "";
        StartMarket();
        Assert.Null(Manager.MarketModel);
        Assert.False(Customers.IsInitialized);
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Load Prefabs/MarketModel/ failed"));
        // Runs a few frames with no model, which the managers have to get through without
        // throwing.
        Frames(3);
        Assert.Null(Manager.EntryAnchor);
        // With no model the answer is the zero vector, not the position that was passed in.
        Assert.Equal(Vector3.Zero, Manager.GetNearestEvacuationPoint(Vector3.One));
    }

    [Fact]
    public void PointsComeFromTheirListsMovedWithTheModel()
    {
        StartMarket();
        Model.transform.position = new Vector3(100, 0, 0);
        Model.ListExit = [];
        // With the exit list empty the result is the model's position plus (1, 0, 1), so 100 + 1 =
        // 101 on x.
        Assert.Equal(new Vector3(101, 0, 1), Model.GetRandomPointPosition(EMarketPointType.Exit));
        Assert.Equal(new Vector3(90, 0, 5), Model.GetRandomPointPosition(EMarketPointType.Entry));
        // Neither this nor the next lookup finds a point, and both return plain zero without the
        // model's offset of 100.
        Assert.Equal(Vector3.Zero, Model.GetRandomPointPosition(EMarketPointType.None));
        Assert.Equal(Vector3.Zero, Model.GetPointPosition(EMarketPointType.Evacuation, 2));

        // Two evacuation points equally near: the first wins.
        Model.ListEvacuation = [new GamePoint { LocalPosition = new Vector3(-5, 0, 0) }, new GamePoint { LocalPosition = new Vector3(5, 0, 0) }];
        // The points stand at x 95 and 105 in the world. From x 100 both are 5 away along x and 3
        // along z, a tie; from x 101 the distances along x are 6 and 4, so the second wins.
        Assert.Equal(new Vector3(95, 0, 0), Manager.GetNearestEvacuationPoint(new Vector3(100, 0, 3)));
        Assert.Equal(new Vector3(105, 0, 0), Manager.GetNearestEvacuationPoint(new Vector3(101, 0, 3)));
    }

    [Fact]
    public void AnUnplacedVendorIsShownInThePreviewAtMostAtTierOne()
    {
        StartMarket();
        var sweet = Vendor(SweetVendor);
        sweet.AddCount(1, true);
        sweet.Level = 18; // tier 3
        Manager.GoVendorAnchor(sweet);
        var preview = Model.Preview!;
        Assert.NotNull(preview.VendorModel);
        // Level 18 would give tier 3, but the preview stops at tier 1, so only index 1 is active.
        Assert.Equal([false, true, false, false], preview.VendorModel!.ModelTiers.Select(t => t.activeSelf));
        Assert.Same(preview.ViewAnchor, CameraControl.Anchor);

        Manager.GoVendorAnchor(Vendor(DrinkVendor)); // placed on slot 3 from the start
        // A placed vendor is viewed at its own unit, so the camera leaves the preview's anchor.
        Assert.Same(Unit(3).Anchor, CameraControl.Anchor);
        Manager.PreviewHide();
        Assert.Null(preview.VendorModel);
    }

    [Fact]
    public void TheTutorialsLentVendorsStandWithoutACapAndAreNeverStored()
    {
        // Four vendors are lent, one more than rank 1 allows. The drink vendor is lent on place 1
        // while the player's own record has it on 3, which lets the test tell the two apart.
        Tables.Setting.BossStageTutorialVendorInfos = new BossStageTutorialVendorInfos
        {
            ListInfo = [Lent(DrinkVendor, 1), Lent(SweetVendor, 2), Lent(3, 4), Lent(4, 6)],
        };
        StartMarket();
        Model.LoadTutorialVendors();
        Assert.True(Model.UseTutorialVendors);
        Assert.Equal(4, Model.GetPlacedVendorCount());
        Assert.All(Model.ListPlacedVendors, v => Assert.True(v.TutorialOnly));
        Assert.Equal(3, Vendor(DrinkVendor).PlaceId); // the player's own record is untouched
        // Lent vendors start at level 3; raising one to 5 must leave the player's stored level at
        // 1.
        Model.ListPlacedVendors[0].Level = 5;
        Assert.Equal(1, PrefsHelper.GetData(PlayerVendors.GetInfoKey(DrinkVendor), new VendorInfo())!.Level);

        Model.LoadPlayerVendors();
        Assert.False(Model.UseTutorialVendors);
        Assert.Same(Vendor(DrinkVendor), Unit(3).Info);
    }

    /// <summary>A lent vendor as the game-setting table stores it.</summary>
    private static TutorialVendorInfo Lent(int inId, int inPlaceId) =>
        Engine.Storage.JsonUtility.FromJson<TutorialVendorInfo>(
            $"{{\"Id\":{inId},\"Owned\":true,\"PlaceId\":{inPlaceId},\"_level\":3,\"_rank\":1,\"_count\":0}}")!;

    [Fact]
    public void StreetLightsPutOneCopyInEverySlot()
    {
        Resources.RegisterTemplate("Prefabs/Decoration/StreetLight/TestLamp", () => new GameObject("TestLamp"));
        Tables.Decorations.Add(new DecorationTableData { Id = 40, Type = EDecorationType.StreetLight, PrefabName = "TestLamp" });
        StartMarket();
        var root = new GameObject("Lights").transform;
        for (var i = 0; i < 3; i++) new GameObject("Slot").transform.SetParent(root, false);
        // Gives one slot a layer of its own, to see that the lamp put into it takes over the
        // slot's layer.
        root.GetChild(1).gameObject.layer = 5;
        Model.StreetLightRoot = root;
        var row = GameDataManager.Instance!.GetDecorationData(40);
        Model.ApplyDecoration(row);
        // Applying the same row twice must replace the lamps, not stack a second one in each slot.
        Model.ApplyDecoration(row);
        Assert.All(root.Children, slot => Assert.Equal(1, slot.childCount));
        Assert.Equal(5, root.GetChild(1).GetChild(0).gameObject.layer);
        // A null row empties the slots and leaves the slots themselves in place.
        Model.ApplyDecorationStreetLight(null);
        Assert.All(root.Children, slot => Assert.Equal(0, slot.childCount));
    }
}
