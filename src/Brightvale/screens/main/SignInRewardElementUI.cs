/*
 * Draws one day cell of the sign-in page from a table row and the player's count of days taken.
 * SignInRewardPanel hands over the row, which is kept so the parameterless Refresh can repaint
 * from it; without a row that call changes nothing. Claim state is read from the player on each
 * repaint, not stored here.
 */
using System.Globalization;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;

namespace Brightvale.Screens.Main;

/// <summary>One day of the sign-in page: its number, its reward, and a tick once taken.</summary>
public class SignInRewardElementUI : Behaviour
{
    public Text? TextDay;
    public RewardIconUI? RewardIcon;
    public GameObject? CheckIcon;
    public GameObject? TodayMark;

    public SignInRewardTableData? Data { get; private set; }

    public void Refresh(SignInRewardTableData? inData)
    {
        Data = inData;
        Refresh();
    }

    public void Refresh()
    {
        if (Data is not { } row) return;
        var signIn = PlayerManager.Player?.SignInReward;
        var days = signIn?.Days ?? 0;
        // With 4 days taken only row 5 can be today's, and only while a reward can be claimed;
        // with no player nothing is marked.
        var today = row.Id == days + 1 && (signIn?.CanGetReward() ?? false);
        UIHelper.SetText(TextDay, DayLabel(row.Id));
        if (RewardIcon)
        {
            RewardIcon!.Refresh(row.Reward, false);
            RewardIcon.SetShiny(today);
            UIHelper.SetInteractable(RewardIcon.ButtonDetail, days < row.Id);
        }
        UIHelper.SetActive(CheckIcon, days >= row.Id);
        UIHelper.SetActive(TodayMark, today);
    }

    /// <summary>Days count 1 to 30 on every page: day 31 reads "1", day 60 reads "30".</summary>
    public static string DayLabel(int inId)
    {
        var day = inId % SignInRewardPanelPage;
        return (day == 0 ? SignInRewardPanelPage : day).ToString(CultureInfo.InvariantCulture);
    }

    private const int SignInRewardPanelPage = Brightvale.Player.SignIn.PlayerSignInReward.PageDataCount;
}
