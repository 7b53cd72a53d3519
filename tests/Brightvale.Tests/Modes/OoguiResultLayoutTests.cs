/*
 * Builds the contest's game panel from its template, shows the result view and measures the world
 * boxes of its parts, so that a layout change which crowds the dish cells fails here. No contest
 * is run.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.Oogui;
using Brightvale.Tests.UI;

namespace Brightvale.Tests.Modes;

public class OoguiResultLayoutTests : UiTestWorld
{
    /// <summary>The winner's dish cells keep a grid step above the reward plate and under the two result lines.</summary>
    [Fact]
    public void TheResultsDishCellsStandApartFromTheLinesAboveAndTheRewardsBelow()
    {
        var root = OoguiGameTemplates.BuildPanel();
        root.transform.SetParent(Root.transform, false);
        var panel = root.GetComponent<OoguiGamePanel>()!;
        panel.ResultRoot!.SetActive(true);
        // The result view is activated first, then one frame runs so the layout settles before
        // measuring.
        Frames(1);

        var card = panel.ResultRoot.transform.Find("ResultCard")!;
        // World size of one layout unit, taken from the card's height. It turns the 24 unit gap
        // into world distance whatever the canvas scale.
        var perUnit = (WorldBox.Of(card).T - WorldBox.Of(card).B) / ((RectTransform)card).rect.height;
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
}
