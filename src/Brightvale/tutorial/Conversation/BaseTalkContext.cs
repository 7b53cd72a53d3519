using Brightvale.Data.Talk;
using Brightvale.Engine.Core;

namespace Brightvale.Tutorial.Conversation;

/// <summary>A text area of the conversation panel: plays one line and says when it is done.</summary>
public abstract class BaseTalkContext : Behaviour
{
    private bool _isPlaying;
    private bool _showHint;

    public virtual void Talk(TalkData inData, Action? inEndCallback) { }

    public virtual void SetParam(TalkContextParam inParam) { }

    public virtual void Reset() { }

    public virtual bool IsPlaying
    {
        get => _isPlaying;
        set => _isPlaying = value;
    }

    public virtual bool ShowHint
    {
        get => _showHint;
        set => _showHint = value;
    }

    /// <summary>A tap on the line: the whole text at once.</summary>
    public virtual void OnContextClicked() { }

    public virtual void OnConversationFinished() { }
}
