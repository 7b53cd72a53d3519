/*
 * Exercises a tap on a customer's token from the screen point to its results: gold, festival
 * tokens, the daily visitor's chest, the friend game, mission counters and floating texts. A test
 * stands a customer on the street, shows its token, then taps through the pick helper at the point
 * where the camera sees the customer's collider. Payments and counters are checked straight after
 * the tap, the texts after a further frame, when the registered callback has collected them. The
 * last tests leave tapping aside and cover stall gold texts and the bobbing of shown tokens.
 */
using System.Numerics;
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Market;
using Brightvale.Market.Customer;
using Brightvale.Player.Festivals;
using Brightvale.UI.Effects;

namespace Brightvale.Tests.Market;

/// <summary>Tapping customers' tokens: what they pay, the texts that say so, who is hit.</summary>
public class CustomerTokenTests : CustomerTestWorld
{
    /// <summary>
    /// Filled together with _textEvents in one callback, so the same index in both lists belongs to
    /// the same text.
    /// </summary>
    private readonly List<FloatShowParam> _texts = [];
    private readonly List<string> _textEvents = [];
    private readonly Camera _view;

    /// <summary>
    /// The stalls must stand before a tap is tested, because the gold paid is worked out from the
    /// vendors' offline income. Spawning is set to None so that the customers in the list are the
    /// ones a test stands there itself.
    /// </summary>
    public CustomerTokenTests()
    {
        StartCustomers();
        PlaceAllStalls();
        Customers.SetSpawnType(ECustomerSpawnType.None, false, null);
        _view = CameraControl.ControlCamera!;
        foreach (var name in new[] { nameof(EGameEvent.MainMenuPanelFloatText), nameof(EGameEvent.BossStageFloatText) })
            FrameworkManager.Register(name, this, (e, d) =>
            {
                _textEvents.Add(e);
                _texts.Add((FloatShowParam)d!);
            });
    }

    public override void Dispose()
    {
        // The forced festival is static and would outlive this test, so it is put back to 0 before
        // the world is torn down.
        PlayerFestivals.ForceFestivalId = 0;
        base.Dispose();
    }

    /// <summary>
    /// The token is not shown yet: each test shows it when it needs to. A refused spawn would give
    /// null and fail at the next line.
    /// </summary>
    private CustomerAI Standing(int inCustomerId, Vector3 inAt)
    {
        var customer = Customers.DoSpawnCustomer(inCustomerId, inAt, 0f, false)!;
        customer.SetAction(ECustomerAction.RoamingIdle);
        return customer;
    }

    /// <summary>
    /// Projects the centre of the model's collider and drops the depth. It is worked out anew on
    /// each call, so it follows a customer that has moved.
    /// </summary>
    private Vector2 ScreenOf(CustomerAI inCustomer)
    {
        var p = _view.WorldToScreenPoint(inCustomer.ModelCollider!.bounds.center);
        return new Vector2(p.X, p.Y);
    }

    private bool Tap(CustomerAI inCustomer) => CustomerPickHelper.TryPickCustomerToken(Customers.ListActives, _view, ScreenOf(inCustomer));

    /// <summary>
    /// Each step of KcimalPart is a factor of 1000: a NumPart of 1.5 with a KcimalPart of 2 gives
    /// 1,500,000.
    /// </summary>
    private static double Value(BigNum inNumber) => inNumber.NumPart * Math.Pow(1000, inNumber.KcimalPart);

    private int Hits(EMissionType inType, int inId = 0, int inToken = 0) => Player.MissionRecords.GetRecord(inType, inId, inToken).Total;

    [Fact]
    public void ATapPaysTheMinutesOfOfflineIncomeInGoldAndCounts()
    {
        var customer = Standing(DrinkCustomer, new Vector3(20, 0, 5));
        customer.Token!.MakeTokenShow();
        var perMinute = (float)Player.Vendors.GetTotalBasicOfflineIncomePerMin().ToDouble();
        Assert.True(perMinute > 0);
        // 2.5 is the TokenOfflineIncomeMinutes that the test world gives each rank. The product is
        // rounded down: 33 gold a minute would pay 82, not 82.5.
        var expected = (int)MathF.Floor(2.5f * perMinute);
        var gold = Value(Player.Data.Gold);
        Assert.True(Tap(customer));
        AssertGold(gold + expected, Player.Data.Gold);
        Assert.False(customer.IsTokenSpriteShow);
        Assert.Equal(1, Hits(EMissionType.CountAnyCustomerHit));
        Assert.Equal(1, Hits(EMissionType.CountAssignCustomerHit, DrinkCustomer));
        // No festival is forced here, so the tap must leave the festival token's counter at zero.
        Assert.Equal(0, Hits(EMissionType.CountAnyCustomerTokenHit, 0, TokenFestival));
        Frames(1);
        var text = Assert.Single(_texts);
        Assert.Equal(nameof(EGameEvent.MainMenuPanelFloatText), _textEvents[0]);
        Assert.Equal("+", text.SignText);
        Assert.Equal(GameDefine.IconGold, text.ShowIcon);
        Assert.True(text.UseRectPos);
        // Collected: a second tap finds no token there.
        Assert.False(Tap(customer));
    }

    private const int TokenFestival = Tests.Player.PlayerTables.TokenFestival;

    [Fact]
    public void WhileAFestivalRunsATapAlsoPaysItsTokenThenTheText()
    {
        // The festival is forced before the token is shown, since the token's data is expected to
        // be of type Token by then.
        PlayerFestivals.ForceFestivalId = 1;
        GameDataManager.Instance!.GetFestivalData(1)!.TapToken = 3;
        var customer = Standing(SweetCustomer, new Vector3(20, 0, 5));
        customer.Token!.MakeTokenShow();
        Assert.Equal(ERewardType.Token, customer.Token.Data!.Type);
        var tokens = Player.Tokens.GetToken(TokenFestival);
        Assert.True(Tap(customer));
        Assert.Equal(tokens + 3, Player.Tokens.GetToken(TokenFestival));
        Assert.Equal(1, Hits(EMissionType.CountAnyCustomerTokenHit, 0, TokenFestival));
        Assert.Equal(1, Hits(EMissionType.CountAssignCustomerTokenHit, SweetCustomer, TokenFestival));
        Frames(1);
        Assert.Equal(2, _texts.Count);
        Assert.Equal(0f, _texts[0].DelaySec);
        Assert.Equal("3", _texts[1].ShowText);
        Assert.Equal("+", _texts[1].SignText);
        // The gold text comes first with no delay and the token text follows 0.3 seconds later, so
        // the two do not start together.
        Assert.Equal(0.3f, _texts[1].DelaySec, 3);
    }

    /// <summary>
    /// Each text starts 0.3 seconds after the one before. With gold alone ahead, the chest's two
    /// texts start at 0.3 and 0.6; with a festival token in between, at 0.6 and 0.9. Outside the
    /// visit window no chest is paid, so the -1 is never compared.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.3f)]
    [InlineData(true, true, 0.6f)]
    [InlineData(false, false, -1f)]
    public void TheDailyVisitorPaysItsChestDuringItsVisit(bool inWindow, bool inFestival, float inFirstDelay)
    {
        if (inFestival)
        {
            PlayerFestivals.ForceFestivalId = 1;
            GameDataManager.Instance!.GetFestivalData(1)!.TapToken = 2;
        }
        GameDataManager.Instance!.GetCustomerData(VisitorCustomer)!.DropChestId = 1; // 100 gold and a diamond
        Player.Daily.DailyVisitCustomer = VisitorCustomer;
        VisitWindow(inWindow);
        var visitor = Standing(VisitorCustomer, new Vector3(20, 0, 5));
        visitor.Token!.MakeTokenShow();
        var diamonds = Player.Data.Diamond;
        Assert.True(Tap(visitor));
        Frames(1);
        // The chest's texts are told from the gold and token texts by their leading X; they also
        // carry no sign.
        var chest = _texts.Where(t => t.ShowText.StartsWith('X')).ToList();
        if (!inWindow)
        {
            Assert.Empty(chest);
            Assert.Equal(diamonds, Player.Data.Diamond);
            return;
        }
        Assert.True(Player.Data.Diamond > diamonds);
        Assert.Equal(2, chest.Count);
        Assert.Equal(inFirstDelay, chest[0].DelaySec, 3);
        Assert.Equal(inFirstDelay + 0.3f, chest[1].DelaySec, 3);
        Assert.All(chest, t => Assert.False(t.UseSign));
    }

    [Fact]
    public void AFriendsTokenOpensTheFriendGameAndPaysNothing()
    {
        CustomerAI? opened = null;
        Fakes.MarketScreens.FriendGame = c => opened = c;
        var friend = Standing(DrinkCustomer, new Vector3(20, 0, 5));
        friend.FriendUid = "uid-9";
        friend.Token!.ShowFriendGameSprite();
        var gold = Player.Data.Gold;
        Assert.True(Tap(friend));
        Assert.Same(friend, opened);
        // Unlike a paying tap, opening the friend game leaves the token shown.
        Assert.True(friend.IsTokenSpriteShow);
        Assert.Equal(gold, Player.Data.Gold);
        Assert.Equal(0, Hits(EMissionType.CountAnyCustomerHit));
    }

    [Fact]
    public void TapsThatFindNoShownTokenAreLeftToTheStallPick()
    {
        var customer = Standing(DrinkCustomer, new Vector3(20, 0, 5));
        Assert.False(Tap(customer)); // no token shown
        customer.Token!.MakeTokenShow();
        Customers.SetTokenVisible(false); // a screen hides every token
        Assert.False(Tap(customer));
        Customers.SetTokenVisible(true);
        Assert.False(CustomerPickHelper.TryPickCustomerToken(Customers.ListActives, _view, new Vector2(2, 2)));
        Assert.False(CustomerPickHelper.TryPickCustomerToken(Customers.ListActives, null, ScreenOf(customer)));
        // The same token still answers here, so the failed taps before it neither collected nor
        // hid it.
        Assert.True(Tap(customer));
    }

    [Fact]
    public void OfTwoCustomersUnderATapTheNearerWinsAndOfEquallyNearOnesTheEarlier()
    {
        var back = Standing(DrinkCustomer, new Vector3(20, 0, 8));
        var front = Standing(SweetCustomer, new Vector3(20, 0, 2));
        // Taken before the twin is spawned, and used again below for the tap on the pair.
        var point = ScreenOf(back);
        Assert.Same(front, CustomerPickHelper.HitCustomer(Customers.ListActives, _view, ScreenOf(front), false));
        var twin = Standing(SweetCustomer, back.transform.position);
        twin.Agent!.enabled = false; // they stand on one spot: no pushing apart
        back.Agent!.enabled = false;
        // Set again once both agents are off, so the two stand at exactly the same distance and
        // only their order can decide.
        twin.transform.position = back.transform.position;
        Assert.Same(back, CustomerPickHelper.HitCustomer(Customers.ListActives, _view, point, false));
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("Hit " + back.name));
    }

    [Fact]
    public void StallGoldTextsGoWhereTheyCanBeSeen()
    {
        var seen = new Vector3(20, 1, 5);
        FloatTextHelper.ShowCustomerGold(seen, 1234, false);
        FloatTextHelper.ShowCustomerGold(seen, 99, true);
        // The camera stands at z = -40 looking towards positive z, so this point gives no text and
        // two of the three calls are counted.
        FloatTextHelper.ShowCustomerGold(new Vector3(20, 1, -200), 5, false); // behind the camera
        Frames(1);
        Assert.Equal(2, _texts.Count);
        Assert.Equal("1234", _texts[0].ShowText);
        Assert.Equal(Color.White, _texts[0].TextColor);
        Assert.Equal(Color.Black, _texts[0].OutlineColor);
        Assert.Equal(FloatTextHelper.CriticalTextColor, _texts[1].TextColor);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), _texts[1].OutlineColor);
        Assert.All(_textEvents, e => Assert.Equal(nameof(EGameEvent.MainMenuPanelFloatText), e));
    }
    [Fact]
    public void AHiddenTokenDropsOutOfTheFramesCallsAndBobsAgainFromTheFrameItIsShown()
    {
        var customer = Standing(DrinkCustomer, new Vector3(20, 0, 5));
        var token = customer.Token!;
        var picture = token.TokenSprite!.transform;
        Frames(2);
        Assert.False(token.enabled);
        // The second round starts from a token that has switched itself off, proving that showing
        // it brings it back into the frame calls.
        for (var round = 0; round < 2; round++)
        {
            token.MakeTokenShow();
            // An offset the bob would not produce, so the check below passes only if the frame has
            // rewritten the height.
            picture.localPosition = new Vector3(0, 5f, 0);
            Frames(1);
            var phase = GameCustomerToken.BobPhase(customer.SerialId);
            Assert.Equal(GameCustomerToken.BobHeight * MathF.Sin(Engine.Core.Time.time * GameCustomerToken.BobSpeed + phase), picture.localPosition.Y, 5);
            Assert.True(token.enabled);
            token.IsSpriteShow = false;
            Frames(1);
            Assert.False(token.enabled);
        }
    }

    [Fact]
    public void NeighbouringCustomersCoinsBobOutOfStep()
    {
        // the first customers of a wave have consecutive serials and often stand side by side
        for (var serial = 0; serial < GameCustomerManager.MaxSerialId; serial++)
        {
            var a = GameCustomerToken.BobPhase(serial);
            var b = GameCustomerToken.BobPhase(serial + 1);
            Assert.InRange(a, 0f, 6.28f);
            var apart = MathF.Abs(a - b);
            // Phases lie on a circle of about 6.28, so the shorter way round counts: 0.1 and 6.2
            // are 6.1 apart directly but only 0.18 across the wrap, which would fail.
            Assert.True(MathF.Min(apart, 6.28f - apart) > 1f, $"serials {serial} and {serial + 1} bob {apart} apart");
        }
        Assert.Equal(GameCustomerToken.BobPhase(17), GameCustomerToken.BobPhase(17));
    }
}
