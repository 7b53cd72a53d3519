using System.Globalization;
using Brightvale.Data;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Market;
using Brightvale.Player;
using Brightvale.UI.Costs;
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
    public Button? ButtonRankUp;
    public CurrencyUI? CostRankUp;
    public GameObject? MaxRankRoot;
    public GameObject? RankRoot;
    public Text? TextRank;
    public ProgressUI? ProgressRank;
    public GameObject? AniRankUp;
    public VendorInfo? Info;

    public void Refresh(VendorInfo? inInfo)
    {
        Info = inInfo;
        if (Info is null) return;
        UIHelper.SetText(TextName, Info.Data?.Name ?? "");
        RefreshInfos();
    }

    public void RefreshInfos()
    {
        var info = Info;
        if (info is null) return;
        var invariant = CultureInfo.InvariantCulture;
        var data = PlayerManager.PlayerData;
        var values = info.GetValues();
        UIHelper.SetText(MsgVendorAttack, info.Owned ? LocalizeManager.Localize(KeyVendorAttack, values.MinAttack, values.MaxAttack) : "");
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
        if (!info.Owned) return;
        var rank = info.RankData;
        if (EngineObject.IsLive(CostRankUp)) CostRankUp.Refresh(VendorRules.Gold(rank.RankUpGold), null);
        if (EngineObject.IsLive(ProgressRank)) ProgressRank.SetValue(info.Count, rank.RankUpCount);
        var canRank = VendorRules.CanRankUp(info);
        UIHelper.SetInteractable(ButtonRankUp, canRank);
        UIHelper.SetActive(AniRankUp, canRank);
        RefreshRedDot();
    }

    public override bool IsRedDotShow() => VendorRules.CanRankUp(Info);
}
