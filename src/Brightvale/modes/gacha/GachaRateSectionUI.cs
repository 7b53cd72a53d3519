using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;

namespace Brightvale.Modes.Gacha;

/// <summary>One chest's block of the rate panel: its title, the big-prize rate line and a cell per thing.</summary>
public class GachaRateSectionUI : Behaviour
{
    public Text? TextTitle;
    public Text? TextRate;
    public GameObject? ContentRoot;
    public GachaRateElementUI? PrefabElement;

    public List<GachaRateElementUI> ListElements = [];

    public void Refresh(GachaRates.Section inSection)
    {
        UIHelper.SetText(TextTitle, GachaRatePanel.Localize(GachaRatePanel.TitleKey(inSection)));
        var rate = string.Format(CultureInfo.InvariantCulture, GachaRatePanel.Localize(inSection.IsBigPrize ? "Msg_GachaBigPrizeRate" : "Msg_GachaNormalRate"),
            inSection.BigPrizeRate);
        UIHelper.SetText(TextRate, rate);
        if (!EngineObject.IsLive(ContentRoot) || !EngineObject.IsLive(PrefabElement)) return;
        // rarer things first: the section reads top-down from the prizes players look for
        var units = inSection.Units.OrderBy(u => u.Percent).ToList();
        ListElements = ContentRoot.GetComponentsInChildren(PrefabElement, units.Count);
        for (var i = 0; i < ListElements.Count; i++)
        {
            ListElements[i].name = "GachaRateElement_" + i;
            ListElements[i].Refresh(GachaRatePanel.ToReward(units[i].Unit), units[i].Percent);
        }
    }
}
