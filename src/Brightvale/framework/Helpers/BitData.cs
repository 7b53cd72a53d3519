/*
 * Keeps a set of non-negative indexes as hexadecimal text, lowest digit first, which SetIndex
 * rewrites and IsContainIndex reads, both through DigitValue.
 */
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

/// <summary>A bit set written as hexadecimal digits (bit i is bit i mod 4 of digit i div 4).</summary>
[Serializable]
public class BitData
{
    private const string Digits = "0123456789ABCDEF";

    [SerializeField]
    private string _bitString = "";

    public BitData() { }

    public BitData(string? inBitString) => BitString = inBitString ?? "";

    public string BitString
    {
        get => _bitString;
        set => _bitString = value ?? "";
    }

    public bool IsContainIndex(int inIndex)
    {
        if (inIndex < 0) return false;
        var pos = inIndex / 4;
        return pos < _bitString.Length && (DigitValue(_bitString[pos]) & (1 << (inIndex % 4))) != 0;
    }

    public void SetIndex(int inIndex)
    {
        if (inIndex < 0) return;
        var pos = inIndex / 4;
        // Padding on the right keeps existing digits at their positions; index 6 on an empty
        // string gives pos 1 and mask 4, so "00" becomes "04".
        var digits = _bitString.PadRight(pos + 1, '0').ToCharArray();
        digits[pos] = Digits[DigitValue(digits[pos]) | (1 << (inIndex % 4))];
        _bitString = new string(digits);
    }

    /// <summary>
    /// Other characters count as 0, so text that BitString stored unchecked still reads, and
    /// SetIndex overwrites such a character with the new bit.
    /// </summary>
    private static int DigitValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'A' and <= 'F' => c - 'A' + 10,
        >= 'a' and <= 'f' => c - 'a' + 10,
        _ => 0,
    };
}
