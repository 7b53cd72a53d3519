using System.Globalization;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Helpers;

/// <summary>Names and values of enumerations, and reading them from texts.</summary>
public static class EnumHelper
{
    private static void Check<T>()
    {
        if (!typeof(T).IsEnum) throw new ArgumentException("T must be an enumerated type");
    }

    /// <summary>The value names, in ascending value order.</summary>
    public static string[] GetNames<T>() where T : struct
    {
        Check<T>();
        return GetValues<T>().Select(v => v.ToString()!).ToArray();
    }

    /// <summary>The values, in ascending value order.</summary>
    public static T[] GetValues<T>() where T : struct
    {
        Check<T>();
        return Enum.GetValues(typeof(T)).Cast<T>().ToArray();
    }

    /// <summary>The value of a name (or a number, or names joined by commas); a failure logs and gives 0.</summary>
    public static T Parse<T>(string? inStrValue) where T : struct
    {
        Check<T>();
        if (Enum.TryParse<T>(inStrValue, false, out var value)) return value;
        Log.Warning($"[Enum] Cannot read '{inStrValue}' as {typeof(T).Name}");
        return default;
    }

    /// <summary>The text read as an integer (0 when it is not one), taken as a value even without a name.</summary>
    public static T ParseNumString<T>(string? inNumString) where T : struct
    {
        Check<T>();
        var n = int.TryParse(inNumString, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;
        return (T)Enum.ToObject(typeof(T), n);
    }
}
