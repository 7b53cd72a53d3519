using Brightvale.Data;
using Brightvale.Data.Tables;
using Brightvale.Framework;

namespace Brightvale.Player.Friends;

/// <summary>
/// Rank rows for the rank another player's card claims. The card comes from another device, so its
/// rank is clamped into the table's ranks; a rank the table still has no row for pays and allows nothing.
/// </summary>
public static class FriendRank
{
    /// <summary>The row of the clamped rank; null without a table or without that row.</summary>
    public static PlayerRankTableData? Row(int inRank)
    {
        if (!FrameworkManager.IsExist<GameDataManager>() || GameDataManager.Instance is not { } data) return null;
        return Row(data.PlayerRankDatas, inRank);
    }

    public static PlayerRankTableData? Row(IReadOnlyList<PlayerRankTableData?> inRows, int inRank)
    {
        var rows = inRows.OfType<PlayerRankTableData>().ToList();
        if (rows.Count == 0) return null;
        var rank = Math.Clamp(inRank, rows.Min(r => r.Rank), rows.Max(r => r.Rank));
        return rows.Find(r => r.Rank == rank);
    }

    /// <summary>The friend coins a visit from a player of that rank pays: never negative, 0 without a row.</summary>
    public static int VisitFriendCoin(int inRank) => Math.Max(0, Row(inRank)?.VisitFriendCoin ?? 0);

    /// <summary>Each rank's friend limit as the table has it now (for the backend, which runs off the main thread).</summary>
    public static IReadOnlyDictionary<int, int> FriendLimits()
    {
        var limits = new Dictionary<int, int>();
        if (!FrameworkManager.IsExist<GameDataManager>() || GameDataManager.Instance is not { } data) return limits;
        foreach (var row in data.PlayerRankDatas)
            if (row is not null) limits[row.Rank] = Math.Max(0, row.MaxFriends);
        return limits;
    }
}
