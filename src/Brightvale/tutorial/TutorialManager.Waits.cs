using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.UI.Panels;

namespace Brightvale.Tutorial;

public partial class TutorialManager
{
    private Coroutine? _panelShowRoutine;
    private Coroutine? _panelHideRoutine;
    private Coroutine? _pageShowRoutine;
    private Coroutine? _pageHideRoutine;
    private Coroutine? _gachaReadyRoutine;

    /// <summary>Calls back once the panel (by class name) is shown, or after 10 seconds.</summary>
    public void WaitPanelShow(string inPanelName, Action? inCallback) =>
        Restart(ref _panelShowRoutine, ProcessWaitPanel(inPanelName, true, inCallback));

    /// <summary>Calls back once the panel (by class name) is hidden, or after 10 seconds.</summary>
    public void WaitPanelHide(string inPanelName, Action? inCallback) =>
        Restart(ref _panelHideRoutine, ProcessWaitPanel(inPanelName, false, inCallback));

    /// <summary>Calls back once the page (by class name) of the panel is shown, or after 10 seconds.</summary>
    public void WaitPageShow(string inPanelName, string inPageName, Action? inCallback) =>
        Restart(ref _pageShowRoutine, ProcessWaitPage(inPanelName, inPageName, true, inCallback));

    /// <summary>Calls back once the page (by class name) of the panel is hidden, or after 10 seconds.</summary>
    public void WaitPageHide(string inPanelName, string inPageName, Action? inCallback) =>
        Restart(ref _pageHideRoutine, ProcessWaitPage(inPanelName, inPageName, false, inCallback));

    /// <summary>Calls back after the seconds of game time; every call waits on its own.</summary>
    public void WaitTime(float inSec, Action? inCallback) => StartCoroutine(ProcessWaitTime(inSec, inCallback));

    /// <summary>Calls back once the shop page reports its gacha ready.</summary>
    public void WaitGachaReady(Action? inCallback) => Restart(ref _gachaReadyRoutine, ProcessWaitGachaReady(inCallback));

    // A new wait of a kind replaces the running one, which is never called back.
    private void Restart(ref Coroutine? ioRoutine, IEnumerator inRoutine)
    {
        if (ioRoutine is not null) StopCoroutine(ioRoutine);
        ioRoutine = null;
        var routine = StartCoroutine(inRoutine);
        if (!routine.IsDone) ioRoutine = routine;
    }

    private IEnumerator ProcessWaitPanel(string inPanelName, bool inShow, Action? inCallback)
    {
        var kind = inShow ? "WaitPanelShow" : "WaitPanelHide";
        var type = TutorialTargets.FindPanelType(inPanelName);
        if (type is null)
        {
            Log.Error("[Tutorial] " + kind + " [" + inPanelName + "] type not found");
            inCallback?.Invoke();
            yield break;
        }
        var end = Time.time + DefaultPanelWaitSec;
        while (Time.time < end && !PanelReached(type, inShow)) yield return null;
        Log.Info("[Tutorial] " + kind + " [" + inPanelName + "] ended");
        inCallback?.Invoke();
    }

    private static bool PanelReached(Type inType, bool inShow)
    {
        var root = CanvasControl.Instance;
        if (root is null) return !inShow;
        return inShow ? root.IsPanelShow(inType) : root.IsPanelHide(inType);
    }

    private IEnumerator ProcessWaitPage(string inPanelName, string inPageName, bool inShow, Action? inCallback)
    {
        var kind = inShow ? "WaitPageShow" : "WaitPageHide";
        var panelType = TutorialTargets.FindPanelType(inPanelName);
        if (panelType is null)
        {
            Log.Error("[Tutorial] " + kind + " panel [" + inPanelName + "] type not found");
            inCallback?.Invoke();
            yield break;
        }
        var panel = CanvasControl.Instance?.FindPanel(panelType);
        if (panel is null)
        {
            Log.Error("[Tutorial] " + kind + " panel [" + inPanelName + "] not found");
            inCallback?.Invoke();
            yield break;
        }
        var pageType = TutorialTargets.FindPageType(inPageName);
        if (pageType is null)
        {
            Log.Error("[Tutorial] " + kind + " page [" + inPageName + "] type not found");
            inCallback?.Invoke();
            yield break;
        }
        var end = Time.time + DefaultPanelWaitSec;
        while (Time.time < end && panel && !(inShow ? panel.IsPageShow(pageType) : panel.IsPageHide(pageType))) yield return null;
        Log.Info("[Tutorial] " + kind + " [" + inPanelName + ":" + inPageName + "] ended");
        inCallback?.Invoke();
    }

    private static IEnumerator ProcessWaitTime(float inSec, Action? inCallback)
    {
        yield return new WaitForSeconds(inSec);
        inCallback?.Invoke();
    }

    private IEnumerator ProcessWaitGachaReady(Action? inCallback)
    {
        while (!TutorialScreens.Current.IsGachaReady()) yield return null;
        _gachaReadyRoutine = null;
        inCallback?.Invoke();
    }
}
