/*
 * Opens the smaller developer panels one at a time in a booted run and checks that their fields,
 * buttons and labels agree with the game objects behind them. Text is written straight into input
 * fields, while most buttons are reached through the base class's taps, which scroll and step
 * frames. The calculator and message board tests compare computed values, and the boss stage test
 * follows the market manager and the player's daily counts. Each test boots first and opens its
 * panel afterwards, so state prepared in between is what the panel starts from.
 */
using Brightvale.Debug.Panels;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;

namespace Brightvale.Tests.Debug;

/// <summary>The boss stage, database, code scanner and calculator panels through the real boot of a developer run.</summary>
public sealed class DevSmallPanelsBootTests : DevToolsBootWorld
{
    private static void Type(InputField? inField, string inText) => inField!.text = inText;

    [Fact]
    public void The_calculator_opens_empty_converts_digits_raises_powers_and_combines_two_operands()
    {
        BootDev();
        var panel = OpenPanel<DebugKcimalCalculatorPanel>();
        var calc = panel.Calculator!;
        BigNumInfoUI[] infos = [calc.BigNumConvert!, calc.BigNumPowResult!, calc.BigNumLeft!, calc.BigNumRight!, calc.BigNumResult!];
        // Shared by the opening check and the one after Reset, so both must give the same state:
        // "0" in the three plain inputs and BigNum.Zero in the five number displays.
        void AssertEmpty()
        {
            Assert.All(new[] { calc.InputBigInt, calc.InputPowLeft, calc.InputPowRight }, f => Assert.Equal("0", f!.text));
            Assert.All(infos, i => Assert.Equal(BigNum.Zero, i.Value));
        }
        AssertEmpty();

        // seven digits are two groups of three above the mantissa, and come back whole
        Type(calc.InputBigInt, "1234567");
        TapPanel(panel, "To big");
        Assert.Equal(2, calc.BigNumConvert!.Value.KcimalPart);
        Assert.Equal("2", calc.BigNumConvert.TextKcimalPart!.text);
        // 1234567 divided by 1000 twice is 1.234567, which is why the part above is 2.
        Assert.Equal(1.234567, calc.BigNumConvert.Value.NumPart, 9);
        // Overwrites the source text first, so the digits that come back can only be made from the
        // converted number.
        Type(calc.InputBigInt, "0");
        TapPanel(panel, "To digits");
        Assert.Equal("1234567", calc.InputBigInt!.text);

        Type(calc.InputPowLeft, "10");
        Type(calc.InputPowRight, "6");
        TapPanel(panel, "Pow");
        // 10 to the power 6 is 1000000, which is stored as 1 with two groups of three.
        Assert.Equal((1.0, 2), (calc.BigNumPowResult!.Value.NumPart, calc.BigNumPowResult.Value.KcimalPart));
        Assert.Equal("1", calc.BigNumPowResult.TextNumPart!.text);

        // the operands are typed into their own fields
        Type(calc.BigNumLeft!.InputBigNum, "1.5A");
        Type(calc.BigNumRight!.InputBigNum, "500");
        // The left operand "1.5A" counts as 1500, so with 500 on the right the results are 2000,
        // 1000, 750000 and 3. Both operands must survive each operation for the next one to come
        // out right.
        foreach (var (op, expected) in new[] { ("+", 2000.0), ("-", 1000.0), ("x", 750000.0), ("/", 3.0) })
        {
            TapPanel(panel, op);
            Assert.Equal(expected, calc.BigNumResult!.Value.ToDouble(), 6);
        }
        // Division runs last in the loop, so its result is the one still displayed.
        Assert.Equal("3", calc.BigNumResult!.TextBigNum!.text);
        // an emptied field is zero, not the number it held before
        Type(calc.BigNumLeft.InputBigNum, "");
        Assert.Equal(BigNum.Zero, calc.BigNumLeft.Value);

        TapPanel(panel, "Reset");
        AssertEmpty();
    }

    [Fact]
    public void The_boss_stage_panel_starts_and_pauses_a_run_and_gives_back_a_used_challenge()
    {
        BootDev();
        var daily = Player.Daily;
        daily.BossStageCount = 1000; // clamped to every challenge of today used
        Assert.Equal(0, daily.GetLeftBossStageCount());
        var panel = OpenPanel<DebugBossStagePanel>();
        var market = GameMarketManager.Instance!;
        Assert.Equal(ECustomerSpawnType.Normal, market.SpawnType);
        Assert.False(panel.SpawnInfoRoot!.activeSelf, "spawn info shows while the market spawns normally");
        Assert.Equal("挑戰次數:0", panel.TextChallengeCount!.text);
        Assert.Equal(panel.ListBossStage.Count, panel.DropDownBossStage!.options.Count);
        Assert.NotEmpty(panel.ListBossStage);

        // Takes the last stage and selects the same index in the dropdown, which relies on both
        // lists having the same order. A panel that ignored the selection and started the first
        // stage would fail here if there is more than one.
        var stage = panel.ListBossStage[^1];
        panel.DropDownBossStage.value = panel.ListBossStage.Count - 1;
        TapPanel(panel, "Start boss");
        Frames(2);
        Assert.Equal(ECustomerSpawnType.Boss, market.SpawnType);
        Assert.Same(stage, market.BossSpawnInfo!.Data);
        Assert.Equal($"顧客模式:Boss [{stage.Name}]", panel.TextCustomerSpawnType!.text);
        Assert.True(panel.SpawnInfoRoot.activeSelf);
        Assert.Equal(market.BossSpawnInfo.GetDebugInfo(), panel.TextSpawnInfo!.text);
        Assert.Equal("暫停", panel.TextPauseResume!.text);
        // The button is found through its label, because the label's text changes with the state:
        // it names what the next tap does, pause while running and resume while paused.
        Tap(panel.TextPauseResume.GetComponentInParent<Button>());
        Frames(1);
        Assert.True(market.BossSpawnInfo.IsPause);
        Assert.Equal("回復", panel.TextPauseResume.text);

        // Searches only beside the challenge count, since the button is picked by object name. One
        // tap gives back one used challenge, so the count left goes from 0 to 1.
        Tap(panel.TextChallengeCount.transform.parent!.GetComponentsInChildren<Button>().First(b => b.name == "ButtonIncrease"));
        Assert.Equal(1, daily.GetLeftBossStageCount());
        Assert.Equal("挑戰次數:1", panel.TextChallengeCount.text);
        // a count changed elsewhere reaches the panel through the game's event
        daily.BossStageAdCount = 1000;
        Frames(2);
        Assert.Equal("廣告次數:0", panel.TextAdCount!.text);

        // Returning to normal spawning ends the boss mode even though the run was paused, and
        // hides the spawn info again.
        TapPanel(panel, "Spawn normal");
        Frames(2);
        Assert.Equal(ECustomerSpawnType.Normal, market.SpawnType);
        Assert.False(panel.SpawnInfoRoot.activeSelf);
    }

    [Fact]
    public void The_database_panel_shows_the_bound_account_without_its_tools_and_the_scanner_panel_closes_to_the_menu()
    {
        BootDev();
        // Set before the panel opens, so the uid is already there when the panel fills its text.
        Player.Data.BindUid = "uid-of-the-test";
        var db = OpenPanel<DebugDatabasePanel>();
        Assert.Equal("Uid:uid-of-the-test", db.TextUid!.text);
        Assert.StartsWith("備份時間(Local Time):", db.TextBackupTime!.text);
        Assert.False(db.FunctionRoot!.activeInHierarchy || db.ButtonAdminMode!.gameObject.activeInHierarchy || db.LoadFrontMask!.activeSelf);
        // Calls the close handler directly instead of tapping, then waits until the menu is shown
        // and the panel is gone.
        db.OnButtonCloseClicked();
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>() && !PanelShown<DebugDatabasePanel>(), 120));

        var qr = OpenPanel<DebugQRCodePanel>();
        TapPanel(qr, "Close");
        Assert.True(RunUntil(() => PanelShown<DefaultDebugUiMain>() && !PanelShown<DebugQRCodePanel>(), 120), "the scanner panel did not close to the menu");
        Frames(2);
        // The immediate-mode Debug button has to be drawn again once the panel is closed, or the
        // developer menu could not be toggled from there.
        Assert.Contains(ImmediateGui.Current.Items, i => i.IsButton && i.Text == DebugUiManager.DebugText);
    }

    [Fact]
    public void The_message_board_panel_makes_a_message_from_its_fields()
    {
        BootDev();
        var panel = OpenPanel<DebugMessageBoardPanel>();
        Type(panel.InputId, "m1");
        // Space, dot, slash, comma and semicolon each separate parameters, so five separators give
        // six values.
        Type(panel.InputLocalizeParams, "a b.c/d,e;f");
        Type(panel.InputEndTime, "");
        panel.ToggleUnique!.isOn = true;
        panel.ToggleInfinite!.isOn = false;
        var message = panel.CreateMessageBoardData();
        Assert.Equal("m1", message.Id);
        Assert.Equal(["a", "b", "c", "d", "e", "f"], message.LocalizeParams);
        // An empty end time does not fail: it becomes the Unix epoch's date. Only the date is
        // compared, so the time of day is left open.
        Assert.Equal(new DateTime(1970, 1, 1), message.EndTime.Date);
        Assert.True(message.IsUnique);
        Assert.False(message.Infinite);
    }
}
