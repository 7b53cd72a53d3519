/*
 * Works out the colours a player sees where the boss stage's score bar lies on the head-up bar,
 * and requires a minimum contrast between the two. The layers are blended from back to front, the
 * shade over the night colour and then the track over that result, because both may be see-through
 * and their raw colours would mislead.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Modes.BossStage;
using Brightvale.Tests.UI;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.Modes;

public class BossStageHudLayoutTests : UiTestWorld
{
    /// <summary>
    /// Blends a see-through colour over a back taken as opaque, hence the fixed alpha of 1. An
    /// alpha of 0 gives back inBack.
    /// </summary>
    private static Color Over(Color inTop, Color inBack) =>
        new(inTop.R * inTop.A + inBack.R * (1 - inTop.A), inTop.G * inTop.A + inBack.G * (1 - inTop.A), inTop.B * inTop.A + inBack.B * (1 - inTop.A), 1f);

    /// <summary>
    /// Relative luminance as in the WCAG contrast formula: each sRGB channel is made linear first,
    /// then weighted, with green counting most.
    /// </summary>
    private static double Luminance(Color inColor)
    {
        static double Linear(float c) => c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(inColor.R) + 0.7152 * Linear(inColor.G) + 0.0722 * Linear(inColor.B);
    }

    /// <summary>The score bar's empty track can be told from the head-up bar's shade on the night sky, so the player sees how far the bar goes.</summary>
    [Fact]
    public void TheScoreBarsTrackStandsOutFromTheHeadUpBar()
    {
        var root = BossStagePanelTemplates.BuildStagePanel();
        root.transform.SetParent(Root.transform, false);
        var panel = root.GetComponent<BossStagePanel>()!;
        var shade = root.transform.Find("Hud/Shade")!.GetComponent<Image>()!;
        var behind = Over(shade.color, UiStyle.Night);
        var track = Over(panel.ProgressScore!.Background!.color, behind);
        var (light, dark) = (Math.Max(Luminance(track), Luminance(behind)), Math.Min(Luminance(track), Luminance(behind)));
        // The 0.05 on both sides keeps a black background from causing a division by zero. Equal
        // colours give a ratio of 1.
        Assert.True((light + 0.05) / (dark + 0.05) >= 1.5, $"the track's contrast with the bar behind it is {(light + 0.05) / (dark + 0.05):0.00}");
    }
}
