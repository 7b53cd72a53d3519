using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Screens.Menu;

/// <summary>One page button of the main menu's bar; the current page's button is marked and not tappable.</summary>
public class MainMenuButtonUI : Behaviour
{
    public EMainMenuPage PageType;
    public GameObject? ObjectSelected;
    public Button? PageButton;

    protected override void Awake() => PageButton ??= GetComponent<Button>();

    private bool _available = true;

    /// <summary>False while the page does not exist yet: the button is dimmed and cannot be tapped.</summary>
    public bool Available
    {
        get => _available;
        set
        {
            _available = value;
            var group = GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();
            group.alpha = value ? 1f : 0.45f;
            if (!value && EngineObject.IsLive(PageButton)) PageButton.interactable = false;
        }
    }

    public bool Selected
    {
        get => EngineObject.IsLive(ObjectSelected) && ObjectSelected.activeSelf;
        set
        {
            if (EngineObject.IsLive(ObjectSelected)) ObjectSelected.SetActive(value);
            PageButton ??= GetComponent<Button>();
            if (EngineObject.IsLive(PageButton)) PageButton.interactable = !value && _available;
        }
    }
}
