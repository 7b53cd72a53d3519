using System.Globalization;
using Brightvale.Data.Records;
using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Rewards;

/// <summary>Fills a container with one reward cell per reward through the list-cell pool; no list hides every cell.</summary>
public static class RewardCells
{
    public const string CellName = "RewardIconUI_{0}";

    public static List<T> Fill<T>(GameObject? inContainer, T? inTemplate, List<RewardData>? inRewards, Action<T, RewardData> inRefresh) where T : Component
    {
        if (!inContainer || !inTemplate) return new List<T>();
        var cells = inContainer!.GetComponentsInChildren(inTemplate!, inRewards?.Count ?? 0);
        if (inRewards is null) return cells;
        for (var i = 0; i < cells.Count && i < inRewards.Count; i++)
        {
            cells[i].gameObject.name = string.Format(CultureInfo.InvariantCulture, CellName, i);
            inRefresh(cells[i], inRewards[i]);
        }
        return cells;
    }
}
