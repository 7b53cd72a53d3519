namespace Brightvale.Framework.Localization;

/// <summary>
/// Which form of a counted text a language takes for a number. A counted text's key holds the
/// many form; "_One" and "_Few" after the key hold the others, for the languages that have them
/// (Chinese, Japanese and Korean do not change with the count).
/// </summary>
public static class PluralRules
{
    public enum EForm
    {
        Other,
        One,
        Few,
    }

    public const string OneSuffix = "_One";
    public const string FewSuffix = "_Few";

    public static EForm FormOf(ELanguage inLanguage, long inCount)
    {
        var n = Math.Abs(inCount);
        switch (inLanguage)
        {
            case ELanguage.English or ELanguage.Spanish or ELanguage.German or ELanguage.Portuguese:
                return n == 1 ? EForm.One : EForm.Other;
            case ELanguage.French:
                return n <= 1 ? EForm.One : EForm.Other;
            case ELanguage.Russian:
                var last = n % 10;
                var lastTwo = n % 100;
                if (last == 1 && lastTwo != 11) return EForm.One;
                if (last is >= 2 and <= 4 && lastTwo is < 12 or > 14) return EForm.Few;
                return EForm.Other;
            default:
                return EForm.Other;
        }
    }

    /// <summary>The key of the form to show: the key itself for the many form, or when its other form is not in the table.</summary>
    public static string KeyFor(string inKey, ELanguage inLanguage, long inCount, Func<string, bool> inHasKey)
    {
        var suffix = FormOf(inLanguage, inCount) switch
        {
            EForm.One => OneSuffix,
            EForm.Few => FewSuffix,
            _ => null,
        };
        if (suffix is null) return inKey;
        var form = inKey + suffix;
        return inHasKey(form) ? form : inKey;
    }
}
