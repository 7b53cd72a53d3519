/*
 * Checks the floating texts that a cache clones from a template, plays and takes back into a pool.
 * The constructor builds one cache with a template of known movement, fade and colours. The tests
 * then show numbers or texts, let simulated time pass and look at position, transparency and the
 * pool's free count. The order matters: a clone is free for reuse only once its play time is over
 * and a few frames have run.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Effects;
using Brightvale.Framework.Colors;

namespace Brightvale.Tests.UI.Widgets;

public class FloatTextTests : WidgetTestWorld
{
    private readonly FloatTextCache _cache;

    public FloatTextTests()
    {
        var screen = Element("Screen");
        var go = Element("Cache", screen.transform);
        // The cache is inactive until its template and parameters are set, so it does not start up
        // half filled.
        go.SetActive(false);
        _cache = go.AddComponent<FloatTextCache>();
        var template = Element("GoldText", go.transform);
        var ui = template.AddComponent<FloatTextUI>();
        ui.TextMain = With<Text>("Main", template.transform);
        ui.TextSign = With<Text>("Sign", template.transform);
        ui.MyCanvasGroup = template.AddComponent<CanvasGroup>();
        // Three different colour numbers let the sign test tell which one was chosen.
        ui.DefaultColorPositive = 1;
        ui.DefaultColorZero = 2;
        ui.DefaultColorNegative = 3;
        _cache.DefaultText = ui;
        _cache.Param.VectorMove = new Vector3(0, 120, 0);
        _cache.Param.DurationMove = 0.9f;
        _cache.Param.DurationFade = 0.9f;
        go.SetActive(true);
    }

    [Fact]
    public void AGoldTextRisesAndFadesOverItsTimeThenGoesBackToThePool()
    {
        var text = _cache.ShowNumber(25)!;
        Assert.True(text.IsPlaying);
        Assert.Equal("+", text.TextSign!.text);
        Assert.Equal("25", text.TextMain!.text);
        Seconds(0.45f);
        // Halfway through the 0.9 seconds the text must be on its way. The wide ranges leave the
        // shape of the easing open.
        Assert.InRange(text.transform.localPosition.Y, 20f, 119f);
        Assert.InRange(text.MyCanvasGroup!.alpha, 0.01f, 0.99f);
        Seconds(0.5f);
        Assert.Equal(120f, text.transform.localPosition.Y, 1);
        // The movement has ended after 0.95 seconds, and the extra frames let the clone return to
        // the pool.
        Frames(2);
        Assert.False(text.gameObject.activeSelf);
        Assert.Equal(1, _cache.Pool!.FreeCount);
        var again = _cache.ShowText("Nice!");
        Assert.Same(text, again);
        Assert.False(again!.TextSign!.gameObject.activeSelf);
    }

    [Fact]
    public void TwoShowsInOneFramePlayTwoClonesAndThePoolGrowsToThePeak()
    {
        // No frame passes between the two calls, so the first clone is still busy and the second
        // call needs another. Later both are free, and two more shows use them up without making a
        // third.
        var a = _cache.ShowNumber(1)!;
        var b = _cache.ShowNumber(2)!;
        Assert.NotSame(a, b);
        Seconds(1.1f);
        Assert.Equal(2, _cache.Pool!.FreeCount);
        _cache.ShowNumber(3);
        _cache.ShowNumber(4);
        Assert.Equal(0, _cache.Pool.FreeCount);
        Assert.Equal(3, _cache.GetComponentsInChildren<FloatTextUI>(true).Length); // the template and two clones
    }

    /// <summary>
    /// The last row has no sign text, so the minus has to appear in the main text: "-5" instead of
    /// "-" and "5".
    /// </summary>
    [Theory]
    [InlineData(-5, true, "-", "5", 3)]
    [InlineData(0, true, "", "0", 2)]
    [InlineData(-5, false, null, "-5", 3)]
    public void NumbersCarryTheirSignAndTheColourOfTheirSign(int inValue, bool inWithSign, string? inSign, string inMain, int inColor)
    {
        if (!inWithSign)
        {
            // The template must lose its sign before ShowNumber takes a clone from it.
            EngineObject.DestroyImmediate(_cache.DefaultText!.TextSign!.gameObject);
            _cache.DefaultText.TextSign = null;
        }
        var text = _cache.ShowNumber(inValue)!;
        if (inSign is not null) Assert.Equal(inSign, text.TextSign!.text);
        Assert.Equal(inMain, text.TextMain!.text);
        Assert.Equal(Brightvale.Framework.Colors.ColorSetting.Instance.GetTextColor(inColor), text.TextMain.color);
    }

    [Fact]
    public void ATextWhoseScreenHidesEndsAtOnceAndIsNotPooled()
    {
        var text = _cache.ShowNumber(9)!;
        _cache.transform.parent!.gameObject.SetActive(false);
        Frames(1);
        // An engine object converts to false once destroyed, so this checks that the clone is gone
        // and not merely hidden.
        Assert.False(text);
        _cache.transform.parent.gameObject.SetActive(true);
        var next = _cache.ShowNumber(9);
        Assert.NotNull(next);
        Assert.NotSame(text, next);
    }

    [Fact]
    public void ADelayedShowWaitsTransparentThenPlays()
    {
        var text = _cache.ShowText(new FloatShowParam { ShowText = "Crit!", DelaySec = 0.3f, UseTextColor = true, TextColor = Red, UseRectPos = true, ShowPos = new Vector3(10, 20, 0) })!;
        // During the delay the clone is active but fully transparent, so it already exists without
        // being seen. After 0.35 seconds the 0.3 second delay has passed.
        Assert.True(text.gameObject.activeSelf);
        Assert.Equal(0f, text.MyCanvasGroup!.alpha);
        Assert.False(text.IsPlaying);
        Seconds(0.35f);
        Assert.True(text.IsPlaying);
        Assert.Equal("Crit!", text.TextMain!.text);
        Assert.Equal(Red, text.TextMain.color);
    }

    [Fact]
    public void APooledCloneTakesTheTemplateColoursBackBeforeItsNextShow()
    {
        var text = _cache.ShowText("x", Red)!;
        Seconds(1.1f);
        // CloneText hands out the clone without showing anything, so the colour read here is the
        // restored one and not that of a new show.
        var again = _cache.CloneText()!;
        Assert.Same(text, again);
        Assert.Equal(_cache.DefaultText!.TextMain!.color, again.TextMain!.color);
    }
}
