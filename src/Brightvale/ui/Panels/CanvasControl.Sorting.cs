using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

public partial class CanvasControl
{
    /// <summary>Gives a panel the root canvas's layer and sorting layer, its own sorting, and stacks it above the last order.</summary>
    public void InitPanelCanvas(BaseUiPanel inPanel)
    {
        inPanel.gameObject.SetLayer(gameObject.layer, true);
        var canvas = inPanel.PanelCanvas;
        if (Canvas) canvas.sortingLayerID = Canvas!.sortingLayerID;
        canvas.overrideSorting = true;
        LastSortOrder = inPanel.AddSortOrder(LastSortOrder);
    }

    /// <summary>
    /// Restacks every panel under the root canvas in hierarchy order (the last child on top), the
    /// dialogs above every other panel, then checks the top panel.
    /// </summary>
    public void ResortingPanel(bool inCallByShowPanel)
    {
        LastSortOrder = StartSortOrder;
        var panels = GetComponentsInChildren<BaseUiPanel>(true);
        // a panel opened while a dialog waits (the start-up goes on behind one) must not hide it
        foreach (var dialogs in new[] { false, true })
        {
            foreach (var panel in panels)
            {
                if (IsDialogLayer(panel) != dialogs) continue;
                panel.PanelCanvas.overrideSorting = true;
                LastSortOrder = panel.AddSortOrder(LastSortOrder);
                panel.OnResorted();
            }
        }
        CheckTopPanel(inCallByShowPanel);
    }

    /// <summary>Dialogs and message boxes: stacked above every other panel and the covers.</summary>
    private static bool IsDialogLayer(BaseUiPanel inPanel) => inPanel.SortFloor > 0;

    /// <summary>Tells every panel under the root canvas but one that another panel is being shown.</summary>
    public void NotifyOtherPanelShow(BaseUiPanel? inExcludePanel)
    {
        foreach (var panel in GetComponentsInChildren<BaseUiPanel>(true))
            if (!ReferenceEquals(panel, inExcludePanel)) panel.AfterOtherPanelShow();
    }

    /// <summary>The last active dialog, else the last active panel, becomes the top panel and hears OnTop; then every active panel hears the result.</summary>
    public void CheckTopPanel(bool inCallByShowPanel)
    {
        var active = GetComponentsInChildren<BaseUiPanel>(false);
        if (active.Length == 0)
        {
            TopPanel = null;
            return;
        }
        // the top dialog gets the back key before anything else
        var top = Array.FindLast(active, IsDialogLayer) ?? active[^1];
        TopPanel = top;
        top.OnPanelTop(inCallByShowPanel);
        foreach (var panel in active) panel.AfterCanvasSortFinished(top);
    }

    /// <summary>Every close ends here: the top panel is checked again one frame later.</summary>
    public void OnPanelClosed()
    {
        var framework = FrameworkManager.Instance;
        if (framework is null) return;
        framework.DelayFrames(1, () =>
        {
            if (this) CheckTopPanel(false);
        });
    }

    /// <summary>Every renderer under the object, inactive ones included, takes the object's layer and sorts at the canvas's order plus the offset.</summary>
    public static void ParticleRendererResort(GameObject? inObject, Canvas? inCanvas, int inOffset)
    {
        if (!inObject || !inCanvas) return;
        var order = inCanvas!.sortingOrder + inOffset;
        foreach (var renderer in inObject!.GetComponentsInChildren<Renderer>(true))
        {
            renderer.gameObject.layer = inObject.layer;
            renderer.sortingOrder = order;
        }
        foreach (var emitter in inObject.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.gameObject.layer = inObject.layer;
            emitter.sortingOrder = order;
        }
    }

    /// <summary>Every particle system under the object, inactive ones included, takes the layer and the order.</summary>
    public static void ParticleRendererResort(GameObject? inObject, int inLayer, string? inSortingLayerName, int inOrder)
    {
        if (!inObject) return;
        foreach (var emitter in inObject!.GetComponentsInChildren<ParticleEmitter>(true))
        {
            emitter.gameObject.layer = inLayer;
            emitter.sortingOrder = inOrder;
        }
    }

    /// <summary>Gives an object its own canvas sorted at another canvas's order plus the offset.</summary>
    public static void UIParticleRendererResort(GameObject? inObject, Canvas? inCanvas, int inOffset)
    {
        if (!inObject) return;
        var own = inObject!.GetComponent<Canvas>();
        if (own is null)
        {
            own = inObject.AddComponent<Canvas>();
            own.overrideSorting = true;
            if (Instance && Instance!.Canvas) own.sortingLayerID = Instance.Canvas!.sortingLayerID;
        }
        own.sortingOrder = (inCanvas ? inCanvas!.sortingOrder : 0) + inOffset;
    }

    // ---- saved visibility around full-screen conversations ----

    /// <summary>Remembers which mapped panels are visible, leaving out the excluded types.</summary>
    public void SavePanelState(IEnumerable<Type>? inListExcludeType = null)
    {
        PanelStateMap = new Dictionary<Type, bool>();
        foreach (var (type, panel) in PanelMap)
            if (panel) PanelStateMap[type] = panel.gameObject.activeSelf;
        if (inListExcludeType is null) return;
        foreach (var type in inListExcludeType) PanelStateMap.Remove(type);
    }

    /// <summary>Deactivates every visible mapped panel directly, then checks the top panel.</summary>
    public void HideAllPanels()
    {
        foreach (var panel in PanelMap.Values)
            if (panel && panel.gameObject.activeSelf) panel.gameObject.SetActive(false);
        CheckTopPanel(false);
    }

    /// <summary>Gives the saved panels their visibility back directly; a second restore does nothing.</summary>
    public void RestorePanelState()
    {
        if (PanelStateMap is null) return;
        foreach (var (type, on) in PanelStateMap)
            if (FindPanel(type) is { } panel) panel.gameObject.SetActive(on);
        CheckTopPanel(false);
        PanelStateMap.Clear();
    }
}
