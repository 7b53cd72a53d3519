using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Main;

/// <summary>
/// The daily sign-in reward: a page of thirty days of the table, the days taken ticked, and today's
/// reward paid by the confirm button (or the back key), followed by a cloud save.
/// </summary>
public class SignInRewardPanel : PopupPanel
{
    public const string Name = "UIPrefabs/SignInRewardPanel";

    /// <summary>Told once whether a reward was taken; cleared as it is called.</summary>
    public static Action<bool>? FinishedCallback { get; set; }

    public SignInRewardElementUI? ElementPrefab;
    public Transform? ContentRoot;
    public EnumText? EnumTextGetReward;
    public Button? ButtonConfirm;
    public Button? ButtonClose;
    public List<SignInRewardElementUI> ListElement = new();
    public List<SignInRewardTableData> Datas = new();

    private bool _taking;

    /// <summary>Shows the panel; the callback replaces any earlier one.</summary>
    public static void Show(Action<bool>? inFinishedCallback)
    {
        FinishedCallback = inFinishedCallback;
        if (CanvasControl.Instance?.ShowPanel<SignInRewardPanel>(Name) is null)
            Log.Warning("[SignIn] The sign-in reward panel did not open");
    }

    protected override void Awake()
    {
        base.Awake();
        ButtonConfirm?.onClick.AddListener(OnButtonRewardClicked);
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
        if (ElementPrefab) ElementPrefab!.gameObject.SetActive(false);
    }

    protected override void BeforeOpen()
    {
        _taking = false;
        Refresh();
    }

    public void Refresh()
    {
        var signIn = PlayerManager.Player?.SignInReward;
        Datas = signIn?.GetCurrentPageDatas() ?? [];
        for (var i = 0; i < Datas.Count; i++)
        {
            var cell = Cell(i);
            if (cell is null) break;
            cell.gameObject.name = "Element_Day_" + Datas[i].Id;
            cell.gameObject.SetActive(true);
            cell.Refresh(Datas[i]);
        }
        for (var i = Datas.Count; i < ListElement.Count; i++) ListElement[i].gameObject.SetActive(false);
        var can = signIn?.CanGetReward() ?? false;
        UIHelper.SetEnum(EnumTextGetReward, can ? 1 : 0);
        UIHelper.SetInteractable(ButtonConfirm, can);
    }

    private SignInRewardElementUI? Cell(int inIndex)
    {
        while (ListElement.Count <= inIndex)
        {
            if (!ElementPrefab || !ContentRoot) return null;
            ListElement.Add(Instantiate(ElementPrefab!, ContentRoot!, false));
        }
        return ListElement[inIndex];
    }

    public void OnButtonRewardClicked() => TakeReward();

    public override void OnBackButtonClicked() => TakeReward();

    /// <summary>Closing by the X leaves the reward open and tells no one.</summary>
    public void OnButtonCloseClicked()
    {
        if (_taking) return;
        ClosePanel();
    }

    private void TakeReward()
    {
        if (_taking) return;
        var signIn = PlayerManager.Player?.SignInReward;
        if (signIn is null)
        {
            Finish(false);
            return;
        }
        _taking = true;
        signIn.GetReward(Finish);
    }

    private void Finish(bool inTaken)
    {
        if (inTaken) MainPageServices.Current.AutoSavePlayer();
        ClosePanel();
        var callback = FinishedCallback;
        FinishedCallback = null;
        callback?.Invoke(inTaken);
    }
}
