using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Market.Scene;
using Brightvale.UI.Templates;

namespace Brightvale.Modes.BossStage;

/// <summary>
/// A developer block in the boss stage panel: the running stage's state, a pause that freezes the
/// stage as its own pause does, and a pay-out of the first seated customer. Only a developer run shows it.
/// </summary>
public sealed class BossStageDebugInfoUI : Behaviour
{
    public BossStagePanel? ParentPanel;
    public GameObject? InfoRoot;
    public Text? TextInfo, TextShowHide, TextDebugPause;
    public bool IsShow;

    /// <summary>Whether the block is offered at all: in a developer run only.</summary>
    public static bool Offered => LaunchOptions.Current.Dev;

    protected override void Update() => Refresh();

    public void Refresh()
    {
        InfoRoot?.SetActive(IsShow);
        if (TextShowHide) TextShowHide!.text = IsShow ? "Hide" : "Show";
        if (TextInfo) TextInfo!.text = GameMarketManager.Instance?.BossSpawnInfo?.GetDebugInfo() ?? "";
        RefreshPauseStatus();
    }

    public void RefreshPauseStatus()
    {
        if (TextDebugPause) TextDebugPause!.text = BossStagePanel.Pause ? "Resume" : "Pause";
    }

    public void OnButtonShowHideClicked() => IsShow = !IsShow;

    public void OnButtonDebugPauseClicked()
    {
        BossStagePanel.Pause = !BossStagePanel.Pause;
        RefreshPauseStatus();
    }

    /// <summary>The first customer seated at a stall spends its whole budget, and the stall settles every seat now.</summary>
    public void OnButtonMoneyOutCustomerClicked()
    {
        var customers = GameMarketManager.Instance?.CustomerManager?.ListActives;
        // on its seat: a customer still walking to one has its stall already, but no seat to settle
        var seated = customers?.FirstOrDefault(c => EngineObject.IsLive(c) && EngineObject.IsLive(c.Operator)
            && c.Operator.Seats.Any(s => ReferenceEquals(s.OccupyCustomer, c) && s.IsCustomerOnSeat));
        if (seated is null) return;
        if (seated.Values is { } values) values.Hp = 0;
        seated.Operator!.CheckOccupyEnd(true);
    }

    /// <summary>The block under the panel's head-up bar: a Show / Hide toggle, and when shown the info with its two buttons.</summary>
    public static GameObject Build(Transform inRoot, BossStagePanel inPanel)
    {
        var block = UiBuild.Group("BossStageDebugInfoUI", inRoot);
        UiFactory.Place(block, new Vector2(0, 1), new Vector2(0, 1), new Vector2(16, -330), new Vector2(620, 700));
        var ui = block.gameObject.AddComponent<BossStageDebugInfoUI>();
        ui.ParentPanel = inPanel;
        var toggle = Button(block, "ButtonShowHide", "Show", new Vector2(0, 0), ui.OnButtonShowHideClicked);
        ui.TextShowHide = toggle.GetComponentInChildren<Text>(true);
        var info = UiFactory.CreateImage("InfoRoot", block, new Vector2(620, 600), new Color(0f, 0f, 0f, 0.6f));
        UiFactory.Place(info.rectTransform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, -96), new Vector2(620, 600));
        ui.InfoRoot = info.gameObject;
        ui.TextInfo = UiFactory.CreateText("TextInfo", info.transform, "", UiStyle.TinySize, UiStyle.White, TextAnchor.UpperLeft, new Vector2(596, 480));
        UiFactory.Place(ui.TextInfo.rectTransform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(12, -12), new Vector2(596, 480));
        var pause = Button(info.transform, "ButtonDebugPause", "Pause", new Vector2(12, -500), ui.OnButtonDebugPauseClicked);
        ui.TextDebugPause = pause.GetComponentInChildren<Text>(true);
        Button(info.transform, "ButtonMoneyOutCustomer", "Pay out", new Vector2(232, -500), ui.OnButtonMoneyOutCustomerClicked);
        info.gameObject.SetActive(false);
        return block.gameObject;
    }

    private static Button Button(Transform inParent, string inName, string inLabel, Vector2 inAt, Action inOnClick)
    {
        var b = UiFactory.CreateButton(inName, inParent, inLabel, new Vector2(200, 80), UiStyle.Secondary, UiStyle.White, UiStyle.SmallSize, 16);
        UiFactory.Place((RectTransform)b.transform, new Vector2(0, 1), new Vector2(0, 1), inAt, new Vector2(200, 80));
        b.onClick.AddPersistentListener(inOnClick);
        return b;
    }
}
