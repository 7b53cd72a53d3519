/*
 * Keeps the stack of spoken lines by cloning one hidden template card per line. Talk ages the
 * current card, puts the new one on top and passes it the line; playing state, hint and clicks are
 * then forwarded to that card alone. Reset empties the stack for a new conversation, while the end
 * of one only lets go of the current card.
 */
using Brightvale.Data.Talk;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Tutorial.Conversation;

/// <summary>The spoken lines, newest on top; the earlier ones stay, in the older colour.</summary>
public class DialogContextUI : BaseTalkContext
{
    public ContextUI? PrefabElement;
    public Transform? ContentRoot;
    public Button? ButtonNext;
    public ContextUI? CurrentContext;

    protected override void Awake()
    {
        if (!PrefabElement) return;
        // Kept beside ContentRoot and not in it, because Reset destroys everything below
        // ContentRoot.
        PrefabElement!.transform.SetParent(transform, false);
        PrefabElement.gameObject.SetActive(false);
    }

    public override void Reset()
    {
        if (ContentRoot) ContentRoot!.gameObject.DestroyAllChilds();
        UIHelper.SetActive(ButtonNext, true);
        CurrentContext = null;
    }

    public override void SetParam(TalkContextParam inParam) => PrefabElement?.SetParam(inParam);

    public override void Talk(TalkData inData, Action? inEndCallback)
    {
        if (!PrefabElement || !ContentRoot) return;
        CurrentContext?.BecomeOld();
        var line = Instantiate(PrefabElement!, ContentRoot!, false);
        line.name = PrefabElement!.name;
        // The layout group follows sibling order, so the first place is the top and earlier lines
        // move down.
        line.transform.SetAsFirstSibling();
        // A clone of the hidden template starts inactive as well.
        line.gameObject.SetActive(true);
        CurrentContext = line;
        line.Talk(inData, inEndCallback);
    }

    public override bool IsPlaying
    {
        // The second test is the engine's own check, for a card that has been destroyed but is
        // still referenced.
        get => CurrentContext is not null && CurrentContext && CurrentContext.IsPlaying;
        set
        {
            if (CurrentContext) CurrentContext!.IsPlaying = value;
        }
    }

    public override bool ShowHint
    {
        get => CurrentContext is not null && CurrentContext && CurrentContext.ShowHint;
        set
        {
            if (CurrentContext) CurrentContext!.ShowHint = value;
        }
    }

    public override void OnContextClicked() => CurrentContext?.OnContextClicked();

    public override void OnConversationFinished()
    {
        UIHelper.SetActive(ButtonNext, false);
        CurrentContext = null;
    }
}
