/*
 * Draws one vendor's stats into a block that slides in and out. Refresh(VendorInfo) stores the
 * record and the parameterless Refresh redraws every field from it, so a caller can repaint after
 * the record changes without passing it again. Show and Hide set IsShow and drive the tweener, but
 * leave the toggle icon alone; RefreshButtonShowHide brings the icon in line with IsShow.
 */
using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Data.Enums;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;
using Brightvale.Player;

namespace Brightvale.Screens.Vendors;

/// <summary>The stats of one vendor: kind, name, description, seats, criticals, turn time, offline income and sponsor.</summary>
public class VendorDetailUI : Behaviour, IVendorDetailBlock
{
    public const string KeyGoSponsorUrl = "Msg_GoSponsorUrl";

    public TweenerMoveUI? TweenerFrame;
    public EnumIcon? EnumShowHide;
    public FavoriteIconUI? FavoriteIcon;
    public Text? TextName;
    public Image? ImageIcon;
    public GameObject? InfoRoot;
    public GameObject? InfoLocked;
    public Text? TextDesc;
    public Text? TextOfflineIncome;
    public Text? TextSeats;
    public Text? TextCritical;
    public Text? TextCriticalDamage;
    public Text? TextTurnSec;
    public GameObject? SponsorRoot;
    public Text? MsgGoSponsorUrl;
    public VendorInfo? Info;
    public bool IsShow;

    public void Refresh(VendorInfo inInfo)
    {
        Info = inInfo;
        Refresh();
    }

    /// <summary>
    /// Without a record nothing is touched, so the fields keep what was drawn before. A record
    /// without a data row still draws: name and description become empty, the sponsor block is
    /// hidden and the favorite icon stays as it was.
    /// </summary>
    public void Refresh()
    {
        if (Info is null) return;
        var row = Info.Data;
        var values = Info.GetValues();
        var invariant = CultureInfo.InvariantCulture;
        if (EngineObject.IsLive(FavoriteIcon) && row is not null) FavoriteIcon.Refresh(row.Favorite);
        SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, row?.Icon);
        UIHelper.SetText(TextName, row?.Name ?? "");
        UIHelper.SetText(TextDesc, row?.Description ?? "");
        UIHelper.SetText(TextOfflineIncome, KcimalHelper.IntToBigNumLocalize(values.GetFinalOfflineIncomePerMin(), false));
        UIHelper.SetText(TextSeats, values.Seats.ToString(invariant));
        UIHelper.SetText(TextCritical, string.Format(invariant, "{0}%", values.CriticalPercent));
        UIHelper.SetText(TextCriticalDamage, string.Format(invariant, "{0}%", values.CriticalDamagePercent));
        // The invariant culture keeps the decimal point on every device: 1.5 gives "1.5s", not
        // "1,5s" where commas are used.
        UIHelper.SetText(TextTurnSec, string.Format(invariant, "{0:F1}s", values.TurnSec));
        UIHelper.SetActive(InfoRoot, Info.Owned);
        UIHelper.SetActive(InfoLocked, !Info.Owned);
        UIHelper.SetText(MsgGoSponsorUrl, LocalizeManager.Localize(KeyGoSponsorUrl, row?.Name ?? ""));
        UIHelper.SetActive(SponsorRoot, !string.IsNullOrEmpty(row?.SponsorUrl));
        RefreshButtonShowHide();
    }

    public void Show(bool inImmediately)
    {
        IsShow = true;
        if (EngineObject.IsLive(TweenerFrame)) TweenerFrame.Show(inImmediately);
    }

    public void Hide(bool inImmediately)
    {
        IsShow = false;
        if (EngineObject.IsLive(TweenerFrame)) TweenerFrame.Hide(inImmediately);
    }

    /// <summary>
    /// The icon is redrawn last because it reads the IsShow that Show or Hide has just changed.
    /// </summary>
    public void OnButtonShowHideClicked()
    {
        if (IsShow) Hide(false);
        else Show(false);
        RefreshButtonShowHide();
    }

    public void RefreshButtonShowHide() => UIHelper.SetEnum(EnumShowHide, IsShow ? 1 : 0);

    public void OnButtonSponsorUrl()
    {
        var url = Info?.Data?.SponsorUrl;
        // Covers a missing record, a missing row and an empty address alike, since the
        // null-conditional chain turns the first two into null.
        if (string.IsNullOrEmpty(url)) return;
        ScreenServices.Current.OpenUrl(url);
    }
}
