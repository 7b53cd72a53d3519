/*
 * Covers the channels through which RenewManager passes values to listeners. SendRenewData stores
 * the value as the channel's last one and notifies the bound listeners; a RenewListener or
 * DataRenew binds to its channel when it wakes and is given the stored value then. Channel
 * settings therefore have to be in place before the object becomes active, which is why the tests
 * build their listeners inactive. The tests also follow listeners that are hidden, moved,
 * destroyed or copied, and check through Owner and Listeners that both sides of the binding agree.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;

namespace Brightvale.Tests.Framework.Renew;

public class RenewManagerTests : FrameworkTestWorld
{
    private static RenewManager Manager => RenewManager.Instance!;

    /// <summary>
    /// Text and number carry the same value, so a test can check whichever its listener shows.
    /// </summary>
    private static RenewData Gold(int value, bool onOff = true) => new() { TextString = value.ToString(), IntFinal = value, OnOff = onOff };

    /// <summary>An event-mode listener made inactive first so its channel can be set before it wakes.</summary>
    private static (RenewListener Listener, List<string> Seen) Listen(int channel = 0, string? name = null, bool active = true, Transform? parent = null)
    {
        var go = new GameObject("Counter");
        go.SetActive(false);
        if (parent is not null) go.transform.SetParent(parent, false);
        var listener = go.AddComponent<RenewListener>();
        listener.EventId = channel;
        // Passing a name selects the named channel; the number is then not used for the binding.
        listener.CustomEvent = name is not null;
        listener.EventName = name ?? "";
        listener.NotifyMode = ENotifyMode.Event;
        // Each notification adds two entries, "tick" from the plain event and then the data's
        // text, or "none" when the data is null.
        var seen = new List<string>();
        listener.OnRenewEvent.AddListener(() => seen.Add("tick"));
        listener.OnRenewDataEvent.AddListener(d => seen.Add(d?.TextString ?? "none"));
        if (active) go.SetActive(true);
        return (listener, seen);
    }

    [Fact]
    public void AValueSentBeforeAnyListenerIsReplayedToLaterOnes()
    {
        Manager.SendRenewData(ERenewType.Gold, Gold(120));
        var (listener, seen) = Listen((int)ERenewType.Gold);
        // Once on binding, once more on being enabled.
        Assert.Equal(["tick", "120", "tick", "120"], seen);
        Assert.True(listener.Initialed);
        Assert.Equal("120", listener.LastData!.TextString);
        // ERenewType.Gold and the plain number 0 lead to the same channel object.
        Assert.Same(Manager.GetRegistData(0), listener.Owner);
    }

    [Fact]
    public void SendsReachEveryBoundListenerAtOnceInBindingOrder()
    {
        var order = new List<string>();
        var (a, _) = Listen(1);
        var (b, _) = Listen(1);
        // Added only after both listeners woke: waking on a fresh channel notifies with null data,
        // which these handlers would fail on.
        a.OnRenewDataEvent.AddListener(d => order.Add("a" + d!.IntFinal));
        b.OnRenewDataEvent.AddListener(d => order.Add("b" + d!.IntFinal));
        Manager.SendRenewData(1, Gold(5));
        Manager.SendRenewData(1, Gold(6));
        Assert.Equal(["a5", "b5", "a6", "b6"], order);
        Assert.Equal(6, Manager.GetRegistData(1).LastData!.IntFinal);
    }

    [Fact]
    public void NamedAndNumberedChannelsNeverShare()
    {
        Manager.SendRenewData("3", Gold(1));
        Manager.SendRenewData(3, Gold(2));
        var (byName, nameSeen) = Listen(name: "3");
        var (byNumber, numberSeen) = Listen(3);
        Assert.Equal("1", nameSeen[^1]);
        Assert.Equal("2", numberSeen[^1]);
        Assert.NotSame(byName.Owner, byNumber.Owner);
        Assert.Equal(2, Manager.RegisterDatas.Count);
        Assert.True(byName.Owner!.CustomEvent);
        // A named channel keeps EventId 0, so the number alone cannot tell it from channel 0;
        // CustomEvent does.
        Assert.Equal(0, byName.Owner.EventId);
    }

    [Fact]
    public void AnEventListenerOnAFreshChannelFiresWithNoData()
    {
        var (listener, seen) = Listen(7);
        // One notification, not the two that a listener gets when the channel already has a value.
        Assert.Equal(["tick", "none"], seen);
        Assert.True(listener.Initialed);
    }

    [Fact]
    public void ABuiltInListenerWithoutValuesShowsNothing()
    {
        var target = new GameObject("Badge");
        var go = new GameObject("Listener");
        go.SetActive(false);
        var listener = go.AddComponent<RenewListener>();
        listener.EventId = 4;
        listener.ActiveTarget = target;
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.text = "-";
        listener.TextTarget = label;
        go.SetActive(true);
        // NotifyMode was left at its default here. With no value on the channel, waking changes
        // neither target and the listener does not count as initialised.
        Assert.False(listener.Initialed);
        Assert.True(target.activeSelf);
        Assert.Equal("-", label.text);

        Manager.SendRenewData(4, Gold(3, onOff: false));
        Assert.False(target.activeSelf);
        Assert.Equal("3", label.text);
        Assert.True(listener.Initialed);
        Manager.SendRenewData(4, Gold(3, onOff: true));
        Assert.True(target.activeSelf);
        listener.OnEventNotified("not renew data"); // counts as none: nothing changes
        Assert.True(target.activeSelf);
        // The foreign object changes no target, but the last data is now null and no longer the
        // value 3.
        Assert.Null(listener.LastData);
    }

    [Fact]
    public void ADataRenewOnAHiddenPageShowsTheChannelsLastValueWhenShownAndLeavesWhenDestroyed()
    {
        Manager.SendRenewData(ERenewType.Diamond, Gold(40));
        var page = new GameObject("Page");
        page.SetActive(false);
        var label = new GameObject("Label", typeof(RectTransform)).AddComponent<Text>();
        label.transform.SetParent(page.transform, false);
        var renew = label.gameObject.AddComponent<DataRenew>();
        // Set while the page is still hidden, because showing it wakes the component, which then
        // binds to this channel and shows the stored 40.
        renew.EventId = (int)ERenewType.Diamond;
        renew.TextTarget = label;
        page.SetActive(true);
        Assert.Equal("40", label.text);
        Assert.Contains(renew, Manager.GetRegistData((int)ERenewType.Diamond).Listeners);
        Manager.SendRenewData(ERenewType.Diamond, Gold(41));
        Assert.Equal("41", label.text);
        EngineObject.Destroy(page);
        // Destroy takes effect with the next frame, and only then has the component left the
        // channel's list.
        Frames(1);
        Assert.Empty(Manager.GetRegistData((int)ERenewType.Diamond).Listeners);
    }

    [Fact]
    public void AHiddenListenerKeepsReceivingAndCatchesUpWhenShown()
    {
        var page = new GameObject("Page");
        var (listener, seen) = Listen(0, parent: page.transform);
        page.SetActive(false);
        seen.Clear();
        Manager.SendRenewData(0, Gold(9));
        Assert.Equal(["tick", "9"], seen); // bound while disabled, still notified
        page.SetActive(true);
        // Showing the page replays the last value once; the binding was kept, so there is no
        // second replay for it.
        Assert.Equal(["tick", "9", "tick", "9"], seen);
        listener.RenewLast();
        // RenewLast repeats the stored value: two more entries after the four above.
        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void ADestroyedListenerLeavesItsChannel()
    {
        var (a, _) = Listen(2);
        var (b, bSeen) = Listen(2);
        EngineObject.Destroy(a.gameObject);
        Frames(1);
        Assert.Equal([b], Manager.GetRegistData(2).Listeners);
        Manager.SendRenewData(2, Gold(1));
        Assert.Equal("1", bSeen[^1]);
    }

    [Fact]
    public void ListenersLeavingDuringASendDoNotCostOthersTheirTurn()
    {
        var (a, _) = Listen(5);
        var (b, bSeen) = Listen(5);
        var (c, cSeen) = Listen(5);
        // The first listener leaves in the middle of the send. Removing it moves b into its place,
        // so a loop by index over the live list would skip b.
        a.OnRenewEvent.AddListener(() => a.Owner = null);
        bSeen.Clear();
        cSeen.Clear();
        Manager.SendRenewData(5, Gold(8));
        Assert.Equal(["tick", "8"], bSeen);
        Assert.Equal(["tick", "8"], cSeen);
        Assert.Equal([b, c], Manager.GetRegistData(5).Listeners);
    }

    [Fact]
    public void OwnerMovesTheListenerBetweenChannels()
    {
        var (listener, _) = Listen(1);
        var one = Manager.GetRegistData(1);
        var two = Manager.GetRegistData(2);
        listener.Owner = two;
        // Setting the same owner again must change nothing; otherwise the list below would hold
        // the listener twice.
        listener.Owner = two;
        Assert.Empty(one.Listeners);
        Assert.Equal([listener], two.Listeners);
        Manager.UnRegisterEvent(listener);
        Assert.Null(listener.Owner);
        Assert.Empty(two.Listeners);
    }

    [Fact]
    public void AListenerWakingWithoutAFrameworkStaysUnbound()
    {
        // With this flag set the framework counts as gone, so the waking listener has no manager
        // to bind to. Destroying it unbound must work too.
        FrameworkManager.WasDestroy = true;
        var (listener, seen) = Listen(0);
        Assert.Null(listener.Owner);
        Assert.Empty(seen);
        EngineObject.Destroy(listener.gameObject);
        Frames(1);
    }

    [Fact]
    public void DataTextIsForLogs()
    {
        var data = new RenewData { TextString = "1.5A", IntFinal = 3, BigNumFinal = new BigNum(1.5, 1), OnOff = true, ExtraId = 4 };
        // The big number is printed with three decimals and its unit letter: 1.5 with a KcimalPart
        // of 1 becomes 1.500A.
        Assert.Equal("RenewData:Text:1.5A,Final:3/1.500A,OnOff:True,Extra:4", data.ToString());
        var fresh = new RenewData();
        Assert.True(fresh.Immediately);
        Assert.Equal(BigNum.Zero, fresh.BigNumFinal);
    }

    /// <summary>
    /// Gives the listener a handler that belongs to a component of the copied tree, so a copy can
    /// be pointed at its own component.
    /// </summary>
    private sealed class Counted : Behaviour
    {
        public int Ticks;
        public void Tick() => Ticks++;
    }

    [Fact]
    public void ACopiedListenerCallsItsCopysHandlersFromAListOfItsOwn()
    {
        var template = new GameObject("Card");
        template.SetActive(false);
        var own = template.AddComponent<Counted>();
        var listener = template.AddComponent<RenewListener>();
        listener.EventId = 3;
        listener.NotifyMode = ENotifyMode.Event;
        listener.OnRenewEvent.AddListener(own.Tick);
        var outside = 0;
        listener.OnRenewEvent.AddListener(() => outside++); // not bound to the tree: kept as it is

        var first = EngineObject.Instantiate(template);
        var second = EngineObject.Instantiate(template);
        var late = 0;
        // Added to one copy only; the template and the other copy must still count 0 handlers at
        // the end.
        second.GetComponent<RenewListener>()!.OnRenewDataEvent.AddListener(_ => late++); // a copy's run-time handler
        first.SetActive(true);
        second.SetActive(true);
        Manager.SendRenewData(3, Gold(1));

        // each copy's own handler, once per its own binding and send; none on the template, none on the sibling
        Assert.Equal(0, own.Ticks);
        Assert.Equal(first.GetComponent<Counted>()!.Ticks, second.GetComponent<Counted>()!.Ticks);
        Assert.True(first.GetComponent<Counted>()!.Ticks > 0);
        // Both copies kept the outside handler, so it runs once for each tick of either: 2 ticks
        // each, from waking and from the send, make 4.
        Assert.Equal(2 * first.GetComponent<Counted>()!.Ticks, outside);
        // The plain and the data event fire in pairs, so the data handler's count equals the
        // ticks.
        Assert.Equal(second.GetComponent<Counted>()!.Ticks, late);
        Assert.Equal(0, listener.OnRenewDataEvent.Count);
        Assert.Equal(0, first.GetComponent<RenewListener>()!.OnRenewDataEvent.Count);
    }
}
