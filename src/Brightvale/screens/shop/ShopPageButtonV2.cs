using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Screens.Shop;

/// <summary>One tab of the shop: a Shop-table id and the page object that shows it.</summary>
public class ShopPageButtonV2 : Behaviour
{
    public int PageButtonID;
    public EShopType PageType;
    public Button? PageButton;
    public GameObject? SelectedButton;

    /// <summary>The tab's caption: the Shop row's own name.</summary>
    public Text? TextName;

    /// <summary>The caption's colour on the plain plate and on the chosen look.</summary>
    public Color TextColor = Color.Black;
    public Color SelectedTextColor = Color.White;

    /// <summary>Selected: marked, and not tappable.</summary>
    public bool selected
    {
        get => EngineObject.IsLive(SelectedButton) && SelectedButton.activeSelf;
        set
        {
            if (EngineObject.IsLive(SelectedButton)) SelectedButton.SetActive(value);
            if (EngineObject.IsLive(PageButton)) PageButton.interactable = !value;
            if (EngineObject.IsLive(TextName)) TextName.color = value ? SelectedTextColor : TextColor;
        }
    }
}
