using Brightvale.Engine.Core;

namespace Brightvale.UI.Panels;

public partial class BaseUiPanel
{
    /// <summary>The panel's share of sort orders: its own slot(s) plus the renderers' offset (2 by default).</summary>
    public virtual int SortOrderOccupy => (UseCustomSortOccupy ? CustomSortOccupy : 1) + ParticelSortOffset;

    /// <summary>The lowest order the panel stacks from; dialogs stack above the full-screen covers.</summary>
    public virtual int SortFloor => 0;

    /// <summary>Puts the panel canvas at the last order (at least <see cref="SortFloor"/>) plus <see cref="SortOrderOccupy"/> and returns that order for the next panel.</summary>
    public virtual int AddSortOrder(int inLastOrder)
    {
        var order = Math.Max(inLastOrder, SortFloor) + SortOrderOccupy;
        PanelCanvas.sortingOrder = order;
        return order;
    }

    /// <summary>After the panel got its sort order in a restack.</summary>
    public virtual void AfterResorted() { }

    /// <summary>After a top-panel check, with the new top panel.</summary>
    public virtual void AfterCanvasSortFinished(BaseUiPanel? inTopPanel) { }

    /// <summary>Sorts the renderers under the panel just above its canvas.</summary>
    public virtual void ParticleRendererResort() =>
        CanvasControl.ParticleRendererResort(gameObject, PanelCanvas, ParticelSortOffset);

    /// <summary>Sorts the renderers under another object (an effect placed into the panel) against this panel.</summary>
    public virtual void ParticleRendererResort(GameObject? inObject) =>
        CanvasControl.ParticleRendererResort(inObject, PanelCanvas, ParticelSortOffset);

    /// <summary>The root canvas checked which panel is on top and this one is it; the base refreshes red dots when asked to.</summary>
    public virtual void OnTop(bool inIsFirstTime, bool inCallByShowPanel)
    {
        if (IsRefreshRedDots) RefreshRedDots();
    }

    public void OnResorted()
    {
        ParticleRendererResort();
        AfterResorted();
    }

    public void OnPanelTop(bool inCallByShowPanel)
    {
        OnTop(_isFirstTimeOnTop, inCallByShowPanel);
        _isFirstTimeOnTop = false;
    }
}
