using Brightvale.Engine.Core;
using FrameworkBase = Brightvale.Framework.Framework;

namespace Brightvale.UI.Panels;

/// <summary>A service that parks panels by their run-time type.</summary>
public class UiPanelCache : FrameworkBase
{
    protected readonly Dictionary<Type, BaseUiPanel> PanelMap = new();

    /// <summary>
    /// Parks a panel of a type not parked yet (under the service, inactive). With a parked one
    /// and <paramref name="inForceReplace"/>, the parked one is destroyed and the given one is not kept.
    /// </summary>
    public void CachePanel(BaseUiPanel? inPanel, bool inForceReplace)
    {
        if (!inPanel) return;
        var type = inPanel!.GetType();
        if (!PanelMap.TryGetValue(type, out var parked))
        {
            PanelMap[type] = inPanel;
            inPanel.transform.SetParent(transform, false);
            inPanel.gameObject.SetActive(false);
            return;
        }
        if (!inForceReplace) return;
        PanelMap.Remove(type);
        if (parked) Destroy(parked.gameObject);
    }

    /// <summary>Takes a parked panel out; its object stays where it is.</summary>
    public bool GetPanel<T>(out T? outPanel) where T : BaseUiPanel
    {
        if (PanelMap.Remove(typeof(T), out var parked) && parked is T panel && panel)
        {
            outPanel = panel;
            return true;
        }
        outPanel = null;
        return false;
    }
}
