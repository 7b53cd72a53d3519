/*
 * Builds the festival panel from its template, moves the mission cell out under the root canvas,
 * runs a frame, and compares the world boxes of the cell, its reward plate and its collect button.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.Festival;
using Brightvale.Tests.UI;

namespace Brightvale.Tests.Modes;

public class FestivalCellLayoutTests : UiTestWorld
{
    private static (float L, float R, float B, float T) Box(Transform inAt) => WorldBox.Of(inAt);

    /// <summary>A task's reward plate keeps a margin inside its cell and stays off the collect button under it.</summary>
    [Fact]
    public void ATasksRewardSitsInsideItsCellAboveTheCollectButton()
    {
        var root = FestivalTemplates.BuildPanel();
        root.transform.SetParent(Root.transform, false);
        var cell = root.GetComponentsInChildren<FestivalMissionPage>(true).Single().ElementPrefab!;
        // Moved out of the page so that the cell is laid out directly under Root.
        cell.transform.SetParent(Root.transform, false);
        Frames(1);

        var box = Box(cell.transform);
        // World size of one UI unit: a cell 3 high in the world and 300 in units gives 0.01, so
        // the margin of 12 becomes 0.12.
        var perUnit = (box.T - box.B) / ((RectTransform)cell.transform).rect.height;
        var plate = Box(cell.RewardUi!.ImageIcon!.transform.parent!);
        var button = Box(cell.ButtonCollect!.transform);
        const float margin = 12f;
        Assert.True(box.T - plate.T >= margin * perUnit, $"the plate is {(box.T - plate.T) / perUnit:0.#} units under the cell's top");
        Assert.True(box.R - plate.R >= margin * perUnit);
        Assert.True(plate.B > button.T, "the plate lies over the collect button");
    }
}
