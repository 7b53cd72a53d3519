
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Talk;

/// <summary>A story or tutorial conversation: its lines in order, and how it opens and ends.</summary>
[Serializable]
public class ConversationTableData : EditorRowData
{
    public int Id;

    /// <summary>Working title, not localised; shown only in editor and developer lists.</summary>
    public string Title = "";

    public List<TalkData> Talks = [];

    /// <summary>After the last line the conversation closes by itself; otherwise a close button shows.</summary>
    public bool AutoEnd = true;

    /// <summary>Not read by the game.</summary>
    public bool CanSkip = true;

    public TalkBackground BackgroundData = new();

    /// <summary>Seconds of the opening and closing background transition.</summary>
    public float BackgroundTime = 1f;

    /// <summary>Each line takes the conversation's id and its position from 1.</summary>
    public void RefreshTalkDatasId()
    {
        for (var i = 0; i < Talks.Count; i++)
        {
            Talks[i].ConversationId = Id;
            Talks[i].TalkId = i + 1;
        }
    }

    public override int GetId() => Id;
    public override string GetName() => Title;
    public override string GetDescription() => Title;
    public override string GetEditorName() => Title;
    public override string GetEditorDescription() => Title;

    public override int SortIndex
    {
        get => Id;
        set { }
    }

    /// <summary>Copies every field deeply; a copied line whose speaker is not custom keeps no custom speaker text.</summary>
    public override void SetData(IEditorData? inOther)
    {
        if (inOther is not ConversationTableData) return;
        base.SetData(inOther);
        foreach (var talk in Talks) talk?.ClearSpeakerUnlessCustom();
    }
}
