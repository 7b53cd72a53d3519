using System.Collections;
using System.Globalization;
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.UI.Rewards;

/// <summary>
/// One reward icon of a pop-in list: it grows from nothing when its turn comes, and for gacha
/// prizes stays covered until tapped.
/// </summary>
public class PopupRewardIconUI : Behaviour
{
    public const string BigPrizeAniName = "5";

    public Image? ImageIcon;
    public Image? ImageVendorBigIcon;
    public Text? TextName;
    public Text? TextVendorAmount;
    public Text? TextItemAmount;
    public GameObject? AmountRoot;
    public bool ShowAmountOne = true;
    public Ease EasePopup = Ease.OutBack;
    public GameObject? ObjectNew;
    public StarUI? StartUi;
    public Image? ImageGacha;
    public GameObject? RewardRoot;
    public Button? ButtonGacha;
    public Animator? BigPrizeAni;

    /// <summary>A burst shown as the icon lands (the look's sparkle); optional.</summary>
    public GameObject? Sparkle;

    private Action<RewardData?>? _revealCallback;
    private Tween? _scale;
    private Tween? _sparkle;

    /// <summary>The reward shown. An offline-income reward is shown through its own gold copy, never the caller's record.</summary>
    public RewardData? Data { get; private set; }

    public bool IsNew
    {
        get => UIHelper.GetActive(ObjectNew);
        set => UIHelper.SetActive(ObjectNew, value);
    }

    protected override void Awake()
    {
        if (ButtonGacha) ButtonGacha!.onClick.AddListener(OnGachaClicked);
    }

    public void Refresh(RewardData? inReward, Action<RewardData?>? inRevealCallback)
    {
        _revealCallback = inRevealCallback;
        transform.localScale = Vector3.Zero;
        UIHelper.SetActive(Sparkle, false);
        Data = inReward;
        if (inReward is null) return;
        IsNew = inReward.Type == ERewardType.Vendor && inReward.IsNew;
        var offline = inReward.Type == ERewardType.OfflineIncomeMinutes;
        UIHelper.SetText(TextName, offline ? LocalizeManager.Localize("Label_OfflineIncome") : inReward.Name);
        UIHelper.SetText(TextVendorAmount, inReward.Count.ToString(CultureInfo.InvariantCulture));
        // Gold carries its amount in Gold (its count is 0), as offline minutes do once priced.
        UIHelper.SetText(TextItemAmount, offline ? KcimalHelper.BigNumToLocalize(inReward.Gold, false) : RewardIconUI.AmountText(inReward));
        if (offline)
        {
            // Pictured as gold; the caller's record keeps its own type.
            Data = new RewardData
            {
                Type = ERewardType.Gold,
                Id = inReward.Id,
                Count = inReward.Count,
                Gold = inReward.Gold,
                ExtraIntData = inReward.ExtraIntData,
                IsNew = inReward.IsNew,
            };
        }
        var shown = Data!;
        var vendorPicture = ImageVendorBigIcon && shown.Type == ERewardType.Vendor;
        // The picture that is not used is hidden, so a reused cell never shows the last reward's.
        UIHelper.SetActive(ImageVendorBigIcon, vendorPicture);
        if (ImageVendorBigIcon) UIHelper.SetActive(ImageIcon, !vendorPicture);
        if (vendorPicture)
        {
            var row = GameDataManager.Instance?.GetVendorData(shown.Id);
            SpriteAtlasManager.SetAtlasSprite(ImageVendorBigIcon, EAtlasType.IconAtlas, row?.BigIcon);
            if (StartUi && row is not null) StartUi!.Refresh((int)row.Rarity + 1);
        }
        else SpriteAtlasManager.SetAtlasSprite(ImageIcon, EAtlasType.IconAtlas, shown.Icon);
        UIHelper.SetActive(ImageGacha, true);
        UIHelper.SetActive(RewardRoot, false);
        var many = shown.Count > 1;
        UIHelper.SetActive(TextVendorAmount, many);
        UIHelper.SetActive(TextItemAmount, many || shown.Type == ERewardType.Gold);
        UIHelper.SetActive(AmountRoot, RewardIconUI.ShowsAmount(shown, ShowAmountOne));
    }

    /// <summary>One icon's pop-in: a frame's wait, then the growth over the duration.</summary>
    public IEnumerator ProcessPopup(float inDuration)
    {
        transform.localScale = Vector3.Zero;
        if (BigPrizeAni) BigPrizeAni!.Play(BigPrizeAniName, -1, 0f);
        yield return null;
        _scale?.Kill();
        _scale = transform.DoScale(Vector3.One, inDuration).SetEase(EasePopup).OnComplete(PlaySparkle);
        yield return new WaitForSeconds(inDuration);
    }

    private void PlaySparkle()
    {
        if (!Sparkle) return;
        _sparkle?.Kill();
        Sparkle!.SetActive(true);
        Sparkle.transform.localScale = new Vector3(0.4f);
        var graphic = Sparkle.GetComponent<Graphic>();
        if (graphic) graphic!.color = graphic.color.WithAlpha(1f);
        var seq = Tweens.Sequence();
        seq.Append(Sparkle.transform.DoScale(new Vector3(1.4f), 0.35f).SetEase(Ease.OutQuad));
        if (graphic) seq.Join(graphic!.DoFade(0f, 0.35f).SetEase(Ease.InQuad));
        var sparkle = Sparkle;
        seq.AppendCallback(() => { if (sparkle) sparkle!.SetActive(false); });
        _sparkle = seq;
    }

    public void OnGachaClicked()
    {
        UIHelper.SetActive(ImageGacha, false);
        UIHelper.SetActive(RewardRoot, true);
        if (ButtonGacha) ButtonGacha!.interactable = false;
        _revealCallback?.Invoke(Data);
    }

    public void OnButtonDetailClicked() { }
}
