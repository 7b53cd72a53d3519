using System.Collections;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Market.Cameras;
using Brightvale.Market.Customer;
using Brightvale.Market.Scene;
using Brightvale.Player;
using Brightvale.Player.Rewards;
using Brightvale.Screens.Menu;
using Brightvale.UI.Helpers;
using Brightvale.UI.Panels;
using Brightvale.UI.Rewards;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Friends;

/// <summary>
/// The game a visiting friend's customer offers: the camera flies to the friend, and the player picks
/// one of two chests, a big and a small one on random sides. The chosen chest pays its first reward;
/// the other opens a moment later to show what was missed. One game per receipt of the friend: playing
/// takes the friend out of the market, and closing sends its customer away.
/// </summary>
public class FriendGamePanel : BaseUiPanel
{
    public const string Name = "UIPrefabs/FriendGamePanel";

    public enum ESide
    {
        Left,
        Right,
    }

    public GameObject? GameRoot;
    public Button? ButtonClose;
    public float OtherHandDelaySec = 0.8f;

    /// <summary>The small chest is drawn at this scale of the big one.</summary>
    public float SmallChestScale = 0.72f;
    public Text? TextFriendName;

    public EnumIcon? EnumIconLeft;
    public EnumIcon? EnumIconRight;
    public Button? ButtonLeft;
    public Button? ButtonRight;
    public GameObject? EffectLeft;
    public GameObject? EffectRight;
    public RewardIconUI? RewardLeft;
    public RewardIconUI? RewardRight;
    public EnumColor? EnumColorRewardLeft;
    public EnumColor? EnumColorRewardRight;

    public int LeftChestId;
    public int RightChestId;

    public CustomerAI? Customer;

    // What a chest without a row shows and pays.
    private readonly RewardData _defaultReward = new() { Type = ERewardType.Gold, Gold = new BigNum(1, 0) };
    private Coroutine? _result;
    private bool _arrived;

    /// <summary>The reward each side showed in the last game (the chosen side's was paid).</summary>
    public RewardData? ShownLeft { get; private set; }

    public RewardData? ShownRight { get; private set; }

    protected override void Awake()
    {
        ButtonLeft?.onClick.AddListener(OnButtonLeftClicked);
        ButtonRight?.onClick.AddListener(OnButtonRightClicked);
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
    }

    /// <summary>Opens the game for the friend's customer: closes at once without one.</summary>
    public void Refresh(CustomerAI? inCustomer)
    {
        var customers = GameMarketManager.Instance?.CustomerManager;
        if (EngineObject.IsLive(customers)) customers.SetTokenVisible(false);
        Customer = inCustomer;
        _arrived = false;
        UIHelper.SetActive(GameRoot, false);
        ResetGame();
        if (inCustomer is null || !inCustomer)
        {
            ClosePanel();
            return;
        }
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu)) menu.AlphaHide(false, true, true);
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera) && EngineObject.IsLive(inCustomer.PlayGameAnchor))
        {
            camera.GoAnchor(inCustomer.PlayGameAnchor, 1f, ShowGame);
            camera.SetMode(ECameraMode.None, true);
        }
        else ShowGame(); // a move without an anchor never arrives: the game would stay hidden and could not be closed
        inCustomer.SetAction(ECustomerAction.PlayingGame);
        // another player's name: drawn as it is, never as markup
        UIHelper.SetText(TextFriendName, inCustomer.FriendName);
    }

    public void ShowGame()
    {
        _arrived = true;
        UIHelper.SetActive(GameRoot, true);
    }

    public void ResetGame()
    {
        var setting = GameDataManager.GameSetting;
        var bigOnRight = RandomSource.Range(0, 2) == 1;
        LeftChestId = bigOnRight ? setting.FriendGameChestSmall : setting.FriendGameChestBig;
        RightChestId = bigOnRight ? setting.FriendGameChestBig : setting.FriendGameChestSmall;
        Scale(EnumIconLeft, bigOnRight ? SmallChestScale : 1f);
        Scale(EnumIconRight, bigOnRight ? 1f : SmallChestScale);
        ShownLeft = ShownRight = null;
        foreach (var side in new[] { ESide.Left, ESide.Right })
        {
            var (icon, button, effect, reward, _) = Parts(side);
            icon?.SetImage(0);
            if (EngineObject.IsLive(button)) button.interactable = true;
            UIHelper.SetActive(reward, false);
            UIHelper.SetActive(effect, false);
        }
        UIHelper.SetActive(ButtonClose, false);
    }

    private static void Scale(EnumIcon? inIcon, float inScale)
    {
        if (EngineObject.IsLive(inIcon)) inIcon.transform.localScale = new System.Numerics.Vector3(inScale, inScale, 1f);
    }

    public void OnButtonLeftClicked() => PlayResult(ESide.Left);

    public void OnButtonRightClicked() => PlayResult(ESide.Right);

    /// <summary>Both chests are rolled and shown; only the chosen one's first reward is paid.</summary>
    public void PlayResult(ESide inChosen)
    {
        if (EngineObject.IsLive(ButtonLeft)) ButtonLeft.interactable = false;
        if (EngineObject.IsLive(ButtonRight)) ButtonRight.interactable = false;
        ShownLeft = Roll(LeftChestId, RewardLeft, EnumColorRewardLeft, inChosen == ESide.Left);
        ShownRight = Roll(RightChestId, RewardRight, EnumColorRewardRight, inChosen == ESide.Right);
        RewardHelper.PayReward(inChosen == ESide.Left ? ShownLeft : ShownRight, false, false, null, null);
        if (Customer is { } customer && customer) PlayerManager.Player?.FriendReceives.SetGamePlayed(customer.FriendUid);
        if (_result is not null) StopCoroutine(_result);
        _result = StartCoroutine(ProcessPlayResult(inChosen));
    }

    private RewardData Roll(int inChestId, RewardIconUI? inIcon, EnumColor? inColour, bool inChosen)
    {
        var rolled = RewardHelper.MakeChestRewards(inChestId, out _);
        var reward = rolled.Count > 0 && rolled[0] is { } first ? first : _defaultReward;
        if (EngineObject.IsLive(inIcon)) inIcon.Refresh(reward, false);
        inColour?.SetColor(inChosen ? 1 : 0);
        return reward;
    }

    private IEnumerator ProcessPlayResult(ESide inChosen)
    {
        Open(inChosen, true);
        yield return new WaitForSeconds(OtherHandDelaySec);
        Open(inChosen == ESide.Left ? ESide.Right : ESide.Left, false);
        UIHelper.SetActive(ButtonClose, true);
        _result = null;
    }

    private void Open(ESide inSide, bool inChosen)
    {
        var (icon, _, effect, reward, _) = Parts(inSide);
        icon?.SetImage(1);
        UIHelper.SetActive(reward, true);
        if (inChosen) UIHelper.SetActive(effect, true);
    }

    private (EnumIcon? Icon, Button? Button, GameObject? Effect, GameObject? Reward, EnumColor? Colour) Parts(ESide inSide) => inSide == ESide.Left
        ? (EnumIconLeft, ButtonLeft, EffectLeft, RewardLeft ? RewardLeft!.gameObject : null, EnumColorRewardLeft)
        : (EnumIconRight, ButtonRight, EffectRight, RewardRight ? RewardRight!.gameObject : null, EnumColorRewardRight);

    public void OnButtonCloseClicked() => ClosePanel();

    /// <summary>The back key closes the game only once both chests are open.</summary>
    public override void OnBackButtonClicked()
    {
        if (ButtonClose && ButtonClose!.gameObject.activeSelf) ClosePanel();
    }

    // the opening may come after the game was shown (no flight to wait for): it stays shown then
    protected override void BeforeOpen() => UIHelper.SetActive(GameRoot, _arrived);

    protected override void BeforeClose()
    {
        if (_result is not null) StopCoroutine(_result);
        _result = null;
        var menu = MainMenuPanel.Instance;
        if (EngineObject.IsLive(menu)) menu.AlphaShow(false);
        var camera = CameraController.Instance;
        if (EngineObject.IsLive(camera))
        {
            camera.GoAnchor(GameMarketManager.Instance?.EntryAnchor, 0f, null);
            camera.SetMode(ECameraMode.Free, false);
        }
        if (Customer is { } customer && customer) customer.SetAction(ECustomerAction.ToEvacuation);
        Customer = null;
        var customers = GameMarketManager.Instance?.CustomerManager;
        if (EngineObject.IsLive(customers)) customers.SetTokenVisible(true);
    }
}
