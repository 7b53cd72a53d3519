/*
 * Drives one portrait by its tweeners. Play first snaps position and opacity to the action's
 * starting state, whatever the last action left behind, and then animates towards the end state.
 * Reset makes the portrait transparent and bright with no emotion, ready for an entrance.
 */
using System.Numerics;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.UI.Helpers;
using Brightvale.UI.Tweeners;

namespace Brightvale.Tutorial.Conversation;

/// <summary>One speaker's portrait (the live model camera), its entry, exit and emphasis, and its emotion icon.</summary>
public class SpeakerUI : Behaviour
{
    public TweenerMoveUI? MoveUi;
    public TweenerShakeUI? ShakeUi;
    public TweenerAlphaUI? AlphaUi;
    public TweenerRawColorUI? ColorUi;
    public RawImage? ImageSpeaker;
    public Image? ImageMotion;
    public GameObject? EmotionRoot;
    public bool IsMiddle;
    public Vector3 ModelAngle;

    public void Reset()
    {
        // Hidden by opacity alone: the image object stays active, and the entry actions in Play
        // set the position themselves.
        AlphaUi?.Hide(true);
        ColorUi?.Show(true);
        UIHelper.SetActive(ImageSpeaker, true);
        SetEmotion("");
    }

    /// <summary>The emotion icon by its picture name; empty hides it, and so does a name with no picture.</summary>
    public void SetEmotion(string? inEmotion)
    {
        if (string.IsNullOrEmpty(inEmotion) || !ImageMotion)
        {
            UIHelper.SetActive(ImageMotion, false);
            UIHelper.SetActive(EmotionRoot, false);
            return;
        }
        var sprite = SpriteAtlasManager.Instance?.GetSprite(EAtlasType.PictureAtlas, inEmotion);
        ImageMotion!.sprite = sprite;
        // A missing picture can come back as null or as the atlas's shared empty sprite, and both
        // count as nothing to show.
        var shown = sprite is not null && !ReferenceEquals(sprite, SpriteAtlasManager.Instance?.EmptySprite);
        UIHelper.SetActive(ImageMotion, shown);
        UIHelper.SetActive(EmotionRoot, shown);
    }

    public void Play(ETalkSeatAction inAction, float inDuration, Action? inCallback)
    {
        // Ends a shake still running, so it does not go on beneath the new action.
        ShakeUi?.Stop();
        // A speaker in the middle has no side to slide from, so slides become fades; other actions
        // stay as they are.
        if (IsMiddle) inAction = inAction switch
        {
            ETalkSeatAction.SlidIn => ETalkSeatAction.FadeIn,
            ETalkSeatAction.SlidOut => ETalkSeatAction.FadeOut,
            _ => inAction,
        };
        switch (inAction)
        {
            case ETalkSeatAction.FadeIn:
                // Brings the seat back to its place, as an earlier slide out may have left it at
                // -1000 or 1000.
                MoveUi?.Show(true);
                AlphaUi?.Hide(true);
                Animate(AlphaUi, true, inDuration, inCallback);
                break;
            case ETalkSeatAction.FadeOut:
                MoveUi?.Show(true);
                AlphaUi?.Show(true);
                Animate(AlphaUi, false, inDuration, inCallback);
                break;
            case ETalkSeatAction.Shake:
                MoveUi?.Show(true);
                AlphaUi?.Show(true);
                if (ShakeUi) ShakeUi!.DoShake(inDuration, inCallback);
                else inCallback?.Invoke();
                break;
            case ETalkSeatAction.SlidIn:
                // A slide is seen by movement only, so the portrait is made opaque first and then
                // jumps to its outer position before moving in.
                AlphaUi?.Show(true);
                MoveUi?.Hide(true);
                Animate(MoveUi, true, inDuration, inCallback);
                break;
            case ETalkSeatAction.SlidOut:
                AlphaUi?.Show(true);
                MoveUi?.Show(true);
                Animate(MoveUi, false, inDuration, inCallback);
                break;
            case ETalkSeatAction.ShowLight:
            case ETalkSeatAction.ShowDark:
                MoveUi?.Show(true);
                AlphaUi?.Show(true);
                // Show is the bright tint and Hide the dimmed one; the portrait stays opaque in
                // both.
                if (inAction == ETalkSeatAction.ShowLight) ColorUi?.Show(true);
                else ColorUi?.Hide(true);
                break;
            default:
                inCallback?.Invoke();
                break;
        }
    }

    /// <summary>
    /// Runs one tweener either way. With no live tweener it calls back at once, so whoever waits
    /// for the end is not held up.
    /// </summary>
    private static void Animate<TParam, TValue>(SingleTweenerUI<TParam, TValue>? inTweener, bool inShow, float inDuration, Action? inCallback)
        where TParam : class, ITweenerParam<TParam, TValue>, new()
    {
        if (inTweener is null || !inTweener)
        {
            inCallback?.Invoke();
            return;
        }
        if (inShow) inTweener.Show(inDuration, inCallback);
        else inTweener.Hide(inDuration, inCallback);
    }
}
