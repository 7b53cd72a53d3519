using Brightvale.Data;
using Brightvale.Data.Shop;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Shop;

/// <summary>The older shop layout's row of tabs: one per Shop-table row in its period.</summary>
public class ShopPageButtonsListUI : Behaviour
{
    public ShopPageButton? PrefabElement;
    public Transform? ContentRoot;
    public List<ShopTableData> ListShopDatas = [];
    public List<ShopPageButton> ListPageButtons = [];
    public ShopPageButton? ButtonSelected;

    /// <summary>Set by the page: a tab was tapped.</summary>
    public Action<ShopPageButton>? OnTabClicked;

    public void Refresh()
    {
        ListShopDatas = (GameDataManager.Instance?.ShopDatas ?? []).FindAll(r => r is not null && r.Period.InPeriod);
        ListShopDatas.Sort((a, b) => a.SortId.CompareTo(b.SortId));
        ListPageButtons = [];
        if (!EngineObject.IsLive(ContentRoot) || !EngineObject.IsLive(PrefabElement)) return;
        ListPageButtons = ContentRoot.GetComponentsInChildren(PrefabElement, ListShopDatas.Count);
        for (var i = 0; i < ListPageButtons.Count; i++)
        {
            var tab = ListPageButtons[i];
            tab.name = "ShopPageButton_" + ListShopDatas[i].Id;
            tab.OnClicked = OnTabClicked;
            tab.Refresh(ListShopDatas[i]);
        }
    }

    /// <summary>The tab of a row, if the row has one.</summary>
    public ShopPageButton? Find(ShopTableData? inRow) => inRow is null ? null : ListPageButtons.Find(t => EngineObject.IsLive(t) && t.Data?.Id == inRow.Id);

    /// <summary>
    /// The tab an opening without a target shows: with two or more tabs the second-to-last, or the last while
    /// a festival runs (its prize time counted); a single tab; none without tabs.
    /// </summary>
    public ShopPageButton? DefaultTab(bool inFestivalRunning) => ListPageButtons.Count switch
    {
        0 => null,
        1 => ListPageButtons[0],
        var n => ListPageButtons[inFestivalRunning ? n - 1 : n - 2],
    };

    /// <summary>Marks the tab selected and the others not; false (the tab hidden) when its row is missing or out of period.</summary>
    public bool Select(ShopPageButton? inTab)
    {
        if (!EngineObject.IsLive(inTab)) return false;
        if (inTab.Data is not { } row || !row.Period.InPeriod)
        {
            inTab.gameObject.SetActive(false);
            return false;
        }
        ButtonSelected = inTab;
        foreach (var tab in ListPageButtons)
            if (EngineObject.IsLive(tab)) tab.SetSelected(ReferenceEquals(tab, inTab));
        return true;
    }
}
