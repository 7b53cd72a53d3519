/*
 * Builds the garden party's select panel from its template, puts its vendor slot into the row of
 * places and runs one frame so the layout settles before anything is measured. The boxes are then
 * read in world space, where a larger T lies higher, and compared as gaps between edges.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.GardenParty;
using Brightvale.Tests.UI;

namespace Brightvale.Tests.Modes;

public class GardenPartyLayoutTests : UiTestWorld
{
    /// <summary>A chosen vendor's place holds its stars, icon and value in bands of their own, off its edges, and the row of places stays clear of the price above and the chests' title below.</summary>
    [Fact]
    public void AVendorPlaceKeepsItsStarsAndValueOffItsEdgesAndItsRowClearOfItsNeighbours()
    {
        var root = GardenPartyTemplates.BuildSelectPanel();
        root.transform.SetParent(Root.transform, false);
        var panel = root.GetComponent<GardenPartySelectPanel>()!;
        var slot = panel.PrefabVendorSlot!;
        slot.transform.SetParent(panel.VendorSlotContentRoot!.transform, false);
        Frames(1);

        var cell = WorldBox.Of(slot.transform);
        // World height over the rect's own height is the world size of one layout unit, so the
        // limits of 12 and 8 hold at any scale: a 200-unit slot drawn 2 high gives 0.01, and 12
        // units are 0.12.
        var perUnit = (cell.T - cell.B) / ((RectTransform)slot.transform).rect.height;
        var (stars, icon, value) = (WorldBox.Of(slot.RarityUi!.transform), WorldBox.Of(slot.ImageBigIcon!.transform), WorldBox.Of(slot.TextValue!.transform));
        Assert.True(cell.T - stars.T >= 12 * perUnit, $"the stars are {(cell.T - stars.T) / perUnit:0} units under the place's top");
        Assert.True(value.B - cell.B >= 8 * perUnit, $"the value is {(value.B - cell.B) / perUnit:0} units over the place's bottom");
        // Half a unit of overlap passes, so bands that merely touch do not fail on rounding.
        Assert.True(icon.B >= value.T - 0.5f * perUnit, "the icon runs into the value");

        var row = WorldBox.Of(panel.VendorSlotContentRoot.transform);
        var price = WorldBox.Of(panel.CostUI!.transform);
        var chests = WorldBox.Of(root.transform.Find("Window/TextChests")!);
        Assert.True(price.B - row.T >= 12 * perUnit, $"the places are {(price.B - row.T) / perUnit:0} units under the price");
        Assert.True(row.B - chests.T >= 12 * perUnit, $"the places are {(row.B - chests.T) / perUnit:0} units over the chests' title");
    }
}
