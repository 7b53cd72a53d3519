/*
 * Holds the panel's entry point and its cheats for currencies, levels, records, lessons and frame
 * rate. Refresh is the start: it hides the save slots, fills the fields and dropdowns, then calls
 * RefreshLive and RefreshActions for the rest of the panel. Handlers take their numbers from the
 * input fields through Int or Gold and do nothing when no player is loaded. Those that work on
 * customers, vendors or items go through ForOneOrAll, which separates one record from the whole
 * list. Dropdown choices are plain indexes, so the options must keep the order of the lists behind
 * them.
 */
using System.Globalization;
using System.Text;
using Brightvale.Data;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Modes.Gacha;
using Brightvale.Player;
using Brightvale.Player.Customers;
using Brightvale.Screens.Missions;
using Brightvale.Tutorial;
using Brightvale.Tutorial.Conversation;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Panels;

namespace Brightvale.Debug.Panels;

/// <summary>Cheats and probes for the running game: currencies, level and rank, records, lessons, test actions and the save slots.</summary>
public sealed partial class DebugGamePanel : BaseDebugUiPanel
{
    public const string Name = "DebugUiPrefabs/DebugGamePanel";

    public SaveLoadUI? SaveLoadUi;
    public InputField? InputGold, InputDiamond, InputGachaCoin, InputTokenId, InputTokenCount, InputFriendCoin, InputAdCoupon;
    public InputField? InputPlayerLevel, InputPlayerRank, InputCustomerId, InputCustomerCount, InputVendorId, InputVendorCount, InputItemId, InputItemCount;
    public Dropdown? DropdownConversation, DropdownTutorialFlag;
    public Text? TextTutorialState;
    public List<ConversationTableData> ListConversation = new();

    /// <summary>
    /// Read from the manager on each use and not kept, so a player loaded later is picked up; null
    /// while there is none.
    /// </summary>
    private static Brightvale.Player.Player? Player => PlayerManager.Player;
    private static PlayerData? PData => PlayerManager.Player?.Data;

    public override void Refresh(DebugUiData? inData, object[] inObjects)
    {
        base.Refresh(inData, inObjects);
        // The save slots start hidden with each refresh and come up only through their own button.
        SaveLoadUi?.gameObject.SetActive(false);
        RefreshPlayerLevel();
        RefreshPlayerRank();
        // Kept in the order of the dropdown options, since the conversation button uses the chosen
        // index on this list.
        ListConversation = GameDataManager.Instance?.ConversationDatas.Where(r => r is not null).ToList() ?? [];
        if (DropdownConversation is not null)
        {
            DebugUiBuild.SetOptions(DropdownConversation, ListConversation.Select(r => string.Format(CultureInfo.InvariantCulture, "{0} {1}", r.Id, r.Title)));
        }
        if (DropdownTutorialFlag is not null)
        {
            // The options follow EnumTutorialFlags one to one; ChosenFlag turns the index back
            // into a flag from the same array.
            DebugUiBuild.SetOptions(DropdownTutorialFlag, TutorialManager.EnumTutorialFlags.Select(f => f.ToString()));
        }
        RefreshTutorialState();
        RefreshLive();
        RefreshActions();
    }

    // a text that does not parse counts as 0
    private static int Int(InputField? inField) =>
        int.TryParse(inField?.text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>
    /// The text goes to BigNum unparsed, so gold is not held to the range of an int as the other
    /// amounts are. The "0" stands in only when there is no field or text; an empty text is passed
    /// on as it is.
    /// </summary>
    private static BigNum Gold(InputField? inField) => new(inField?.text ?? "0");

    public void OnButtonAddCustomerChestClicked() => PData?.AddCustomerChestCount(1);
    public void OnButtonSetGoldClicked() => PData?.SetGold(Gold(InputGold));
    public void OnButtonAddGoldClicked() => PData?.AddGold(Gold(InputGold), true);
    public void OnButtonSetDiamondClicked() => PData?.SetDiamond(Int(InputDiamond));
    public void OnButtonAddDiamondClicked() => PData?.AddDiamond(Int(InputDiamond));
    public void OnButtonSetFriendCoinClicked() => PData?.SetFriendCoin(Int(InputFriendCoin));
    public void OnButtonAddFriendCoinClicked() => PData?.AddFriendCoin(Int(InputFriendCoin));
    public void OnButtonSetAdCouponClicked() => PData?.SetAdCoupon(Int(InputAdCoupon));
    public void OnButtonAddAdCouponClicked() => PData?.AddAdCoupon(Int(InputAdCoupon));
    public void OnButtonSetGachaCoinClicked() => PData?.SetGachaCoin(Int(InputGachaCoin));
    public void OnButtonAddGachaCoinClicked() => PData?.AddGachaCoin(Int(InputGachaCoin));
    public void OnButtonSetTokenClicked() => Player?.Tokens.SetToken(Int(InputTokenId), Int(InputTokenCount));
    public void OnButtonAddTokenClicked() => Player?.Tokens.AddToken(Int(InputTokenId), Int(InputTokenCount));

    public void OnButtonIncreasePlayerLevelClicked()
    {
        // The step is taken only below the table's maximum. Without game data the limit is 0, so a
        // level of 1 or more is not raised.
        if (PData is { } d && d.Level < (GameDataManager.Instance?.PlayerMaxLevel ?? 0)) d.SetLevel(d.Level + 1);
        RefreshPlayerLevel();
    }

    public void OnButtonDecreasePlayerLevelClicked()
    {
        // Level 1 is the floor: from 2 it goes to 1, and a further click changes nothing.
        if (PData is { } d && d.Level > 1) d.SetLevel(d.Level - 1);
        RefreshPlayerLevel();
    }

    public void OnButtonSetPlayerLevelClicked()
    {
        // The typed number is passed on without a range check here. The refresh then puts the
        // level the player really has back into the field.
        PData?.SetLevel(Int(InputPlayerLevel));
        RefreshPlayerLevel();
    }

    public void OnButtonIncreasePlayerRankClicked()
    {
        if (PData is { } d && d.Rank < (GameDataManager.Instance?.PlayerMaxRank ?? 0)) d.SetRank(d.Rank + 1);
        RefreshPlayerRank();
    }

    public void OnButtonDecreasePlayerRankClicked()
    {
        if (PData is { } d && d.Rank > 1) d.SetRank(d.Rank - 1);
        RefreshPlayerRank();
    }

    public void OnButtonSetPlayerRankClicked()
    {
        PData?.SetRank(Int(InputPlayerRank));
        RefreshPlayerRank();
    }

    public void RefreshPlayerLevel()
    {
        if (InputPlayerLevel is not null) InputPlayerLevel.text = (PData?.Level ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void RefreshPlayerRank()
    {
        if (InputPlayerRank is not null) InputPlayerRank.text = (PData?.Rank ?? 0).ToString(CultureInfo.InvariantCulture);
        // More than a text update: the market's vendors are refreshed as well, both after a rank
        // button and whenever the panel itself is refreshed.
        Market.Scene.GameMarketManager.Instance?.RefreshAllVendor();
    }

    /// <summary>With an id of 0 the action applies to every record, after a question.</summary>
    private static void ForOneOrAll<T>(int inId, List<T> inAll, Func<int, T?> inFind, string inQuestion, Action<T> inAction) where T : class
    {
        // Int gives 0 for a blank or unreadable field too, so leaving the id empty leads to the
        // question about the whole list.
        if (inId != 0)
        {
            // An id without a record is passed over silently.
            if (inFind(inId) is { } one) inAction(one);
            return;
        }
        // The action sits in the confirm callback, so nothing is changed until the question is
        // accepted; declining runs the empty second callback.
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeMessage(EDialogTitle.Question, inQuestion), () =>
        {
            // Walks a copy, so an action that adds to or removes from the list cannot break the
            // loop.
            foreach (var r in inAll.ToList())
                if (r is not null) inAction(r);
        }, () => { });
    }

    public void OnButtonCustomerResetClicked()
    {
        if (Player is not { } p) return;
        ForOneOrAll(Int(InputCustomerId), p.Customers.Infos, p.Customers.GetInfo, "確定要重置所有顧客嗎?", c => c.Reset(true));
        RefreshCustomerBuffs(p);
    }

    public void OnButtonCustomerInviteClicked()
    {
        if (Player is not { } p) return;
        // Read before the question is shown, so editing the field while the dialog is open does
        // not alter the number being confirmed.
        var count = Int(InputCustomerCount);
        ForOneOrAll(Int(InputCustomerId), p.Customers.Infos, p.Customers.GetInfo, "確定要邀請所有顧客嗎?", c => CustomerInvite(p, c, count));
        RefreshCustomerBuffs(p);
    }

    private static void RefreshCustomerBuffs(Brightvale.Player.Player inPlayer)
    {
        inPlayer.Customers.RefreshFriendlyBuff();
        inPlayer.Customers.RefreshInviteBuff();
    }

    /// <summary>Invites a customer: placed only as far as the free places go.</summary>
    public static void CustomerInvite(Brightvale.Player.Player inPlayer, CustomerInfo? inInfo, int inCount)
    {
        if (inInfo is null) return;
        var max = inPlayer.Data.MaxPlacedCustomers;
        // With 10 places and 8 taken, 2 are free: inviting 5 adds 5 to the invited count but only
        // 2 to the placed one. If more are placed than allowed, the negative difference becomes 0.
        // The inner Max keeps the upper bound from falling below 0, which Math.Clamp would reject
        // with an exception. The total is read again on each call, so when a whole list is
        // invited, earlier customers use up places before later ones.
        var free = Math.Clamp(max - inPlayer.Customers.GetTotalPlaced(), 0, Math.Max(0, max));
        inInfo.InvitedCount += inCount;
        inInfo.PlacedCount += Math.Min(inCount, free);
        inInfo.Save();
    }

    public void OnButtonVendorResetClicked()
    {
        if (Player is not { } p) return;
        ForOneOrAll(Int(InputVendorId), p.Vendors.Infos, p.Vendors.GetInfo, "確定要重置所有攤商嗎?", v => v.Reset(true));
    }

    public void OnButtonVendorAddClicked()
    {
        if (Player is not { } p) return;
        var count = Int(InputVendorCount);
        ForOneOrAll(Int(InputVendorId), p.Vendors.Infos, p.Vendors.GetInfo, "確定要增加所有攤商嗎?", v => v.AddCount(count, true));
    }

    public void OnButtonItemAdd()
    {
        if (Player is not { } p) return;
        // The same captured number goes into the question and into the action, so what is
        // confirmed is what gets added.
        var count = Int(InputItemCount);
        ForOneOrAll(Int(InputItemId), p.Items.Infos, p.Items.GetInfo, string.Format(CultureInfo.InvariantCulture, "確定要增加所有道具數量{0}嗎?", count), i => i.AddAmount(count));
    }

    public void OnButtonItemSet()
    {
        if (Player is not { } p) return;
        var count = Int(InputItemCount);
        ForOneOrAll(Int(InputItemId), p.Items.Infos, p.Items.GetInfo, string.Format(CultureInfo.InvariantCulture, "確定要指定所有道具數量為{0}?", count), i => i.SetAmount(count));
    }

    public void OnButtonMissionPanelV2() => CanvasControl.Instance?.ShowPanel<MissionPanel>(MissionPanel.Name);

    /// <summary>
    /// The frame rate is a setting of the whole game, so it remains after the panel closes.
    /// </summary>
    public void OnButton20FPS() => Time.targetFrameRate = 20;
    public void OnButton30FPS() => Time.targetFrameRate = 30;
    public void OnButton60FPS() => Time.targetFrameRate = 60;
    public void OnButton120FPS() => Time.targetFrameRate = 120;

    public void OnButtonConversationClicked()
    {
        var index = DropdownConversation?.value ?? -1;
        // The range test covers a missing dropdown, which gives -1, and an empty list.
        if (index >= 0 && index < ListConversation.Count) ConversationPanel.Start(ListConversation[index].Id, null);
    }

    /// <summary>
    /// Null means that no valid option is chosen, which is not the same as the flag None:
    /// ChosenFlags turns null into no lessons, but None into the full set without None itself.
    /// </summary>
    private ETutorialFlag? ChosenFlag()
    {
        var index = DropdownTutorialFlag?.value ?? -1;
        return index >= 0 && index < TutorialManager.EnumTutorialFlags.Length ? TutorialManager.EnumTutorialFlags[index] : null;
    }

    /// <summary>The chosen lesson, or every lesson when None is chosen.</summary>
    private IEnumerable<ETutorialFlag> ChosenFlags() =>
        ChosenFlag() is not { } flag ? [] : flag == ETutorialFlag.None ? TutorialManager.EnumTutorialFlags.Where(f => f != ETutorialFlag.None) : [flag];

    public void OnButtonTutorialFinishClicked()
    {
        var manager = TutorialManager.Instance;
        // Without a manager no lesson is touched, but the state text is still redrawn.
        if (manager is not null)
            foreach (var flag in ChosenFlags()) manager.SaveFinished(flag);
        RefreshTutorialState();
    }

    public void OnButtonTutorialResetClicked()
    {
        var manager = TutorialManager.Instance;
        if (manager is not null)
            foreach (var flag in ChosenFlags())
            {
                // The lesson's progress is cleared before its market is rebuilt. Choosing None
                // includes the decoration lesson, so that also resets the market.
                manager.ResetTutorialId(flag);
                // the decoration lesson starts from the default market
                if (flag == ETutorialFlag.Decoration) OnButtonResetMarketClicked();
            }
        RefreshTutorialState();
    }

    public void RefreshTutorialState()
    {
        if (TextTutorialState is null) return;
        var text = new StringBuilder();
        // One line per record, with the finished state in colour. Without a player the list is
        // empty and the text is cleared, so no earlier state lingers.
        foreach (var info in Player?.Tutorials.Infos ?? [])
            if (info is not null)
                text.Append(info.Flag).Append(' ').Append(info.GetFinished() ? "<color=lime>完成</color>" : "<color=red>未完</color>").Append('\n');
        TextTutorialState.text = text.ToString();
    }

    public void OnButtonGachaCoinTest()
    {
        var result = GachaPanel.MakeGachaCoinResult();
        // The rate is shown as 0 when there is no player.
        var rate = Player?.Daily.GachaCoinBigPrizeRate ?? 0;
        DialogBox.Show(EDialogType.Message, new DialogMessage
        {
            Title = "Gacha Coin Test",
            Message = string.Format(CultureInfo.InvariantCulture, "Gacha Test\nBig PrizeRate {0}%\n{1}", rate, result),
        });
    }

    /// <summary>Tries the e-mail login dialog; the log tells only whether it was confirmed, never what was typed.</summary>
    public void OnButtonEmailDialogClicked()
    {
        // The same object is given to the dialog and captured by the confirm callback, which reads
        // the e-mail's length only when it runs. The password is not logged either.
        var data = new EmailData();
        DialogBox.Show(EDialogType.EmailLogin, data,
            () => Log.Info(string.Format(CultureInfo.InvariantCulture, "Email Dialog result ok, {0} characters of e-mail.", data.Email.Length)),
            () => Log.Info("Email Dialog result cancel."));
    }

    public void OnButtonSaveLoadClicked()
    {
        if (SaveLoadUi is null) return;
        // Refresh of this panel switched the slots off, so they are switched on before their
        // contents are refreshed.
        SaveLoadUi.gameObject.SetActive(true);
        SaveLoadUi.Refresh();
    }

    public void OnButtonReStart() => Online.OnlineUi.Current.RestartGame();
}
