using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Costs;
using Brightvale.UI.Effects;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Vendors;

/// <summary>The level and rank block of one vendor: level-ups by one and by ten, the rank-up and their costs.</summary>
public class VendorInfoUI : BaseRedDotUI
{
    public const string KeyVendorAttack = "Msg_VendorAttack";

    public Text? MsgVendorAttack;
    public Text? TextName;
    public Button? ButtonLevelUp;
    public CurrencyUI? CostLevelUp;
    public GameObject? MaxLevelRoot;
    public Text? TextLevel;
    public Button? ButtonLevelUp10;
    public CurrencyUI? CostLevelUp10;
    /// <summary>The ten levels' caption, shown with its button.</summary>
    public GameObject? CaptionLevelUp10;
    public Button? ButtonRankUp;
    public CurrencyUI? CostRankUp;
    public GameObject? MaxRankRoot;
    public GameObject? RankRoot;
    public Text? TextRank;
    public ProgressUI? ProgressRank;
    public GameObject? AniRankUp;

    /// <summary>The rank-up button's face: grey until a rank-up is possible (it stays tappable, to say what is missing).</summary>
    public EnumColor? EnumRankUpLook;

    /// <summary>The "+income" that rises from the income line after a level-up.</summary>
    public FloatTextCache? FloatGain;

    public VendorInfo? Info;

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        if (Info is null) return;
        UIHelper.SetText(TextName, Info.Data?.Name ?? "");
        RefreshInfos();
    }

    private (bool Level, bool Ten, bool Rank)? _goldEnough;

    /// <summary>
    /// The player's gold changed (the market pays all the time): the block is redrawn when a price it shows
    /// became affordable or stopped being so, and only then, so the rank-up's attention mark is not restarted.
    /// </summary>
    public void OnGoldRenew()
    {
        if (!gameObject.activeInHierarchy || Info is not { Owned: true } info) return;
        if (GoldEnough(info) != _goldEnough) RefreshInfos();
    }

    private static (bool Level, bool Ten, bool Rank) GoldEnough(VendorInfo inInfo)
    {
        var data = PlayerManager.PlayerData;
        if (data is null) return default;
        var tables = GameDataManager.Instance;
        var ten = tables is not null && (long)inInfo.Level + VendorInfo.LevelUp10 <= tables.VendorMaxLevel
            && data.IsGoldEnough(tables.GetVendorLevelUpCost(inInfo.Level, VendorInfo.LevelUp10));
        return (data.IsGoldEnough(inInfo.LevelData.LevelUpGold), ten, data.IsGoldEnough(inInfo.RankData.RankUpGold));
    }

    public void RefreshInfos()
    {
        var info = Info;
        if (info is null) return;
        var invariant = CultureInfo.InvariantCulture;
        var data = PlayerManager.PlayerData;
        _goldEnough = info.Owned ? GoldEnough(info) : null;
        var values = info.GetValues();
        // a vendor not owned yet tells how it is had instead of what it earns
        UIHelper.SetText(MsgVendorAttack, info.Owned ? LocalizeManager.Localize(KeyVendorAttack, values.MinAttack, values.MaxAttack) : VendorRules.UnlockText(info));
        UIHelper.SetText(TextLevel, string.Format(invariant, "Lv.{0}", info.Level));

        // one level
        var levelGold = info.LevelData.LevelUpGold;
        UIHelper.SetActive(ButtonLevelUp, info.Owned && !info.IsLevelMax);
        UIHelper.SetActive(MaxLevelRoot, info.IsLevelMax);
        if (EngineObject.IsLive(CostLevelUp)) CostLevelUp.Refresh(VendorRules.Gold(levelGold), null);
        UIHelper.SetInteractable(ButtonLevelUp, info.Owned && !info.IsLevelMax && (data?.IsGoldEnough(levelGold) ?? false));

        // ten levels, only while ten rows remain
        var maxLevel = GameDataManager.Instance?.VendorMaxLevel ?? 0;
        var tenLeft = (long)info.Level + VendorInfo.LevelUp10 <= maxLevel;
        UIHelper.SetActive(ButtonLevelUp10, info.Owned && tenLeft);
        UIHelper.SetActive(CaptionLevelUp10, info.Owned && tenLeft);
        if (info.Owned && tenLeft)
        {
            var tenGold = GameDataManager.Instance!.GetVendorLevelUpCost(info.Level, VendorInfo.LevelUp10);
            if (EngineObject.IsLive(CostLevelUp10)) CostLevelUp10.Refresh(VendorRules.Gold(tenGold), null);
            UIHelper.SetInteractable(ButtonLevelUp10, data?.IsGoldEnough(tenGold) ?? false);
        }

        // rank
        UIHelper.SetActive(ButtonRankUp, info.Owned);
        UIHelper.SetActive(MaxRankRoot, info.IsRankMax);
        UIHelper.SetActive(RankRoot, !info.IsRankMax);
        UIHelper.SetText(TextRank, info.Rank.ToString(invariant));
        UIHelper.SetInteractable(ButtonRankUp, false);
        UIHelper.SetActive(AniRankUp, false);
        UIHelper.SetEnum(EnumRankUpLook, 0);
        if (!info.Owned) return;
        var rank = info.RankData;
        var canRank = VendorRules.CanRankUp(info);
        if (EngineObject.IsLive(CostRankUp))
        {
            CostRankUp.Refresh(VendorRules.Gold(rank.RankUpGold), null);
            // enough gold alone is not a rank-up: the price turns green only when the copies are there too
            CostRankUp.ShowEnough(canRank);
        }
        if (EngineObject.IsLive(ProgressRank)) ProgressRank.SetValue(info.Count, rank.RankUpCount);
        UIHelper.SetInteractable(ButtonRankUp, !info.IsRankMax);
        UIHelper.SetEnum(EnumRankUpLook, canRank ? 1 : 0);
        UIHelper.SetActive(AniRankUp, canRank);
        RefreshRedDot();
    }

    /// <summary>Pops what a level-up added to the vendor's earning per serving ("+3"); nothing when it added none.</summary>
    public void ShowGain(int inAttackBefore)
    {
        var gain = (Info?.GetBuffedAvgAttack() ?? inAttackBefore) - inAttackBefore;
        if (gain <= 0 || !EngineObject.IsLive(FloatGain)) return;
        FloatGain.ShowText(new FloatShowParam
        {
            ShowText = KcimalHelper.IntToBigNumLocalize(gain, false),
            ShowIcon = GameDefine.IconGold,
            UseSign = true,
            SignText = "+",
        });
    }

    public override bool IsRedDotShow() => VendorRules.CanRankUp(Info);
}
