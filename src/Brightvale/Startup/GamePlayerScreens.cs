using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Online.Ads;
using Brightvale.Player.Hooks;
using Brightvale.Player.Offline;
using Brightvale.Player.Rewards;
using Brightvale.Screens.Main;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Rewards;

namespace Brightvale.Startup;

/// <summary>The player state's dialogs and panels through the game's dialog box and reward panel, and its ads through the ad service.</summary>
public sealed class GamePlayerScreens : IPlayerScreens
{
    public void ShowInfoMessage(string inKey, object[] inParams) =>
        DialogBox.Show(EDialogType.Message, DialogMessage.MakeLocalize(EDialogTitle.Info, inKey, inParams));

    /// <summary>The pay question with the price on its pay button; a dialog that cannot open answers no.</summary>
    public void AskPayConfirm(string inKey, object[] inParams, PriceData inPrice, Action<bool> inAnswer)
    {
        var answered = false;
        void Answer(bool ok)
        {
            if (answered) return;
            answered = true;
            inAnswer(ok);
        }
        var data = new PayConfirmData { Message = DialogMessage.MakeLocalize(EDialogTitle.Question, inKey, inParams), Price = inPrice };
        var box = DialogBox.Show(EDialogType.PayConfirm, data, () => Answer(true), () => Answer(false));
        if (box is null) Answer(false);
    }

    public bool ShowRewardPanel(RewardPayInfo inPayment, Action? inOnShowFinished) => RewardPanel.ShowPanel(inPayment, inOnShowFinished);

    public bool ShowOfflineIncomePanel(OfflineIncomeData inData, Action inOnClose) => MainPageSetup.ShowOfflineIncomePanel(inData, inOnClose);

    public void ShowSignInRewardPanel(Action<bool>? inCallback) => SignInRewardPanel.Show(inCallback);

    public void ShowAds(EAdType inType, Action<bool>? inCallback, bool inUseCoupon) => AdsHelper.ShowAds(inType, inCallback, inUseCoupon);
}
