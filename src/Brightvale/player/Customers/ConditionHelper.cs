using Brightvale.Data.Conditions;

namespace Brightvale.Player.Customers;

/// <summary>Evaluates unlock conditions against the player's records.</summary>
public static class ConditionHelper
{
    /// <summary>The progress of every condition, in order; met when all are (an empty list is met).</summary>
    public static Conditions GetConditions(List<Condition>? inConditions)
    {
        var result = new Conditions { IsMeet = true };
        foreach (var condition in inConditions ?? [])
        {
            if (condition is null) continue;
            var progress = condition.GetProgress();
            result.ProgressList.Add(progress);
            if (!progress.IsMeet) result.IsMeet = false;
        }
        return result;
    }

    public static string GetConditionDesc(List<Condition>? inConditions, bool inShort) =>
        string.Join("\n", (inConditions ?? []).Where(c => c is not null).Select(c => c.GetConditionDesc(inShort)));

    public static bool IsMeet(CustomerInfo? inInfo) => inInfo?.Unlocked ?? false;

    /// <summary>A snapshot of which customer kinds are unlocked now, to find the ones unlocked later.</summary>
    public static List<ConditionState> GetCustomerConditionStates()
    {
        var states = new List<ConditionState>();
        foreach (var info in PlayerManager.Player?.Customers.Infos ?? [])
            if (info is not null) states.Add(new ConditionState { Id = info.Id, OldMeet = info.Unlocked });
        return states;
    }
}
