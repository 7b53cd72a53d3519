using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Screens.Main;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Menu;

public partial class MainMenuMainPage
{
    /// <summary>Whether this layout carries the city coupon block at all.</summary>
    public bool UseTidewickGame = true;
    public GameObject? TidewickGameRoot;
    public Text? MsgGameCount;
    public Button? ButtonTidewickGame;
    public Button? ButtonUseCoupon;
    public Button? ButtonTidewickInfo;
    public Button? ButtonVipInfo;

    /// <summary>The QR dialog's record; its text is the scanned code.</summary>
    public QRCodeData QrCodeData { get; } = new();

    /// <summary>Hidden with no coupon left; offers the lottery until a coupon is won, then the scan.</summary>
    public void RefreshTidewickGameStatus()
    {
        var data = PlayerManager.PlayerData;
        if (data is null || data.TidewickCouponLeftTime <= 0)
        {
            UIHelper.SetActive(TidewickGameRoot, false);
            return;
        }
        UIHelper.SetActive(TidewickGameRoot, UseTidewickGame);
        UIHelper.SetText(MsgGameCount, LocalizeManager.Localize("Msg_TidewickCouponLeftCount", data.TidewickCouponLeftTime, data.TidewickCouponDefaultCount));
        UIHelper.SetActive(ButtonTidewickGame, !data.IsTidewickCouponActive);
        UIHelper.SetActive(ButtonUseCoupon, data.IsTidewickCouponActive);
    }

    public void OnButtonPlayTidewickGameClicked()
    {
        var panel = CanvasControl.Instance?.ShowPanel<TidewickGamePanel>(TidewickGamePanel.Name);
        if (panel is not null) panel.CloseCallback = RefreshTidewickGameStatus;
    }

    public void OnButtonUseTidewickCoupon() => DoQRCode();

    public void OnTidewickInfoClicked() => CanvasControl.Instance?.ShowPanel<TidewickInfoPanel>(TidewickInfoPanel.Name);

    public void OnButtonVipInfoClicked() => CanvasControl.Instance?.ShowPanel<VipInfoPanel>(VipInfoPanel.Name);

    public void DoQRCode() => DialogBox.Show(EDialogType.QRCode, QrCodeData, () => UseScannedCoupon(QrCodeData.Context));

    /// <summary>
    /// Opens the campaign link of a scanned code; the coupon counts as used only once the browser has
    /// really started, so a failed opener leaves it for another try.
    /// </summary>
    public bool UseScannedCoupon(string? inScanned)
    {
        var link = CouponCampaign.BuildLink(inScanned, MainPageServices.Current.LinkedAccountId);
        if (link is null) return false;
        if (!MainPageServices.Current.OpenLink(link))
        {
            Log.Warning("[QR] The campaign link did not open; the coupon is kept");
            return false;
        }
        if (PlayerManager.PlayerData is { } data)
        {
            data.AddTidewickCouponUsed();
            data.IsTidewickCouponActive = false;
        }
        RefreshTidewickGameStatus();
        return true;
    }
}
