using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.BossStage;
using Brightvale.Modes.GardenParty;
using Brightvale.Modes.Oogui;
using Brightvale.Tests.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.Modes;

/// <summary>What covers, touches or hides what on the modes' own screens, from their templates.</summary>
public class ModeLayoutTests : UiTestWorld
{
    private T Build<T>(Func<GameObject> inTemplate) where T : Component
    {
        var root = inTemplate();
        root.transform.SetParent(Root.transform, false);
        return root.GetComponent<T>()!;
    }

    private static Color Over(Color inTop, Color inBack) =>
        new(inTop.R * inTop.A + inBack.R * (1 - inTop.A), inTop.G * inTop.A + inBack.G * (1 - inTop.A), inTop.B * inTop.A + inBack.B * (1 - inTop.A), 1f);

    private static double Luminance(Color inColor)
    {
        static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(inColor.R) + 0.7152 * Linear(inColor.G) + 0.0722 * Linear(inColor.B);
    }

    /// <summary>The eating contest result's dish cells keep a grid step above the reward plate and under the two result lines.</summary>
    [Fact]
    public void TheContestResultsDishCellsStandApartFromTheLinesAboveAndTheRewardsBelow()
    {
        var panel = Build<OoguiGamePanel>(OoguiGameTemplates.BuildPanel);
        panel.ResultRoot!.SetActive(true);
        Frames(1);

        var card = panel.ResultRoot.transform.Find("ResultCard")!;
        var perUnit = WorldBox.PerUnit(card);
        var rewards = WorldBox.Of(card.Find("Rewards")!);
        var lines = WorldBox.Of(panel.TextResultRequire!.transform);
        const float gap = 24f;
        foreach (var cell in panel.ResultUis)
        {
            var box = WorldBox.Of(cell.transform);
            Assert.True(box.B - rewards.T >= gap * perUnit, $"{cell.name} is {(box.B - rewards.T) / perUnit:0.#} units above the rewards");
            Assert.True(lines.B - box.T >= gap * perUnit, $"{cell.name} is {(lines.B - box.T) / perUnit:0.#} units under the result lines");
        }
    }

    /// <summary>A chosen vendor's place holds its stars, icon and value in bands of their own, off its edges, and the row of places stays clear of the price above and the chests' title below.</summary>
    [Fact]
    public void AGardenPartyVendorPlaceKeepsItsStarsAndValueOffItsEdgesAndItsRowClearOfItsNeighbours()
    {
        var panel = Build<GardenPartySelectPanel>(GardenPartyTemplates.BuildSelectPanel);
        var slot = panel.PrefabVendorSlot!;
        slot.transform.SetParent(panel.VendorSlotContentRoot!.transform, false);
        Frames(1);

        var cell = WorldBox.Of(slot.transform);
        var perUnit = WorldBox.PerUnit(slot.transform);
        var (stars, icon, value) = (WorldBox.Of(slot.RarityUi!.transform), WorldBox.Of(slot.ImageBigIcon!.transform), WorldBox.Of(slot.TextValue!.transform));
        Assert.True(cell.T - stars.T >= 12 * perUnit, $"the stars are {(cell.T - stars.T) / perUnit:0} units under the place's top");
        Assert.True(value.B - cell.B >= 8 * perUnit, $"the value is {(value.B - cell.B) / perUnit:0} units over the place's bottom");
        Assert.True(icon.B >= value.T - 0.5f * perUnit, "the icon runs into the value");

        var row = WorldBox.Of(panel.VendorSlotContentRoot.transform);
        var price = WorldBox.Of(panel.CostUI!.transform);
        var chests = WorldBox.Of(panel.transform.Find("Window/TextChests")!);
        Assert.True(price.B - row.T >= 12 * perUnit, $"the places are {(price.B - row.T) / perUnit:0} units under the price");
        Assert.True(row.B - chests.T >= 12 * perUnit, $"the places are {(row.B - chests.T) / perUnit:0} units over the chests' title");
    }

    /// <summary>A boss stage's score bar track can be told from the head-up bar's shade on the night sky, so the player sees how far the bar goes.</summary>
    [Fact]
    public void TheBossStageScoreBarsTrackStandsOutFromTheHeadUpBar()
    {
        var panel = Build<BossStagePanel>(BossStagePanelTemplates.BuildStagePanel);
        var shade = panel.transform.Find("Hud/Shade")!.GetComponent<Image>()!;
        var behind = Over(shade.color, UiStyle.Night);
        var track = Over(panel.ProgressScore!.Background!.color, behind);
        var (light, dark) = (Math.Max(Luminance(track), Luminance(behind)), Math.Min(Luminance(track), Luminance(behind)));
        Assert.True((light + 0.05) / (dark + 0.05) >= 1.5, $"the track's contrast with the bar behind it is {(light + 0.05) / (dark + 0.05):0.00}");
    }
}
