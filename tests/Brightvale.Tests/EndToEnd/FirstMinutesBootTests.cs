using Brightvale.Player;

namespace Brightvale.Tests.EndToEnd;

/// <summary>A new player's first minutes in the real game: a goal in reach from the opening on.</summary>
public class FirstMinutesBootTests : BootTestWorld
{
    [Fact]
    public void TheOpeningGiftBringsTheCopyAStandingStallsFirstRankUpAsks()
    {
        Boot();
        Assert.True(PlayThroughOpening(), "the opening did not run to its gift's OK");
        var placed = PlayerManager.Player!.Vendors.Infos.Where(i => i.IsPlaced).ToList();
        Assert.NotEmpty(placed);
        // the starting stalls come without copies: one that has them now got them from the gift
        var ready = placed.Where(i => i.Count > 0 && i.Count >= i.RankData.RankUpCount).ToList();
        Assert.True(ready.Count > 0, "the opening gave no standing stall the copy its first rank-up needs");
    }
}
