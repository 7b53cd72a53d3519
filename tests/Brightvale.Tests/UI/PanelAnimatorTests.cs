/*
 * Checks how a panel or page opens and closes when its object carries an Animator. Show registers
 * a template whose controller holds just the states a test names, then shows the panel through the
 * shared Root, so the state names and the two flags decide which path the open takes. Tests then
 * step frames past the clip lengths and read the animator, the opening flag and the static Trace
 * that the base world clears.
 */
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class PanelAnimatorTests : UiTestWorld
{
    public sealed class AnimatedPanel : TracePanel { }

    public sealed class AnimatedPage : BaseUiPanelPageUI
    {
        protected override void AfterOpen() => Trace.Add("Page.AfterOpen");
    }

    /// <summary>
    /// Idle is in each controller as the looping default state. The named states last 0.2 s and
    /// play once, except "Loop", which wraps and so never ends by itself.
    /// </summary>
    private static AnimatorController Controller(params string[] inStates)
    {
        var c = new AnimatorController();
        c.AddState("Idle", new AnimationClip("Idle", 1f, WrapMode.Loop));
        foreach (var s in inStates) c.AddState(s, new AnimationClip(s, 0.2f, s == "Loop" ? WrapMode.Loop : WrapMode.Once));
        c.defaultState = "Idle";
        return c;
    }

    /// <summary>
    /// The flags are set inside the template, so they are in place before ShowPanel starts the
    /// open; setting them on the returned panel would be too late.
    /// </summary>
    private AnimatedPanel Show(bool inLoop, bool inTween, params string[] inStates)
    {
        Resources.RegisterTemplate("Test/AnimatedPanel", () =>
        {
            var go = new GameObject("AnimatedPanel", typeof(RectTransform));
            go.AddComponent<Animator>().runtimeAnimatorController = Controller(inStates);
            var p = go.AddComponent<AnimatedPanel>();
            p.UseOpenLoop = inLoop;
            p.UseDoTweenAnimation = inTween;
            new GameObject("FrontMask", typeof(RectTransform)).transform.SetParent(go.transform, false);
            return go;
        });
        return Root.ShowPanel<AnimatedPanel>("Test/AnimatedPanel", () => Trace.Add("callback"))!;
    }

    [Fact]
    public void AnAnimatorWithoutAnOpenStateOpensAtOnceAndEndsDisabled()
    {
        // With no Open state the open takes no frame: the callback is in Trace before Show
        // returns.
        var panel = Show(false, false, "Close");
        Assert.False(panel.IsOpening);
        Assert.Contains("callback", Trace);
        Assert.False(panel.PanelAnimator!.enabled);
    }

    [Fact]
    public void WithTheOpenLoopTheLoopPlaysAfterOpenAndTheAnimatorStaysOn()
    {
        var panel = Show(true, false, "Open", "Loop", "Close");
        Assert.True(panel.IsOpening);
        Assert.True(panel.FrontMask!.gameObject.activeSelf);
        Assert.Equal("Open", panel.PanelAnimator!.GetCurrentAnimatorStateInfo(0).Name);
        // Twenty frames outlast the 0.2 s Open clip. Loop needs a running animator, hence it stays
        // enabled here while the mask still goes.
        Frames(20);
        Assert.False(panel.IsOpening);
        Assert.Equal("Loop", panel.PanelAnimator.GetCurrentAnimatorStateInfo(0).Name);
        Assert.True(panel.PanelAnimator.enabled);
        Assert.False(panel.FrontMask.gameObject.activeSelf);
    }

    [Fact]
    public void TheCloseStateIsWaitedAndTheAnimatorIsOffAfterwards()
    {
        var panel = Show(false, false, "Open", "Close");
        Frames(20);
        Assert.False(panel.PanelAnimator!.enabled);
        var closed = false;
        panel.ClosePanel(() => closed = true);
        // No frame has run since ClosePanel, so the Close state is entered within the call itself.
        Assert.Equal("Close", panel.PanelAnimator.GetCurrentAnimatorStateInfo(0).Name);
        // Three frames fall inside the 0.2 s clip and twenty more run past it, which brackets the
        // moment of the callback.
        Frames(3);
        Assert.False(closed);
        Frames(20);
        Assert.True(closed);
        Assert.False(panel.PanelAnimator.enabled);
    }

    [Fact]
    public void TheTweenFlagWinsOverAnAnimator()
    {
        // The controller does have an Open state, so the last assert proves that it was passed
        // over and not merely missing.
        var panel = Show(false, true, "Open");
        Assert.False(panel.IsOpening); // the base tween step ends at once
        Assert.NotEqual("Open", panel.PanelAnimator!.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void APageWithAnAnimatorButNoOpenStateStillWaitsAFrame()
    {
        var host = Root.ShowPanel<PanelA>("Test/PanelA")!;
        Resources.RegisterTemplate("Test/AnimatedPage", () =>
        {
            var go = new GameObject("AnimatedPage", typeof(RectTransform));
            go.AddComponent<Animator>().runtimeAnimatorController = Controller();
            go.AddComponent<AnimatedPage>();
            return go;
        });
        // Drops the entries of the host panel's own open, leaving Trace to the page.
        Trace.Clear();
        host.ShowPage<AnimatedPage>("Test/AnimatedPage");
        Assert.Empty(Trace);
        Frames(70); // the "Idle" state plays out its second first
        Assert.Equal(["Page.AfterOpen"], Trace);
    }
}
