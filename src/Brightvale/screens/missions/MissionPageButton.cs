using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Missions;

/// <summary>A page button of the older missions panel: selected, its plate and label take their second colours and it cannot be tapped.</summary>
public class MissionPageButton : MissionPageButtonV2
{
    public EnumColor? ButtonColor;
    public EnumTextColor? LabelColor;

    protected override void Awake()
    {
        base.Awake();
        Selected = false;
    }

    /// <summary>True while the plate shows its selected colour.</summary>
    public new bool Selected
    {
        get => EngineObject.IsLive(ButtonColor) && ButtonColor.Index == 1;
        set
        {
            UIHelper.SetEnum(ButtonColor, value ? 1 : 0);
            UIHelper.SetEnum(LabelColor, value ? 1 : 0);
            if (EngineObject.IsLive(ButtonPage)) ButtonPage.interactable = !value;
        }
    }
}
