using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.Player.Offline;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>
/// The gold and customer chests earned while the game was closed: paid once, as they are or doubled
/// after a rewarded ad, and then the offline check goes on.
/// </summary>
public class OfflineIncomePanel : PopupPanel
{
    public const string Name = "UIPrefabs/OfflineIncomePanel";

    public Text? TextOfflineMinutes;
    public Text? TextTotalOfflineIncomePerMinute;
    public Text? TextIncome;
    public Text? TextOfflineChest;
    public Text? TextAdCoupon;
    public Button? ButtonGet;
    public Button? ButtonWatchAd;

    public OfflineIncomeData? Data { get; private set; }

    private Action? _closeCallback;
    private bool _paid;
    private bool _adAsked;

    protected override void Awake()
    {
        base.Awake();
        ButtonGet?.onClick.AddListener(OnButtonGetClicked);
        ButtonWatchAd?.onClick.AddListener(OnButtonAdClicked);
    }

    public void Refresh(OfflineIncomeData? inData, Action? inCloseCallback)
    {
        Data = inData;
        _closeCallback = inCloseCallback;
        _paid = false;
        _adAsked = false;
        if (inData is null) return;
        UIHelper.SetText(TextOfflineMinutes, LocalizeManager.Localize("Msg_OfflineMinutes", inData.IncomeMinutes));
        UIHelper.SetText(TextTotalOfflineIncomePerMinute,
            LocalizeManager.Localize("Msg_TotalOfflineIncomePerMinute", KcimalHelper.BigNumToLocalize(Big(inData.TotalIncomePerMinutes), false)));
        UIHelper.SetText(TextIncome, LocalizeManager.Localize("Msg_OfflineIncome", KcimalHelper.BigNumToLocalize(inData.Income, false)));
        UIHelper.SetText(TextOfflineChest, inData.OfflineChestCount > 0 ? LocalizeManager.LocalizeCount("Msg_OfflineChest", inData.OfflineChestCount) : "");
        var coupons = PlayerManager.PlayerData?.AdCoupon ?? 0;
        UIHelper.SetActive(TextAdCoupon, coupons > 0);
        UIHelper.SetText(TextAdCoupon, coupons > 0 ? LocalizeManager.Localize("Label_AdCoupon") + " x" + coupons : "");
        UIHelper.SetInteractable(ButtonWatchAd, true);
    }

    private static BigNum Big(int inValue) => new(inValue, 0);

    private static BigNum Big(BigNum inValue) => inValue;

    public void OnButtonGetClicked() => Pay(1);

    /// <summary>The ad (or an ad coupon, which counts as one) doubles the income; no reward pays it once.</summary>
    public void OnButtonAdClicked()
    {
        if (_paid || _adAsked) return;
        _adAsked = true;
        UIHelper.SetInteractable(ButtonWatchAd, false);
        MainPageServices.Current.ShowAds(EAdType.OfflineIncomeAd, rewarded => Pay(rewarded ? 2 : 1), true);
    }

    // The back key takes the income as it is: it never plays an ad nor spends a coupon.
    public override void OnBackButtonClicked() => Pay(1);

    /// <summary>Pays once; any later Get, back key or ad answer pays nothing.</summary>
    public void Pay(int inRate)
    {
        if (_paid || Data is not { } data) return;
        _paid = true;
        var player = PlayerManager.PlayerData;
        if (player is not null)
        {
            if (data.OfflineChestCount > 0) player.AddCustomerChestCount(data.OfflineChestCount);
            var gold = data.Income * inRate;
            player.AddGold(gold, true);
            Log.Info("[Ad] OfflinePanel PayCoin:" + KcimalHelper.BigNumToLocalize(gold, false));
        }
        OfflineIncomeManager.Instance?.RenewLastPlayTime();
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
        ClosePanel();
    }
}
