/*
 * Checks how the tweeners, the number counter and the click feedback finish: the value they rest
 * at, when the completion callback runs, and which callback is dropped when a new run interrupts
 * an old one. Elements come from the base class helpers, and time moves only when a test steps
 * frames through Seconds or Frames, so durations are game time and not wall time. An assertion
 * placed straight after a call, with no step between, therefore checks what the call did at once.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Tests.UI.Widgets;

public class TweenerTests : WidgetTestWorld
{
    [Fact]
    public void AnInstantHideLeavesTheMaskOnAndAnInstantShowTakesItOff()
    {
        var go = Element("Card");
        var mask = Element("Mask", go.transform);
        var t = go.AddComponent<TweenerAlphaUI>();
        t.FrontMask = mask;
        t.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.2f };
        t.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.2f };
        var calls = new List<string>();
        // True asks for the instant form. No frame is stepped in this test, so both the end alpha
        // and the callback must be in place by the time the call returns.
        t.Hide(true, () => calls.Add("hide"));
        Assert.True(mask.activeSelf);
        Assert.Equal(0f, t.CanvasGroup.alpha);
        t.Show(true, () => calls.Add("show"));
        Assert.False(mask.activeSelf);
        Assert.Equal(1f, t.CanvasGroup.alpha);
        Assert.Equal(["hide", "show"], calls);
    }

    [Fact]
    public void AShowStartedDuringAHideDropsTheHidesCallback()
    {
        var go = Element("Card");
        // An alpha of 0.3 is neither end value, so reading 1 below shows that the lookup changed
        // it.
        go.AddComponent<CanvasGroup>().alpha = 0.3f;
        var t = go.AddComponent<TweenerAlphaUI>();
        t.ShowParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.3f };
        t.HideParam = new TweenerAlphaParam { Alpha = 0f, Duration = 0.3f };
        Assert.Equal(1f, t.CanvasGroup.alpha); // the first lookup resets the group
        var calls = new List<string>();
        t.Hide(false, () => calls.Add("hide"));
        Seconds(0.1f);
        t.Show(false, () => calls.Add("show"));
        // The show starts 0.1 s into a 0.3 s hide. Waiting 0.5 s covers the whole show and also
        // passes the moment the hide would have ended, so a hide callback that survived would be
        // in the list.
        Seconds(0.5f);
        Assert.Equal(["show"], calls);
        Assert.Equal(1f, t.CanvasGroup.alpha, 3);
    }

    [Fact]
    public void TheLongestEnabledChannelCarriesTheCallbackAndATieGoesToTheLaterOne()
    {
        var go = Element("Card");
        var t = go.AddComponent<TweenerUI>();
        // Move takes 0.3 s while scale and alpha both take 0.5 s. The longest time is thus shared
        // by two channels, and alpha is the one expected to win.
        t.AutoMove = t.AutoScale = t.AutoAlpha = true;
        t.ShowMoveParam.Duration = 0.3f;
        t.ShowScaleParam = new TweenerScaleParam { Scale = Vector3.One, Duration = 0.5f };
        t.ShowAlphaParam = new TweenerAlphaParam { Alpha = 1f, Duration = 0.5f };
        Assert.Equal(0.5f, t.CheckLongestTime(true, out var type));
        Assert.Equal(TweenerUI.ChannelAlpha, type);
        Assert.Equal(0.5f, t.DurationShow);
        var only = Element("Other").AddComponent<TweenerUI>();
        only.AutoMove = true;
        // The only enabled channel has a negative duration, so it cannot win the search for the
        // longest one. The callback must still run once, before any frame is stepped.
        only.ShowMoveParam.Duration = -1f;
        var called = 0;
        only.Show(false, () => called++);
        Assert.Equal(1, called); // no winner: at once after starting
    }

    [Fact]
    public void PopsStartADelayApartAndTheCallbackFollowsTheLastPop()
    {
        var go = Element("Popups");
        var popup = go.AddComponent<TweenerPopupUI>();
        popup.Delay = 0.1f;
        popup.Duration = 0.2f;
        for (var i = 0; i < 4; i++) popup.Objects.Add(Element("O" + i, go.transform));
        var done = -1f;
        var start = Time.time;
        popup.Play(() => done = Time.time - start);
        // Checked before the first frame: objects still waiting for their delay must be hidden
        // too, not just the first one.
        Assert.All(popup.Objects, o => Assert.Equal(Vector3.Zero, o!.transform.localScale));
        Seconds(0.8f);
        // With a delay of 0.1 s the four pops start at 0, 0.1, 0.2 and 0.3 s, and the last ends at
        // 0.3 + 0.2 = 0.5 s. The range leaves room for whole frame steps around that.
        Assert.InRange(done, 0.48f, 0.56f);
        Assert.All(popup.Objects, o => Assert.Equal(1f, o!.transform.localScale.X, 3));
    }

    [Fact]
    public void PlayingAgainRestartsFromTheHiddenScaleAndDropsTheFirstCallback()
    {
        var go = Element("Popups");
        var popup = go.AddComponent<TweenerPopupUI>();
        popup.Objects.Add(Element("A", go.transform));
        popup.Objects.Add(Element("B", go.transform));
        var calls = new List<int>();
        popup.Play(() => calls.Add(1));
        Seconds(0.15f);
        popup.Play(() => calls.Add(2));
        // No frame has run since the second Play, so the zero scale is set by the call itself and
        // not by the first tick.
        Assert.Equal(Vector3.Zero, popup.Objects[0]!.transform.localScale);
        Seconds(1f);
        Assert.Equal([2], calls);
    }

    [Fact]
    public void PunchAndShakeRestAtUnitScaleAndTheOrigin()
    {
        var go = Element("Card");
        ((RectTransform)go.transform).anchoredPosition = new Vector2(40, 40);
        // The position (40, 40) and the scale of 2 differ from the expected end values on purpose:
        // both effects end at fixed rest values, not at what they found when they started.
        go.transform.localScale = new Vector3(2, 2, 2);
        var punch = go.AddComponent<TweenerPunchUI>();
        var shake = go.AddComponent<TweenerShakeUI>();
        var done = 0;
        punch.PunchScale(new TweenerPunchParam { Punch = new Vector3(0.3f), Duration = 0.2f }, () => done++);
        shake.DoShake(new TweenerShakeParam { Strength = 10f, Duration = 0.2f }, () => done++);
        Seconds(0.4f);
        Assert.Equal(2, done);
        Assert.Equal(Vector3.One, go.transform.localScale);
        Assert.Equal(Vector2.Zero, ((RectTransform)go.transform).anchoredPosition);
    }

    [Fact]
    public void ATweenNumberCountsThroughIntermediateValuesAndEndsExactly()
    {
        var text = With<Text>("Number");
        var number = text.gameObject.AddComponent<TweenNumber>();
        number.SetNumber(100);
        // A set keeps distinct texts only, so more than five entries means the number really
        // passed through values between 100 and 500 and did not jump.
        var seen = new HashSet<string>();
        number.ModifyNumber(500, 1f);
        for (var i = 0; i < 70; i++)
        {
            Frames(1);
            seen.Add(text.text);
        }
        Assert.True(seen.Count > 5);
        Assert.Equal("500", text.text);
        number.HideNumber = true;
        // Zero is below the limit of 1, so with hiding switched on the text becomes empty instead
        // of "0".
        number.HideLessThan = 1;
        number.SetNumber(0);
        Assert.Equal("", text.text);
    }

    [Fact]
    public void APressOnADisabledButtonNeitherShrinksNorClicksButItsReleaseStillRestores()
    {
        var button = With<Button>("Buy");
        var feedback = button.gameObject.AddComponent<ClickFeedback>();
        Frames(1);
        var clicks = 0;
        // Clicks are counted through the framework event, which is how the feedback reports them
        // here, not through the button.
        FrameworkManager.Register(ClickFeedback.ButtonClickedEvent, this, (_, _) => clicks++);
        button.interactable = false;
        feedback.OnPointerDown(null!);
        Frames(30);
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, button.transform.localScale);
        button.interactable = true;
        feedback.OnPointerDown(null!);
        // The click is counted while the press is still held, as no pointer-up has been sent.
        Seconds(0.1f);
        Assert.Equal(1, clicks);
        Assert.True(button.transform.localScale.X < 1f);
        // Disabling the component in the middle of a press restores the scale at once, with no
        // frame stepped.
        feedback.enabled = false;
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.35f)]
    public void APressScalesFromTheSizeTheButtonRestsAtAndGivesItBack(float inRest)
    {
        var button = With<Button>("RewardCell");
        button.transform.localScale = new Vector3(inRest);
        var feedback = button.gameObject.AddComponent<ClickFeedback>();
        Frames(1);
        feedback.OnPointerDown(null!);
        Seconds(0.1f);
        var pressed = button.transform.localScale.X;
        // The bounds are relative to the resting size: 0.85 to 0.99 for a rest of 1, and about
        // 0.298 to 0.347 for 0.35. A press that scaled from 1 would fail the second case.
        Assert.InRange(pressed, inRest * 0.85f, inRest * 0.99f);
        feedback.OnPointerUp(null!);
        Seconds(0.5f);
        Assert.Equal(inRest, button.transform.localScale.X, 3);

        // hidden in the middle of a press (a page left for another): back at its size, not a full-size cell
        feedback.OnPointerDown(null!);
        Seconds(0.1f);
        feedback.enabled = false;
        Assert.Equal(new Vector3(inRest), button.transform.localScale);
        feedback.enabled = true;
        // hidden without a press: a scale that others gave it is left alone
        button.transform.localScale = new Vector3(inRest * 0.5f);
        // For a rest of 0.35 the scale set from outside is 0.175. With no press under way,
        // disabling must not write the remembered size over it.
        feedback.enabled = false;
        Assert.Equal(new Vector3(inRest * 0.5f), button.transform.localScale);
    }
}
