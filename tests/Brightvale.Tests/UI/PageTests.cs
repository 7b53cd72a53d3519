/*
 * Checks how a panel opens, replaces, hides and looks up its pages, including what happens when a
 * close cuts into an opening. The constructor registers a host panel and two page types, shows the
 * host and clears the trace, so tests see only page events. TracePage writes its hooks to Trace
 * and stretches its open and close over a chosen number of frames, which lets a test stop halfway
 * with the Frames helper.
 */
using System.Collections;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;

namespace Brightvale.Tests.UI;

public class PageTests : UiTestWorld
{
    private readonly HostPanel _host;

    public PageTests()
    {
        // Templates are registered under their paths first, because ShowPanel below loads the host
        // by that path.
        RegisterPanel<HostPanel>("Test/HostPanel");
        RegisterPage<PageA>("Test/PageA");
        RegisterPage<PageB>("Test/PageB");
        _host = Root.ShowPanel<HostPanel>("Test/HostPanel")!;
        Trace.Clear();
    }

    /// <summary>
    /// The factory builds a bare object with the page component on it, so no real prefab is needed.
    /// The object is named after its type, and tests compare that name.
    /// </summary>
    private static void RegisterPage<T>(string inPath) where T : BaseUiPanelPageUI =>
        Resources.RegisterTemplate(inPath, () =>
        {
            var go = new GameObject(typeof(T).Name, typeof(RectTransform));
            go.AddComponent<T>();
            return go;
        });

    public sealed class HostPanel : BaseUiPanel
    {
        public override void OnPanelPageClose(BaseUiPanelPageUI inPageUi) => Trace.Add("Host.PageClosed " + inPageUi.name);
    }

    public class TracePage : BaseUiPanelPageUI
    {
        /// <summary>
        /// Length of both the open and the close animation. At 0 the loops yield nothing, and a
        /// page has finished opening by the time ShowPage returns.
        /// </summary>
        public int Frames;
        private string Tag => GetType().Name;
        /// <summary>
        /// Switches the animated road on, so that the two Process methods below are run.
        /// </summary>
        protected override void Awake() => UseDoTweenAnimation = true;
        protected override void BeforeOpen() => Trace.Add(Tag + ".BeforeOpen");
        protected override void AfterOpen() => Trace.Add(Tag + ".AfterOpen");
        protected override void AfterClose() => Trace.Add(Tag + ".AfterClose");
        public override void OnLanguageChanged() => Trace.Add(Tag + ".Language");

        protected override IEnumerator ProcessDoTweenOpen()
        {
            for (var i = 0; i < Frames; i++) yield return null;
        }

        protected override IEnumerator ProcessDoTweenClose()
        {
            for (var i = 0; i < Frames; i++) yield return null;
        }
    }

    public sealed class PageA : TracePage { }

    public sealed class PageB : TracePage { }

    [Fact]
    public void ShowingAPageClosesTheOpenOneAndPutsTheNewOneLastUnderTheSubPageRoot()
    {
        var a = _host.ShowPage<PageA>("Test/PageA", () => Trace.Add("A opened"))!;
        Assert.Equal(["PageA.BeforeOpen", "PageA.AfterOpen", "A opened"], Trace);
        // Set only after A has opened, so it stretches the close alone and leaves A still closing
        // when B is already shown.
        a.Frames = 2;
        Trace.Clear();
        var b = _host.ShowPage<PageB>("Test/PageB")!;
        Assert.Equal("PageB", b.name);
        Assert.Same(_host.SubPageRoot!.transform, b.transform.parent);
        Assert.Same(b.transform, _host.SubPageRoot.transform.GetChild(_host.SubPageRoot.transform.childCount - 1));
        Assert.True(a.IsClosing);
        Frames(3);
        Assert.False(a.gameObject.activeSelf);
        Assert.Contains("Host.PageClosed PageA", Trace);
        // A closed page is hidden and kept, so the same instance is found again.
        Assert.Same(a, _host.FindPage<PageA>());
    }

    [Fact]
    public void ClosingAPageWhileItOpensDropsTheOpenEndAndRunsTheCloseInFull()
    {
        // Creates the page without showing it, so the length can be set before the opening starts;
        // ShowPage then uses this same instance.
        _host.GetPage<PageA>("Test/PageA", false)!.Frames = 3;
        var opened = false;
        var page = _host.ShowPage<PageA>("Test/PageA", () => opened = true)!;
        Assert.True(page.IsOpening);
        Assert.False(_host.IsPageShow<PageA>());
        Frames(1);
        var closed = false;
        _host.HidePage<PageA>(() => closed = true);
        // The opening is dropped at once, while the close still needs its own three frames. Code
        // waiting for the open callback would not hear back, as the checks below show.
        Assert.False(page.IsOpening);
        Assert.True(_host.IsPageShow<PageA>()); // closing still counts as shown
        Frames(5);
        Assert.False(opened);
        Assert.True(closed);
        Assert.DoesNotContain("PageA.AfterOpen", Trace);
        Assert.True(_host.IsPageHide<PageA>());
    }

    [Fact]
    public void HidingAnInactivePageNeverCallsBack()
    {
        _host.GetPage<PageA>("Test/PageA", false);
        var called = false;
        // The page exists but is not shown, so there is no close to finish and the callback is
        // left out. The return value tells the cases apart: the page if it was created, null if it
        // was not.
        Assert.NotNull(_host.HidePage<PageA>(() => called = true));
        Assert.False(called);
        Assert.Null(_host.HidePage<PageB>());
    }

    [Fact]
    public void PageLookupsRefuseTheBaseTypeAndMissingTemplates()
    {
        // Refused although the path is a valid one: the base type does not say which page is
        // meant.
        Assert.Null(_host.ShowPage(typeof(BaseUiPanelPageUI), "Test/PageA"));
        Assert.Null(_host.ShowPage<PageA>("Test/NoSuchPage"));
        // A failed load leaves nothing behind in the panel's list of pages.
        Assert.False(_host.ContainPage<PageA>());
        Assert.True(_host.IsPageHide<PageB>());
    }

    [Fact]
    public void TheLanguageChangeReachesOnlyActivePages()
    {
        _host.ShowPage<PageA>("Test/PageA");
        // Created but not shown, so it misses the language change and leaves no entry in the
        // trace.
        _host.GetPage<PageB>("Test/PageB", false);
        Trace.Clear();
        _host.OnLanguageChanged();
        Assert.Equal(["PageA.Language"], Trace);
    }
}
