namespace Brightvale.Framework.Localization;

/// <summary>The game's languages; the value is the column of every message array.</summary>
public enum ELanguage
{
    ChineseTraditional = 0,
    ChineseSimplified = 1,
    English = 2,
    Japanese = 3,
    Korean = 4,
    Spanish = 5,
    French = 6,
    German = 7,
    Portuguese = 8,
    Russian = 9,
}
