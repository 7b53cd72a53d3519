using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Numbers;
using Brightvale.Framework.Renew;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class CounterTests : WidgetTestWorld
{
    private (CountNumberUi Counter, Text Label) MakeCounter()
    {
        var counter = With<CountNumberUi>("Counter");
        counter.TextNumber = counter.gameObject.AddComponent<Text>();
        return (counter, counter.TextNumber);
    }

    [Fact]
    public void ACountShowsOnlyTruncatedValuesOnTheWayAndTheTargetWithItsCallbackAtTheEnd()
    {
        var (counter, label) = MakeCounter();
        var seen = new List<string>();
        var calls = 0;
        counter.UpdateNumber(10, 1f, () => calls++);
        for (var i = 0; i < 59; i++)
        {
            seen.Add(label.text);
            Frames(1);
        }
        Assert.DoesNotContain("10", seen);
        Assert.Contains("9", seen);
        Assert.Equal(0, calls);
        Seconds(0.1f);
        Assert.Equal("10", label.text);
        Assert.Equal(10, counter.CurrentNumber);
        Assert.Equal(1, calls);
        Frames(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void CountingToTheCurrentNumberDoesNothingAndAZeroDurationLandsAtOnce()
    {
        var (counter, label) = MakeCounter();
        counter.SetNumber(4);
        var calls = 0;
        counter.UpdateNumber(4, 1f, () => calls++);
        Assert.Equal(0, calls);
        Assert.False(counter.IsCounting);
        counter.UpdateNumber(7, 0f, () => calls++);
        Assert.Equal("7", label.text);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ASecondCountReplacesTheFirstWhoseCallbackNeverRuns()
    {
        var (counter, label) = MakeCounter();
        var first = 0;
        var second = 0;
        counter.UpdateNumber(100, 1f, () => first++);
        Seconds(0.5f);
        counter.AddNumberOverTime(50, 0.5f, () => second++);
        Seconds(0.6f);
        Assert.Equal(0, first);
        Assert.Equal(1, second);
        Assert.Equal("150", label.text);
    }

    [Fact]
    public void SetNumberDuringACountChangesTheTextAtOnceAndTheCountEndsOnTheNewTarget()
    {
        var (counter, label) = MakeCounter();
        counter.UpdateNumber(100, 1f, null);
        Seconds(0.2f);
        counter.SetNumber(5);
        Assert.Equal("5", label.text);
        Seconds(1f);
        Assert.Equal("5", label.text);
    }

    [Fact]
    public void ACountStandsStillWhileGameTimeIsStopped()
    {
        var (counter, label) = MakeCounter();
        counter.UpdateNumber(60, 1f, null);
        Seconds(0.5f);
        var half = label.text;
        Time.timeScale = 0f;
        try
        {
            Frames(120);
            Assert.Equal(half, label.text);
        }
        finally { Time.timeScale = 1f; }
        Seconds(0.6f);
        Assert.Equal("60", label.text);
    }

    [Fact]
    public void AHiddenCounterTakesItsValueAtOnce()
    {
        var (counter, label) = MakeCounter();
        counter.gameObject.SetActive(false);
        var calls = 0;
        counter.UpdateNumber(12, 1f, () => calls++);
        Assert.Equal("12", label.text);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ABigNumberCounterRollsUpToItsTarget()
    {
        var counter = With<CountBigNumUi>("Gold");
        counter.TextNumber = counter.gameObject.AddComponent<Text>();
        counter.SetNumber(new BigNum(100, 0));
        var done = false;
        counter.UpdateNumber(new BigNum(1.5, 1), 0.5f, () => done = true);
        Seconds(0.25f);
        Assert.True(counter.CurrentNumber > new BigNum(100, 0) && counter.CurrentNumber < new BigNum(1.5, 1));
        Seconds(0.3f);
        Assert.True(done);
        Assert.Equal(new BigNum(1.5, 1), counter.CurrentNumber);
        Assert.Equal(KcimalHelper.BigNumToLocalize(new BigNum(1.5, 1), false), counter.TextNumber.text);
    }

    [Fact]
    public void AValueChannelSetsItsCounterFirstAndCountsLaterValues()
    {
        var (counter, label) = MakeCounter();
        var listener = counter.gameObject.AddComponent<RenewListener>();
        listener.CountNumber = counter;
        listener.EventId = (int)ERenewType.Gold;
        RenewManager.Instance!.RegisterEvent(listener);
        RenewManager.Instance.SendRenewData(ERenewType.Gold, new RenewData { IntFinal = 30 });
        Assert.Equal("30", label.text);
        RenewManager.Instance.SendRenewData(ERenewType.Gold, new RenewData { IntFinal = 90 });
        Assert.True(counter.IsCounting);
        Seconds(counter.FinishSeconds + 0.05f);
        Assert.Equal("90", label.text);
    }
}
