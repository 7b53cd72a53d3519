/*
 * Keeps a set of non-negative indexes in a byte list that SetIndex grows on demand and
 * IsContainIndex only reads, with BitString converting the list to and from Base64.
 */
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Helpers;

/// <summary>A bit set over bytes (bit i is bit i mod 8 of byte i div 8), written as Base64.</summary>
[Serializable]
public class BaseBitData
{
    [SerializeField]
    private List<byte> _bytes = new();

    public string BitString
    {
        get => Convert.ToBase64String(_bytes.ToArray());
        set
        {
            // Cleared first, so null, empty or malformed text leaves an empty set, not the old
            // bits.
            _bytes.Clear();
            if (string.IsNullOrEmpty(value)) return;
            try { _bytes.AddRange(Convert.FromBase64String(value)); }
            catch (FormatException) { _bytes.Clear(); }
        }
    }

    public bool IsContainIndex(int inIndex)
    {
        if (inIndex < 0) return false;
        var b = inIndex / 8;
        return b < _bytes.Count && (_bytes[b] & (1 << (inIndex % 8))) != 0;
    }

    public void SetIndex(int inIndex)
    {
        if (inIndex < 0) return;
        // Index 10 gives byte 1, bit 2: an empty list grows to the bytes 0, 4.
        var b = inIndex / 8;
        while (_bytes.Count <= b) _bytes.Add(0);
        _bytes[b] = (byte)(_bytes[b] | (1 << (inIndex % 8)));
    }
}
