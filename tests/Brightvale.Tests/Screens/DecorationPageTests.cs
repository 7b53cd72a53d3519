/*
 * Drives the decoration page through the real menu by clicking named buttons, then checks what
 * stands on the market, what the player owns and has equipped, and what the camera wears. Each
 * test begins with Open, which fills the tables, registers a template for each decoration row,
 * starts the screens, dresses the street and clicks through to the page. Results are read back
 * through Standing for the street and _effects for the camera. The purchase confirmation is
 * replaced by a callback that replies with _answer, so a test can still change the reply after
 * Open.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Framework.Cameras;
using Brightvale.Market.Cameras;
using Brightvale.Player.Items;
using Brightvale.Screens.Decoration;
using Brightvale.Screens.Menu;
using Brightvale.Tests.Player;

namespace Brightvale.Tests.Screens;

/// <summary>The decoration page in the real menu: tabs, previews on the market, buying, applying, and the markets tab.</summary>
public class DecorationPageTests : ScreensTestWorld
{
    private const int Fountain = 7; // equipped from the start
    private const int Wheel = 10; // for sale
    private const int Glow = 5; // the equipped camera effect
    private const int Mist = 11; // another camera effect, for sale

    private bool _answer = true;
    /// <summary>
    /// Counts the confirmations asked, so a test can tell a purchase that asked once from one that
    /// never asked.
    /// </summary>
    private int _questions;
    private Transform _slot = null!;
    private DecorationCameraEffect _effects = null!;

    /// <summary>
    /// Rows, prices and templates go in before StartScreens, while rank and diamonds need the
    /// player it brings up. The 20 diamonds cover any single purchase made here: 4 for the wheel, 2
    /// for the mist, 3 for the second market.
    /// </summary>
    private void Open(bool inFestival = false, int inRank = 1)
    {
        // The clock moves before the screens start, to a day on which the festival tab shows and
        // lists decoration 8.
        if (inFestival) Now = Utc("2030/01/05 00:00:00");
        Tables.Decorations.Add(new DecorationTableData { Id = Wheel, Type = EDecorationType.CrossRoad, Price = new PriceData { Type = EPriceType.Diamond, Price = 4 } });
        Tables.Decorations.Add(new DecorationTableData { Id = Mist, Type = EDecorationType.CameraEffect, Price = new PriceData { Type = EPriceType.Diamond, Price = 2 } });
        foreach (var row in Tables.Decorations)
        {
            // The id goes into the prefab name, so an instance can be recognised by its name
            // alone: row 10 becomes "Look10" and stands in the slot as "Look10(Clone)".
            row.PrefabName = "Look" + row.Id;
            var name = row.PrefabName;
            Resources.RegisterTemplate(row.PrefabPath, () => new GameObject(name));
        }
        Tables.Markets[1].Price = new PriceData { Type = EPriceType.Diamond, Price = 3 };
        StartScreens();
        Player.Data.SetRank(inRank);
        Player.Data.SetDiamond(20);
        // The answer comes back within the same call, so a test can check the outcome right after
        // clicking ButtonBuy, with no dialog to click through.
        Fakes.PlayerScreens.PayConfirm = (_, _, _, answer) =>
        {
            _questions++;
            answer(_answer);
        };
        // The slot, the anchors and the effect root must exist before the page opens, because
        // opening it already previews a decoration and turns the camera to it.
        DressStreet();
        OpenMenu();
        Click("ButtonPageDecoration");
        Wait(1.5f);
    }

    // the test street gets the places decorations stand on, the views that look at them, and the camera's effect root
    private void DressStreet()
    {
        var model = Model;
        var cross = new GameObject("CrossRoadRoot");
        cross.transform.SetParent(model.transform, false);
        // Decorations land in this child and not directly under CrossRoadRoot, which is why
        // Standing looks here.
        _slot = new GameObject("Slot").transform;
        _slot.SetParent(cross.transform, false);
        model.CrossRoadRoot = cross.transform;
        model.AnchorCrossRoad = Anchor("AnchorCrossRoad");
        model.AnchorRoad = Anchor("AnchorRoad");
        model.AnchorStreetLight = Anchor("AnchorStreetLight");
        var root = new GameObject("Effects");
        root.transform.SetParent(CameraControl.transform, false);
        _effects = root.AddComponent<DecorationCameraEffect>();
        _effects.EffectRoot = root.transform;
        // Runs last because it puts the equipped decorations on the places made above.
        model.RefreshDecoration();
    }

    private CameraAnchor Anchor(string inName)
    {
        var go = new GameObject(inName);
        go.transform.SetParent(Model.transform, false);
        return go.AddComponent<CameraAnchor>();
    }

    private MainMenuDecorationPage Page => Menu.FindPage<MainMenuDecorationPage>()!;

    /// <summary>
    /// Takes the last child, so if more than one object is in the slot the one added latest counts.
    /// An empty slot gives an empty string.
    /// </summary>
    private string Standing => _slot.childCount > 0 ? _slot.GetChild(_slot.childCount - 1).name : "";

    /// <summary>
    /// Finds the cell by decoration id, since cells are named by their position in the list. It
    /// throws when no cell on the current tab shows that id, so the right tab has to be open first.
    /// </summary>
    private string CellOf(int inId) => Page.ListElement.Find(c => c.Info?.Id == inId)!.name;

    [Fact]
    public void WithoutAFestivalThePageOpensOnTheCrossRoadsAndLooksAtTheFirst()
    {
        // With the festival tab hidden, the cross roads tab is the one selected. Its two cells are
        // the fountain and the wheel, and the first is both equipped and previewed, hence
        // "applied" and no buy button.
        Open();
        Assert.False(IsShown("DecorationPageButton_0"));
        Assert.Equal(EDecorationPageType.CrossRoad, Page.Type);
        Assert.True(Page.CurrentPageButton!.Selected);
        Assert.Equal(["DecorationElementUI_0", "DecorationElementUI_1"], Page.ListElement.Select(c => c.name));
        Assert.Same(Page.ListElement[0], Page.CurrentElement);
        Assert.Equal("Look7(Clone)", Standing);
        Assert.Same(Model.AnchorCrossRoad, CameraControl.Anchor);
        Assert.True(IsShown("TextApplied"));
        Assert.False(IsShown("ButtonBuy"));
        Assert.False(IsShown("DecorationPageButton_5")); // the markets tab waits for rank 3
    }

    [Fact]
    public void WithAFestivalItsTabLeadsAndAtRankThreeTheMarketsTabShows()
    {
        Open(true, 3);
        Assert.True(IsShown("DecorationPageButton_0"));
        Assert.Equal(EDecorationPageType.Festival, Page.Type);
        Assert.Equal([8], Page.ListInfo.Select(i => i.Id));
        Assert.True(IsShown("DecorationPageButton_5"));
    }

    /// <summary>
    /// The wheel is not owned, so the page offers to buy it and not to apply it. Previewing changes
    /// only what stands in the slot; the equipped id stays 7, and leaving the page brings that one
    /// back.
    /// </summary>
    [Fact]
    public void APreviewStandsUntilThePageClosesThenTheEquippedComesBack()
    {
        Open();
        Click(CellOf(Wheel));
        Assert.Equal("Look10(Clone)", Standing);
        Assert.True(IsShown("ObjectPreview"));
        Assert.True(IsShown("ButtonBuy"));
        Assert.False(IsShown("ButtonApply"));
        Click("ButtonPageMain");
        Wait(0.5f);
        Assert.Equal("Look7(Clone)", Standing);
        Assert.Equal(Fountain, Player.Decorations.GetEquipId(EDecorationType.CrossRoad));
    }

    /// <summary>
    /// A refusal leaves all 20 diamonds; a yes takes the wheel's price, 20 - 4 = 16.
    /// </summary>
    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 16)]
    public void BuyingAsksAndMakesItOwnedButNotApplied(bool inYes, int inDiamonds)
    {
        Open();
        _answer = inYes;
        Click(CellOf(Wheel));
        Click("ButtonBuy");
        Assert.Equal(1, _questions);
        Assert.Equal(inYes, Player.Decorations.GetInfo(Wheel)!.Owned);
        Assert.Equal(inDiamonds, Player.Data.Diamond);
        Assert.Equal(inYes, IsShown("ButtonApply"));
        Assert.False(IsShown("TextApplied"));
        // The lock on the cell must follow ownership at once, without the page being reopened.
        Assert.Equal(!inYes, Page.CurrentElement!.ImageLock!.gameObject.activeSelf);
        Assert.Equal(Fountain, Player.Decorations.GetEquipId(EDecorationType.CrossRoad));
    }

    [Fact]
    public void ABoughtAndAppliedDecorationIsKeptAcrossASaveAndAReload()
    {
        Open();
        Click(CellOf(Wheel));
        Click("ButtonBuy");
        Click("ButtonApply");
        Assert.Equal(Wheel, Player.Decorations.GetEquipId(EDecorationType.CrossRoad));
        Assert.True(IsShown("TextApplied"));
        Assert.True(Page.CurrentElement!.ImageEquiped!.gameObject.activeSelf);
        Assert.False(Page.ListElement[0].ImageEquiped!.gameObject.activeSelf);
        Click("ButtonPageMain");
        Wait(0.5f);
        Assert.Equal("Look10(Clone)", Standing); // closing keeps what was applied

        // what the next start reads back
        Player.Decorations.Load();
        // Load has just read the store again, so these values show that both the purchase and the
        // equipped id were saved.
        Assert.True(Player.Decorations.GetInfo(Wheel)!.Owned);
        Assert.Equal(Wheel, Player.Decorations.GetEquipId(EDecorationType.CrossRoad));
        Assert.Contains("\"Owned\":true", Store.GetString(PlayerDecorations.GetInfoKey(Wheel)), StringComparison.Ordinal);
        // Emptying the slot first, with a short wait for the old object to go, proves that the
        // wheel seen afterwards was put there by RefreshDecoration and is not left over from the
        // preview.
        Model.ClearModels(Model.CrossRoadRoot);
        Wait(0.1f);
        Model.RefreshDecoration();
        Assert.Equal("Look10(Clone)", Standing);
    }

    [Fact]
    public void ApplyingADecorationNotOwnedDoesNothing()
    {
        Open();
        Click(CellOf(Wheel));
        // Calls the handler directly because ButtonApply is hidden for a decoration that is not
        // owned. This checks the handler's own ownership test and not just the button's
        // visibility.
        Page.OnButtonApplyClicked();
        Assert.Equal(Fountain, Player.Decorations.GetEquipId(EDecorationType.CrossRoad));
    }

    [Fact]
    public void ACameraEffectIsWornByTheCameraWithoutMovingIt()
    {
        Open();
        Assert.Equal("Prefabs/Decoration/CameraEffect/Look5", _effects.LastEffectName);
        Click("DecorationPageButton_3");
        Wait(1f);
        // Taken once the tab has settled, so a later difference could only come from picking the
        // effect.
        var anchor = CameraControl.Anchor;
        Click(CellOf(Mist));
        Assert.Equal("Prefabs/Decoration/CameraEffect/Look11", _effects.LastEffectName);
        Assert.Same(anchor, CameraControl.Anchor);
        Assert.False(CameraControl.IsGoingAnchor);
        Click("ButtonBuy");
        Click("ButtonApply");
        Assert.Equal(Mist, Player.Decorations.GetEquipId(EDecorationType.CameraEffect));
        Click("ButtonPageMain");
        Wait(0.5f);
        // Leaving the page keeps the mist because it was applied; a mere preview would give way to
        // the equipped effect.
        Assert.Equal("Prefabs/Decoration/CameraEffect/Look11", _effects.LastEffectName);
    }

    [Fact]
    public void TheMarketsTabBuysAndAppliesASecondMarket()
    {
        // Rank 3 is needed for the markets tab to show.
        Open(false, 3);
        Click("DecorationPageButton_5");
        Wait(1f);
        Assert.False(IsShown("PageDecoration"));
        Assert.True(IsShown("SubPageGlowfairs"));
        Assert.Equal(2, Page.PageGlowfair!.ListElement.Count);
        // Cells count from 0, so this is the second market, the one with id 2.
        Click("MarketElement_1");
        Click("ButtonBuy");
        Assert.True(Player.Markets.GetInfo(2)!.Owned);
        // Applying another market replaces the model, so the old one is kept here to compare with
        // what Model returns afterwards.
        var before = Model;
        Click("ButtonApply");
        Assert.Equal(2, Player.Markets.MarketAppliedId);
        Assert.NotSame(before, Model);
    }
}
