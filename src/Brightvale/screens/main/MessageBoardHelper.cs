using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Framework;
using Brightvale.Framework.Clock;
using Brightvale.Data.Enums;

namespace Brightvale.Screens.Main;

/// <summary>Posts to the main page's ticker through the event bus, so a poster never needs the board.</summary>
public static class MessageBoardHelper
{
    public const string AddEvent = nameof(EGameEvent.AddBoardMessage);
    public const string RemoveEvent = nameof(EGameEvent.RemoveBoardMessage);

    public static void Send(MessageBoardData? inMessage) => FrameworkManager.Send(AddEvent, inMessage);

    public static void Remove(string inId) => FrameworkManager.Send(RemoveEvent, inId);

    /// <summary>A ready-made line for a received reward, shown for the given seconds.</summary>
    public static void Send(RewardData? inReward, float inSeconds)
    {
        if (inReward is null) return;
        Send(new MessageBoardData
        {
            Id = string.Format(CultureInfo.InvariantCulture, "RewardData_{0}", inReward.Type),
            UseLocalizeKey = true,
            LocalizeKey = inReward.UseAmount ? "Msg_Board_Get_Reward_Amount" : "Msg_Board_Get_Reward_NotAmount",
            LocalizeParams = [inReward.Name, inReward.GetValueString()],
            Icon = inReward.Icon,
            UseDefaultEndTime = false,
            EndTime = DateTimeHelper.Now.AddSeconds(inSeconds),
        });
    }
}
