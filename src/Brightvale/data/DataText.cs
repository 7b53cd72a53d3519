using Brightvale.Framework.Localization;
using Brightvale.Framework.Numbers;

namespace Brightvale.Data;

/// <summary>The texts the records show: localisation keys and big numbers in the current language.</summary>
internal static class DataText
{
    public static string Get(string inKey) => LocalizeManager.Localize(inKey);

    public static string Format(string inKey, params object?[] inParams) => LocalizeManager.Localize(inKey, inParams);

    /// <summary>A big number as the current language writes it, without thousands separators.</summary>
    public static string Number(BigNum inValue) =>
        KcimalHelper.BigNumToLocalize(inValue, false);
}
