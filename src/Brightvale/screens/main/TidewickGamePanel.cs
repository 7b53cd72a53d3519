/*
 * Runs one coupon draw per opening and shows its outcome after an animation. BeforeOpen hides the
 * results and the close button, then starts the Lottery coroutine, which draws, writes the outcome
 * to the player data, waits, and finally reveals the result and the close button. Closing calls
 * CloseCallback, which the main page uses to refresh its coupon block.
 */
using System.Collections;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Player;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>
/// The city coupon lottery: even odds of a coupon ready to use. Playing never uses a coupon up; the
/// close button shows only with the result.
/// </summary>
public class TidewickGamePanel : PopupPanel
{
    public const string Name = "UIPrefabs/TidewickGamePanel";
    public const string LotteryAniName = "LotteryAnimOpen";

    public float AniWaitSec = 0.6f;
    public Animator? LotteryAni;
    public GameObject? LotteryWin;
    public GameObject? LotteryLose;
    public Button? ButtonClose;
    public GameObject? ResultWin;
    public GameObject? ResultLose;

    public bool ResultGood { get; private set; }
    public Action? CloseCallback { get; set; }

    private Coroutine? _lottery;

    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
    }

    public void Refresh(Action? inCloseCallback) => CloseCallback = inCloseCallback;

    protected override void BeforeOpen()
    {
        UIHelper.SetActive(ButtonClose, false);
        UIHelper.SetActive(ResultWin, false);
        UIHelper.SetActive(ResultLose, false);
        if (LotteryAni) LotteryAni!.gameObject.SetActive(false);
        // A draw still running from an earlier opening is stopped, so two coroutines never compete
        // over the same objects.
        if (_lottery is not null) StopCoroutine(_lottery);
        _lottery = StartCoroutine(Lottery());
    }

    private IEnumerator Lottery()
    {
        ResultGood = RandomSource.Range(0, 2) == 1;
        UIHelper.SetActive(LotteryWin, ResultGood);
        UIHelper.SetActive(LotteryLose, !ResultGood);
        // Stored before the waits, so the outcome already stands while the animation plays; a loss
        // writes false just as a win writes true.
        if (PlayerManager.PlayerData is { } data) data.IsTidewickCouponActive = ResultGood;
        if (LotteryAni)
        {
            LotteryAni!.gameObject.SetActive(true);
            LotteryAni.Play(LotteryAniName, 0, 0f);
        }
        yield return AnimatorHelper.WaitAnimationEnd(LotteryAni);
        yield return new WaitForSeconds(AniWaitSec);
        UIHelper.SetActive(ResultWin, ResultGood);
        UIHelper.SetActive(ResultLose, !ResultGood);
        UIHelper.SetActive(ButtonClose, true);
        _lottery = null;
    }

    public void OnButtonCloseClicked()
    {
        // The panel is told to close before the callback runs, and the callback is kept for later
        // closes.
        ClosePanel();
        CloseCallback?.Invoke();
    }

    public override void OnBackButtonClicked()
    {
        // The back key is ignored until the coroutine has shown the close button, so it cannot
        // skip the result.
        if (ButtonClose && ButtonClose!.gameObject.activeInHierarchy) OnButtonCloseClicked();
    }
}
