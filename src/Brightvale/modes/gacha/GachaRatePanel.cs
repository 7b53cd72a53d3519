using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Drop;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Localization;
using Brightvale.Player.Rewards;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;

namespace Brightvale.Modes.Gacha;

/// <summary>
/// The draws' chances: one block per chest a draw uses (the coin draw's normal and big-prize chests, the
/// free draw's), each thing with its chance per draw, the big-prize rate now in force included.
/// </summary>
public class GachaRatePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/GachaRatePanel";

    /// <summary>The coin draw's normal chest, whose rare and legendary vendors the old panel listed.</summary>
    public const int GachaDropID = 10004;

    public GachaRateSectionUI? PrefabSection;
    public GameObject? SectionRoot;
    public Button? ButtonClose;

    /// <summary>The coin draw's normal chest after its rates were worked out.</summary>
    public List<DropUnit> DropList = [];
    public List<GachaRateSectionUI> ListSection = [];

    protected override void Awake()
    {
        if (EngineObject.IsLive(ButtonClose)) ButtonClose.onClick.AddListener(OnButtonCloseClicked);
    }

    public override void OnBackButtonClicked() => OnButtonCloseClicked();

    public void OnButtonCloseClicked() => ClosePanel();

    public void Refresh()
    {
        var sections = GachaRates.Build();
        DropList = sections.Find(s => s.ChestId == GachaDropID && !s.IsBigPrize)?.Units.ConvertAll(u => u.Unit) ?? [];
        if (!EngineObject.IsLive(SectionRoot) || !EngineObject.IsLive(PrefabSection)) return;
        ListSection = SectionRoot.GetComponentsInChildren(PrefabSection, sections.Count);
        for (var i = 0; i < ListSection.Count; i++)
        {
            ListSection[i].name = "GachaRateSection_" + i;
            ListSection[i].Refresh(sections[i]);
        }
    }

    /// <summary>The reward a rate line shows; vendors and customers as one of them.</summary>
    public static RewardData? ToReward(DropUnit inUnit)
    {
        var reward = RewardHelper.DropToReward(inUnit);
        if (reward is null) return null;
        if (reward.Count <= 0) reward.Count = 1;
        return reward;
    }

    /// <summary>"12.50%"; very small chances keep two significant digits rather than showing 0.00%.</summary>
    public static string FormatPercent(float inPercent) =>
        inPercent is > 0f and < 0.01f
            ? inPercent.ToString("0.####", CultureInfo.InvariantCulture) + "%"
            : inPercent.ToString("0.00", CultureInfo.InvariantCulture) + "%";

    /// <summary>The block's title key by draw and chest kind.</summary>
    public static string TitleKey(GachaRates.Section inSection) => (inSection.Draw, inSection.IsBigPrize) switch
    {
        (EGachaType.DailyFreeGacha, false) => "Label_GachaRateFree",
        (EGachaType.DailyFreeGacha, true) => "Label_GachaRateFreeBig",
        (_, false) => "Label_GachaRateCoin",
        _ => "Label_GachaRateCoinBig",
    };

    public static string Localize(string inKey) => LocalizeManager.Localize(inKey);
}
