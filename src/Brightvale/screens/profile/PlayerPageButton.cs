using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Profile;

/// <summary>A page tab of the player panel; chosen, it shows its marker and takes no tap.</summary>
public class PlayerPageButton : Behaviour
{
    public EPlayerPageType PageType;
    public Button? ButtonPage;
    public Image? ImageSelected;
    public EnumColor? TextColorSelected;

    public bool Selected
    {
        get => EngineObject.IsLive(ImageSelected) && ImageSelected.gameObject.activeSelf;
        set
        {
            UIHelper.SetActive(ImageSelected, value);
            UIHelper.SetEnum(TextColorSelected, value ? 1 : 0);
            if (EngineObject.IsLive(ButtonPage)) ButtonPage.interactable = !value;
        }
    }
}
