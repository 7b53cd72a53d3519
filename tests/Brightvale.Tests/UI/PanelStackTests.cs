/*
 * Covers what happens between panels sharing one root: sort orders, who is on top, where the back
 * key goes, and saving and restoring visibility. Showing a panel makes it top at once, while a
 * closed panel gives up its place through a check that runs a frame later, so many tests count
 * frames exactly. The back key goes to TopPanel when it is released, and Trace shows which panel
 * received it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Input;
using Brightvale.Engine.Rendering;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class PanelStackTests : UiTestWorld
{
    [Fact]
    public void StackedPanelsTakeTwoSlotsEachAboveTheStartOrderWithTheirRenderersBetween()
    {
        // From 10, PanelA takes two slots and gets 12, its renderer sits one above at 13, and
        // PanelB lands on 14, which is also LastSortOrder.
        Root.StartSortOrder = 10;
        var a = Root.ShowPanel<PanelA>("Test/PanelA")!;
        // The renderer is added after PanelA was shown, so its 13 comes from the sorting that
        // showing PanelB sets off.
        var effect = new GameObject("Sparkle").AddComponent<MeshRenderer>();
        effect.transform.SetParent(a.transform, false);
        effect.gameObject.SetActive(false); // inactive renderers are sorted too
        var b = Root.ShowPanel<PanelB>("Test/PanelB")!;
        Assert.Equal(12, a.GetSortOrder());
        Assert.Equal(13, effect.sortingOrder);
        Assert.Equal(14, b.GetSortOrder());
        Assert.Equal(14, Root.LastSortOrder);
        Assert.Same(b.transform, Root.transform.GetChild(Root.transform.childCount - 1));
    }

    [Fact]
    public void TheNewPanelIsOnTopBeforeItOpensAndTheOthersHearOfIt()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        Trace.Clear();
        Root.ShowPanel<PanelB>("Test/PanelB");
        Assert.Equal(["PanelB.OnTop(True,True)", "PanelA.AfterOtherPanelShow", "PanelB.BeforeOpen", "PanelB.AfterOpen"], Trace);
        Assert.True(Root.IsTopPanel<PanelB>());
        Trace.Clear();
        // PanelA is already open but lies below, so showing it again moves it to the last sibling
        // place.
        Root.ShowPanel<PanelA>("Test/PanelA");
        Assert.True(Root.IsTopPanel<PanelA>());
        Assert.Equal("PanelA.OnTop(False,True)", Trace[0]);
        Assert.Same(Root.FindPanel<PanelA>()!.transform, Root.transform.GetChild(Root.transform.childCount - 1));
    }

    [Fact]
    public void AClosingTopPanelKeepsTheBackKeyUntilAFrameAfterItsCloseEnds()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        var tween = Root.ShowPanel<TweenPanel>("Test/TweenPanel")!;
        // The tween loops read Frames on each pass, so this lengthens the open already running as
        // well as the later close. Eight frames cover the open, and the two frames of PressBack
        // then fall inside the six-frame close.
        tween.Frames = 6;
        Frames(8);
        Root.HidePanel<TweenPanel>();
        Trace.Clear();
        PressBack();
        Assert.Equal(["TweenPanel.Back"], Trace);
        Assert.Same(tween, Root.TopPanel);

        // Stepping until the panel goes inactive, and not by a fixed count, pins the hand-over to
        // exactly one frame after the close ends.
        Trace.Clear();
        while (tween.gameObject.activeSelf) Frames(1);
        Assert.Same(tween, Root.TopPanel); // the check waits one more frame
        Frames(1);
        Assert.True(Root.IsTopPanel<PanelA>());
        // The second False marks an OnTop that came from the check and not from ShowPanel.
        Assert.Equal(["TweenPanel.AfterClose", "PanelA.OnTop(False,False)"], Trace);
        Trace.Clear();
        PressBack();
        Assert.Equal(["PanelA.Back"], Trace);
    }

    [Fact]
    public void TheBackKeyActsOnReleaseOnly()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        Trace.Clear();
        Input.SimulateKey(KeyCode.Escape, true);
        Frames(3);
        Assert.Empty(Trace);
        Input.SimulateKey(KeyCode.Escape, false);
        Frames(1);
        Assert.Equal(["PanelA.Back"], Trace);
    }

    [Fact]
    public void WithNoPanelLeftThereIsNoTopPanel()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        Root.HidePanel<PanelA>();
        Frames(2);
        Assert.Null(Root.TopPanel);
        PressBack(); // nothing to route to
    }

    [Fact]
    public void SavedVisibilityComesBackWithoutReplayingTheOpenAndExcludedPanelsAreLeftAlone()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        // Loaded but left inactive, so the snapshot holds a hidden panel as well as a shown one.
        Root.GetPanel<PanelB>("Test/PanelB", false);
        var excluded = Root.ShowPanel<TweenPanel>("Test/TweenPanel")!;
        Frames(5);
        Root.SavePanelState([typeof(TweenPanel)]);
        Root.HideAllPanels();
        Assert.Null(Root.TopPanel);
        // TweenPanel is shown between save and restore; a restore that ignored the exclusion could
        // not be told apart without this change.
        Root.ShowPanel<TweenPanel>("Test/TweenPanel");
        Frames(5);
        Trace.Clear();

        Root.RestorePanelState();
        Assert.True(Root.FindPanel<PanelA>()!.gameObject.activeSelf);
        Assert.False(Root.FindPanel<PanelB>()!.gameObject.activeSelf);
        Assert.True(excluded.gameObject.activeSelf);
        Assert.DoesNotContain("PanelA.BeforeOpen", Trace);

        // Switches the object off behind the root's back, so that a second restore would show if
        // the snapshot still existed.
        Root.FindPanel<PanelA>()!.gameObject.SetActive(false);
        Root.RestorePanelState(); // the snapshot was used up
        Assert.False(Root.FindPanel<PanelA>()!.gameObject.activeSelf);
    }

    /// <summary>
    /// TopPanel and IsTopPanel can disagree: IsTopPanel also demands an active panel. The two
    /// frames in PressBack do not move the top place on, so passing time alone does not start the
    /// check.
    /// </summary>
    [Fact]
    public void DirectlyDisabledPanelsStayTopUntilTheNextCheck()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        Root.DisablePanel<PanelA>();
        Assert.False(Root.IsTopPanel<PanelA>()); // inactive
        Trace.Clear();
        PressBack();
        Assert.Equal(["PanelA.Back"], Trace);
        Root.EnablePanel<PanelA>();
        Assert.True(Root.IsTopPanel<PanelA>());
    }

    private sealed class Dot : Behaviour, IRedDotRefresh
    {
        public int Refreshes;
        public void RefreshRedDot() => Refreshes++;
    }

    [Fact]
    public void OnTopRefreshesTheActiveDotsAlsoInsideInactiveBranches()
    {
        var panel = Root.GetPanel<PanelA>("Test/PanelA", false)!;
        panel.IsRefreshRedDots = true;
        // The "in" prefix marks a parameter: inActive true makes the dot itself active.
        Dot Add(Transform inParent, bool inActive)
        {
            var dot = new GameObject("Dot").AddComponent<Dot>();
            dot.transform.SetParent(inParent, false);
            dot.gameObject.SetActive(inActive);
            return dot;
        }
        var branch = new GameObject("Branch");
        branch.transform.SetParent(panel.transform, false);
        branch.SetActive(false);
        var shown = Add(panel.transform, true);
        // Active itself under an inactive parent: the refresh goes by the dot's own flag, not by
        // its state in the hierarchy.
        var hiddenBranch = Add(branch.transform, true);
        var off = Add(panel.transform, false);
        Root.ShowPanel<PanelA>("Test/PanelA");
        Assert.Equal(1, shown.Refreshes);
        Assert.Equal(1, hiddenBranch.Refreshes);
        Assert.Equal(0, off.Refreshes);
    }

    /// <summary>
    /// Preloading finishes in later frames, so the panel is not yet found straight after the call;
    /// once mapped it counts as hidden.
    /// </summary>
    [Fact]
    public void APreloadedPanelIsMappedInactive()
    {
        Root.PreloadPanel<PanelB>("Test/PanelB");
        Assert.False(Root.ContainPanel<PanelB>());
        Frames(2);
        Assert.True(Root.ContainPanel<PanelB>());
        Assert.True(Root.IsPanelHide<PanelB>());
        Assert.Equal("PanelB", Root.FindPanel<PanelB>()!.name);
    }
}
