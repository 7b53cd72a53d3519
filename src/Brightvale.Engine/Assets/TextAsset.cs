using System.Text;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Assets;

/// <summary>A text or binary file loaded from the resources.</summary>
public sealed class TextAsset : NamedObject
{
    private string? _text;

    /// <summary>An asset over raw bytes.</summary>
    public TextAsset(string name, byte[] bytes)
    {
        this.name = name;
        this.bytes = bytes;
    }

    /// <summary>An asset over a text.</summary>
    public TextAsset(string name, string text)
    {
        this.name = name;
        _text = text;
        bytes = Encoding.UTF8.GetBytes(text);
    }

    /// <summary>The raw bytes.</summary>
    public byte[] bytes { get; }

    /// <summary>The bytes as UTF-8 text (a byte-order mark is dropped).</summary>
    public string text => _text ??= DecodeUtf8(bytes);

    private static string DecodeUtf8(byte[] b)
    {
        var start = b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF ? 3 : 0;
        return Encoding.UTF8.GetString(b, start, b.Length - start);
    }
}
