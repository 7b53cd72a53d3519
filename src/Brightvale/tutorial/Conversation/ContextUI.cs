/*
 * Shows one line of talk and reports when it has been revealed. Talk clears the previous line,
 * stores the new one with its callback and starts ProcessTalk, which reveals the text in the way
 * the line asks for. A tap goes through OnContextClicked, which cuts the reveal short and puts the
 * line in its final state. Both ways end in Complete, which drops IsPlaying, the flag
 * ConversationPanel polls, before it calls the callback.
 */
using System.Collections;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;
using Brightvale.UI.Widgets;

namespace Brightvale.Tutorial.Conversation;

/// <summary>One line of a conversation: its reveal, the speaker's name plate and the continue hint.</summary>
public class ContextUI : BaseTalkContext
{
    /// <summary>
    /// Indexes into the colours of EnumColorBg: the newest line uses 1, and a line passed to
    /// BecomeOld uses 0.
    /// </summary>
    public const int CurrentColorIndex = 1;
    public const int OldColorIndex = 0;

    public TalkContextParam Param = new();
    public Text? TextContext;
    public TweenerAlphaUI? ContextAlpha;
    public GameObject? Hint;
    public EnumColor? EnumColorBg;
    public GameObject? SpeakerNameRootLeft;
    public Text? TextSpeakerNameLeft;
    public GameObject? SpeakerNameRootRight;
    public Text? TextSpeakerNameRight;

    public TalkData? Data;
    public Action? EndCallback;
    public string TalkText = "";

    private Coroutine? _routine;
    private Tween? _reveal;

    public override void Talk(TalkData inData, Action? inEndCallback)
    {
        Reset();
        gameObject.SetActive(true);
        Data = inData;
        TalkText = inData.GetFinalContext();
        EndCallback = inEndCallback;
        StopReveal();
        _routine = StartCoroutine(ProcessTalk());
    }

    public override void SetParam(TalkContextParam inParam) => Param.SetData(inParam);

    public override void Reset()
    {
        ShowHint = false;
        StopReveal();
        UIHelper.SetText(TextContext, "");
        ContextAlpha?.Hide(true);
        UIHelper.SetActive(SpeakerNameRootLeft, false);
        UIHelper.SetActive(SpeakerNameRootRight, false);
        EnumColorBg?.SetColor(CurrentColorIndex);
    }

    /// <summary>
    /// Breaks the line off without Complete, so the callback is not called and the hint stays as it
    /// is.
    /// </summary>
    public void StopTalk()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        StopReveal();
        IsPlaying = false;
    }

    /// <summary>
    /// The hint object's own active state is the value here, in place of the base class's field, so
    /// the two cannot drift apart.
    /// </summary>
    public override bool ShowHint
    {
        get => UIHelper.GetActive(Hint);
        set => UIHelper.SetActive(Hint, value);
    }

    /// <summary>No longer the newest line: the older colour and no hint.</summary>
    public void BecomeOld()
    {
        EnumColorBg?.SetColor(OldColorIndex);
        ShowHint = false;
    }

    public override void OnContextClicked()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
        StopReveal();
        // The final alpha follows the reveal kind: a line that would have faded out ends at 0,
        // others at 1. Without data it counts as a plain Show.
        var show = Data?.ContextShow ?? ETalkContextShow.Show;
        ContextAlpha?.DoAlpha(show is ETalkContextShow.FadeInFadeOut or ETalkContextShow.FadeOut ? 0f : 1f);
        UIHelper.SetText(TextContext, TalkText);
        Complete();
    }

    private IEnumerator ProcessTalk()
    {
        // An empty line completes without ever setting IsPlaying, and the name plates stay hidden
        // as Reset left them.
        if (string.IsNullOrEmpty(TalkText))
        {
            Complete();
            yield break;
        }
        ShowSpeakerName();
        IsPlaying = true;
        switch (Data?.ContextShow ?? ETalkContextShow.Show)
        {
            case ETalkContextShow.WordByWord:
                ContextAlpha?.DoAlpha(1f);
                // TextPlaySpeed is seconds per character: 0.05 with 40 characters takes 2 seconds.
                var seconds = Param.TextPlaySpeed * TalkText.Length;
                if (TextContext) _reveal = TextContext!.DoText(TalkText, seconds);
                yield return new WaitForSeconds(seconds);
                // Writes the full text once more, so the line is complete even if the tween has
                // not quite reached its end.
                UIHelper.SetText(TextContext, TalkText);
                break;
            case ETalkContextShow.FadeInFadeOut:
                yield return FadeIn(true);
                yield return FadeOut();
                break;
            case ETalkContextShow.FadeIn:
                yield return FadeIn(true);
                break;
            case ETalkContextShow.FadeOut:
                // Starts fully visible, holds for KeepSec and then fades for FadeSec.
                ContextAlpha?.DoAlpha(1f);
                UIHelper.SetText(TextContext, TalkText);
                yield return new WaitForSeconds(Param.KeepSec);
                yield return FadeOut();
                break;
            default:
                ContextAlpha?.DoAlpha(1f);
                UIHelper.SetText(TextContext, TalkText);
                break;
        }
        // Cleared before Complete, because the callback may start another Talk, whose new handle
        // would otherwise be wiped.
        _routine = null;
        Complete();
    }

    private IEnumerator FadeIn(bool inKeep)
    {
        ContextAlpha?.DoAlpha(0f);
        UIHelper.SetText(TextContext, TalkText);
        ContextAlpha?.DoAlpha(new TweenerAlphaParam { Alpha = 1f, Duration = Param.FadeSec, EaseMode = Param.FadeInEase }, null);
        // The wait covers the fade and the hold: FadeSec 0.5 and KeepSec 1 give 1.5 seconds, and a
        // following FadeOut brings the line to 2.
        yield return new WaitForSeconds(Param.FadeSec + (inKeep ? Param.KeepSec : 0f));
    }

    private IEnumerator FadeOut()
    {
        ContextAlpha?.DoAlpha(new TweenerAlphaParam { Alpha = 0f, Duration = Param.FadeSec, EaseMode = Param.FadeOutEase }, null);
        yield return new WaitForSeconds(Param.FadeSec);
    }

    /// <summary>Spoken lines show the name on the speaker's side; narration and nameless lines show none.</summary>
    private void ShowSpeakerName()
    {
        var name = Data?.GetSpeakerName() ?? "";
        UIHelper.SetText(TextSpeakerNameLeft, name);
        UIHelper.SetText(TextSpeakerNameRight, name);
        // Both plates receive the name, but at most one is shown; a seat other than Left or Right
        // shows neither.
        var spoken = Data is { Scenario: ETalkScenario.Dialog } && !string.IsNullOrEmpty(name);
        UIHelper.SetActive(SpeakerNameRootLeft, spoken && Data!.SpeakerSeat == ETalkSeat.Left);
        UIHelper.SetActive(SpeakerNameRootRight, spoken && Data!.SpeakerSeat == ETalkSeat.Right);
    }

    private void Complete()
    {
        IsPlaying = false;
        // An AutoNext line moves on by itself, so it gets no continue hint.
        ShowHint = !(Data?.AutoNext ?? false);
        // The callback is taken out of the field before it runs: it fires at most once per Talk,
        // and one that starts a new line does not have its new callback erased.
        var callback = EndCallback;
        EndCallback = null;
        callback?.Invoke();
    }

    /// <summary>
    /// A reveal left running would go on writing its old text over whatever is set next.
    /// </summary>
    private void StopReveal()
    {
        _reveal?.Kill();
        _reveal = null;
    }
}
