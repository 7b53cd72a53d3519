using Brightvale.Engine.Core;
using Brightvale.Framework.Clock;
using Brightvale.Player;
using Brightvale.Player.Offline;
using Brightvale.Screens.Main;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Menu;

public partial class MainMenuMainPage
{
    /// <summary>An arrival notice held back until the offline-income step of this opening is over.</summary>
    public bool QueueNewDailyVisitCustomer;
    public int NewDailyVisitCustomerId;

    /// <summary>The offline-income step of this opening is over.</summary>
    public bool IsOfflineIncomeCheckFinished;

    /// <summary>The opening's daily routine: a due tutorial holds it; else the sign-in reward, then the rest.</summary>
    private void RunOpening()
    {
        if (ScreenServices.Current.CheckMainMenuTutorial())
        {
            Log.Info("In77:Prepare decoration tutorial!");
            return;
        }
        var signIn = PlayerManager.Player?.SignInReward;
        if (signIn is not null && signIn.CanGetReward()) SignInRewardPanel.Show(OnSignInFinished);
        else OnSignInFinished(false);
    }

    /// <summary>After the sign-in step: the daily cloud save (a taken reward has saved already), then the offline income.</summary>
    private void OnSignInFinished(bool inRewardTaken)
    {
        var player = PlayerManager.Player;
        if (!inRewardTaken && player is not null && player.IsDataBound && DateTimeHelper.UtcNow.Date > player.Data.LastBackupUtcTime.Date)
            MainPageServices.Current.AutoSavePlayer();
        var offline = OfflineIncomeManager.Instance;
        if (offline is null || offline.IsFirstCheckDone)
        {
            OnOfflineIncomeChecked();
            return;
        }
        offline.CheckOfflineIncome(_ => OnOfflineIncomeChecked());
    }

    private void OnOfflineIncomeChecked()
    {
        IsOfflineIncomeCheckFinished = true;
        CheckNewDailyVisitCustomerComing();
    }

    private void OnNewDailyVisitCustomer(string inEvent, object? inData)
    {
        if (inData is null) return;
        var id = Convert.ToInt32(inData, System.Globalization.CultureInfo.InvariantCulture);
        if (id <= 0) return;
        NewDailyVisitCustomerId = id;
        QueueNewDailyVisitCustomer = true;
        if (IsOfflineIncomeCheckFinished) CheckNewDailyVisitCustomerComing();
    }

    /// <summary>Plays a held arrival notice and clears the hold.</summary>
    public void CheckNewDailyVisitCustomerComing()
    {
        if (!QueueNewDailyVisitCustomer) return;
        QueueNewDailyVisitCustomer = false;
        var panel = CanvasControl.Instance?.ShowPanel<NewDailyVisitCustomerComingPanel>(NewDailyVisitCustomerComingPanel.Name);
        if (panel is not null) panel.Refresh(NewDailyVisitCustomerId);
    }
}
