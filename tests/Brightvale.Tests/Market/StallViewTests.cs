/*
 * Loads each market's model and checks that the straight line from a stall's focus and edit
 * cameras to its sign meets none of the market's house boxes. The constructor has to fill the
 * tables and register the templates before the test can list the markets and load their models.
 * The second test checks the box's own line test on bare numbers, so a failure there points at the
 * geometry and not at a market's layout.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Framework.Cameras;
using Brightvale.Framework.Loading;
using Brightvale.Market.Models;
using Brightvale.Market.Scene;
using Brightvale.Market.Templates;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>Every stall place of every market can be seen from its own camera views.</summary>
public class StallViewTests : PreferenceTestWorld
{
    private readonly GameDataManager _tables;

    public StallViewTests()
    {
        // Caches go first, so that Instance and the tables filled from it do not start from what
        // an earlier test left in static state.
        GameDataManager.ResetClassCaches();
        Resources.ClearCaches();
        _tables = GameDataManager.Instance!;
        _tables.Initial();
        MarketTemplates.Register();
    }

    public override void Dispose()
    {
        // These are static and would outlive this test object, so they are cleared before the base
        // class tears down.
        NavMesh.RemoveAllNavMeshData();
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    // the sign's middle over a stall's front, at the lower (tier 1-2) and the higher (tier 3) height
    private static readonly Vector3[] SignPoints = [new(0, 2.98f, 0.8f), new(0, 3.16f, 0.8f)];

    [Fact]
    public void NoHouseStandsBetweenAStallsViewsAndItsSign()
    {
        Assert.NotEmpty(_tables.MarketDatas);
        foreach (var row in _tables.MarketDatas)
        {
            var market = ResourceHelper.Load<GameObject>(GameMarketManager.MarketModelPath + row.ModelPrefab)!;
            var model = market.GetComponent<GameMarketModel>()!;
            var houses = market.GetComponent<MarketModelParts>()!.Buildings;
            // An empty house list would let the sight check pass without testing anything; the
            // same holds for the unit list below.
            Assert.NotEmpty(houses);
            model.InitialVendorUnits();
            Assert.NotEmpty(model.ListVendorUnit);
            foreach (var unit in model.ListVendorUnit)
                foreach (var (view, anchor) in new[] { ("focus", unit.Anchor), ("edit", unit.EditAnchor) })
                {
                    Assert.NotNull(anchor);
                    var camera = anchor!.CameraPosition;
                    foreach (var local in SignPoints)
                    {
                        var sign = unit.transform.TransformPoint(local);
                        var blocking = houses.FindIndex(h => h.Blocks(camera, sign));
                        // FindIndex gives -1 when no house blocks the line. The message is built
                        // even when the check passes, so it must not index houses with that -1.
                        Assert.True(blocking < 0, $"{row.ModelPrefab} place {unit.PlaceId}: the {view} view from {camera} is hidden by the house at {(blocking < 0 ? default : houses[blocking].Centre)}");
                    }
                }
        }
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)] // through the middle
    [InlineData(0f, 3f, 0f, false)] // over the roof
    [InlineData(90f, 0f, 0f, true)] // a turned house still stands in the way
    [InlineData(0f, 0f, 3f, false)] // beside it
    public void AHouseBlocksOnlyTheLinesThroughIt(float inYaw, float inUp, float inSide, bool inBlocks)
    {
        // The last vector holds full sizes: the box spans heights 0 to 4, so the line at 2 + 3 = 5
        // clears the roof. Read as half sizes it would reach 6 and block that line.
        var house = new BuildingBox(new Vector3(0, 2, 0), inYaw, new Vector3(4, 4, 2));
        Assert.Equal(inBlocks, house.Blocks(new Vector3(-10, 2 + inUp, inSide), new Vector3(10, 2 + inUp, inSide)));
    }
}
