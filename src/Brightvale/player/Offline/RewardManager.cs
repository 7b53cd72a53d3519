using Brightvale.Data.Enums;
using Brightvale.Data.Records;

namespace Brightvale.Player.Offline;

/// <summary>Hands reward notices to the reward notice widget through the event bus.</summary>
public static class RewardManager
{
    public static void Send(RewardData inData) => PlayerData.SendEvent(EGameEvent.AddRewardMessage, inData);

    public static void Remove(string inId) => PlayerData.SendEvent(EGameEvent.RemoveRewardMessage, inId);
}
