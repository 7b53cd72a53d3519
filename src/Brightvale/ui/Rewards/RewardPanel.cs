using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player.Rewards;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Rewards;

/// <summary>
/// The full-screen panel that pops in the rewards of one payment; its close button (and the
/// back key) appear once the pop-in has ended, and closing calls the payment's callback once.
/// </summary>
public class RewardPanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/RewardPanel";

    public RewardListUI? RewardListUi;
    public PopupRewardListUI? PopupRewardListUi;
    public GameObject? ContentRoot;
    public Button? ButtonClose;

    /// <summary>The card that pops when the panel opens and closes (the whole panel when not wired).</summary>
    public Transform? PopTarget;

    private Action? _closeCallback;
    private Coroutine? _start;

    public RewardPayInfo? Info { get; private set; }

    /// <summary>Whether the pop-in is still running.</summary>
    public bool IsPopping => _start is { IsDone: false };

    protected override void Awake()
    {
        if (ButtonClose) ButtonClose!.onClick.AddListener(OnButtonCloseClicked);
    }

    /// <summary>Opens the panel on the root canvas for a payment; false when it could not open.</summary>
    public static bool ShowPanel(RewardPayInfo? inInfo, Action? inCloseCallback)
    {
        var root = CanvasControl.Instance;
        var panel = root ? root!.ShowPanel<RewardPanel>(Name) : null;
        if (panel is null) return false;
        panel.Refresh(inInfo, inCloseCallback);
        return true;
    }

    public void Refresh(RewardPayInfo? inInfo, Action? inCloseCallback)
    {
        Info = inInfo;
        _closeCallback = inCloseCallback;
        if (inInfo is null)
        {
            NotifyClose();
            return;
        }
        StartPopup();
    }

    public void StartPopup()
    {
        if (_start is not null) StopCoroutine(_start);
        _start = null;
        if (!gameObject.activeInHierarchy) return;
        var routine = StartCoroutine(ProcessStart());
        if (!routine.IsDone) _start = routine;
    }

    public IEnumerator ProcessStart()
    {
        UIHelper.SetActive(ButtonClose, false);
        Audio.UIAudioHelper.Play(Audio.GameSounds.Reward);
        if (PopupRewardListUi)
        {
            PopupRewardListUi!.Refresh(Info?.ShowRewardList, null, null);
            yield return PopupRewardListUi.ProcessPopup();
        }
        UIHelper.SetActive(ButtonClose, true);
        _start = null;
    }

    public void OnButtonCloseClicked()
    {
        ClosePanel();
        NotifyClose();
    }

    public override void OnBackButtonClicked()
    {
        if (UIHelper.GetActive(ButtonClose)) OnButtonCloseClicked();
    }

    public void NotifyClose()
    {
        var callback = _closeCallback;
        _closeCallback = null;
        callback?.Invoke();
    }

    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
