using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>A page button of the missions panel with the page's red dot; the panel keeps which one is chosen.</summary>
public class MissionPageButtonV2 : BaseRedDotUI
{
    public EMissionPage PageType;
    public GameObject? SelectBtn;
    public Button? ButtonPage;

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonPage)) ButtonPage.interactable = true;
        UIHelper.SetActive(SelectBtn, false);
    }

    /// <summary>Reads false; setting it marks the button and takes its tap away when chosen.</summary>
    public bool Selected
    {
        get => false;
        set
        {
            if (EngineObject.IsLive(ButtonPage)) ButtonPage.interactable = !value;
            UIHelper.SetActive(SelectBtn, value);
        }
    }

    public override bool IsRedDotShow()
    {
        var player = PlayerManager.Player;
        if (player is null) return false;
        return PageType switch
        {
            EMissionPage.DailyMission => player.DailyMissions.IsRedDotShow,
            EMissionPage.WeeklyMission => player.WeeklyMissions.IsRedDotShow,
            EMissionPage.Achievement => player.Achievements.IsRedDotShow,
            _ => false,
        };
    }
}
