/*
 * Fills the festival's prize list and keeps it current after purchases. Refresh gets one cell per
 * prize from the template, names it, links it back to this page and binds it. Later a cell's
 * answered purchase calls RefreshElementsPrice, which redraws the existing cells, the tab's red
 * dot and the panel's token count without rebuilding the list.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Modes.Festival;

/// <summary>The festival's prizes in table order, taken for tokens or their price.</summary>
public class FestivalPrizePage : BaseFestivalPage
{
    public const string DefaultCellName = "FestivalPrizeElement";

    public FestivalPrizeElement? ElementPrefab;
    public ScrollRect? ScrollView;
    public GameObject? ContentRoot;
    public List<FestivalPrizeElement> Elements = [];

    private string CellName => EngineObject.IsLive(ElementPrefab) ? ElementPrefab.name : DefaultCellName;

    public override void Refresh()
    {
        if (Info is null || !EngineObject.IsLive(ElementPrefab) || ContentRoot is null)
        {
            Elements = [];
            return;
        }
        UIHelper.SetActive(FrontMask, true);
        var prizes = Info.PrizeInfos;
        // Cells and prizes are paired by index, so the cells must not outnumber the prizes.
        Elements = ContentRoot.GetComponentsInChildren(ElementPrefab, prizes.Count);
        for (var i = 0; i < Elements.Count; i++)
        {
            var cell = Elements[i];
            cell.name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}", CellName, i);
            cell.ParentPage = this;
            cell.Refresh(Info, prizes[i]);
        }
        // 1 is the top of a vertical scroll. RefreshElementsPrice leaves the position alone, so
        // buying does not make the list jump.
        if (EngineObject.IsLive(ScrollView)) ScrollView.verticalNormalizedPosition = 1f;
        UIHelper.SetActive(FrontMask, false);
    }

    /// <summary>Prices, counts and dots of every cell after a purchase was answered, paid or not.</summary>
    public void RefreshElementsPrice()
    {
        foreach (var cell in Elements)
            if (EngineObject.IsLive(cell)) cell.RefreshPrice();
        RefreshPageButtonRedDot();
        if (EngineObject.IsLive(Panel)) Panel.RefreshToken();
    }
}
