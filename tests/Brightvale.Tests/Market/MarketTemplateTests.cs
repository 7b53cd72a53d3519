/*
 * Loads the market, stall, decoration and camera effect templates that the shipped tables name and
 * checks that they fit the rest of the data. The constructor resets the caches, loads the tables
 * and registers the templates, and the tests then walk the table rows. Markets are measured for
 * slots, seats, walkable points and clear views, and stalls for tiers and for bodies built only
 * when shown. Loaded markets bring walkable floor into the shared navigation mesh, which is
 * removed between rows and again after each test.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Navigation;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Loading;
using Brightvale.Market.Models;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Market.Templates;
using Brightvale.Tests.Framework;

namespace Brightvale.Tests.Market;

/// <summary>The market's templates over the shipped tables: every row the tables name has a sound template.</summary>
public class MarketTemplateTests : PreferenceTestWorld
{
    private readonly GameDataManager _tables;

    public MarketTemplateTests()
    {
        // The caches are held by the class and outlive a single test, so tables changed by an
        // earlier test are dropped before the shipped ones are loaded.
        GameDataManager.ResetClassCaches();
        Resources.ClearCaches();
        _tables = GameDataManager.Instance!;
        _tables.Initial();
        MarketTemplates.Register();
    }

    public override void Dispose()
    {
        // A test that fails partway leaves its market's floor behind, and this keeps it from
        // reaching the next test.
        NavMesh.RemoveAllNavMeshData();
        GameDataManager.ResetClassCaches();
        base.Dispose();
    }

    [Fact]
    public void EveryMarketHasNumberedSlotsForTheHighestRankAndWalkablePoints()
    {
        // The largest placement cap over all ranks is the number of slots a market has to offer.
        var mostSlots = _tables.PlayerRankDatas.Max(r => r.MaxPlacedVendors);
        Assert.NotEmpty(_tables.MarketDatas);
        foreach (var row in _tables.MarketDatas)
        {
            var market = ResourceHelper.Load<GameObject>(GameMarketManager.MarketModelPath + row.ModelPrefab);
            var model = market?.GetComponent<GameMarketModel>();
            Assert.NotNull(model);
            // Nothing has started this model as a running market would, so its units are set up
            // here before they are counted and read.
            model.InitialVendorUnits();
            Assert.True(model.UnitCount >= mostSlots, $"{row.ModelPrefab}: {model.UnitCount} slots for {mostSlots}");
            // a new market's stalls line one street, all four in the entry view's picture and clear of its sides
            var first = model.ListVendorUnit.Take(4).Select(u => u.transform.position).ToList();
            // Frames the first four stalls for a 50 degree upright view in a 9:16 picture. The
            // camera is then rebuilt from the result, standing at the given distance along the
            // rotated Z axis and looking back at the target.
            var (target, rotation, distance) = GameMarketModel.FrameOn(first, model.transform.position, new Vector3(0.15f, 0.8f, -1f), 50f, 9f / 16f, 40f);
            var camera = target + Vector3.Transform(Vector3.UnitZ, rotation) * distance;
            var look = Vector3.Normalize(target - camera);
            var right = Vector3.Normalize(Vector3.Cross(look, Vector3.UnitY));
            // Half the picture's width at depth 1: half of 50 degrees is 25, its tangent is about
            // 0.466, and times 9/16 that gives about 0.262.
            var halfWidth = MathF.Tan(25f * MathF.PI / 180f) * 9f / 16f;
            foreach (var stall in first)
            {
                var d = stall - camera;
                // Sideways offset divided by depth gives the place in the picture: 0 is the middle
                // and about 0.262 either way is the edge. The check below allows only the
                // EntryUsableWidth share of that.
                var across = Vector3.Dot(d, right) / Vector3.Dot(d, look);
                Assert.True(MathF.Abs(across) < GameMarketModel.EntryUsableWidth * halfWidth, $"{row.ModelPrefab}: a first stall at {stall} stands at the picture's edge ({across / halfWidth:0.00})");
            }
            Assert.True(distance <= 40f, $"{row.ModelPrefab}: the first stalls are seen from farther than the whole market ({distance:0.0} m)");
            foreach (var unit in model.ListVendorUnit)
            {
                Assert.NotNull(unit.EditAnchor);
                Assert.NotNull(unit.Anchor);
                var seats = unit.CustomerOperator!;
                Assert.Equal(4, seats.Seats.Count);
                for (var i = 0; i < seats.Seats.Count; i++)
                {
                    Assert.True(unit.InVendorRange(seats.GetSeatPosition(i)));
                    // A seat may lie up to 0.6 from the walkable floor, since customers reach it
                    // over the navigation mesh.
                    Assert.True(NavMesh.SamplePosition(seats.GetSeatPosition(i), out _, 0.6f, NavMesh.AllAreas), $"{row.ModelPrefab} {unit.name} seat {i} is off the walkable floor");
                }
            }
            foreach (var type in new[] { EMarketPointType.Entry, EMarketPointType.Exit, EMarketPointType.Evacuation })
                Assert.True(NavMesh.SamplePosition(model.GetRandomPointPosition(type), out _, 0.6f, NavMesh.AllAreas), $"{row.ModelPrefab} {type}");
            Assert.NotNull(model.EntryAnchor);
            Assert.NotNull(model.Preview?.ViewAnchor);
            Assert.NotNull(model.ViewAnimator);
            Assert.NotNull(model.RoadRenderer);
            EngineObject.DestroyImmediate(market);
            // Without this the next market's seats and points could pass on the floor left by this
            // one.
            NavMesh.RemoveAllNavMeshData();
        }
    }

    [Fact]
    public void EveryVendorHasAStallWithATierForEveryLevel()
    {
        var topTier = _tables.VendorLevelDatas.Max(l => l.ModelTier);
        foreach (var row in _tables.VendorDatas)
        {
            var stall = ResourceHelper.Load<GameObject>(GameVendorModelLoader.VendorModelPath + row.ModelPrefab);
            var model = stall?.GetComponent<GameVendorModel>();
            Assert.NotNull(model);
            // Tiers index the list directly, so a top tier of 3 needs at least four entries.
            Assert.True(model.ModelTiers.Count > topTier, row.ModelPrefab);
            Assert.NotNull(model.BossStageSkillVfx);
            Assert.False(model.BossStageSkillVfx.gameObject.activeSelf);
            // The arcade place type shows the tier that is asked for; a standalone one would stop
            // at tier 1.
            model.ShowModelTier(topTier, EVendorPlaceType.Arcade);
            Assert.Equal(1, model.ModelTiers.Count(t => t.activeSelf));
            EngineObject.DestroyImmediate(stall);
        }
    }

    [Fact]
    public void AStallBuildsAHiddenTiersBodyWhenTheTierIsFirstShownAndThenLooksAsIfBuiltWhole()
    {
        // Lists a tier's parts as name and vertex count, hidden ones included. A part without a
        // mesh gives -1, so a body not yet built cannot match a built one.
        static string[] Parts(GameObject inTier) => inTier.GetComponentsInChildren<MeshRenderer>(true)
            .Select(r => $"{r.gameObject.name}:{r.mesh?.vertexCount ?? -1}").ToArray();
        foreach (var row in _tables.VendorDatas.Take(3))
        {
            var template = ResourceHelper.Load<GameObject>(GameVendorModelLoader.VendorModelPath + row.ModelPrefab)!;
            var dish = template.GetComponent<GameVendorModel>()!.BodiesWhenShown!;
            // Builds the same dish with all its bodies at once, as the measure for the copy that
            // builds them on showing.
            var whole = StallBuilder.Build(dish);
            var stall = EngineObject.Instantiate(template);
            var model = stall.GetComponent<GameVendorModel>()!;
            for (var tier = 0; tier < StallBuilder.TierCount; tier++)
            {
                var body = model.ModelTiers[tier].transform.Find("Body")!.GetComponent<MeshRenderer>()!;
                // Before any tier is shown, only the body of ShownTier has a mesh.
                Assert.Equal(tier == StallBuilder.ShownTier, body.mesh is not null);
            }
            // the shown model is the one a whole build has, tier by tier, whatever the order of showing
            foreach (var tier in new[] { 3, 0, 1, 2, 3 })
            {
                // Tier 3 comes first and again last, so building out of order and showing a tier
                // already built are both covered.
                model.ShowModelTier(tier, EVendorPlaceType.Arcade);
                var wholeTier = whole.transform.Find("Tier" + tier)!.gameObject;
                Assert.Equal(Parts(wholeTier), Parts(model.ModelTiers[tier]));
                // Must be the same mesh object, not just an equal one, so stalls of one dish share
                // their geometry.
                Assert.Same(wholeTier.transform.Find("Body")!.GetComponent<MeshRenderer>()!.mesh, model.ModelTiers[tier].transform.Find("Body")!.GetComponent<MeshRenderer>()!.mesh);
            }
            // a standalone slot shows at most tier 1 and builds nothing more
            var fresh = EngineObject.Instantiate(template).GetComponent<GameVendorModel>()!;
            // Needs a fresh copy, since the loop above has already built all the tiers of the
            // other one. Tier 3 is asked for and tier 1 is shown, so only body 1 gets a mesh and
            // body 3 stays without.
            fresh.ShowModelTier(3, EVendorPlaceType.Standalone);
            Assert.Null(fresh.ModelTiers[3].transform.Find("Body")!.GetComponent<MeshRenderer>()!.mesh);
            Assert.NotNull(fresh.ModelTiers[1].transform.Find("Body")!.GetComponent<MeshRenderer>()!.mesh);
            EngineObject.DestroyImmediate(fresh.gameObject);
            EngineObject.DestroyImmediate(stall);
            EngineObject.DestroyImmediate(whole);
        }
    }

    [Fact]
    public void EveryDecorationOfTheMarketHasItsLook()
    {
        var manager = new GameObject("Market").AddComponent<GameMarketManager>();
        // Called directly, because this manager is never initialised and has no market. Roads are
        // looked up as materials by PrefabName, whereas street lights and crossroads below are
        // templates found by PrefabPath.
        manager.LoadDecorationMaterials();
        var roads = _tables.DecorationDatas.Where(d => d.Type == EDecorationType.Road).ToList();
        Assert.Equal(roads.Count, manager.ListRoadMaterial.Count);
        Assert.All(roads, r => Assert.NotNull(manager.GetDecorationMaterial(r.PrefabName)));
        foreach (var row in _tables.DecorationDatas.Where(d => d.Type is EDecorationType.StreetLight or EDecorationType.CrossRoad))
            Assert.True(ResourceHelper.Exists<GameObject>(row.PrefabPath), row.PrefabPath);
    }

    [Fact]
    public void EveryCameraEffectLoadsOntoTheCameraAndShowsSomething()
    {
        var camera = new GameObject("Main Camera");
        var effects = camera.AddComponent<Brightvale.Player.Items.DecorationCameraEffect>();
        effects.EffectRoot = camera.transform;
        var rows = _tables.DecorationDatas.Where(d => d.Type == EDecorationType.CameraEffect).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            effects.ApplyEffect(row);
            Assert.True(effects.Effect is not null, row.PrefabPath);
            Assert.Equal(row.PrefabPath, effects.LastEffectName);
            Assert.Same(camera.transform, effects.Effect!.transform.parent);
            // An effect may consist of particles, sprites or both, so one of either kind is
            // enough.
            var shows = effects.Effect.GetComponentsInChildren<Brightvale.Engine.Animation.ParticleEmitter>().Length
                + effects.Effect.GetComponentsInChildren<Brightvale.Engine.Rendering.SpriteRenderer>().Length;
            Assert.True(shows > 0, row.PrefabName + " shows nothing");
            // Emitters start out empty; thirty steps give each of them time to send out a
            // particle.
            for (var i = 0; i < 30; i++) World.Step();
            foreach (var emitter in effects.Effect.GetComponentsInChildren<Brightvale.Engine.Animation.ParticleEmitter>())
                Assert.True(emitter.particleCount > 0, emitter.name + " emits nothing");
        }
        // Each applied effect must have removed the one before, leaving only the last row's under
        // the camera.
        Assert.Single(camera.transform.Children);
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
                        // The sign points are relative to the stall, so they are moved and turned
                        // with the unit before the line from the camera is tested.
                        var sign = unit.transform.TransformPoint(local);
                        // FindIndex gives -1 when no house is in the way. The message below is put
                        // together even when the check passes, so it must not index the list with
                        // -1.
                        var blocking = houses.FindIndex(h => h.Blocks(camera, sign));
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
        // The box is 4 high around height 2 and so spans 0 to 4: a line raised by 3 runs at 5,
        // over the roof. Shifted 3 sideways, the line misses its depth of 2. Turned by 90 degrees,
        // the box still covers the middle.
        var house = new BuildingBox(new Vector3(0, 2, 0), inYaw, new Vector3(4, 4, 2));
        Assert.Equal(inBlocks, house.Blocks(new Vector3(-10, 2 + inUp, inSide), new Vector3(10, 2 + inUp, inSide)));
    }
}
