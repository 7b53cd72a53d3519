/*
 * Changes the conversation's backdrop by running one coroutine per change, which drives a colour
 * tweener, an alpha tweener, the picture and the market camera. Play compares the wanted
 * background with LastData, and ProcessPlay then picks its steps from the new type and, for some
 * types, the type shown before. Most two-step changes cover the view in the first half of the
 * duration and uncover it in the second. The coroutine may end while its last tween still runs, so
 * a caller that needs the change finished waits the full duration itself.
 */
using System.Collections;
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.Tweening;
using Brightvale.Engine.UI;
using Brightvale.Framework.Atlas;
using Brightvale.Market.Scene;
using Brightvale.Market.Cameras;
using Brightvale.UI.Tweeners;

namespace Brightvale.Tutorial.Conversation;

/// <summary>The conversation's backdrop: a picture, a colour, or the live market seen from its conversation anchor.</summary>
public class BackgroundUI : Behaviour
{
    public TweenerColorUI? TweenerColor;
    public TweenerAlphaUI? TweenerAlpha;
    public Image? ImageBackground;

    public TalkBackground? Data;
    /// <summary>
    /// The last background whose steps ran to the end; a change stopped halfway leaves the earlier
    /// value here.
    /// </summary>
    public TalkBackground? LastData;
    private Coroutine? _routine;
    private float _duration;
    private float _half;

    public void Reset()
    {
        StopPlay();
        TweenerColor?.Hide(true);
        TweenerAlpha?.Hide(true);
    }

    /// <summary>Starts the change to the background; false when nothing changes (the caller then does not wait).</summary>
    public bool Play(TalkBackground? inData, float inDuration)
    {
        Data = inData;
        _duration = inDuration;
        _half = inDuration / 2f;
        // No background means clearing the backdrop at once, and the false result spares the
        // caller a wait.
        if (inData is null)
        {
            Reset();
            return false;
        }
        if (TalkBackground.IsEqual(inData, LastData)) return false;
        StopPlay();
        _routine = StartCoroutine(ProcessPlay(inData));
        return true;
    }

    /// <summary>
    /// Stops the steps still to come but not the tweens already started, which is why Reset also
    /// hides both tweeners.
    /// </summary>
    public void StopPlay()
    {
        if (_routine is not null) StopCoroutine(_routine);
        _routine = null;
    }

    private IEnumerator ProcessPlay(TalkBackground inData)
    {
        // Null until a first change has completed; the colour case treats that as having nothing
        // to blend from.
        var last = LastData?.Type;
        switch (inData.Type)
        {
            case ETalkBackground.Picture:
                TweenerColor?.Hide(_half, null);
                TweenerAlpha?.Show(_half, null);
                // The sprite is swapped at the midpoint, after the old colour has been tweened
                // out: with a duration of 1, that is 0.5 seconds out and 0.5 seconds in.
                yield return new WaitForSeconds(_half);
                SetPicture(inData.Value);
                TweenerColor?.Show(_half, null);
                break;
            case ETalkBackground.Color:
                var colour = ParseColour(inData.Value);
                SetPicture(null);
                if (last is null)
                {
                    // Nothing was shown before, so the colour is set without a tween.
                    TweenerAlpha?.Show(true);
                    TweenerColor?.DoColor(colour);
                }
                else if (last == ETalkBackground.Picture)
                {
                    TweenerAlpha?.Show(true);
                    TweenerColor?.Hide(_half, null);
                    yield return new WaitForSeconds(_half);
                    // The picture took the first half to go, so the colour gets the remaining
                    // half; from one colour to another the tween has the full duration.
                    TweenerColor?.DoColor(new TweenerColorParam { Color = colour, Duration = _half, EaseMode = Ease.InSine }, null);
                }
                else if (last == ETalkBackground.Color)
                {
                    TweenerAlpha?.Show(true);
                    TweenerColor?.DoColor(new TweenerColorParam { Color = colour, Duration = _duration, EaseMode = Ease.InSine }, null);
                }
                else
                {
                    // Coming from the live market, the colour is set first and the alpha then
                    // brings it in over the full duration.
                    TweenerColor?.DoColor(colour);
                    TweenerAlpha?.Show(_duration, null);
                }
                break;
            case ETalkBackground.Anchor:
                TweenerColor?.Hide(_half, null);
                TweenerAlpha?.Show(_half, null);
                yield return new WaitForSeconds(_half);
                // The camera jumps with duration 0 while the backdrop covers the market, so the
                // cut is not seen; the alpha then uncovers the new view.
                GoConversationAnchor(0f);
                TweenerAlpha?.Hide(_half, null);
                SetPicture(null);
                break;
            case ETalkBackground.GoAnchor:
                if (last is ETalkBackground.Picture or ETalkBackground.Color)
                {
                    // Unlike Anchor, the camera travels for the full duration and the cover is
                    // gone after half of it, so the rest of the move is visible.
                    GoConversationAnchor(_duration);
                    TweenerAlpha?.Hide(_half, null);
                    yield return new WaitForSeconds(_half);
                    TweenerColor?.Hide(true);
                    SetPicture(null);
                }
                else
                {
                    // With no picture or colour in the way, the backdrop is removed at once and
                    // the whole camera move is seen.
                    TweenerAlpha?.Hide(true);
                    TweenerColor?.Hide(true);
                    SetPicture(null);
                    GoConversationAnchor(_duration);
                }
                break;
            default:
                SetPicture(null);
                TweenerColor?.Hide(true);
                TweenerAlpha?.Hide(_duration, null);
                break;
        }
        LastData = inData.Clone();
        _routine = null;
    }

    private void SetPicture(string? inName)
    {
        if (!ImageBackground) return;
        if (string.IsNullOrEmpty(inName))
        {
            ImageBackground!.sprite = null;
            ImageBackground.enabled = false;
            return;
        }
        SpriteAtlasManager.SetAtlasSprite(ImageBackground, EAtlasType.PictureAtlas, inName);
        // A name that yields no sprite disables the image, just as an empty name does, instead of
        // drawing a blank rectangle.
        ImageBackground!.enabled = ImageBackground.sprite is not null;
    }

    /// <summary>
    /// Does nothing when the camera, the market or its anchor is missing; the backdrop's other
    /// steps still run.
    /// </summary>
    private static void GoConversationAnchor(float inDuration)
    {
        var anchor = GameMarketManager.Instance?.MarketModel?.ConversationAnchor;
        if (CameraController.Instance is { } camera && anchor is not null && anchor) camera.GoAnchor(anchor, inDuration, null);
    }

    private static readonly Dictionary<string, Color> NamedColours = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = Color.Black, ["white"] = Color.White, ["red"] = Color.Red, ["green"] = Color.Green, ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow, ["clear"] = Color.Clear, ["grey"] = new(0.5f, 0.5f, 0.5f), ["gray"] = new(0.5f, 0.5f, 0.5f),
    };

    /// <summary>"#RRGGBB", "#RRGGBBAA" or a colour name; a value that is neither is black, with a log line.</summary>
    public static Color ParseColour(string? inValue)
    {
        // The '#' is required: "#FF0000" is red, while "FF0000" fails here, is no colour name
        // either, and ends as black with a warning. Null is read as empty text because a
        // dictionary lookup throws on a null key.
        if (Color.TryParseHex(inValue, out var colour) && (inValue ?? "").StartsWith('#')) return colour;
        if (NamedColours.TryGetValue(inValue ?? "", out colour)) return colour;
        Log.Warning("[Conversation] Background colour '" + inValue + "' is not a colour");
        return Color.Black;
    }
}
