/*
 * Covers the two fill bars: CountBarUi, whose whole part counts completed bars and whose fraction
 * is the fill, and ExpBar, which turns an experience total into a level through a table of needs.
 * The tests set a starting value, begin an animated update where one is wanted, let game time pass
 * and then read the fill, labels and callbacks. Pure level arithmetic is checked through
 * ExpBar.MakeInfo, without a widget.
 */
using Brightvale.Engine.UI;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class BarTests : WidgetTestWorld
{
    private CountBarUi MakeBar(bool inAutoCarry)
    {
        var bar = With<CountBarUi>("Bar");
        bar.ImageBar = bar.gameObject.AddComponent<Image>();
        bar.AutoCarry = inAutoCarry;
        return bar;
    }

    /// <summary>
    /// Only a whole value above zero depends on AutoCarry: 3.0 shows a full bar without it and an
    /// empty one with it. A fraction such as 3.5 shows 0.5, and zero is empty in both modes.
    /// </summary>
    [Theory]
    [InlineData(false, 3.0f, 1f)]
    [InlineData(false, 3.5f, 0.5f)]
    [InlineData(true, 3.0f, 0f)]
    [InlineData(false, 0f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void AWholeValueIsAFullBarUnlessItCarriesOver(bool inAutoCarry, float inValue, float inFill)
    {
        var bar = MakeBar(inAutoCarry);
        bar.SetValue(inValue);
        Assert.Equal(inFill, bar.ImageBar!.fillAmount, 3);
    }

    [Fact]
    public void CountingReportsEachCarryFromTheOriginalValueAndTheTotalAgainAtTheEnd()
    {
        var bar = MakeBar(true);
        bar.SetValue(1.5f);
        var carries = new List<int>();
        var finished = 0;
        bar.UpdateValue(3.2f, 1f, 5f, carries.Add, () => finished++);
        Seconds(2f);
        // Carries are counted from the whole part of the starting 1.5. Passing 2 reports 1,
        // passing 3 reports 2, and the end reports the total 2 once more, so a receiver must not
        // add the reports together.
        Assert.Equal([1, 2, 2], carries);
        Assert.Equal(1, finished);
        Assert.Equal(0.2f, bar.ImageBar!.fillAmount, 3);
    }

    [Fact]
    public void AValueWithinATolerancelandsAtOnce()
    {
        var bar = MakeBar(false);
        bar.SetValue(2f);
        var finished = 0;
        // A change of 0.005 is too small to animate: the callback runs inside the call, with no
        // frame advanced, and the exact target is kept instead of the old value.
        bar.UpdateValue(2.005f, null, () => finished++);
        Assert.Equal(1, finished);
        Assert.Equal(2.005f, bar.CurrentValue);
    }

    /// <summary>
    /// With needs of 100 and 200, a total of 250 leaves 150 in level 2. The level stops at the
    /// table's length, so 300 starts level 2 again at 0 of 200, and only 500, which fills those
    /// 200, counts as max.
    /// </summary>
    [Theory]
    [InlineData(250, 2, 150, 200, false)]
    [InlineData(300, 2, 0, 200, false)]
    [InlineData(500, 2, 200, 200, true)]
    [InlineData(50, 1, 50, 100, false)]
    public void LevelStatesOfTotalsOverATable(int inTotal, int inLevel, int inLevelExp, int inNeed, bool inMax)
    {
        var info = ExpBar.MakeInfo(inTotal, [100, 200]);
        Assert.Equal(inLevel, info.Level);
        Assert.Equal(inLevel - 1, info.Index);
        Assert.Equal(inLevelExp, info.LevelExp);
        Assert.Equal(inNeed, info.LevelMaxExp);
        Assert.Equal(inTotal, info.AllExp);
        Assert.Equal(inMax, info.IsMax(2));
    }

    [Fact]
    public void TheTopLevelOfATableEndingInZeroShowsMaxAndHidesTheRest()
    {
        var bar = With<ExpBar>("Exp");
        bar.ImageBar = bar.gameObject.AddComponent<Image>();
        bar.TextLevel = With<Text>("Level", bar.transform);
        bar.LabelLevelSlash = With<Text>("Slash", bar.transform);
        bar.TextMaxLevel = With<Text>("Max", bar.transform);
        bar.TextExp = With<Text>("Exp", bar.transform);
        bar.TestSetValue(1500, false);
        Assert.Equal(6, bar.Info.Level);
        // A need of zero gives no fraction to show, so the top level is drawn as a full bar with
        // the Max label in place of level, slash and experience.
        Assert.Equal(0, bar.Info.LevelMaxExp);
        Assert.Equal("Max", bar.TextMaxLevel.text);
        Assert.False(bar.TextLevel.gameObject.activeSelf);
        Assert.False(bar.LabelLevelSlash.gameObject.activeSelf);
        Assert.False(bar.TextExp.gameObject.activeSelf);
        Assert.Equal(1f, bar.ImageBar.fillAmount);
    }

    [Fact]
    public void AnAnimatedUpdateShowsTheChangeAgainstTheOriginAndEndsOnTheTarget()
    {
        var bar = With<ExpBar>("Exp");
        bar.ImageBar = With<Image>("Main", bar.transform);
        bar.ImageBarChangedBack = With<Image>("Back", bar.transform);
        bar.ImageBarChangedFront = With<Image>("Front", bar.transform);
        bar.TextLevelAdd = With<Text>("Add", bar.transform);
        bar.Init([100, 200, 300]);
        bar.SetAllExp(50, true);
        var done = 0;
        // Adding 200 to 50 gives 250: the first 100 complete level 1 and leave 150 of 200, hence
        // the fill of 0.75 and the "+1" measured from the level before the update.
        bar.UpdateAddExp(200, true, () => done++);
        Seconds(1.1f);
        Assert.Equal(1, done);
        Assert.Equal(2, bar.Info.Level);
        Assert.Equal(150, bar.Info.LevelExp);
        Assert.Equal("+1", bar.TextLevelAdd.text);
        Assert.True(bar.ImageBarChangedBack.gameObject.activeSelf);
        Assert.False(bar.ImageBar.gameObject.activeSelf); // the level changed
        Assert.Equal(0.75f, bar.ImageBarChangedBack.fillAmount, 3);
    }
}
