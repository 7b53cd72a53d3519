using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Market.Stalls;
using Brightvale.Screens.Menu;
using Brightvale.Tutorial.Conversation;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A new player's market in the real game: a crowd at the stalls in the entry view from the first minute.</summary>
public class NewMarketCrowdBootTests : BootTestWorld
{
    private static GameCustomerManager Customers => GameMarketManager.Instance!.CustomerManager!;

    private static List<GameVendorUnit> Standing() =>
        GameMarketManager.Instance!.MarketModel!.ListVendorUnit.Where(u => EngineObject.IsLive(u) && u.Info is not null).ToList();

    /// <summary>The live customers standing inside the camera's picture.</summary>
    private static int CustomersInView()
    {
        var camera = CameraController.Instance!.ControlCamera!;
        return Customers.ListActives.Count(c =>
        {
            var s = camera.WorldToScreenPoint(c.transform.position);
            return s.Z > 0 && s.X >= 0 && s.X <= camera.pixelWidth && s.Y >= 0 && s.Y <= camera.pixelHeight;
        });
    }

    /// <summary>As a new player who skips the lessons from the title: the story skipped, its message and gift closed, then the title's skip.</summary>
    private static void EnterSkippingTheLessons()
    {
        SettleToday();
        Boot();
        Assert.True(PlayThroughOpening(), "the opening did not run to its gift's OK");
        Assert.True(RunUntil(EntryPanelShown, 300), "the title never came");
        Frames(30);
        Assert.True(PointerDriver.Click("ButtonSkipTutorial"), "the title's skip could not be tapped");
        Assert.True(RunUntil(() => PanelShown<MainMenuPanel>(), 600), "skip did not enter the game");
    }

    [Fact]
    public void ANewMarketShowsItsCrowdAtTheStallsFromTheFirstMinute()
    {
        EnterSkippingTheLessons();
        // every half minute from the first minute to the third, nearly the whole crowd is in the picture
        var counts = new List<int>();
        Frames(60 * 60);
        for (var i = 0; i < 5; i++)
        {
            counts.Add(CustomersInView());
            Frames(30 * 60);
        }
        // one look may catch a pair walking to or from the street's end (about one run in twenty-five)
        Assert.True(counts.Min() >= 7 && counts.Average() >= 8, $"customers in the entry view from 60 s to 180 s: {string.Join(", ", counts)} of {Customers.ListActives.Count}");
    }

    [Fact]
    public void CustomersOpenTheMarketAtTheStallsComeInAtTheNearestStreetEndAndLeaveWhenNothingIsLeftForThem()
    {
        SettleToday();
        Boot();
        Assert.True(RunUntil(() => GameMarketManager.Instance?.CustomerManager is { } m && m.ListActives.Count > 0 && Standing().Count > 0, 600),
            "the market never filled");
        var stalls = Standing();
        var reach = GameCustomerManager.CrowdScatter * MathF.Sqrt(2f) + 0.5f;
        foreach (var customer in Customers.ListActives)
        {
            var nearest = stalls.Min(s => Vector3.Distance(s.RevenueCenter, customer.transform.position));
            Assert.True(nearest <= reach, $"customer #{customer.SerialId} opened the market {nearest:0.0} m from the nearest stall");
        }

        // later arrivals walk in at the street end nearest a standing stall: on the north street here
        var model = GameMarketManager.Instance!.MarketModel!;
        var ends = Enumerable.Range(0, model.ListEntry.Count).Select(i => model.GetPointPosition(EMarketPointType.Entry, i)).ToList();
        var nearestEnds = stalls.Select(s => ends.OrderBy(e => Vector3.Distance(e, s.transform.position)).First()).Distinct().ToList();
        var seen = Customers.ListActives.Select(c => c.SerialId).ToHashSet();
        var arrivals = 0;
        var leftWithBudget = new HashSet<int>();
        var stalled = new List<string>();
        for (var frame = 0; frame < 240 * 60 && (arrivals < 5 || leftWithBudget.Count < 3); frame++)
        {
            Frames(1);
            foreach (var customer in Customers.ListActives)
            {
                if (seen.Add(customer.SerialId))
                {
                    arrivals++;
                    var from = nearestEnds.Min(e => Vector3.Distance(e, customer.transform.position));
                    Assert.True(from <= GameCustomerManager.RandomRange * MathF.Sqrt(2f) + 0.5f, $"customer #{customer.SerialId} came in {from:0.0} m from the street end nearest a stall");
                }
                // served by every standing stall of a kind it likes, with budget to spare: it goes
                var liked = stalls.Where(s => customer.Data?.Favorite?.GetFavorite(s.Info!.Data!.Favorite) == true).ToList();
                if (customer.Operator is null && customer.IsAlive && liked.Count > 0 && liked.Count < stalls.Count
                    && liked.All(s => !customer.IsNotVisited(s.PlaceId)))
                {
                    if (customer.Action == ECustomerAction.ToEvacuation) leftWithBudget.Add(customer.SerialId);
                    else stalled.Add($"#{customer.SerialId} {customer.Action}");
                }
            }
            Assert.True(stalled.Count == 0, "served by every stall they like, still in the market: " + string.Join(", ", stalled));
        }
        Assert.True(arrivals >= 5, $"only {arrivals} customers came in within four minutes");
        Assert.True(leftWithBudget.Count >= 3, $"only {leftWithBudget.Count} customers left once served by every stall they like");
    }

    [Fact]
    public void TheHeapIsCompactedOnceTheFrameAfterTheOpeningCrowdCame()
    {
        SettleToday();
        Boot();
        var scenes = World.Current.Scenes;
        var fullCollections = GC.CollectionCount(2);
        Assert.True(RunUntil(() => GameMarketManager.Instance?.CustomerManager is { } m && m.ListActives.Count > 0, 600), "the market never filled");
        Assert.Equal(0, scenes.MemorySettles); // the crowd's frame is drawn first
        Frames(1);
        Assert.Equal(1, scenes.MemorySettles);
        Assert.True(GC.CollectionCount(2) > fullCollections);
        // later roaming checks bring single customers: no more compacting
        Frames((int)(GameCustomerManager.RoamingSpawnCheckInterval * 60 * 3));
        Assert.Equal(1, scenes.MemorySettles);
    }

    [Fact]
    public void TheStoryEndsOnTheEntryViewFramedOnTheStalls()
    {
        SettleToday();
        Boot();
        Assert.True(SkipOpeningStory(), "the opening story never offered its skip");
        Assert.True(RunUntil(() => !PanelShown<ConversationPanel>(), 600), "the story never ended");
        Frames(5);
        var camera = CameraController.Instance!.ControlCamera!.transform;
        var atEnd = camera.position;
        GameMarketManager.Instance!.GoEntryAnchor(0f, null);
        Frames(5);
        Assert.True(Vector3.Distance(atEnd, camera.position) < 0.05f,
            $"the story ended with the camera at {atEnd}, the framed entry view stands at {camera.position}");
    }
}
