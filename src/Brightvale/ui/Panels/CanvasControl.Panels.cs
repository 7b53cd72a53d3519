using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Framework.Loading;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Panels;

public partial class CanvasControl
{
    private static bool IsPanelType(Type? inType) =>
        inType is not null && inType != typeof(BaseUiPanel) && typeof(BaseUiPanel).IsAssignableFrom(inType);

    /// <summary>
    /// Gets or loads the panel, sizes it, puts it last, restacks (it becomes the top panel and
    /// hears OnTop before it opens), tells the others, opens it and reports the path.
    /// </summary>
    public BaseUiPanel? ShowPanel(Type inType, string inResourcePath, Action? inCallback = null)
    {
        var panel = GetPanel(inType, inResourcePath, true);
        if (panel is null) return null;
        ResetResolution(panel);
        panel.transform.SetAsLastSibling();
        ResortingPanel(true);
        NotifyOtherPanelShow(panel);
        panel.OpenPanel(inCallback);
        OnShowPanelCallback?.Invoke(inResourcePath);
        return panel;
    }

    public T? ShowPanel<T>(string inResourcePath, Action? inCallback = null) where T : BaseUiPanel =>
        ShowPanel(typeof(T), inResourcePath, inCallback) as T;

    /// <summary>
    /// Closes the mapped panel of the type when its object is active. An inactive panel is
    /// returned untouched and its callback never runs.
    /// </summary>
    public BaseUiPanel? HidePanel(Type inType, Action? inCallback = null)
    {
        var panel = FindPanel(inType);
        if (panel is null) return null;
        if (!panel.gameObject.activeSelf) return panel;
        panel.ClosePanel(inCallback);
        OnHidePanelCallback?.Invoke();
        return panel;
    }

    public T? HidePanel<T>(Action? inCallback = null) where T : BaseUiPanel => HidePanel(typeof(T), inCallback) as T;

    /// <summary>The mapped panel (its active state set to <paramref name="inDefaultShow"/>), or one loaded from the template.</summary>
    public BaseUiPanel? GetPanel(Type inType, string inResourcePath, bool inDefaultShow)
    {
        if (!IsPanelType(inType))
        {
            Log.Warning($"[UI] {inType?.Name} is not a panel type");
            return null;
        }
        var mapped = FindPanel(inType);
        if (mapped is not null)
        {
            mapped.gameObject.SetActive(inDefaultShow);
            return mapped;
        }
        var copy = UiTemplateLoader.Instantiate(inResourcePath, transform);
        if (copy is null) return null;
        if (UiTemplateLoader.TakeComponent(copy, inType, inResourcePath) is not BaseUiPanel panel) return null;
        Adopt(inType, panel, inResourcePath);
        copy.SetActive(inDefaultShow);
        panel.PanelCanvas.overrideSorting = true;
        if (Canvas) panel.PanelCanvas.sortingLayerID = Canvas!.sortingLayerID;
        return panel;
    }

    public T? GetPanel<T>(string inResourcePath, bool inDefaultShow) where T : BaseUiPanel =>
        GetPanel(typeof(T), inResourcePath, inDefaultShow) as T;

    private void Adopt(Type inType, BaseUiPanel inPanel, string inResourcePath)
    {
        // The name is what the panel's show and hide events carry.
        inPanel.gameObject.name = UiTemplateLoader.NameOf(inResourcePath);
        PanelMap[inType] = inPanel;
        if (inPanel.transform.parent != transform) inPanel.transform.SetParent(transform, false);
        inPanel.InitialPanel();
        inPanel.gameObject.SetLayer(gameObject.layer, true);
    }

    /// <summary>The mapped panel; never loads.</summary>
    public BaseUiPanel? FindPanel(Type inType) =>
        IsPanelType(inType) && PanelMap.TryGetValue(inType, out var panel) && panel ? panel : null;

    public T? FindPanel<T>() where T : BaseUiPanel => FindPanel(typeof(T)) as T;

    public bool ContainPanel<T>() where T : BaseUiPanel => FindPanel(typeof(T)) is not null;

    /// <summary>Mapped, active and not opening (a closing panel still counts as shown).</summary>
    public bool IsPanelShow(Type inType)
    {
        var panel = FindPanel(inType);
        return panel is not null && panel.gameObject.activeSelf && !panel.IsOpening;
    }

    public bool IsPanelShow<T>() where T : BaseUiPanel => IsPanelShow(typeof(T));

    public bool IsPanelShow<T>(out T? outPanel) where T : BaseUiPanel
    {
        outPanel = FindPanel<T>();
        return IsPanelShow(typeof(T));
    }

    /// <summary>Not mapped, or inactive.</summary>
    public bool IsPanelHide(Type inType)
    {
        var panel = FindPanel(inType);
        return panel is null || !panel.gameObject.activeSelf;
    }

    public bool IsPanelHide<T>() where T : BaseUiPanel => IsPanelHide(typeof(T));

    public bool IsPanelHide<T>(out T? outPanel) where T : BaseUiPanel
    {
        outPanel = FindPanel<T>();
        return IsPanelHide(typeof(T));
    }

    /// <summary>Whether the top panel is active and exactly of type T.</summary>
    public bool IsTopPanel<T>() where T : BaseUiPanel =>
        TopPanel && TopPanel!.gameObject.activeSelf && TopPanel.GetType() == typeof(T);

    /// <summary>Activates the mapped panel directly: no hooks, animation, events, restack or top check.</summary>
    public void EnablePanel<T>() where T : BaseUiPanel => UIHelper.SetActive(FindPanel<T>(), true);

    /// <summary>Deactivates the mapped panel directly: no hooks, animation, events, restack or top check.</summary>
    public void DisablePanel<T>() where T : BaseUiPanel => UIHelper.SetActive(FindPanel<T>(), false);

    /// <summary>Loads the template in the background and maps it inactive, when T is not mapped yet.</summary>
    public void PreloadPanel<T>(string inResourcePath) where T : BaseUiPanel
    {
        if (!IsPanelType(typeof(T)) || ContainPanel<T>()) return;
        StartCoroutine(Preload(typeof(T), inResourcePath));
    }

    private IEnumerator Preload(Type inType, string inResourcePath)
    {
        GameObject? copy = null;
        yield return ResourceHelper.LoadAsyncAsset<GameObject>(inResourcePath, c => copy = c);
        if (copy is null) yield break;
        // A show of the same type may have loaded it meanwhile; keep that one.
        if (FindPanel(inType) is not null)
        {
            Destroy(copy);
            yield break;
        }
        copy.transform.SetParent(transform, false);
        if (UiTemplateLoader.TakeComponent(copy, inType, inResourcePath) is not BaseUiPanel panel) yield break;
        Adopt(inType, panel, inResourcePath);
        copy.SetActive(false);
        panel.PanelCanvas.overrideSorting = true;
        if (Canvas) panel.PanelCanvas.sortingLayerID = Canvas!.sortingLayerID;
    }
}
