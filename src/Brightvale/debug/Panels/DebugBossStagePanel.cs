/*
 * Drives the market's customer spawning and today's boss stage counts from a developer panel.
 * Refresh fills the stage list and the dropdown together, and the boss button later uses the
 * dropdown's index to pick from that list. Spawn buttons go through one path that clears the
 * customers, sets the type and rewrites the mode text. The counts are redrawn by game events while
 * the panel is enabled, whereas the running stage's info is polled once a frame.
 */
using System.Globalization;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Screens.Challenges;

namespace Brightvale.Debug.Panels;

/// <summary>Switches the market's customer spawning, starts and pauses a boss stage, and changes today's boss stage counts.</summary>
public sealed class DebugBossStagePanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugBossStagePanel";

    public Text? TextCustomerSpawnType, TextSpawnInfo, TextPauseResume, TextChallengeCount, TextAdCount;
    public Dropdown? DropDownBossStage;
    public GameObject? SpawnInfoRoot;
    public List<BossStageTableData> ListBossStage = new();

    /// <summary>
    /// Looked up anew on each use, so the panel follows a replaced market and copes with there
    /// being none.
    /// </summary>
    private static GameMarketManager? Market => GameMarketManager.Instance;

    protected override void OnEnable()
    {
        base.OnEnable();
        // Both events are registered with this panel as the owner; OnDisable must remove the same
        // name and owner pairs, or a hidden panel would go on being called.
        FrameworkManager.Register(nameof(EGameEvent.OnBossStageChallengeCountChanged), this, OnCountChangeEvent);
        FrameworkManager.Register(nameof(EGameEvent.OnBossStageAdCountChanged), this, OnCountChangeEvent);
    }

    protected override void OnDisable()
    {
        FrameworkManager.UnRegister(nameof(EGameEvent.OnBossStageChallengeCountChanged), this);
        FrameworkManager.UnRegister(nameof(EGameEvent.OnBossStageAdCountChanged), this);
        base.OnDisable();
    }

    private void OnCountChangeEvent(string inEvent, object? inData) => RefreshCount();

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        RefreshCustomerSpawnType();
        // The order here must stay that of the dropdown options, because the chosen option's index
        // is used directly on this list. Null rows are dropped before either is built, so the
        // indexes cannot drift apart.
        ListBossStage = GameDataManager.Instance?.BossStageDatas.Where(r => r is not null).ToList() ?? [];
        if (DropDownBossStage)
        {
            DebugUiBuild.SetOptions(DropDownBossStage!, ListBossStage.Select(r => string.Format(CultureInfo.InvariantCulture, "{0} {1}", r.Id, r.Name)));
        }
        RefreshCount();
    }

    protected override void Update()
    {
        base.Update();
        RefreshDebugSpawnInfo();
    }

    public void RefreshDebugSpawnInfo()
    {
        var market = Market;
        var boss = market is not null && market.SpawnType == ECustomerSpawnType.Boss;
        SpawnInfoRoot?.SetActive(boss);
        // Outside a boss stage the whole block is hidden, so its texts may keep old values unseen.
        if (!boss) return;
        var info = market!.BossSpawnInfo;
        if (TextSpawnInfo) TextSpawnInfo!.text = info?.GetDebugInfo() ?? "";
        // The label names what the button will do: a paused stage offers to resume, while a
        // running one, or no stage info, offers to pause.
        if (TextPauseResume) TextPauseResume!.text = info is { IsPause: true } ? "回復" : "暫停";
    }

    public void RefreshCustomerSpawnType()
    {
        if (!TextCustomerSpawnType) return;
        var type = Market?.SpawnType ?? ECustomerSpawnType.None;
        // The stage name in brackets is added only for the boss type; a missing name leaves empty
        // brackets.
        var stage = type == ECustomerSpawnType.Boss ? "[" + (Market?.BossSpawnInfo?.Data?.Name ?? "") + "]" : "";
        TextCustomerSpawnType!.text = string.Format(CultureInfo.InvariantCulture, "顧客模式:{0} {1}", type, stage);
    }

    public void RefreshCount()
    {
        var daily = PlayerManager.Player?.Daily;
        if (TextChallengeCount) TextChallengeCount!.text = string.Format(CultureInfo.InvariantCulture, "挑戰次數:{0}", daily?.GetLeftBossStageCount() ?? 0);
        if (TextAdCount) TextAdCount!.text = string.Format(CultureInfo.InvariantCulture, "廣告次數:{0}", daily?.GetLeftBossStageAdCount() ?? 0);
    }

    private static void Evacuate() => Market?.CustomerManager?.EvacuateCustomers();

    public void OnButtonEvacuateCustomersClicked()
    {
        Evacuate();
        RefreshCustomerSpawnType();
    }

    private void Spawn(ECustomerSpawnType inType, BossStageTableData? inStage)
    {
        // The present customers are sent out before the type changes, so those of the old mode do
        // not mix with the new one.
        Evacuate();
        Market?.SetSpawnType(inType, false, inStage);
        RefreshCustomerSpawnType();
    }

    public void OnButtonSpawnNoneClicked() => Spawn(ECustomerSpawnType.None, null);
    public void OnButtonSpawnNormalClicked() => Spawn(ECustomerSpawnType.Normal, null);

    public void OnButtonSpawnBossClicked()
    {
        var index = DropDownBossStage?.value ?? -1;
        // A missing dropdown gives -1, and an empty list fails the second test, as 0 >= 0; both
        // leave the market as it was.
        if (index < 0 || index >= ListBossStage.Count) return;
        Spawn(ECustomerSpawnType.Boss, ListBossStage[index]);
    }

    public void OnButtonPauseResumeClicked()
    {
        // No refresh is needed afterwards: Update rewrites the button's label on the next frame.
        if (Market?.BossSpawnInfo is not { } run) return;
        if (run.IsPause) run.Resume();
        else run.Pause();
    }

    /// <summary>Changes a used count of today (one fewer used is one more left) and shows it.</summary>
    private void ChangeCount(Action<Brightvale.Player.Daily.PlayerDaily> inChange)
    {
        if (PlayerManager.Player?.Daily is not { } daily) return;
        // The count changes before the two redraws, so the challenges page, if one is found, and
        // this panel both read the new value.
        inChange(daily);
        GameObject.FindObjectOfType<MainMenuChallengesPageV2>()?.RefreshButtonStatus();
        RefreshCount();
    }

    public void OnButtonChallengeCountIncreaseClicked() => ChangeCount(d => d.BossStageCount -= 1);
    public void OnButtonChallengeCountDecreaseClicked() => ChangeCount(d => d.BossStageCount += 1);
    public void OnButtonAdCountIncreaseClicked() => ChangeCount(d => d.BossStageAdCount -= 1);
    public void OnButtonAdCountDecreaseClicked() => ChangeCount(d => d.BossStageAdCount += 1);
}
