/*
 * Checks a single stall unit in a running market: the model, door and empty mark it shows, when it
 * attracts customers, and how it reacts to skills, developer switches and effects. The constructor
 * starts the market, which puts the drink vendor on slot 3, and most tests work there. Display
 * tests change the vendor or rank and then call a refresh, since the unit shows what it read at
 * its last one. Timing tests set a step of 0.25 seconds and record the frames in which
 * SeatingTimes sees a new customer seated.
 */
using Brightvale.Data;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;
using Brightvale.Market;
using Brightvale.Market.Customer;
using Brightvale.Market.Stalls;
using Brightvale.Market.Templates;
using Brightvale.Framework.Components;
using Brightvale.Framework.Effects;
using Brightvale.Engine.Animation;

namespace Brightvale.Tests.Market;

public class StallUnitTests : MarketTestWorld
{
    public StallUnitTests() => StartMarket();

    /// <summary>
    /// One flag per tier object, so comparing the whole array also proves that no second tier is
    /// left showing.
    /// </summary>
    private static bool[] Tiers(GameVendorUnit inUnit) => inUnit.VendorModel!.ModelTiers.Select(t => t.activeSelf).ToArray();

    /// <summary>
    /// Level 18 gives tier 3, but a Standalone unit shows tier 1 for it, and without the door that
    /// an Arcade unit has at tier 1.
    /// </summary>
    [Theory]
    [InlineData(1, EVendorPlaceType.Arcade, 0, true)]
    [InlineData(6, EVendorPlaceType.Arcade, 1, true)]
    [InlineData(11, EVendorPlaceType.Arcade, 2, false)]
    [InlineData(18, EVendorPlaceType.Arcade, 3, false)]
    [InlineData(18, EVendorPlaceType.Standalone, 1, false)]
    public void TheStallShowsItsLevelsTierAndTheDoorBelowTierTwo(int inLevel, EVendorPlaceType inPlace, int inShown, bool inDoor)
    {
        var unit = Unit(3);
        unit.PlaceType = inPlace;
        Vendor(DrinkVendor).Level = inLevel;
        unit.Refresh();
        Assert.Equal(Enumerable.Range(0, 4).Select(t => t == inShown), Tiers(unit));
        Assert.Equal(inDoor, unit.DoorModelRoot!.activeSelf);
        Assert.False(unit.EmptyEffect!.activeSelf);
    }

    [Fact]
    public void EmptySlotsAreMarkedOnlyWhileTheRankOpensThem()
    {
        Assert.True(Unit(1).EmptyEffect!.activeSelf);
        Assert.False(Unit(4).EmptyEffect!.activeSelf); // rank 1 opens three slots
        Player.Data.SetRank(2);
        // The new rank opens slot 4, and the refresh brings its empty mark up to date.
        Manager.RefreshAllVendor();
        Assert.True(Unit(4).EmptyEffect!.activeSelf);
    }

    [Fact]
    public void RefreshingWithTheSameVendorKeepsTheStallObject()
    {
        var stall = Unit(3).VendorModel;
        Unit(3).Refresh(Vendor(DrinkVendor));
        Assert.Same(stall, Unit(3).VendorModel);
        Unit(3).Refresh(null);
        Assert.Null(Unit(3).VendorModel);
        // No frame runs in between, so the old stall has to leave its root at once and not at the
        // end of the frame.
        Assert.Equal(0, Unit(3).VendorModelRoot!.childCount);
    }

    [Fact]
    public void TryingAnotherVendorLeavesWhoStandsThere()
    {
        var sweet = Vendor(SweetVendor);
        // Level 11 is tier 2, which tells the tried model from that of the drink vendor standing
        // there.
        sweet.Level = 11;
        Unit(3).RefreshModelOnly(sweet);
        Assert.Same(Vendor(DrinkVendor), Unit(3).Info);
        Assert.True(Tiers(Unit(3))[2]);
        // Unlike Refresh(null), this does not empty the slot: a model is still there afterwards.
        Unit(3).RefreshModelOnly(null);
        Assert.NotNull(Unit(3).VendorModel);
    }

    [Fact]
    public void ThePickColliderCoversTheFootprint()
    {
        // BuildStreet adds no collider and does not link the seats to their unit, so both must
        // have been set up by the time the market has started. Slot 1 is empty, so this needs no
        // vendor.
        var pick = Unit(1).PickCollider!;
        Assert.Equal(GameVendorUnit.PickColliderName, pick.name);
        Assert.Equal(new System.Numerics.Vector3(3f, 1.5f, 2.5f), pick.size);
        Assert.Same(Unit(1), Unit(1).CustomerOperator!.Unit);
    }

    /// <summary>The game times at which the stall seated someone while a crowd stands in front of it.</summary>
    private List<float> SeatingTimes(float inSeconds, Action<float>? inEachFrame = null)
    {
        Vendor(DrinkVendor).Rank = 5; // six seats' worth: never full here
        for (var i = 0; i < 6; i++) Customer(DrinkCustomer, InFrontOf(3));
        var times = new List<float>();
        var seated = 0;
        var end = Time.time + inSeconds;
        while (Time.time < end)
        {
            inEachFrame?.Invoke(Time.time);
            World.Step();
            // Nobody sits down, so nobody is served and the count only grows; a rise marks the
            // frame of a successful attempt.
            var now = Customers.ListActives.Count(c => c.Operator is not null);
            if (now > seated) times.Add(Time.time);
            seated = now;
        }
        return times;
    }

    [Fact]
    public void AStallAttractsOnItsFirstOpenFrameThenOncePerInterval()
    {
        Clock.Step = 0.25;
        var times = SeatingTimes(6f);
        var first = times[0];
        Assert.Equal(0.25f, first);
        // An interval of 2 is strictly passed only after nine steps of 0.25, so seatings come at
        // 0.25, 2.5 and 4.75. The next would be at 7, beyond the 6 seconds run.
        Assert.Equal([first, first + 2.25f, first + 4.5f], times); // the first frame strictly past each interval
    }

    [Fact]
    public void ABossPauseHoldsTheInterval()
    {
        Clock.Step = 0.25;
        float? pausedAt = null;
        var times = SeatingTimes(8f, now =>
        {
            // Holds the time of the first callback, not the start of the pause; the pause lasts
            // from 0.5 to 3.5 seconds after it. That covers 12 steps, or 3 seconds, which added to
            // the usual 2.25 gives 5.25.
            pausedAt ??= now;
            BossStagePanel.Pause = now - pausedAt >= 0.5f && now - pausedAt < 3.5f;
        });
        // First attempt on the first open frame; three paused seconds are added to the interval.
        Assert.Equal(times[0] + 5.25f, times[1]);
    }

    [Fact]
    public void ASkillOfAnotherKindChangesNothing()
    {
        var customer = Customer(DrinkCustomer, InFrontOf(3));
        // One frame is enough to seat the customer, because a stall makes its first attempt on its
        // first open frame.
        Frames(1);
        Sit(customer);
        Unit(3).UseBossStageSkill(EFavoriteType.Sweet);
        Assert.NotNull(customer.Operator);
        Unit(3).UseBossStageSkill(EFavoriteType.Drink);
        Assert.Null(customer.Operator);
        // The skill that matched also asked for an effect. No market templates are registered in
        // this test, and the lack shows up as a log line while the serving still goes through.
        Assert.Contains(LogLines.Lines, l => l.Line.Contains("[Miss Vfx]"));
    }

    [Fact]
    public void TheDeveloperSwitchesRestartEveryTimerAndFreeTheSeats()
    {
        var customer = Customer(DrinkCustomer, InFrontOf(3));
        Frames(1);
        Sit(customer);
        Manager.SwitchVendorCheck();
        Assert.False(Manager.IsVendorCheck);
        Assert.Null(customer.Operator);
        Assert.Equal(ECustomerAction.ToEvacuation, customer.Action); // it has seen the one stall there is
        Manager.SetVendorCheckInterval(0.5f);
        // The manager works on its own copy of the parameters, so the switch changes the copy and
        // the table keeps its 2 seconds.
        Assert.Equal(0.5f, Manager.Param.VendorCheckInterval);
        Assert.Equal(2f, GameDataManager.GameSetting.MarketParam.VendorCheckInterval); // the table row is a copy's source only
    }

    [Fact]
    public void LevelAndRankEffectsPlayOnTheVendorsStall()
    {
        // Registering comes first, as the effect is loaded by its path right after.
        MarketTemplates.Register();
        Manager.PrefabLevelUpFx = Engine.Assets.Resources.Load<GameObject>(StallEffectTemplates.LevelUpPath)!.GetComponent<PlayVfxObject>();
        Manager.PlayLevelUpFx(Vendor(DrinkVendor));
        var fx = Unit(3).VendorModel!.GetComponentInChildren<PlayVfxObject>();
        Assert.NotNull(fx);
        Assert.True(fx.gameObject.activeInHierarchy);
        // This call and the next have nothing to play; they only have to return without throwing.
        Manager.PlayRankUpFx(Unit(3)); // no template: nothing
        Manager.PlayLevelUpFx(Vendor(SweetVendor)); // unplaced, and the preview is empty: nothing
    }

    [Fact]
    public void TheTierUpShowSwapsTheStallAtItsBrightestMoment()
    {
        MarketTemplates.Register();
        var show = EngineObject.Instantiate(Engine.Assets.Resources.Load<GameObject>(StallEffectTemplates.TierUpPath)!);
        var events = new List<(float, EAnimationEvent)>();
        // The listener is added before the animation starts, so an early event could not be
        // missed. It stores absolute game time, which can be compared with TierUpMoment because no
        // frame has run before this point.
        show.GetComponent<AnimationEventListener>()!.CustomEvent!.AddListener(e => events.Add((Time.time, e)));
        show.GetComponent<Animator>()!.Play("Play", 0, 0f);
        // Runs a little past the end of the animation, so a second event would be caught too.
        Seconds(StallEffectTemplates.TierUpLength + 0.2f);
        Assert.Single(events);
        Assert.Equal(EAnimationEvent.VendorTierUp, events[0].Item2);
        Assert.InRange(events[0].Item1, StallEffectTemplates.TierUpMoment, StallEffectTemplates.TierUpMoment + 0.05f);
    }
}
