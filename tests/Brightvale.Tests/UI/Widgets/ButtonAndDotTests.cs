/*
 * Runs interactive and animated widgets through time: a repeating hold button, a slider tied to an
 * input field, a polled red dot, a blur blend and a collapsing list cell. Tests configure a
 * component, trigger it, advance frames or seconds and look at the state part-way and at the end.
 * Components that read their settings on activation are added to an inactive object, which is
 * switched on once the fields are filled in.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class ButtonAndDotTests : WidgetTestWorld
{
    [Fact]
    public void AHeldButtonRepeatsWithAShrinkingInterval()
    {
        var button = Element("Hold").AddComponent<ContinuousClickButton>();
        button.RequiredHoldTime = 0.5f;
        button.InitialInterval = 0.3f;
        button.DecreasingInterval = 0.1f;
        button.FinalInterval = 0.1f;
        button.InvokeOnFirstDown = true;
        var times = new List<float>();
        var start = Time.realtimeSinceStartup;
        button.EventContinuousClick.AddListener(() => times.Add(Time.realtimeSinceStartup - start));
        // With InvokeOnFirstDown set, the press itself is the first click, so six recorded times
        // give the five gaps compared below.
        button.OnPointerDown(null!);
        // Each repeat fires in the first frame strictly after it is due, and the next is timed from then.
        while (times.Count < 6) Frames(1);
        // Leaving the button must end the repeats. The following half second is five times the
        // final interval, so a repeat still running would push the count past six.
        button.OnPointerExit(null!);
        Seconds(0.5f);
        Assert.Equal(6, times.Count);
        // First comes the hold time of 0.5, then the interval starting at 0.3 and losing 0.1 per
        // repeat until it stays at the final 0.1. The extra 0.02 allowed per gap covers the frame
        // in which a repeat is noticed.
        float[] gaps = [0.5f, 0.3f, 0.2f, 0.1f, 0.1f];
        for (var i = 0; i < gaps.Length; i++) Assert.InRange(times[i + 1] - times[i], gaps[i], gaps[i] + 0.02f);
    }

    [Fact]
    public void ASliderAndItsFieldStayInStepAndClamp()
    {
        var root = Element("Value");
        var ui = root.AddComponent<SliderValueUI>();
        ui.Slider = UiFactory.CreateSlider("Slider", root.transform, new System.Numerics.Vector2(300, 40), Color.White, Color.White, Color.White);
        ui.Slider.minValue = 0;
        ui.Slider.maxValue = 100;
        ui.InputField = UiFactory.CreateInputField("Field", root.transform, new System.Numerics.Vector2(200, 60), Color.White, Color.Black, Color.Black, "", 30);
        ui.Value = 150;
        Assert.Equal(100f, ui.Slider.value);
        Assert.Equal("100", ui.InputField.text);
        var seen = new List<float>();
        // Listening starts only after the clamped assignment, so the list holds nothing but
        // changes typed into the field. Unreadable text must raise no event.
        ui.EventValueChanged.AddListener(seen.Add);
        ui.OnInputFieldValueChagned("not a number");
        Assert.Empty(seen);
        ui.OnInputFieldValueChagned("42.5");
        Assert.Equal([42.5f], seen);
    }

    /// <summary>
    /// Counts how often the base class asks for the state, which separates a dot that polled and
    /// found nothing new from one that did not poll.
    /// </summary>
    private sealed class Dot : BaseRedDotUI
    {
        public int Checks;
        public bool Due;

        public override bool IsRedDotShow()
        {
            Checks++;
            return Due;
        }
    }

    [Fact]
    public void ADotChecksOnItsPeriodOfGameTimeOrOnlyWhenAsked()
    {
        var go = Element("Dot");
        go.SetActive(false);
        var dot = go.AddComponent<Dot>();
        dot.ObjectRedDot = Element("Mark", go.transform);
        dot.UseAutoRefresh = true;
        dot.RefreshIntervalSec = 0.5f;
        dot.Due = true;
        go.SetActive(true);
        Seconds(1.05f);
        // Checks fall at activation and after about 0.5 and 1.0 seconds, which makes three in 1.05
        // seconds.
        Assert.InRange(dot.Checks, 3, 3);
        Assert.True(dot.ObjectRedDot.activeSelf);
        dot.UseAutoRefresh = false;
        dot.Due = false;
        Seconds(1f);
        // The dot is no longer due, yet the mark stays: without auto refresh the old state holds
        // until RefreshRedDot is called.
        Assert.True(dot.ObjectRedDot.activeSelf);
        dot.RefreshRedDot();
        Assert.False(dot.ObjectRedDot.activeSelf);
    }

    [Fact]
    public void ABlurShowsTheOffValuesAtOnceAndBlendsToTheOnValues()
    {
        var go = Element("Blur");
        var blur = go.AddComponent<BlurUIControl>();
        blur.MaterialBlurUI = new UiMaterial("UI/Blur", UiEffectKind.None);
        blur.ImageTarget = go.AddComponent<Image>();
        blur.ParamOff = new BlurUIParam { Size = 0, Iterator = 0, Avg = 0 };
        blur.ParamOn = new BlurUIParam { Size = 4, Iterator = 8, Avg = 2 };
        blur.PlayOn(0.5f);
        Assert.Equal(0f, blur.GetParam().Size);
        Seconds(0.25f);
        // Halfway through the half-second blend from 0 to 4 the size is near 2; the range leaves
        // room for frame steps.
        Assert.InRange(blur.GetParam().Size, 1.6f, 2.4f);
        Seconds(0.3f);
        Assert.Equal(8f, blur.GetParam().Iterator);
        blur.SetParam(blur.ParamOff, 0f);
        Assert.Equal(0f, blur.GetParam().Avg);
    }

    [Fact]
    public void ACollapsingListElementShrinksItsHeightWithItsScale()
    {
        var parent = Element("List");
        var cell = UiFactory.CreateRect("Cell", parent.transform, new System.Numerics.Vector2(300, 120));
        cell.gameObject.SetActive(false);
        var scale = cell.gameObject.AddComponent<ScaleElementUI>();
        scale.ScaleTransform = cell;
        scale.SizeTransform = cell;
        scale.ScaleY = true;
        scale.Duration = 0.4f;
        cell.gameObject.SetActive(true);
        // Hiding runs over 0.4 seconds, so the height is between its ends at 0.2 and zero by 0.5.
        // The width must keep its 300 because only ScaleY is set.
        scale.DoShow(false, false);
        Seconds(0.2f);
        Assert.InRange(cell.rect.height, 1f, 119f);
        Assert.Equal(300f, cell.rect.width, 1);
        Seconds(0.3f);
        Assert.Equal(0f, cell.rect.height, 2);
        Assert.Equal(0f, cell.localScale.Y, 3);
    }
}
