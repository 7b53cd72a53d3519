/*
 * Shows one friendliness reward of a customer and pays it out on request. The detail view hands
 * each cell its customer and reward through the three-argument Refresh, which scrolls the row and
 * then redraws from the stored fields. A click checks the state again, marks the reward collected,
 * pays it and redraws. The redraw also sets Index, which the click uses, so a cell must be
 * refreshed before it can be clicked.
 */
using System.Globalization;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Customers;
using Brightvale.Player.Rewards;
using Brightvale.UI.Helpers;
using Brightvale.UI.Layout;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>One friendliness reward of a customer: how far the friendliness is towards it, and its collect button.</summary>
public class CustomerCollectButton : Behaviour
{
    /// <summary>
    /// Friendliness between two rewards; it divides a reward's value into its index and is also the
    /// bar's maximum.
    /// </summary>
    public const int Step = 10;
    public const float BrowseScrollSeconds = 0.8f;

    public Button? ButtonCollect;

    /// <summary>0 not yet reached, 1 reached.</summary>
    public EnumIcon? EnumButtonCollect;

    public ProgressUI? Pregress;
    public Text? TextFriendly;
    public GameObject? ImageCollectable;
    public GameObject? ImageCollected;
    public RewardIconUI? RewardUi;
    public ScrollRectFocus? RewardScrollFocus;

    public CustomerRewardData? Customer;
    public CustomerInfo? Info;
    public int Index;
    public bool isOpenFromMain;

    protected override void Awake()
    {
        if (ButtonCollect is not null && ButtonCollect) ButtonCollect.onClick.AddListener(OnButtonCollectClicked);
    }

    public void Refresh(CustomerInfo? inInfo, CustomerRewardData? inReward, bool inOpenFromMain)
    {
        Info = inInfo;
        Customer = inReward;
        isOpenFromMain = inOpenFromMain;
        ScrollToNext();
        Refresh();
    }

    // the row centres the first reward not yet taken
    private void ScrollToNext()
    {
        if (RewardScrollFocus is null || !RewardScrollFocus || Info is null) return;
        // The number of rewards collected serves as the element index: with two taken, element 2,
        // the third cell, is centred. Opening from the main page jumps there at once, while
        // browsing glides for 0.8 seconds.
        RewardScrollFocus.FocusElementV2(Info.RewardCollected.Count, EScrollAxis.Horizontal, false, isOpenFromMain ? 0f : BrowseScrollSeconds, 0, null);
    }

    public void Refresh()
    {
        var reward = Customer;
        if (reward is null || Info is null) return;
        UIHelper.SetText(TextFriendly, reward.MonitorValue.ToString(CultureInfo.InvariantCulture));
        // A reward at 30 friendliness gets index 3, the key under which its collected mark is read
        // and set.
        Index = reward.MonitorValue / Step;
        if (Pregress is not null && Pregress) Pregress.SetValue(Progress(Info.ShowFriendly, reward.MonitorValue), Step);
        var reached = Info.IsComplete(reward.MonitorValue);
        var collected = Info.GetRewardCollected(Index);
        UIHelper.SetActive(ImageCollectable, reached && !collected);
        UIHelper.SetEnum(EnumButtonCollect, reached ? 1 : 0);
        UIHelper.SetActive(ImageCollected, reached && collected);
        // Only a collected reward disables the button; a click on an unreached one gets no further
        // than the check in OnButtonCollectClicked.
        UIHelper.SetInteractable(ButtonCollect, !(reached && collected));
        if (RewardUi is not null && RewardUi) RewardUi.Refresh(reward.Reward, false);
    }

    /// <summary>Friendliness towards a reward, out of ten: full once reached, empty while more than ten levels away.</summary>
    public static int Progress(int inShowFriendly, int inMonitorValue)
    {
        // Integer division gives 1 or more once the value is reached; the zero case only avoids
        // dividing by zero.
        var reached = inMonitorValue == 0 ? 0 : inShowFriendly / inMonitorValue;
        if (reached > 0) return Step;
        if (inMonitorValue - inShowFriendly > Step) return 0;
        // With 25 friendliness towards 30 the gap is 5, so the bar shows 25 % 10 = 5 of 10; with
        // 15 the gap is 15 and the line above has already returned 0.
        return inShowFriendly % Step;
    }

    /// <summary>0 not yet reached, 1 ready to collect, 2 collected.</summary>
    public static int GetCollectState(bool inReached, bool inCollected) => !inReached ? 0 : inCollected ? 2 : 1;

    public void OnButtonCollectClicked()
    {
        var reward = Customer;
        var info = Info;
        if (reward is null || info is null) return;
        if (info.IsComplete(reward.MonitorValue) && !info.GetRewardCollected(Index))
        {
            info.SetRewardCollected(Index);
            RewardHelper.PayReward(reward.Reward, false, true, null, null);
        }
        Refresh();
    }
}
