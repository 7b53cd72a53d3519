/*
 * Lists the festival's missions and collects their rewards. Refresh gets a cell per mission, binds
 * its collect button, fills it and sorts the list, with the front mask up meanwhile. A collect
 * press goes to the festival's data first, then updates only what it can change: that cell, the
 * order, the tab's red dot and the panel's tokens.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Festival;

/// <summary>The festival's missions, collectable ones first, each collected one level at a time.</summary>
public class FestivalMissionPage : BaseFestivalPage
{
    public const string DefaultCellName = "FestivalMissionElement";

    public FestivalMissionElement? ElementPrefab;
    public ScrollRect? ScrollView;
    public GameObject? ContentRoot;
    public List<FestivalMissionElement> Elements = [];

    private string CellName => EngineObject.IsLive(ElementPrefab) ? ElementPrefab.name : DefaultCellName;

    public override void Refresh()
    {
        if (Info is null || !EngineObject.IsLive(ElementPrefab) || ContentRoot is null)
        {
            Elements = [];
            return;
        }
        UIHelper.SetActive(FrontMask, true);
        var missions = Info.MissionInfos;
        Elements = ContentRoot.GetComponentsInChildren(ElementPrefab, missions.Count);
        for (var i = 0; i < Elements.Count; i++)
        {
            Elements[i].name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", CellName, i);
            // A cell that has been through here before would otherwise keep its old handler, and
            // one press would collect twice.
            Elements[i].ButtonCollect?.onClick.RemoveAllListeners();
            // The handler must hold the cell itself: i has moved on by the time of a press, and
            // Sort reorders Elements.
            var cell = Elements[i];
            cell.ButtonCollect?.onClick.AddListener(() => OnButtonCollectClicked(cell));
            cell.Refresh(Info, missions[i]);
        }
        Sort();
        if (EngineObject.IsLive(ScrollView)) ScrollView.verticalNormalizedPosition = 1f;
        UIHelper.SetActive(FrontMask, false);
    }

    /// <summary>Puts the cells in their order under the content.</summary>
    public void Sort()
    {
        var sorted = new List<FestivalMissionElement>(Elements);
        sorted.Sort((a, b) => a.CompareTo(b));
        // Moving each cell to the end in turn leaves the siblings in sorted order. Names keep the
        // mission's index, so "_2" may well stand first.
        foreach (var cell in sorted) cell.transform.SetAsLastSibling();
        Elements = sorted;
    }

    public void OnButtonCollectClicked(FestivalMissionElement? inCell)
    {
        if (Info is null || !EngineObject.IsLive(inCell)) return;
        Info.CollectReward(inCell.MissionInfo);
        inCell.Refresh();
        Sort();
        RefreshPageButtonRedDot();
        if (EngineObject.IsLive(Panel)) Panel.RefreshToken();
    }
}
