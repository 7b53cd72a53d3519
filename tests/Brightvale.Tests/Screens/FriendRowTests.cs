/*
 * Checks how a friend row words the time since the last play and how rows compare when the list is
 * sorted. The current time is passed to LastPlayText as the fixed value At, so the results do not
 * depend on the clock. Each test starts the screens before it uses localized texts or rows.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Player;
using Brightvale.Player.Friends;
using Brightvale.Screens.Friends;

namespace Brightvale.Tests.Screens;

/// <summary>A friend row's last-play text and the order the list sorts its rows in.</summary>
public class FriendRowTests : ScreensTestWorld
{
    private static readonly DateTime At = new(2025, 3, 10, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Without vendors the card still has a rank and a last-play time, yet the sort treats it like
    /// a row with no card.
    /// </summary>
    private static FriendInfo Card(DateTime inLastPlay, int inRank, bool inVendors = true)
    {
        var card = new FriendInfo { PlayerRank = inRank };
        card.LastPlayUtcTime = inLastPlay;
        if (inVendors) card.Vendors.Infos.Add(new VendorInfo { Id = 1001 });
        return card;
    }

    /// <summary>
    /// The boundary is 48 hours: 2879 minutes still reads as today, 2880 reads as 2 days. Part days
    /// are dropped, so ten days and five minutes counts as 10.
    /// </summary>
    [Theory]
    [InlineData(0, "Label_Today", 0)]
    [InlineData(47 * 60 + 59, "Label_Today", 0)] // a day and 23 hours and more is still under two days
    [InlineData(48 * 60, "Msg_DayAgo", 2)]
    [InlineData(10 * 24 * 60 + 5, "Msg_DayAgo", 10)]
    public void TheLastPlayTextCountsWholeDaysFromTwoOn(int inMinutesAgo, string inKey, int inDays)
    {
        StartScreens();
        var text = FriendElementUI.LastPlayText(Card(At.AddMinutes(-inMinutesAgo), 1), At);
        // The "today" text takes no number, while the day text has the count filled in.
        var tail = inDays == 0 ? LocalizeManager.Localize(inKey) : LocalizeManager.Localize(inKey, inDays);
        Assert.Equal(LocalizeManager.Localize("Label_LastPlayTime") + tail, text);
    }

    [Fact]
    public void WithoutACardTheRowWasLastSeenLongAgo()
    {
        StartScreens();
        Assert.Equal(LocalizeManager.Localize("Label_LastPlayTime") + LocalizeManager.Localize("Label_LongTimeAgo"), FriendElementUI.LastPlayText(null, At));
    }

    [Fact]
    public void TheListLeadsWithTheLatestPlayerThenTheLowerRankAndEndsWithRowsWithoutACardOrVendors()
    {
        StartScreens();
        var cards = new (string Name, FriendInfo? Card)[]
        {
            ("none", null),
            ("old", Card(At.AddDays(-3), 1)),
            ("noVendors", Card(At, 1, false)),
            ("latestHigh", Card(At.AddHours(-1), 5)),
            ("latestLow", Card(At.AddHours(-1), 2)),
        };
        var rows = cards.Select(c =>
        {
            var row = new GameObject(c.Name).AddComponent<FriendElementUI>();
            row.Info = c.Card;
            return row;
        }).ToList();
        // The operands are swapped, so the row that compares greater comes first. The two latest
        // rows share a time, and rank 2 goes ahead of rank 5.
        rows.Sort((a, b) => b.CompareTo(a)); // as the list sorts them
        Assert.Equal(["latestLow", "latestHigh", "old"], rows.Take(3).Select(r => r.name));
        // Sorted by name because the order of these two between themselves is left open.
        Assert.Equal(["none", "noVendors"], rows.Skip(3).Select(r => r.name).Order());
    }
}
