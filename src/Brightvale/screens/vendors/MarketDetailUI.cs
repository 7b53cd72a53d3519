/*
 * Draws one market's name and description and keeps a fold flag that outlives a change of market:
 * Refresh replaces the texts and draws the flag as it stands, and a click flips it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Market;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The chosen market's name and description, folded away or shown.</summary>
public class MarketDetailUI : Behaviour
{
    public GameObject? GlowfairInfo;
    public EnumIcon? EnumShowHide;
    public GameObject? ImageShow;
    public GameObject? ImageHide;
    public Text? TextDesc;
    public Text? TextName;
    public TweenerMoveUI? TweenerFrame;
    public MarketInfo? Info;
    public bool IsShow;

    public void Refresh(MarketInfo? inInfo)
    {
        Info = inInfo;
        // A null market or a missing data row empties both texts, so the previous market's words
        // don't stay.
        UIHelper.SetText(TextName, inInfo?.Data?.Name ?? "");
        UIHelper.SetText(TextDesc, inInfo?.Data?.Description ?? "");
        RefreshShowHide();
    }

    /// <summary>
    /// Changes the flag alone; the objects follow at the next Refresh.
    /// </summary>
    public void Show(bool inImmediately) => IsShow = true;

    public void Hide(bool inImmediately) => IsShow = false;

    public void OnButtonShowHideClicked()
    {
        IsShow = !IsShow;
        RefreshShowHide();
    }

    private void RefreshShowHide()
    {
        UIHelper.SetActive(ImageShow, IsShow);
        UIHelper.SetActive(ImageHide, !IsShow);
        UIHelper.SetActive(GlowfairInfo, IsShow);
        UIHelper.SetEnum(EnumShowHide, IsShow ? 1 : 0);
    }
}
