/*
 * Draws one price and sets whether its buy button responds. A caller passes a PriceData through a
 * Refresh overload or RefreshWithCallback, which stores it with either a button or a callback and
 * then runs the parameterless Refresh. That method branches on the price type: advertisement
 * prices go to RefreshAds, others fill the icon and amount, and both paths end in ApplyEnough.
 * Later redraws, from the reset event or the end of a countdown, reuse the stored price and
 * targets, so a price must be stored before they have anything to show.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.Player;
using Brightvale.UI.Detail;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Costs;

/// <summary>
/// One price on a buy button: the currency icon, the amount in the enough or not-enough colour,
/// and for an advertisement price its cool-down; the buy button is interactable exactly when
/// the player can pay.
/// </summary>
public class CurrencyUI : Behaviour
{
    public const string NullPriceError = "CurrencyUI Refresh, but PriceData is null!!!!";

    public EnumIcon? EnumCurrency;
    public Text? TextValue;
    public bool UseValueX;
    public TimerUi? CountdownUi;
    public EnumText? EnumTextBuy;
    public bool UseEnoughColor = true;
    /// <summary>
    /// Takes effect only when EnoughSetting is also assigned; otherwise the widget's own two colour
    /// indices are used.
    /// </summary>
    public bool UseForeignSetting;
    public CurrencyEnoughColorSetting? EnoughSetting;
    [TextColorMenu("Enough")] public int ColorEnough;
    [TextColorMenu("Not enough")] public int ColorNotEnough;
    public bool UseBgEnoughColor;
    public Image? ImageBgTarget;
    public Color BgColorEnough = Color.White;
    public Color BgColorNotEnough = Color.White;

    public Button? ControlButton;
    /// <summary>
    /// Set by RefreshWithCallback and cleared by the button overload, so a widget reports to a
    /// button or to a callback, not both.
    /// </summary>
    public Action<bool>? OnInteractableChanged;
    public Action? OnTimerCdEnd;
    public PriceData? Data;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;
    private static readonly string ResetAllAdsCd = EGameEvent.ResetAllAdsCd.ToString();

    protected override void Awake() => FrameworkManager.Register(ResetAllAdsCd, this, OnResetAllAdsCd);

    protected override void OnDestroy()
    {
        // During shutdown the framework may be gone before this widget, so unregistering is
        // attempted only while it is available.
        if (FrameworkManager.IsAvailable) FrameworkManager.UnRegister(ResetAllAdsCd, this);
    }

    private void OnResetAllAdsCd(string inEvent, object? inData)
    {
        // Other price types have no cool-down to redraw. This path skips ApplyEnough, so the
        // colours stay as they were.
        if (Data?.Type == EPriceType.WatchAd) RefreshAds();
    }

    public void Refresh(PriceData? inPrice, Button? inControlButton, Action? inOnTimerCdEnd)
    {
        // Stored before the shared overload runs, because that overload leaves the handler alone;
        // a later two-argument call therefore keeps this one.
        OnTimerCdEnd = inOnTimerCdEnd;
        Refresh(inPrice, inControlButton);
    }

    public void Refresh(PriceData? inPrice, Button? inControlButton)
    {
        // A null price disables the button and logs, but the previously stored price and targets
        // stay in place.
        if (inPrice is null)
        {
            if (inControlButton) inControlButton!.interactable = false;
            Log.Error(NullPriceError);
            return;
        }
        Data = inPrice;
        ControlButton = inControlButton;
        OnInteractableChanged = null;
        Refresh();
    }

    public void RefreshWithCallback(PriceData? inPrice, Action<bool>? inInteractableChanged)
    {
        if (inPrice is null)
        {
            inInteractableChanged?.Invoke(false);
            Log.Error(NullPriceError);
            return;
        }
        Data = inPrice;
        ControlButton = null;
        OnInteractableChanged = inInteractableChanged;
        // Reports affordability once for any price type. An advertisement price then reports again
        // from RefreshAds with its cool-down state, so the callback must tolerate two calls.
        inInteractableChanged?.Invoke(IsEnoughCost());
        Refresh();
    }

    /// <summary>Whether the running player can pay the price.</summary>
    public virtual bool IsEnoughCost() => PlayerManager.Player?.IsPriceEnough(Data) ?? false;

    public void Refresh()
    {
        var price = Data;
        if (price is null) return;
        if (price.Type == EPriceType.WatchAd) RefreshAds();
        else
        {
            UIHelper.SetActive(CountdownUi, false);
            UIHelper.SetActive(EnumTextBuy, false);
            UIHelper.SetActive(EnumCurrency, price.Type != EPriceType.None);
            // Shown first because ShowPlainAmount may hide it again; free and gold prices leave it
            // visible.
            UIHelper.SetActive(TextValue, true);
            switch (price.Type)
            {
                case EPriceType.None:
                    UIHelper.SetText(TextValue, LocalizeManager.Localize("PriceName_0"));
                    break;
                case EPriceType.Gold:
                    SetIndex(1);
                    UIHelper.SetText(TextValue, KcimalHelper.BigNumToLocalizeString(price.BigNumPrice, false,
                        LocalizeManager.Instance?.CurrentLanguage ?? ELanguage.ChineseTraditional));
                    break;
                case EPriceType.Item:
                    SetAtlasIcon(GameDataManager.Instance?.GetItemData(price.ExtraId)?.Icon);
                    ShowPlainAmount(price.Price);
                    break;
                case EPriceType.Token:
                    SetAtlasIcon(GameDataManager.Instance?.GetTokenData(price.ExtraId)?.Icon);
                    ShowPlainAmount(price.Price);
                    break;
                default:
                    // Remaining types use their own enum number as the icon index, so the icon
                    // list must follow the order of EPriceType.
                    SetIndex((int)price.Type);
                    ShowPlainAmount(price.Price);
                    break;
            }
        }
        // Runs last, also after RefreshAds, so for an advertisement price the button ends up with
        // the result of IsEnoughCost rather than the cool-down flag.
        ApplyEnough(IsEnoughCost());
    }

    /// <summary>
    /// An amount of 1 or less is written but hidden, leaving the icon alone; 5 shows as "5", or
    /// "x5" with UseValueX.
    /// </summary>
    private void ShowPlainAmount(int inPrice)
    {
        UIHelper.SetText(TextValue, (UseValueX ? "x" : "") + inPrice.ToString(Invariant));
        UIHelper.SetActive(TextValue, inPrice > 1);
    }

    private void SetIndex(int inIndex)
    {
        if (EnumCurrency) EnumCurrency!.SetEnum(inIndex);
    }

    private void SetAtlasIcon(string? inIcon)
    {
        if (EnumCurrency) SpriteAtlasManager.SetAtlasSprite(EnumCurrency!.MyImage, EAtlasType.IconAtlas, inIcon);
    }

    /// <summary>Colours the price as enough or not for a purchase that needs more than the price itself.</summary>
    public void ShowEnough(bool inEnough) => ApplyEnough(inEnough);

    /// <summary>
    /// Sets the button, then the text colour and background where enabled. It does not invoke
    /// OnInteractableChanged, so callers using the callback hear nothing from ShowEnough.
    /// </summary>
    private void ApplyEnough(bool inEnough)
    {
        if (ControlButton) ControlButton!.interactable = inEnough;
        if (UseEnoughColor)
        {
            var useShared = UseForeignSetting && EnoughSetting;
            var index = inEnough
                ? useShared ? EnoughSetting!.ColorEnough : ColorEnough
                : useShared ? EnoughSetting!.ColorNotEnough : ColorNotEnough;
            UIHelper.SetColor(TextValue, ColorSetting.Instance.GetTextColor(index));
        }
        if (UseBgEnoughColor) UIHelper.SetColor(ImageBgTarget, inEnough ? BgColorEnough : BgColorNotEnough);
    }

    public void RefreshAds(EAdType inType) => RefreshAds();

    /// <summary>
    /// Starts by hiding text and icon, then shows one of two states: a countdown while cooling
    /// down, or the buy label with an icon when ready. With no price stored it stops at the hidden
    /// state.
    /// </summary>
    public void RefreshAds()
    {
        UIHelper.SetText(TextValue, "");
        UIHelper.SetActive(TextValue, false);
        UIHelper.SetActive(EnumCurrency, false);
        var price = Data;
        if (price is null) return;
        var player = PlayerManager.Player;
        // Without a player no cool-down is looked up, so the advertisement counts as ready here.
        var ready = true;
        var end = DateTime.MinValue;
        if (player is not null) end = player.AdInfos.GetCd(price.AdType, out ready);
        if (ControlButton) ControlButton!.interactable = ready;
        OnInteractableChanged?.Invoke(ready);
        if (!ready)
        {
            UIHelper.SetActive(CountdownUi, true);
            UIHelper.SetActive(EnumTextBuy, false);
            if (CountdownUi)
                CountdownUi!.SetCountdownDateTime(end, () =>
                {
                    // Redraws before notifying, so the handler finds the widget already showing
                    // the state read after the countdown.
                    RefreshAds();
                    OnTimerCdEnd?.Invoke();
                });
            return;
        }
        // Resets the countdown and passes no callback before hiding it, since an earlier call may
        // have started one.
        if (CountdownUi) CountdownUi!.SetCountdownSeconds(0f, null);
        UIHelper.SetActive(CountdownUi, false);
        // A held coupon replaces the advertisement icon, shows a count of one and picks label 2;
        // without one the text stays hidden and label 1 is used.
        var coupon = player?.HasAdCoupon() ?? false;
        if (coupon)
        {
            UIHelper.SetText(TextValue, UseValueX ? "x1" : "1");
            UIHelper.SetActive(TextValue, true);
        }
        SetIndex(coupon ? (int)EPriceType.AdCoupon : (int)EPriceType.WatchAd);
        if (EnumTextBuy) EnumTextBuy!.SetEnum(coupon ? 2 : 1);
        UIHelper.SetActive(EnumCurrency, true);
        UIHelper.SetActive(EnumTextBuy, true);
    }

    public void OnButtonDetailClicked()
    {
        // Only item prices open a detail card; a missing table row does nothing.
        if (Data?.Type != EPriceType.Item) return;
        var row = GameDataManager.Instance?.GetItemData(Data.ExtraId);
        if (row is not null) UniversalDetailPanel.Show(gameObject, row, false, true, false);
    }
}
