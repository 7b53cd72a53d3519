/*
 * Pins the order of hooks, callbacks and bus events when panels open and close, at once or over
 * several frames. PanelA finishes inside the call, while TweenPanel spends three frames in its
 * tween step, which lets a test cut one sequence short with another. Bus events are queued and
 * reach Trace only when a frame runs, so tests call Listen first and Frames before comparing. The
 * remaining tests cover lookups, the global hooks and the sort share.
 */
using Brightvale.Framework;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class PanelLifecycleTests : UiTestWorld
{
    [Fact]
    public void AnInstantOpenRunsItsCallbackThenQueuesTheNamedShowEventBeforeTheGenericOne()
    {
        Listen("PanelA_Show", BaseUiPanel.PanelShowEvent);
        var panel = Root.ShowPanel<PanelA>("Test/PanelA", () => Trace.Add("callback"))!;
        // One message is the panel's own event and the other the generic one. Both wait for the
        // next frame, which is why the callback precedes them in Trace.
        Assert.Equal(2, FrameworkManager.Instance!.QueuedMessageCount); // queued before the call returned
        Assert.Equal("PanelA", panel.name);
        Frames(1);
        Assert.Equal(
            ["PanelA.OnTop(True,True)", "PanelA.BeforeOpen", "PanelA.AfterOpen", "callback", "event:PanelA_Show", "event:UIPanelShow"],
            Trace);
    }

    [Fact]
    public void AnInstantCloseDeactivatesAndQueuesTheHideEventsBeforeItsCallback()
    {
        // Only the hide events get a receiver. No frame runs between open and close, so the 2
        // expected in the callback leaves no room for the open's show events.
        Listen("PanelA_Hide", BaseUiPanel.PanelHideEvent);
        var panel = Root.ShowPanel<PanelA>("Test/PanelA")!;
        Trace.Clear();
        // Both start at values that fail the asserts, so a callback that never ran cannot pass
        // unnoticed.
        var queuedAtCallback = -1;
        var activeAtCallback = true;
        Root.HidePanel<PanelA>(() =>
        {
            queuedAtCallback = FrameworkManager.Instance!.QueuedMessageCount;
            activeAtCallback = panel.gameObject.activeSelf;
            Trace.Add("callback");
        });
        Frames(1);
        Assert.Equal(2, queuedAtCallback);
        Assert.False(activeAtCallback);
        Assert.Equal(["PanelA.BeforeClose", "PanelA.AfterClose", "callback", "event:PanelA_Hide", "event:UIPanelHide"], Trace);
    }

    [Fact]
    public void AnAnimatedOpenMasksTheScreenUntilItsTweenStepEnds()
    {
        Listen("TweenPanel_Show");
        var panel = Root.ShowPanel<TweenPanel>("Test/TweenPanel", () => Trace.Add("callback"))!;
        Assert.True(panel.IsOpening);
        Assert.True(panel.FrontMask!.gameObject.activeSelf);
        Assert.False(Root.IsPanelShow<TweenPanel>()); // opening does not count as shown
        // The tween step yields three times: after two frames it is still running, after four it
        // has ended.
        Frames(2);
        Assert.DoesNotContain("TweenPanel.AfterOpen", Trace);
        Frames(2);
        Assert.False(panel.IsOpening);
        Assert.False(panel.FrontMask.gameObject.activeSelf);
        Assert.True(Root.IsPanelShow<TweenPanel>());
        // Skips the hooks from before the animation, so that only the order of the ending is
        // compared.
        Assert.Equal(["TweenPanel.AfterOpen", "callback", "event:TweenPanel_Show"], Trace.SkipWhile(t => t != "TweenPanel.AfterOpen"));
    }

    /// <summary>
    /// IsClosing is cleared only by the end of a close. After a cut it stays true on a panel that
    /// is open again, so do not read it as proof that a close is running.
    /// </summary>
    [Fact]
    public void AClosingPanelStillCountsAsShownAndAnOpenCuttingItShortDropsItsEnd()
    {
        Listen("TweenPanel_Hide", BaseUiPanel.PanelHideEvent);
        var panel = Root.ShowPanel<TweenPanel>("Test/TweenPanel")!;
        // Five frames let the three-frame open finish, so the hide that follows cuts nothing.
        Frames(5);
        var closed = false;
        Root.HidePanel<TweenPanel>(() => closed = true);
        Frames(1);
        Assert.True(panel.IsClosing);
        Assert.True(Root.IsPanelShow<TweenPanel>());
        Root.ShowPanel<TweenPanel>("Test/TweenPanel");
        Frames(10);
        Assert.False(closed);
        Assert.True(panel.IsClosing); // the cut close never reached its end
        Assert.True(panel.gameObject.activeSelf);
        Assert.DoesNotContain("TweenPanel.AfterClose", Trace);
        // Listen was given hide events only, so any "event:" entry would come from the dropped
        // close.
        Assert.DoesNotContain(Trace, t => t.StartsWith("event:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The mirror case: the open's end never runs, so IsOpening stays true even on the inactive
    /// panel and the open callback is lost. Code that waits for that callback must allow for this.
    /// </summary>
    [Fact]
    public void ACloseCuttingAnOpenShortLeavesTheOpeningFlagAndSkipsTheOpenCallback()
    {
        var panel = Root.ShowPanel<TweenPanel>("Test/TweenPanel", () => Trace.Add("open callback"))!;
        Frames(1);
        Root.HidePanel<TweenPanel>(() => Trace.Add("close callback"));
        Frames(10);
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(panel.IsOpening);
        Assert.DoesNotContain("open callback", Trace);
        Assert.Contains("close callback", Trace);
    }

    /// <summary>
    /// An active panel gets no early return. The first False in OnTop says it has been on top
    /// before, the True that ShowPanel made the call.
    /// </summary>
    [Fact]
    public void ShowingAnOpenPanelReplaysItsOpenSequence()
    {
        Root.ShowPanel<PanelA>("Test/PanelA");
        Trace.Clear();
        Root.ShowPanel<PanelA>("Test/PanelA", () => Trace.Add("callback"));
        Assert.Equal(["PanelA.OnTop(False,True)", "PanelA.BeforeOpen", "PanelA.AfterOpen", "callback"], Trace);
    }

    /// <summary>
    /// The return value does not tell whether a close began: an inactive panel comes back just the
    /// same, but its callback is dropped. Null means that no such panel was loaded.
    /// </summary>
    [Fact]
    public void HidingAnInactivePanelReturnsItAndNeverCallsBack()
    {
        var panel = Root.ShowPanel<PanelA>("Test/PanelA")!;
        Root.HidePanel<PanelA>();
        var called = false;
        Assert.Same(panel, Root.HidePanel<PanelA>(() => called = true));
        Assert.False(called);
        Assert.Null(Root.HidePanel<PanelB>()); // never loaded
    }

    /// <summary>
    /// ClosePanel does not test for an inactive panel as HidePanel does, so its hooks and callback
    /// run regardless. The false passed to GetPanel loads the panel without activating it.
    /// </summary>
    [Fact]
    public void ClosingAnInactivePanelDirectlyStillRunsTheWholeSequence()
    {
        var panel = Root.GetPanel<PanelA>("Test/PanelA", false)!;
        var called = false;
        panel.ClosePanel(() => called = true);
        Assert.True(called);
        Assert.Contains("PanelA.AfterClose", Trace);
    }

    [Fact]
    public void LookupsRefuseTypesThatAreNotPanelsAndNeverLoad()
    {
        // The base type is refused like a non-panel type, even with a valid path. A panel that was
        // never loaded counts as hidden, and a missing template leaves no entry behind.
        Assert.Null(Root.FindPanel(typeof(BaseUiPanel)));
        Assert.Null(Root.ShowPanel(typeof(BaseUiPanel), "Test/PanelA"));
        Assert.Null(Root.GetPanel(typeof(string), "Test/PanelA", true));
        Assert.True(Root.IsPanelHide<PanelB>());
        Assert.False(Root.ContainPanel<PanelA>());
        Assert.Null(Root.ShowPanel<PanelA>("Test/Missing"));
        Assert.False(Root.ContainPanel<PanelA>());
    }

    [Fact]
    public void GlobalHooksRunFirstInEveryOpenAndClose()
    {
        BaseUiPanel.RegisterBeforeUiOpen(p => Trace.Add("hook open " + p.name));
        BaseUiPanel.RegisterBeforeUiClose(p => Trace.Add("hook close " + p.name));
        try
        {
            var panel = Root.ShowPanel<PanelA>("Test/PanelA")!;
            panel.ClosePanel();
            // The open hook comes after OnTop but before the panel's own BeforeOpen.
            Assert.Equal(["PanelA.OnTop(True,True)", "hook open PanelA", "PanelA.BeforeOpen", "PanelA.AfterOpen", "hook close PanelA", "PanelA.BeforeClose", "PanelA.AfterClose"], Trace);
        }
        finally
        {
            // The hooks are registered statically and would outlive this test's world, writing
            // into the Trace of later tests; null takes them out.
            BaseUiPanel.RegisterBeforeUiOpen(null);
            BaseUiPanel.RegisterBeforeUiClose(null);
        }
    }

    /// <summary>
    /// The share is 1 unless a custom one is set, plus the offset: a custom 3 with offset 2 gives
    /// 5, so AddSortOrder(10) returns 15 and GetSortOrder keeps reporting it.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1, 2)]
    [InlineData(true, 5, 0, 5)]
    [InlineData(true, 3, 2, 5)]
    public void SortOccupyIsTheOwnShareAndTheRendererOffset(bool inCustom, int inOccupy, int inOffset, int inExpected)
    {
        var panel = Root.GetPanel<PanelA>("Test/PanelA", true)!;
        panel.UseCustomSortOccupy = inCustom;
        panel.CustomSortOccupy = inOccupy;
        panel.ParticelSortOffset = inOffset;
        Assert.Equal(inExpected, panel.SortOrderOccupy);
        Assert.Equal(10 + inExpected, panel.AddSortOrder(10));
        Assert.Equal(10 + inExpected, panel.GetSortOrder());
    }
}
