namespace Brightvale.Data.Talk;

/// <summary>The fields of a conversation line that the design tools exchange as text columns.</summary>
[Serializable]
public class TalkCsvData : EditorListRowData
{
    public int ConversationId;

    /// <summary>The line's position in its conversation, from 1.</summary>
    public int TalkId;

    /// <summary>The control that moves to the next line is hidden while the line plays.</summary>
    public bool NoNextButton;

    /// <summary>The conversation moves on by itself after the line has played.</summary>
    public bool AutoNext;

    public ETalkScenario Scenario;
    public ETalkContextShow ContextShow;

    /// <summary>Not read by the game.</summary>
    public string ContextColor = "#FFFFFFFF";

    public string SoundEffect = "";
    public float SoundDelay;

    /// <summary>Music switched to when the line starts; empty keeps the music.</summary>
    public string Music = "";

    public TalkBackground Background = new();
    public ETalkSpeaker SpeakerType;

    /// <summary>The customer or vendor id of a customer or vendor speaker.</summary>
    public int SpeakerId;

    public ETalkSeat SpeakerSeat;
    public TalkAction EntryAction = new();
    public TalkAction ContextAction = new();
    public TalkAction ExitAction = new();
    public int LeftCustomerId;
    public int RightCustomerId;
    public string EMotionLeft = "";
    public string EMotionRight = "";

    /// <summary>Editor note; not shown in the game.</summary>
    public string Memo = "";

    /// <summary>The names filled into the text's placeholders, in order.</summary>
    public List<TalkContextName> ContextNames = [];
}
