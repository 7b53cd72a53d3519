/*
 * Checks the pay-confirm, head-icon, invited-customer and rank-up dialogs against a running player
 * and the test tables, together with the pay question that game code asks through
 * GamePlayerScreens. Tests set up the player or a data record first, open the dialog with Show,
 * reach its page with Content and then press buttons or call handlers. Show wires both callbacks
 * to _answers, whose order and length tell which answers came and how often. Dialogs need the root
 * canvas made in the constructor, and the static dialog cache is released around each test.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Startup;
using Brightvale.Tests.Player;
using Brightvale.UI.Dialogs;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI;

/// <summary>The pay-confirm, player-icon and invited-customer dialogs over the player test tables, and the rank banner.</summary>
public class DialogContentsMoreTests : PlayerTestWorld
{
    /// <summary>
    /// The started player whose gold, rank and invite cost the dialogs read; tests change it before
    /// opening a dialog.
    /// </summary>
    private readonly Brightvale.Player.Player _player;
    /// <summary>
    /// Receives "ok" or "cancel" per callback in the order they fire, so comparing the whole list
    /// also catches a second or missing answer.
    /// </summary>
    private readonly List<string> _answers = [];

    public DialogContentsMoreTests()
    {
        // The getter is run for its effect and its value dropped. It comes ahead of StartPlayer
        // and the canvas, so both find the framework in place.
        _ = FrameworkManager.Instance;
        _player = StartPlayer();
        UiRootCanvas.Create();
        DialogBox.ReleaseCache();
    }

    public override void Dispose()
    {
        DialogBox.ReleaseCache();
        base.Dispose();
    }

    /// <summary>
    /// Uses the enum value as the index into DialogUIs; the cast fails if another page type sits
    /// there.
    /// </summary>
    private static T Content<T>(DialogBox inDialog, EDialogType inType) where T : BaseDialogUI => (T)inDialog.DialogUIs[(int)inType]!;

    /// <summary>
    /// Show can give null when there is no canvas to build under; the null-forgiving mark passes
    /// that on, and the test then fails at its first use of the dialog.
    /// </summary>
    private DialogBox Show(EDialogType inType, object? inData) =>
        DialogBox.Show(inType, inData, () => _answers.Add("ok"), () => _answers.Add("cancel"))!;

    /// <summary>
    /// The price is 120 in both rows, so 500 gold covers it and 50 does not.
    /// </summary>
    [Theory]
    [InlineData(500, true)]
    [InlineData(50, false)]
    public void ThePayButtonCarriesThePriceAndIsPressableOnlyWhenThePlayerCanPay(double inGold, bool inEnough)
    {
        // Gold is set before the dialog opens, because the button state is checked straight after
        // Show with no refresh in between.
        _player.Data.SetGold(new BigNum(inGold, 0));
        var price = new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(120, 0) };
        var data = new PayConfirmData { Message = DialogMessage.MakeMessage(EDialogTitle.Question, "Spend 120 gold?"), Price = price };
        var dialog = Show(EDialogType.PayConfirm, data);
        var ui = Content<DialogPayConfirmUI>(dialog, EDialogType.PayConfirm);
        Assert.True(ui.gameObject.activeSelf);
        Assert.Equal(DialogMessage.LocalizeTitle(EDialogTitle.Question), ui.TextTitle!.text);
        Assert.Equal("Spend 120 gold?", ui.TextMessage!.text);
        // The page and its cost view must hold the very price object from the record, not an equal
        // one.
        Assert.Same(price, ui.Price);
        Assert.Same(price, ui.CostUi!.Data);
        Assert.Equal(inEnough, ui.ButtonPay!.interactable);
        Assert.Equal(inEnough, ui.TextPrice!.enabled);
        Assert.Equal(inEnough, ui.CostUi.IsEnoughCost());
    }

    [Fact]
    public void APayDialogWithoutMessageOrPriceSaysSoAndCannotBePaid()
    {
        // A bare record must still open: both texts fall back to the dialog's own constants, and a
        // missing price counts as one that cannot be paid.
        var dialog = Show(EDialogType.PayConfirm, new PayConfirmData());
        var ui = Content<DialogPayConfirmUI>(dialog, EDialogType.PayConfirm);
        Assert.Equal(DialogPayConfirmUI.NoTitle, ui.TextTitle!.text);
        Assert.Equal(DialogPayConfirmUI.NoMessage, ui.TextMessage!.text);
        Assert.False(ui.ButtonPay!.interactable);
        Assert.False(ui.TextPrice!.enabled);
    }

    [Fact]
    public void PayAnswersOkAndCancelAnswersCancel()
    {
        _player.Data.SetGold(new BigNum(500, 0));
        var data = new PayConfirmData
        {
            Message = DialogMessage.MakeMessage(EDialogTitle.Question, "?"),
            Price = new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(10, 0) },
        };
        Content<DialogPayConfirmUI>(Show(EDialogType.PayConfirm, data), EDialogType.PayConfirm).ButtonPay!.Press();
        // Gives the first dialog time to finish closing before the same type is shown again.
        Frames(30);
        Content<DialogPayConfirmUI>(Show(EDialogType.PayConfirm, data), EDialogType.PayConfirm).OnButtonCancelCallback();
        Assert.Equal(["ok", "cancel"], _answers);
    }

    [Fact]
    public void TheGamesPayQuestionShowsThePriceAndAnswersOnce()
    {
        _player.Data.SetGold(new BigNum(500, 0));
        var price = new PriceData { Type = EPriceType.Gold, BigNumPrice = new BigNum(200, 0) };
        var told = new List<bool>();
        new GamePlayerScreens().AskPayConfirm("Question_SpendPrice", ["200", "Lantern"], price, told.Add);
        // Only active dialogs are listed, so Single also proves that exactly one is open.
        var dialog = Root().GetComponentsInChildren<DialogBox>(false).Single();
        Assert.Equal(EDialogType.PayConfirm, dialog.CurrentType);
        var ui = Content<DialogPayConfirmUI>(dialog, EDialogType.PayConfirm);
        Assert.Same(price, ui.Price);
        Assert.Equal(DialogMessage.MakeLocalize(EDialogTitle.Question, "Question_SpendPrice", "200", "Lantern").Message, ui.TextMessage!.text);
        ui.ButtonPay!.Press();
        // The back key arrives after the payment was already confirmed. It must not add a second
        // answer, so the list stays at one true.
        dialog.OnBackButtonClicked();
        Assert.Equal([true], told);
    }

    [Fact]
    public void APayQuestionWithNoDialogToShowAnswersNo()
    {
        // Without the root no dialog can be built. The question must then be answered with false
        // at once, or the caller would wait for an answer that no button can give.
        EngineObject.DestroyImmediate(Root().gameObject);
        var told = new List<bool>();
        new GamePlayerScreens().AskPayConfirm("Question_SpendPrice", [], new PriceData { Type = EPriceType.Gold }, told.Add);
        Assert.Equal([false], told);
    }

    /// <summary>
    /// Dialogs are looked up below this transform. It is there only after UiRootCanvas.Create has
    /// run and until a test destroys it.
    /// </summary>
    private static Transform Root() => Brightvale.UI.Panels.CanvasControl.Instance!.transform;

    [Fact]
    public void TheHeadIconListPutsTheDefaultFirstThenUnlockedBeforeLockedAndMarksTheCurrentIcon()
    {
        // 12 is a special customer whose mission is not done: locked, although its table order is early.
        var data = new HeadIconSelectedData { CustomerId = 14 };
        var dialog = Show(EDialogType.HeadIcon, data);
        var ui = Content<DialogHeadIconUI>(dialog, EDialogType.HeadIcon);
        // Slot 0 is a null customer standing for the default icon, whose cell has id 0. Code
        // walking ListCustomer must expect that null, which is why the checks below skip one
        // entry.
        Assert.Null(ui.ListCustomer[0]);
        var ids = ui.ListCustomer.Skip(1).Select(c => c!.Id).ToList();
        var locked = ids.IndexOf(12);
        // Being last puts 12 behind every unlocked customer, whatever its own sort position is.
        Assert.Equal(ids.Count - 1, locked);
        var unlocked = ui.ListCustomer.Skip(1).Where(c => c!.Unlocked).Select(c => c!.Data?.SortId ?? 0).ToList();
        Assert.Equal(unlocked.OrderBy(s => s), unlocked);
        // One cell per list entry, the default included.
        Assert.Equal(ui.ListCustomer.Count, ui.ListElement.Count);
        // Comparing the whole list of marked ids proves that 14 is marked and that no other cell
        // is.
        Assert.Equal([14], ui.ListElement.Where(c => c.Selected).Select(c => c.Id));
        Assert.Equal(14, ui.ElementSelected!.Id);
        // The prefab serves only as the pattern for copies and must not turn up as a cell itself.
        Assert.DoesNotContain(ui.PrefabElement!, ui.ListElement);
    }

    [Fact]
    public void TappingAHeadChoosesItAndOkWritesItBackWhileCancelLeavesTheRecord()
    {
        var data = new HeadIconSelectedData { CustomerId = 0 };
        var ui = Content<DialogHeadIconUI>(Show(EDialogType.HeadIcon, data), EDialogType.HeadIcon);
        Assert.True(ui.ListElement[0].Selected);
        var cell = ui.ListElement.First(c => c.Id == 11);
        cell.ButtonHeadIcon!.Press();
        Assert.Equal(11, ui.ElementSelected!.Id);
        // The default cell was marked before the press, so this also shows that the old mark is
        // taken away.
        Assert.Equal([11], ui.ListElement.Where(c => c.Selected).Select(c => c.Id));
        ui.OnButtonCancelCallback();
        // A tap changes only the page's own selection; the record is written on OK, so after a
        // cancel it still holds 0.
        Assert.Equal(0, data.CustomerId);
        Frames(30);

        // The page and its cells are fetched again because the second Show fills the list anew
        // from the record.
        ui = Content<DialogHeadIconUI>(Show(EDialogType.HeadIcon, data), EDialogType.HeadIcon);
        ui.ListElement.First(c => c.Id == 14).ButtonHeadIcon!.Press();
        ui.OnButtonOkClicked();
        Assert.Equal(14, data.CustomerId);
        Assert.Equal(["cancel", "ok"], _answers);
    }

    [Fact]
    public void OkWithoutTappingKeepsTheDefaultIcon()
    {
        var data = new HeadIconSelectedData { CustomerId = 0 };
        // The selection is already made from the record when the dialog opens, so OK has a cell to
        // write back even if nobody tapped one.
        Content<DialogHeadIconUI>(Show(EDialogType.HeadIcon, data), EDialogType.HeadIcon).OnButtonOkClicked();
        Assert.Equal(0, data.CustomerId);
        Assert.Equal(["ok"], _answers);
    }

    /// <summary>
    /// Of the three rows only 11 is a common customer. The reward label and the next price appear
    /// together, and the no-reward label is their exact opposite.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(13, false)] // festival
    [InlineData(12, false)] // special
    public void AnInvitedCommonCustomerShowsTheNextInviteCostAndOthersTheNoRewardLabel(int inCustomerId, bool inCommon)
    {
        var row = Brightvale.Data.GameDataManager.Instance!.GetCustomerData(inCustomerId)!;
        var ui = Content<DialogCustomerInvitedUI>(Show(EDialogType.CustomerInvited, row), EDialogType.CustomerInvited);
        Assert.Same(row, ui.Data);
        Assert.Equal(row.Name, ui.TextName!.text);
        Assert.Equal(inCommon, ui.LabelReward!.activeSelf);
        Assert.Equal(inCommon, ui.NextPriceRoot!.activeSelf);
        Assert.Equal(!inCommon, ui.LabelNoReward!.activeSelf);
        // The other kinds show no next price, so there is no cost to check for them.
        if (!inCommon) return;
        Assert.Equal(EPriceType.Gold, ui.NextCostUi!.Data!.Type);
        Assert.Equal(_player.Customers.GetInviteCost(), ui.NextCostUi.Data.BigNumPrice);
        // This cost is for display only: no button is switched on or off by whether the player can
        // afford it.
        Assert.Null(ui.NextCostUi.ControlButton);
        Assert.False(string.IsNullOrEmpty(ui.NextCostUi.TextValue!.text));
        ui.OnButtonOkClicked();
        Assert.Equal(["ok"], _answers);
    }

    [Fact]
    public void AnInvitedDialogWithoutACustomerClosesItselfThroughOk()
    {
        var dialog = Show(EDialogType.CustomerInvited, null);
        Assert.Null(Content<DialogCustomerInvitedUI>(dialog, EDialogType.CustomerInvited).Data);
        // OK fires with nothing pressed, from inside Show. A callback therefore cannot rely on the
        // dialog that Show is about to return.
        Assert.Equal(["ok"], _answers);
        Assert.True(dialog.IsClosing);
    }

    [Fact]
    public void TheRankUpDialogsBannerShowsTheNextRank()
    {
        // The rank is set before opening: from rank 1 the dialog works out 2 as the new rank and
        // hands that same object to its banner.
        _player.Data.SetRank(1);
        var ui = Content<DialogPlayerRankUpUI>(Show(EDialogType.PlayerRankUp, null), EDialogType.PlayerRankUp);
        Assert.Same(ui.NewRank, ui.RankBannerUi!.Data);
        Assert.Equal(2, ui.RankBannerUi.Data!.Rank);
    }

    [Fact]
    public void TheBannerDrawsTheRanksNameAndColoursAndRedrawsOnALanguageChange()
    {
        // The banner is put together by hand, so its gradient and text must be assigned before the
        // first Refresh draws into them.
        var go = new GameObject("Banner", typeof(RectTransform));
        var bg = go.AddComponent<Image>();
        var banner = go.AddComponent<PlayerRankBannerUI>();
        banner.GradientBg = go.AddComponent<UiGradient>();
        banner.TextPlayerRank = new GameObject("Name", typeof(RectTransform)).AddComponent<Text>();
        var rank = new PlayerRankTableData { Rank = 7, IconColor1 = new ColorData(1, 0, 0), IconColor2 = new ColorData(0, 0, 1) };
        rank.LocalizeName = new Brightvale.Framework.Localization.LocalizeTableData("夜市之星");
        banner.Refresh(rank);
        Assert.Equal(rank.Name, banner.TextPlayerRank.text);
        Assert.Equal(new Color(1, 0, 0), banner.GradientBg!.Color1);
        Assert.Equal(new Color(0, 0, 1), banner.GradientBg.Color2);
        // Blanked so that the redraw can be seen; without this the old text would pass the check
        // below.
        banner.TextPlayerRank.text = "";
        FrameworkManager.SendImmediately(EGameEvent.OnLanguageChangeRefreshInfo.ToString());
        Frames(2);
        Assert.Equal(rank.Name, banner.TextPlayerRank.text);
        IRankBanner asInterface = banner;
        // A null rank clears Data but draws nothing, so the name from the last rank stays on
        // screen.
        asInterface.Refresh(null);
        Assert.Null(banner.Data);
        Assert.Equal(rank.Name, banner.TextPlayerRank.text);
        // An engine object converts to true while it is alive, so this checks that the background
        // survived the refreshes.
        Assert.True(bg);
    }
}
