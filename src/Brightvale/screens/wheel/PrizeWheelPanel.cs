using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Wheel;

/// <summary>The prize wheel on a card: the wheel with a prize on each segment, and what the last spin paid.</summary>
public class PrizeWheelPanel : PopupScreenPanel
{
    public const string Name = "UIPrefabs/PrizeWheelPanel";

    /// <summary>The prizes clockwise from the top, one per 30-degree segment.</summary>
    public static readonly RewardData[] DefaultPrizes =
    [
        Gold(500), Diamond(5), Gold(2000), Diamond(10), Gold(800), Diamond(30),
        Gold(1500), Diamond(8), Gold(5000), Diamond(15), Gold(1000), Diamond(50),
    ];

    public RotateGamePanel? Wheel;
    public Text? TextResult;

    protected override void Awake()
    {
        if (!EngineObject.IsLive(Wheel)) return;
        Wheel.Prizes = [.. DefaultPrizes];
        Wheel.OnResult = OnWheelStopped;
    }

    protected override void BeforeOpen() => UIHelper.SetText(TextResult, "");

    private void OnWheelStopped(int inAngle, RewardData? inPrize) =>
        UIHelper.SetText(TextResult, inPrize is null ? "" : inPrize.Name + " +" + inPrize.GetValueString());

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();

    private static RewardData Gold(double inAmount) => new() { Type = ERewardType.Gold, Gold = new BigNum(inAmount, 0) };

    private static RewardData Diamond(int inCount) => new() { Type = ERewardType.Diamond, Count = inCount };
}
