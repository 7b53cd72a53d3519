using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Framework.Tables;

namespace Brightvale.Data.Talk;

/// <summary>One line of a conversation.</summary>
[Serializable]
public class TalkData : TalkCsvData
{
    /// <summary>The localisation key of the player's title in conversations.</summary>
    public const string PlayerNameKey = "PlayerName";

    public const string LocalizeKeySpeaker = "{0}_{1}_Speaker";
    public const string LocalizeKeyContext = "{0}_{1}_Context";

    /// <summary>The custom speaker's name.</summary>
    public LocalizeTableData LocalizeSpeaker = new();

    /// <summary>The line's text.</summary>
    public LocalizeTableData LocalizeContext = new();

    public string Speaker => LocalizeSpeaker?.GetMessage() ?? "";
    public string Context => LocalizeContext?.GetMessage() ?? "";
    public string KeySpeaker => string.Format(CultureInfo.InvariantCulture, LocalizeKeySpeaker, ConversationId, TalkId);
    public string KeyContext => string.Format(CultureInfo.InvariantCulture, LocalizeKeyContext, ConversationId, TalkId);

    /// <summary>The speaker's name: the player's title, a vendor's or customer's name, or the line's own.</summary>
    public string GetSpeakerName() => SpeakerType switch
    {
        ETalkSpeaker.PlayerName => DataText.Get(PlayerNameKey),
        ETalkSpeaker.Vendor => GameDataManager.Instance?.GetVendorData(SpeakerId)?.Name ?? "",
        ETalkSpeaker.Customer => GameDataManager.Instance?.GetCustomerData(SpeakerId)?.Name ?? "",
        _ => Speaker,
    };

    /// <summary>The names of the line's placeholders; none when it has none.</summary>
    public List<string>? GetContextNames()
    {
        if (ContextNames is not { Count: > 0 } names) return null;
        return names.Select(n => MakeContextName(n)).ToList();
    }

    /// <summary>One placeholder's name in the current language.</summary>
    public static string MakeContextName(TalkContextName? inName) => MakeContextName(inName, null);

    /// <summary>One placeholder's name in the given language (the player's title is always in the current one).</summary>
    public static string MakeContextName(TalkContextName? inName, ELanguage? inLanguage)
    {
        if (inName is null) return "";
        var data = GameDataManager.Instance;
        var text = inName.Type switch
        {
            ETalkContextName.PlayerName => DataText.Get(PlayerNameKey),
            ETalkContextName.Vendor => Message(data?.GetVendorData(inName.Id)?.LocalizeName, inLanguage),
            ETalkContextName.Customer => Message(data?.GetCustomerData(inName.Id)?.LocalizeName, inLanguage),
            _ => "",
        };
        return text ?? "";
    }

    /// <summary>The line's text in the current language with its names filled in; the raw text when they do not fit.</summary>
    public string GetFinalContext()
    {
        var text = Context;
        var names = GetContextNames();
        if (names is null) return text;
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, names.Cast<object?>().ToArray());
        }
        catch (FormatException e)
        {
            Log.Error($"[Data] Conversation {ConversationId} line {TalkId}: its text does not fit its names: {e.Message}");
            return text;
        }
    }

    public override int GetId() => TalkId;
    public override string GetName() => "";

    public override string GetEditorName()
    {
        var text = LocalizeContext?.GetEditorMessage() ?? "";
        return $"<color=orange>{Memo}</color>{(text.Length > 10 ? text[..10] : text)}";
    }

    /// <summary>Copies every field; a line whose speaker is not custom keeps no custom speaker text.</summary>
    public override void SetData(IEditorListData? inOther)
    {
        if (inOther is not TalkData) return;
        base.SetData(inOther);
        ClearSpeakerUnlessCustom();
    }

    /// <summary>Only a custom speaker keeps a name of its own.</summary>
    internal void ClearSpeakerUnlessCustom()
    {
        if (SpeakerType != ETalkSpeaker.Custom) LocalizeSpeaker = new LocalizeTableData();
    }


    private static string? Message(LocalizeTableData? inText, ELanguage? inLanguage) =>
        inLanguage is { } lang ? inText?.GetMessage((int)lang) : inText?.GetMessage();
}
