using Brightvale.Data.Tables;

namespace Brightvale.UI.Widgets;

/// <summary>The rank banner a screen places in a level and rank widget.</summary>
public interface IRankBanner
{
    void Refresh(PlayerRankTableData? inRank);
}
