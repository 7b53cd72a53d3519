using System.Globalization;
using System.Text;
using Brightvale.Engine.Core;

namespace Brightvale.Framework.Numbers;

public static partial class KcimalHelper
{
    /// <summary>
    /// Cuts a text into number and letter groups: "1.5A" gives 1.5 and A, "-3B" gives -3 and B,
    /// "1,500" gives 1500; characters other than digits, ".", "-" and ASCII letters are skipped.
    /// </summary>
    public static List<string> SplitNumberAlpha(string? inStrValue)
    {
        var groups = new List<string>();
        if (string.IsNullOrEmpty(inStrValue)) return groups;
        var text = inStrValue.Trim();
        var current = new StringBuilder();
        var inNumber = false;
        var afterMinus = false;
        void Close()
        {
            groups.Add(current.ToString());
            current.Clear();
        }
        foreach (var ch in text)
        {
            if (ch == '-')
            {
                if (current.Length > 0) Close();
                current.Append(ch);
                afterMinus = true;
            }
            else if (ch is >= '0' and <= '9' or '.')
            {
                if (!inNumber && current.Length > 0 && !afterMinus) Close();
                current.Append(ch);
                inNumber = true;
                afterMinus = false;
            }
            else if (ch is >= 'A' and <= 'Z' or >= 'a' and <= 'z')
            {
                if (inNumber && current.Length > 0 && !afterMinus) Close();
                current.Append(ch);
                inNumber = false;
                afterMinus = false;
            }
        }
        if (current.Length > 0) Close();
        return groups;
    }

    /// <summary>Takes a number group and, when one follows, its letter group off the front of the list.</summary>
    public static KcimalData? Parser(ref List<string> inGroups)
    {
        if (inGroups is null || inGroups.Count == 0) return null;
        var number = inGroups[0];
        if (string.IsNullOrEmpty(number)) return null;
        inGroups.RemoveAt(0);
        var letters = "";
        if (inGroups.Count > 0)
        {
            letters = inGroups[0];
            if (string.IsNullOrEmpty(letters)) return null;
            inGroups.RemoveAt(0);
        }
        return new KcimalData { Value = ParseNumber(number), Kcimal = StringToKcimal(letters), KcimalString = letters };
    }

    /// <summary>Every number-and-letters pair of a text ("1a500" gives 1 a and 500).</summary>
    public static List<KcimalData> Parser(string? inStrValue)
    {
        var result = new List<KcimalData>();
        var groups = SplitNumberAlpha(inStrValue?.ToLowerInvariant());
        while (groups.Count > 0)
        {
            var data = Parser(ref groups);
            if (data is null) break;
            result.Add(data);
        }
        return result;
    }

    /// <summary>The sum of every group of a text: "1a500" is 1500.</summary>
    public static double Convert(string? inStrValue)
    {
        var sum = 0.0;
        foreach (var d in Parser(inStrValue)) sum += d.Value * Math.Pow(KcimalUnit, d.Kcimal);
        return sum;
    }

    /// <summary>
    /// A double in letter groups: 1002003 is "1B2A3"; the short form keeps the top group and the
    /// next one as decimals ("1.500B").
    /// </summary>
    public static string Convert(double inValue, bool inShortFormat)
    {
        if (double.IsInfinity(inValue))
        {
            Log.Warning("[Kcimal] double value is Infinity");
            return "Infinity";
        }
        var groups = new List<(int Index, int Number)>();
        var index = 0;
        while (inValue >= 1)
        {
            var remainder = (int)(inValue % KcimalUnit);
            if (remainder > 0) groups.Add((index, remainder));
            index++;
            inValue /= KcimalUnit;
        }
        if (groups.Count == 0) return "0";
        groups.Reverse(); // recorded from the lowest index up
        var sb = new StringBuilder();
        if (!inShortFormat || groups.Count == 1)
        {
            foreach (var (i, number) in groups)
                sb.Append(number.ToString(CultureInfo.InvariantCulture)).Append(KcimalToString(i));
            return sb.ToString();
        }
        var top = groups[0];
        sb.Append(top.Number.ToString(CultureInfo.InvariantCulture));
        if (groups[1].Index == top.Index - 1)
            sb.Append('.').Append(groups[1].Number.ToString("D3", CultureInfo.InvariantCulture));
        sb.Append(KcimalToString(top.Index));
        return sb.ToString();
    }
}
