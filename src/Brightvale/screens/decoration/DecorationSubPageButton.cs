using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Items;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Decoration;

/// <summary>A tab of the decoration page: one decoration kind, the running festival's decorations, or the markets.</summary>
public class DecorationSubPageButton : Behaviour
{
    public EDecorationPageType PageType;
    public Button? ButtonPage;
    public GameObject? ButtonSlected;

    /// <summary>Set by the page that owns the tab.</summary>
    public Action<DecorationSubPageButton>? OnClicked;

    protected override void Awake()
    {
        if (ButtonPage is not null && ButtonPage) ButtonPage.onClick.AddListener(() => OnClicked?.Invoke(this));
    }

    public bool Selected
    {
        get => ButtonPage is not null && ButtonPage && !ButtonPage.interactable;
        set
        {
            UIHelper.SetInteractable(ButtonPage, !value);
            UIHelper.SetActive(ButtonSlected, value);
        }
    }
}
