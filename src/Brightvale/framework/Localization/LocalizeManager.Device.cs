using System.Globalization;

namespace Brightvale.Framework.Localization;

public sealed partial class LocalizeManager
{
    /// <summary>
    /// The language matching the device's: --lang first, then the locale (LC_ALL, LC_MESSAGES,
    /// LANG), then the interface culture. English and Simplified Chinese are taken as they are; the
    /// other supported languages when enabled, else English; anything else is Traditional Chinese.
    /// </summary>
    public static ELanguage GetSystemLanguage() => FromDeviceLanguage(DeviceLanguageTag());

    internal static string? DeviceLanguageTag()
    {
        var chosen = LaunchOptions.Current.Language;
        if (!string.IsNullOrWhiteSpace(chosen)) return chosen;
        foreach (var variable in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value) && value is not "C" and not "POSIX" && !value.StartsWith("C.", StringComparison.Ordinal))
                return value;
        }
        var culture = CultureInfo.CurrentUICulture.Name;
        return string.IsNullOrEmpty(culture) ? null : culture;
    }

    /// <summary>Maps a locale or language tag ("de_DE.UTF-8", "zh-TW", "ja") to the game's language.</summary>
    internal static ELanguage FromDeviceLanguage(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return ELanguage.ChineseTraditional;
        // the game's own names ("English", "ChineseSimplified") are accepted as well as locale tags
        if (Enum.TryParse<ELanguage>(tag.Trim(), true, out var named) && Enum.IsDefined(named) && !int.TryParse(tag, out _))
            return named == ELanguage.ChineseTraditional || LocalizeSetting.Instance.IsActive(named) ? named : ELanguage.English;
        var cut = tag.IndexOfAny(['.', '@']);
        var parts = (cut >= 0 ? tag[..cut] : tag).Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return ELanguage.ChineseTraditional;
        var language = parts[0].ToLowerInvariant();
        if (language == "en") return ELanguage.English;
        if (language == "zh")
        {
            var simplified = parts.Skip(1).Any(p => p.ToUpperInvariant() is "CN" or "SG" or "HANS" or "MY");
            return simplified ? ELanguage.ChineseSimplified : ELanguage.ChineseTraditional;
        }
        ELanguage? other = language switch
        {
            "ja" => ELanguage.Japanese,
            "ko" => ELanguage.Korean,
            "es" => ELanguage.Spanish,
            "fr" => ELanguage.French,
            "de" => ELanguage.German,
            "pt" => ELanguage.Portuguese,
            "ru" => ELanguage.Russian,
            _ => null,
        };
        if (other is null) return ELanguage.ChineseTraditional;
        return LocalizeSetting.Instance.IsActive(other.Value) ? other.Value : ELanguage.English;
    }
}
