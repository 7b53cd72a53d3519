using Brightvale.Engine.Tweening;

namespace Brightvale.Data.Talk;

/// <summary>
/// Timings of the conversation text areas, held by the game-setting row; the conversation screen copies
/// them each time a conversation plays.
/// </summary>
[Serializable]
public class TalkContextParam
{
    /// <summary>Seconds of a text fade.</summary>
    public float FadeSec = 0.2f;

    /// <summary>Seconds a faded-in text stays before fading out.</summary>
    public float KeepSec = 0.2f;

    public Ease FadeInEase = Ease.InSine;
    public Ease FadeOutEase = Ease.OutSine;

    /// <summary>Seconds per character of word-by-word text.</summary>
    public float TextPlaySpeed = 0.05f;

    /// <summary>Seconds before an auto-next line moves on.</summary>
    public float AutoNextTalkSec = 1.5f;

    public float EntryDuration = 0.3f;

    /// <summary>Not used.</summary>
    public float FocusDuration = 0.3f;

    public float ContextDuration = 0.3f;
    public float ExitDuration = 0.3f;

    /// <summary>Seconds of a per-line background change.</summary>
    public float BackgroundDuration = 0.3f;

    public void SetData(TalkContextParam? inOther) => RowCopy.Copy(inOther, this);

    public TalkContextParam Clone() => RowCopy.Clone(this);
}
