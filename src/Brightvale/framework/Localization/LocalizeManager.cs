using System.Globalization;
using Brightvale.Engine.Core;
using Brightvale.Framework.Prefs;

namespace Brightvale.Framework.Localization;

/// <summary>
/// Texts by key in the current language, the language setting (chosen from the device's
/// language on first launch, kept under "Language"), and the notice of a language change.
/// </summary>
public sealed partial class LocalizeManager : Framework
{
    public const string LanguageSettingKey = "Language";

    /// <summary>The short labels of the languages, in value order.</summary>
    public static readonly string[] LanguageStrings = ["繁", "簡", "英", "日", "韓", "西", "法", "德", "葡", "俄"];

    /// <summary>Every language, in value order.</summary>
    public static readonly ELanguage[] EnumLanguages = Enum.GetValues<ELanguage>();

    public static readonly int LangCount = EnumLanguages.Length;

    public readonly Dictionary<string, LocalizeTableData> Messages = new(StringComparer.Ordinal);
    public readonly List<ILocalizeListener> Listeners = new();

    public ELanguage CurrentLanguage { get; private set; } = ELanguage.ChineseTraditional;

    public static LocalizeManager? Instance => FrameworkManager.GetFramework<LocalizeManager>();

    /// <summary>Chooses the language from the setting, then adds the rows of the localisation table.</summary>
    public void Initial(IEnumerable<LocalizeTableData?>? inDatas)
    {
        LoadSetting();
        SetData(inDatas);
    }

    /// <summary>The stored language, or the device's on first launch; a language not enabled falls back to Traditional Chinese.</summary>
    public void LoadSetting()
    {
        if (PrefsHelper.HasKey(LanguageSettingKey))
        {
            CurrentLanguage = (ELanguage)PrefsHelper.GetInt(LanguageSettingKey, 0);
        }
        else
        {
            CurrentLanguage = GetSystemLanguage();
            SaveSetting();
        }
        if (!LocalizeSetting.Instance.IsActive(CurrentLanguage))
        {
            CurrentLanguage = ELanguage.ChineseTraditional;
            SaveSetting();
        }
        SendNotification();
    }

    /// <summary>Adds every row under its key; a later row with a key replaces the earlier one.</summary>
    public void SetData(IEnumerable<LocalizeTableData?>? inDatas)
    {
        if (inDatas is null) return;
        foreach (var row in inDatas)
            if (row?.Key is not null) Messages[row.Key] = row;
    }

    public void SaveSetting() => PrefsHelper.SetInt(LanguageSettingKey, (int)CurrentLanguage);

    public void SetLanguage(ELanguage inLang)
    {
        if (inLang == CurrentLanguage) return;
        CurrentLanguage = inLang;
        SaveSetting();
        SendNotification();
    }

    /// <summary>The key's text in the current language (the first language's when empty); a missing key shows itself.</summary>
    public string GetMessage(string? inKey)
    {
        var row = GetLocalizeTableData(inKey);
        var message = row.GetMessage((int)CurrentLanguage);
        return string.IsNullOrEmpty(message) ? row.DefaultMessage : message;
    }

    /// <summary>A counted text in the form the current language takes for the count, which fills its "{0}".</summary>
    public string GetCountMessage(string inKey, long inCount) =>
        GetMessage(PluralRules.KeyFor(inKey, CurrentLanguage, inCount, Messages.ContainsKey), inCount);

    /// <summary>The key's text as a format filled with the parameters; a bad format logs and gives the text unformatted.</summary>
    public string GetMessage(string? inKey, params object?[]? inMessageParams)
    {
        var text = GetMessage(inKey);
        if (inMessageParams is null || inMessageParams.Length == 0) return text;
        try { return string.Format(CultureInfo.InvariantCulture, text, inMessageParams); }
        catch (FormatException e)
        {
            Log.Warning($"[Localize] Format of {inKey} failed: {e.Message}");
            return text;
        }
    }

    public static string Localize(string? inKey) => Instance?.GetMessage(inKey) ?? inKey ?? "";

    public static string Localize(string? inKey, params object?[]? inParam) => Instance?.GetMessage(inKey, inParam) ?? inKey ?? "";

    /// <summary>A counted text ("{0}" the count) in the current language's form for it.</summary>
    public static string LocalizeCount(string inKey, long inCount) => Instance?.GetCountMessage(inKey, inCount) ?? inKey;

    /// <summary>The row of a key; a missing or empty key logs and gives a stand-in row holding the key (never stored).</summary>
    public LocalizeTableData GetLocalizeTableData(string? inKey)
    {
        if (string.IsNullOrEmpty(inKey))
        {
            Log.Warning("[Localize] Get localize key not found:Null Or Empty");
            return new LocalizeTableData(inKey ?? "");
        }
        if (Messages.TryGetValue(inKey, out var row)) return row;
        Log.Warning("[Localize] Get localize key not found:" + inKey);
        return new LocalizeTableData(inKey);
    }

    /// <summary>A language's name written in that language ("System_Language_" + its number).</summary>
    public static string GetLanguageName(ELanguage inLang)
    {
        var manager = Instance;
        var key = "System_Language_" + ((int)inLang).ToString(CultureInfo.InvariantCulture);
        return manager is null ? key : manager.GetLocalizeTableData(key).GetMessage((int)inLang);
    }

    public string CurrentLanguageName => GetLanguageName(CurrentLanguage);

    public void AddListener(ILocalizeListener? inListener)
    {
        if (inListener is null || Listeners.Contains(inListener)) return;
        Listeners.Add(inListener);
    }

    public void RemoveListener(ILocalizeListener? inListener)
    {
        if (inListener is not null) Listeners.Remove(inListener);
    }

    /// <summary>Queues the bus event "Language", then tells every listener at once, in order.</summary>
    public void SendNotification()
    {
        if (FrameworkManager.IsAvailable) FrameworkManager.Send(LanguageSettingKey);
        // A listener may add or remove listeners while being told; this round goes to those there at its start.
        foreach (var listener in Listeners.ToArray())
        {
            if (listener is EngineObject obj && !obj.IsAlive) continue;
            try { listener.OnLanguageChanged(); }
            catch (Exception e) { Log.Exception("[Localize] Language listener failed", e); }
        }
    }
}
