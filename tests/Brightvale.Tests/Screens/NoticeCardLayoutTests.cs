/*
 * Builds cards and panels from their templates, fills in sample texts and compares boxes to prove
 * that nothing covers a text or runs out of its place. Box gives an object's whole box, LineBox
 * the box of the line as laid out, and DrawnOver joins both with the drawing order to name the
 * images that cover a text. Texts are set before Frames(1), because the boxes and layout sizes are
 * read after that frame. Where a limit or message is in the card's own units, the distance is
 * divided by perUnit.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.Gacha;
using Brightvale.Screens.Main;
using Brightvale.Screens.Shop;
using Brightvale.Screens.Vendors;
using Brightvale.UI.Helpers;
using Brightvale.Tests.UI;

namespace Brightvale.Tests.Screens;

/// <summary>The small cards of the notice windows and the shop: what each shows is neither hidden under a later part nor out of its card.</summary>
public class NoticeCardLayoutTests : UiTestWorld
{
    /// <summary>
    /// The edges come as left, right, bottom, top, with the top larger than the bottom; the
    /// comparisons below depend on that.
    /// </summary>
    private static (float L, float R, float B, float T) Box(Transform inAt) => WorldBox.Of(inAt);

    /// <summary>The box of the text's drawn line, centred in its own box.</summary>
    private static (float L, float R, float B, float T) LineBox(Text inText)
    {
        var (l, r, b, t) = Box(inText.transform);
        var perUnit = (t - b) / inText.rectTransform.rect.height;
        var (halfW, halfH) = (inText.Layout.Width * perUnit / 2, inText.Layout.Height * perUnit / 2);
        var (midX, midY) = ((l + r) / 2, (b + t) / 2);
        return (midX - halfW, midX + halfW, midY - halfH, midY + halfH);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that only touch do not cross: one from 0 to 2 and one
    /// from 2 to 4 are clear of each other.
    /// </summary>
    private static bool Crosses((float L, float R, float B, float T) inA, (float L, float R, float B, float T) inB) =>
        inA.L < inB.R && inB.L < inA.R && inA.B < inB.T && inB.B < inA.T;

    /// <summary>The shown images drawn after the text (later in the card's order) whose box crosses the text's line.</summary>
    private static IEnumerable<string> DrawnOver(Transform inCard, Text inText)
    {
        var line = LineBox(inText);
        var after = false;
        // Inactive objects are left out and the rest come in drawing order, so what follows the
        // text is painted over it. The text itself must be active under the card, or nothing is
        // ever reported.
        foreach (var graphic in inCard.GetComponentsInChildren<Graphic>(false))
        {
            if (graphic == inText) { after = true; continue; }
            // Other texts, images that are all but transparent and the text's own children are
            // passed over, as only a visible image laid on top can hide the line.
            if (!after || graphic is not Image || graphic.color.A <= 0.01f || graphic.transform.IsChildOf(inText.transform)) continue;
            var o = Box(graphic.transform);
            if (Crosses(o, line)) yield return graphic.name;
        }
    }

    [Fact]
    public void ASignInDayShowsItsNumberAboveThePlateAndItsNameInsideTheCard()
    {
        var root = SignInRewardTemplates.BuildPanel();
        root.transform.SetParent(Root.transform, false);
        var day = root.GetComponent<SignInRewardPanel>()!.ElementPrefab!;
        // out of the panel's hidden template shelf, as the grid shows it
        day.transform.SetParent(Root.transform, false);
        day.gameObject.SetActive(true);
        day.TodayMark!.SetActive(true);
        day.TextDay!.text = "30";
        day.RewardIcon!.TextName!.text = "Idle Income";
        Frames(1);

        // Checked once without the tick, so that a failure here points to the card itself and not
        // to the mark of a taken day.
        Assert.Empty(DrawnOver(day.transform, day.TextDay));
        // a day already taken: its tick leaves the day, the amount and the name readable
        day.CheckIcon!.SetActive(true);
        day.RewardIcon.TextAmount!.text = "30";
        day.RewardIcon.AmountRoot!.SetActive(true);
        Frames(1);
        foreach (var text in new[] { day.TextDay, day.RewardIcon.TextAmount, day.RewardIcon.TextName! })
            Assert.Empty(DrawnOver(day.transform, text));
        // the name's line stays inside today's orange ring, clear of the card's bottom edge
        var ring = Box(day.TodayMark.transform.GetChild(0));
        var name = day.RewardIcon.TextName;
        var (_, _, b, t) = Box(name.transform);
        var perUnit = (t - b) / name.rectTransform.rect.height;
        // The same sum as in LineBox, written out here because perUnit is needed again to give the
        // message in the card's units.
        var lineBottom = (b + t) / 2 - name.Layout.Height * perUnit / 2;
        Assert.True(lineBottom >= ring.B, $"the name's line ends {(ring.B - lineBottom) / perUnit:0.#} units under the ring");
        var pill = Box(day.TextDay.transform.parent!);
        Assert.True(pill.T <= ring.T, "the day's tab runs out of the card's top");
    }

    [Fact]
    public void ANewStallsIconPlateKeepsClearOfItsName()
    {
        var root = NoticeTemplates.BuildNewVendorPanel();
        root.transform.SetParent(Root.transform, false);
        var panel = root.GetComponent<NewVendorPanel>()!;
        // The title is filled in before the frame, so its line is measured at the length of this
        // text.
        panel.MsgNewVendorTitle!.text = "New stall: Oyster Omelet!";
        Frames(1);

        var plate = Box(panel.ImageVendorIcon!.transform.parent!);
        // The drawn line is compared and not the title's whole box, whose empty margin may lie
        // under the plate without harm.
        Assert.False(Crosses(plate, LineBox(panel.MsgNewVendorTitle)), "the stall's icon plate lies over its name");
    }

    [Fact]
    public void AShopCardsRewardRowLiesBetweenItsNameAndItsBuyButton()
    {
        var card = ShopCardTemplates.BuildSmall(Root.transform);
        // Asks for three cells of the card's own reward prefab, so that the row is measured
        // filled.
        var cells = card.RewardRoot!.GetComponentsInChildren(card.RewardUI!, 3);
        card.TextName!.text = "Hour of Income";
        foreach (var cell in cells)
        {
            cell.TextAmount!.text = "480";
            cell.AmountRoot!.SetActive(true);
        }
        Frames(1);

        var name = LineBox(card.TextName);
        var button = Box(card.ButtonBuy!.transform);
        foreach (var cell in cells)
        {
            var plate = Box(cell.ImageIcon!.transform.parent!);
            Assert.False(Crosses(plate, name), $"{cell.name}'s plate lies over the product's name");
            var pill = Box(cell.AmountRoot!.transform);
            // The amount may touch the button's top edge but not go below it.
            Assert.True(pill.B >= button.T, $"{cell.name}'s amount runs {button.T - pill.B:0.#} units into the buy button");
        }
    }

    [Fact]
    public void TheRankUpRowsKeepTheirCaptionsAndValuesOffTheRowsEdges()
    {
        var ui = VendorWidgetTemplates.BuildRankUp(Root.transform);
        ui.gameObject.SetActive(true);
        Frames(1);

        var card = ui.transform.Find("Window")!;
        for (var i = 0; i < 6; i++)
        {
            var row = card.Find("Row" + i)!;
            var band = Box(row);
            // The limit of 24 is in the row's own units, so the measured gaps are divided by the
            // size of one such unit.
            var perUnit = (band.T - band.B) / ((RectTransform)row).rect.height;
            // The caption's and the value's whole boxes are measured here, not their drawn lines,
            // so the margin holds whatever text they carry.
            var caption = Box(row.Find("Label")!);
            var next = Box(row.Find("Next")!);
            Assert.True((caption.L - band.L) / perUnit >= 24, $"row {i}'s caption starts {(caption.L - band.L) / perUnit:0.#} units from the row's left edge");
            Assert.True((band.R - next.R) / perUnit >= 24, $"row {i}'s next value ends {(band.R - next.R) / perUnit:0.#} units from the row's right edge");
        }
    }

    /// <summary>The draw panel with its ten draws' result shown.</summary>
    private GachaPanel TenDrawsPanel()
    {
        var root = GachaTemplates.BuildPanel();
        root.transform.SetParent(Root.transform, false);
        var panel = root.GetComponent<GachaPanel>()!;
        // Only the result's background is switched on; no draw is run, so the tests fill the cells
        // or lists themselves.
        panel.Background10!.SetActive(true);
        return panel;
    }

    [Fact]
    public void TheTenDrawsGridKeepsEachStallsNameInsideItsOwnCell()
    {
        var panel = TenDrawsPanel();
        var list = panel.NormalRewardListUi10!;
        var cells = list.ContentRoot!.GetComponentsInChildren(list.PrefabElement!, 7);
        foreach (var cell in cells) cell.TextName!.text = "Grilled Squid";
        Frames(1);

        foreach (var cell in cells)
        {
            var box = Box(cell.transform);
            var name = LineBox(cell.TextName!);
            // One unit of box space is allowed at each edge, so that rounding in the layout does
            // not fail the test.
            Assert.True(name.B >= box.B - 1 && name.T <= box.T + 1, $"{cell.name}'s name leaves its cell ({name.B:0} under {box.B:0})");
            Assert.True(Box(cell.ImageIcon!.transform.parent!).B >= name.T - 1, $"{cell.name}'s plate lies over its name");
        }
    }

    [Fact]
    public void TheTenDrawsResultHidesTheHeadingOfAListWithNothingInIt()
    {
        var panel = TenDrawsPanel();
        var diamonds = new Brightvale.Data.Records.RewardData { Type = Brightvale.Data.Enums.ERewardType.Diamond, Count = 5 };

        // The lists are set by hand and take effect only with RefreshNormalLists. One reward in
        // the first and none in the second must show one heading and hide the other.
        panel.ListNormalReward10 = [diamonds];
        panel.ListItemReward10 = [];
        panel.RefreshNormalLists();
        Assert.True(panel.TextVendors10!.gameObject.activeSelf);
        Assert.False(panel.TextItems10!.gameObject.activeSelf, "the rewards heading stood over no rewards");

        // the same panel's next result with items brings the heading back
        panel.ListItemReward10 = [diamonds];
        panel.RefreshNormalLists();
        Assert.True(panel.TextItems10.gameObject.activeSelf);
    }
}
