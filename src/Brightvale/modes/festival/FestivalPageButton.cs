/*
 * Serves as one tab of the festival panel, showing whether its page is selected and answering
 * whether the page's red dot is due. The panel sets the selection after each page change, while
 * the dot is worked out from the working festival on every call.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Modes.Festival;

/// <summary>A page tab of the festival panel, with the page's red dot.</summary>
public class FestivalPageButton : BaseRedDotUI
{
    public GameObject? ImageSelected;
    public Text? TextLabel;
    public Button? Button;
    public EFestivalPageType PageType;

    public bool Selected
    {
        // The marker object itself holds the state, so a tab without a live marker reads as
        // unselected even after being set to true.
        get => ImageSelected is { } marker && marker && marker.activeSelf;
        set
        {
            UIHelper.SetActive(ImageSelected, value);
            if (EngineObject.IsLive(TextLabel)) TextLabel.color = value ? UiStyle.White : UiStyle.Body;
        }
    }

    public override bool IsRedDotShow()
    {
        var festival = PlayerManager.Player?.Festivals.GetWorkingFestival(true);
        if (festival is null) return false;
        return PageType switch
        {
            EFestivalPageType.MissionPage => festival.IsMissionRedDotShow(),
            EFestivalPageType.PrizePage => festival.IsPrizeRedDotShow(),
            _ => false,
        };
    }
}
