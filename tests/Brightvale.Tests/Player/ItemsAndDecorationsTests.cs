/*
 * Checks how a started player's items, tokens and decorations keep their amounts and choices
 * within the rules, and what they save or signal on the way. Each test acts on one of these
 * holders, then looks at the returned value, the raised event or renew, or the record in prefs.
 * Ids such as 555 and 77 have no table row and show what unknown entries answer. The decoration
 * offers depend on the clock as well, so that test moves Now between calls.
 */
using Brightvale.Data.Enums;
using Brightvale.Data.Records;
using Brightvale.Framework.Prefs;
using Brightvale.Framework.Renew;
using Brightvale.Player;
using Brightvale.Player.Items;

namespace Brightvale.Tests.Player;

public class ItemsAndDecorationsTests : PlayerTestWorld
{
    private readonly Brightvale.Player.Player _player;

    /// <summary>
    /// The base class has set up the tables by now, and xUnit builds a new instance per test, so no
    /// test sees another's amounts.
    /// </summary>
    public ItemsAndDecorationsTests() => _player = StartPlayer();

    [Fact]
    public void ItemsClampAtZeroAndUnknownOnesAskNothing()
    {
        var items = _player.Items;
        // Taking 3 from nothing stops at 0, yet the item still becomes discovered.
        items.ItemAdd(102, -3);
        Assert.Equal(0, items.GetInfo(102)!.Amount);
        Assert.True(items.GetInfo(102)!.Discovered);
        // An unknown item never blocks a requirement, but using it fails, so a true answer here
        // does not promise that ItemUse will succeed.
        Assert.True(items.IsItemEnough(555, 4));
        Assert.False(items.ItemUse(555, 4));
        Assert.False(items.ItemUse(101, 0));
        Assert.False(items.ItemUse(101, 2));
        Assert.True(items.ItemUse(new IdValueData(101, 1)));
        // Item 101 was just used up, so the whole list is refused.
        Assert.False(items.ItemUse([new IdValueData(101, 1), new IdValueData(102, 1)]));
        Assert.Equal(0, PrefsHelper.GetData(PlayerItems.GetInfoKey(101), new ItemInfo()).Amount);
    }

    [Fact]
    public void ReachingTheRanksRequiredItemSignalsTheRedDot()
    {
        Listen(EGameEvent.PlayerRankRedDotCheck);
        _player.Items.ItemAdd(101, 1); // 2 of the 3 required
        Assert.Equal(0, EventCount(EGameEvent.PlayerRankRedDotCheck));
        _player.Items.ItemAdd(101, 1);
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
        _player.Items.ItemAdd(102, 5);
        // The count adds up over the test; staying at 1 means an item the rank does not require
        // sent no signal.
        Assert.Equal(1, EventCount(EGameEvent.PlayerRankRedDotCheck));
    }

    [Fact]
    public void TokensShareOneChannelToldApartByTheirId()
    {
        var tokens = _player.Tokens;
        tokens.SetToken(2, 3);
        Assert.Equal(0, tokens.AddToken(2, -5));
        var renew = LastRenew(ERenewType.Token)!;
        // The amount is clamped, 3 - 5 giving 0, but the renew carries the requested -5 and not
        // the -3 that really left.
        Assert.Equal((2, 0, -5), (renew.ExtraId, renew.IntFinal, renew.IntModify));
        Assert.Equal(0, tokens.AddToken(77, 5));
        tokens.AddToken(2, 4);
        Assert.False(tokens.UseToken(2, 5));
        Assert.True(tokens.UseToken(2, 4));
        Assert.Equal(0, tokens.GetToken(2));
        Assert.Equal(-4, LastRenew(ERenewType.Token)!.IntModify);
        // The fallback of 9 would show up if no record had been saved, so 0 must come from prefs.
        Assert.Equal(0, PrefsHelper.GetData("Token_2", new TokenInfo { Count = 9 }).Count);
        Assert.True(tokens.IsTokenEnough(77, 0));
    }

    [Fact]
    public void EveryTypeHasAnOwnedEquippedDecoration()
    {
        // A damaged list: 0 is no decoration, and 1 and 2 are both roads. Loading keeps one per
        // type, here 1, and writes the cleaned list back to prefs.
        PrefsHelper.SetListData(PlayerDecorations.KeyDecorationEquiped, [0, 3, 5, 7, 1, 2]);
        var decorations = new PlayerDecorations();
        decorations.Load();
        Assert.Equal([1, 3, 5, 7], decorations.ListEquip);
        Assert.True(decorations.GetInfo(1)!.Owned);
        Assert.Equal([1, 3, 5, 7], PrefsHelper.GetListData<int>(PlayerDecorations.KeyDecorationEquiped));

        Assert.False(decorations.SetEquiped(null));
        var owned = decorations.GetInfo(2)!.Data!;
        // Equipping 2 replaces 1, since a type has one equipped decoration at a time.
        Assert.True(decorations.SetEquiped(owned));
        Assert.Equal(2, decorations.GetEquipId(EDecorationType.Road));
        Assert.True(decorations.IsEquiped(owned));
    }

    [Fact]
    public void FestivalDecorationsAreOfferedOnlyDuringTheirFestival()
    {
        var decorations = _player.Decorations;
        Assert.Equal([1, 2], decorations.GetInfos(EDecorationPageType.Road).Select(d => d.Id)); // 9 is unpriced and not owned
        Assert.Empty(decorations.GetInfos(EDecorationPageType.Festival));

        Now = Utc("2030/01/05 00:00:00");
        // No reload is needed after moving Now, because the offer is worked out on each call.
        // Decoration 8 appears on its type's page and on the festival page.
        Assert.Equal([1, 2, 8], decorations.GetInfos(EDecorationPageType.Road).Select(d => d.Id));
        Assert.Equal([8], decorations.GetInfos(EDecorationPageType.Festival).Select(d => d.Id));
        Assert.Empty(decorations.GetInfos(EDecorationPageType.Glowfair));

        Now = Utc("2030/01/12 00:00:00"); // the prize time does not count for decorations
        Assert.Equal([1, 2], decorations.GetInfos(EDecorationPageType.Road).Select(d => d.Id));
    }
}
