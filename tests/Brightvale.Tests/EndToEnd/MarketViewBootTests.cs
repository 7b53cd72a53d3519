/*
 * Boots the real game to the main page and checks through the market camera where the stalls land
 * in the picture. One test places an owned vendor on an empty slot by tapping and asks for its
 * framing; the other boots in a wide window and projects the corners of each occupied stall to the
 * screen. The constructor stores its times before either boot, so the opening already finds them.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.Storage;
using Brightvale.Engine.UI;
using Brightvale.Market.Cameras;
using Brightvale.Market.Scene;
using Brightvale.Framework;
using Brightvale.Screens.Menu;
using Brightvale.Startup;
using System.Numerics;

namespace Brightvale.Tests.EndToEnd;

/// <summary>The market camera in the real game: the stall just placed, and the entry view in a wide window.</summary>
public class MarketViewBootTests : MainPageBootWorld
{
    public MarketViewBootTests()
    {
        // nothing due at the opening: today's sign-in taken, no time away
        PreferenceStore.SetString("SignInRewardUtcTime", Text(Start));
        PreferenceStore.SetString("LastPlayUtcTime", Text(Start));
    }

    [Fact]
    public void AStallPlacedOnAnEmptySlotIsFramedAtOnce()
    {
        BootToMainPage();
        var page = ActionFeedbackBootTests.OpenVendorsPage();
        var editing = page.Editing;
        // Empty means that the slot's unit exists but carries no Info; locked slots are passed
        // over because a vendor must go in here.
        var empty = editing.ListSlotButton.First(s => s.Unit is { } unit && unit && unit.Info is null && !s.IsLocked);
        Tap(empty.ButtonSlot);
        Frames(400);
        var card = editing.ListVendorElement.First(c => c.Info is { Owned: true, IsPlaced: false });
        editing.OnButtonVendorElementClicked(card);
        Frames(30);
        Tap(editing.DetailUi!.ButtonApply);
        Assert.True(card.Info!.IsPlaced, "the vendor was not placed");
        ActionFeedbackBootTests.AssertStallFramed(page, empty.Unit!, "the stall just placed");
    }

    [Fact]
    public void AWideWindowsEntryViewKeepsTheStallsInThePortraitColumn()
    {
        // The wide backend has to be in the world before GameBase boots in it. 960 by 540 gives an
        // aspect of about 1.78, above the 1.5 asserted below.
        World.Create(new NullBackend(960, 540), new ManualFrameClock());
        new GameBase().Boot(LaunchOptions.Current);
        Assert.True(RunUntil(EntryPanelShown), "the entry panel never opened");
        Frames(60);
        Assert.True(PointerDriver.Click("ButtonStart"), "Start could not be clicked");
        Assert.True(RunUntil(() => MainMenuMainPage.Instance is { } page && page.gameObject.activeInHierarchy, 300), "the main page never opened");
        Frames(400); // the flight to the entry view
        var camera = CameraController.Instance!.ControlCamera!;
        Assert.True(camera.fillWindow && camera.aspect > 1.5f, "the market camera does not fill the wide window");
        var stalls = GameMarketManager.Instance!.MarketModel!.ListVendorUnit.Where(u => EngineObject.IsLive(u) && u.Info is not null).ToList();
        Assert.NotEmpty(stalls);
        foreach (var stall in stalls)
        {
            var box = GameMarketModel.StallBounds(stall)!.Value;
            foreach (var x in new[] { box.min.X, box.max.X })
                foreach (var z in new[] { box.min.Z, box.max.Z })
                {
                    // The four ground-plan corners are projected at the box's centre height, so a
                    // stall only partly inside the column fails on its outer corners.
                    var screen = camera.WorldToScreenPoint(new Vector3(x, box.center.Y, z));
                    Assert.True(screen.X >= 0 && screen.X <= Screen.width,
                        $"stall {stall.PlaceId} shows at x {screen.X:0}, outside the column 0..{Screen.width}");
                }
        }
    }
}
