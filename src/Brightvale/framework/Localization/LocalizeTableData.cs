using System.Text;
using Brightvale.Framework.Helpers;
using Brightvale.Framework.Tables;

namespace Brightvale.Framework.Localization;

/// <summary>
/// One text in every language: {"Key", "Messages"}, a message per <see cref="ELanguage"/> value.
/// The rows of the localisation table, and the localised texts inside other tables' rows.
/// </summary>
[Serializable]
public class LocalizeTableData : IEditorData
{
    public string Key = "";
    public string[] Messages;

    public LocalizeTableData() => Messages = NewMessages("");

    /// <summary>A row whose key and every message are the text (the stand-in for a missing key).</summary>
    public LocalizeTableData(string inText)
    {
        Key = inText ?? "";
        Messages = NewMessages(Key);
    }

    private static string[] NewMessages(string text)
    {
        var messages = new string[LocalizeManager.LangCount];
        Array.Fill(messages, text);
        return messages;
    }

    // "\n" is kept as the two characters in the table and turned into a line break when shown.
    private static string WithLineBreaks(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("\\n", "\n", StringComparison.Ordinal);

    public void Reset()
    {
        Key = "";
        Messages = NewMessages("");
    }

    public void ResetMessages(string inDefaultMessage) => Messages = NewMessages(inDefaultMessage ?? "");

    /// <summary>The message of a language; the first language's when that one is empty; "" past the end.</summary>
    public string GetMessage(int inLangId)
    {
        if (Messages is null || inLangId < 0 || inLangId >= Messages.Length) return "";
        var message = Messages[inLangId];
        return WithLineBreaks(string.IsNullOrEmpty(message) ? Messages[0] : message);
    }

    /// <summary>The message in the current language.</summary>
    public string GetMessage() => GetMessage((int)(LocalizeManager.Instance?.CurrentLanguage ?? ELanguage.ChineseTraditional));

    public override string ToString() => GetMessage();

    /// <summary>The first language's message, with line breaks.</summary>
    public string DefaultMessage => Messages is { Length: > 0 } ? WithLineBreaks(Messages[0]) : "";

    public void SetMessage(int inLangId, string inMessage)
    {
        if (Messages is null || inLangId < 0 || inLangId >= Messages.Length) return;
        Messages[inLangId] = inMessage ?? "";
    }

    /// <summary>The first message as stored.</summary>
    public string GetEditorMessage() => Messages is { Length: > 0 } ? Messages[0] ?? "" : "";

    public string GetEditorMessage(int inLangId) =>
        Messages is null || inLangId < 0 || inLangId >= Messages.Length ? "" : Messages[inLangId] ?? "";

    /// <summary>Copies another row (a missing one resets this one).</summary>
    public void SetData(LocalizeTableData? inOther)
    {
        if (inOther is null)
        {
            Reset();
            return;
        }
        Key = string.IsNullOrEmpty(inOther.Key) ? "" : inOther.Key;
        Messages = inOther.Messages is { Length: > 0 } ? (string[])inOther.Messages.Clone() : NewMessages("");
    }

    public LocalizeTableData Clone()
    {
        var copy = new LocalizeTableData();
        copy.SetData(this);
        return copy;
    }

    public string WriteCsvTitle()
    {
        var sb = new StringBuilder("Key;");
        foreach (var lang in LocalizeManager.EnumLanguages) sb.Append(lang).Append(';');
        return sb.ToString();
    }

    public string WriteCsvLine()
    {
        var sb = new StringBuilder(Key).Append(';');
        foreach (var m in Messages ?? []) sb.Append(m).Append(';');
        return sb.ToString();
    }

    public void ReadCsvLine(string inLine)
    {
        var text = inLine ?? "";
        Key = GameDataHelper.CutStrBeforeKey(ref text, ";");
        Messages = new string[LocalizeManager.LangCount];
        for (var i = 0; i < Messages.Length; i++) Messages[i] = GameDataHelper.CutStrBeforeKey(ref text, ";");
    }

    // As a table row.
    public int GetId() => 0;
    public int SortIndex { get => 0; set { } }
    public string GetName() => Key;
    public string GetDescription() => DefaultMessage;
    public string GetEditorName() => "";
    public string GetEditorDescription() => "";
    public string GetIcon() => "";
    public string GetPicture() => "";
    public bool GetEnable() => true;
    void IEditorData.SetData(IEditorData? inOther) => SetData(inOther as LocalizeTableData);
    IEditorData IEditorData.Clone() => Clone();
    public void ReadCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
    public void WriteCsvLineLocalize(EditorLocalizeData inLocalizeData) { }
}
