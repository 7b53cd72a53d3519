/*
 * Fills one cell of a rate block: Refresh keeps the reward and its chance, passes the reward on to
 * the icon, and writes the chance through GachaRatePanel.FormatPercent, so 12.5 reads "12.50%" and
 * 0.005 reads "0.005%".
 */
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Rewards;

namespace Brightvale.Modes.Gacha;

/// <summary>One thing a chest gives and its chance per draw.</summary>
public class GachaRateElementUI : Behaviour
{
    public RewardIconUI? RewardIcon;
    public Text? TextPercent;

    public RewardData? Data { get; private set; }
    public float Percent { get; private set; }

    public void Refresh(RewardData? inReward, float inPercent)
    {
        Data = inReward;
        Percent = inPercent;
        if (EngineObject.IsLive(RewardIcon)) RewardIcon.Refresh(inReward, false);
        UIHelper.SetText(TextPercent, GachaRatePanel.FormatPercent(inPercent));
    }
}
