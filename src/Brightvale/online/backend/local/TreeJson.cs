using System.Globalization;
using System.Text;
using System.Text.Json;
using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>
/// Turns JSON values into the tree's stored leaves (one plain value per path) and back. Empty
/// objects, empty arrays and nulls hold no data and vanish; arrays are kept as objects with index
/// keys and read back as arrays when their keys are mostly 0..n-1.
/// </summary>
internal static class TreeJson
{
    // Strings are stored as JSON, not embedded in a web page: only what JSON itself needs is escaped.
    private static readonly JsonSerializerOptions PlainText = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The leaves of a JSON text placed at <paramref name="path"/>: (path, JSON of the plain value).</summary>
    public static Dictionary<string, string> Flatten(string path, string? json)
    {
        var leaves = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(json)) return leaves;
        JsonDocument doc;
        try { doc = JsonDocument.Parse(json); }
        catch (JsonException e) { throw new BackendException("The value is not valid JSON: " + e.Message); }
        using (doc) Flatten(path, doc.RootElement, leaves);
        return leaves;
    }

    /// <summary>The leaves of one string value at <paramref name="path"/>.</summary>
    public static Dictionary<string, string> FlattenString(string path, string? value)
    {
        var leaves = new Dictionary<string, string>(StringComparer.Ordinal);
        if (value is not null) leaves[path] = JsonSerializer.Serialize(value, PlainText);
        return leaves;
    }

    private static void Flatten(string path, JsonElement e, Dictionary<string, string> leaves)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Object:
                var seen = new HashSet<string>(StringComparer.Ordinal);
                foreach (var p in e.EnumerateObject())
                {
                    TreePath.CheckKey(p.Name);
                    var child = TreePath.Join(path, p.Name);
                    // A repeated key: the last one wins, as in any JSON reader.
                    if (!seen.Add(p.Name)) RemoveUnder(child, leaves);
                    Flatten(child, p.Value, leaves);
                }
                break;
            case JsonValueKind.Array:
                var i = 0;
                foreach (var item in e.EnumerateArray())
                    Flatten(TreePath.Join(path, (i++).ToString(CultureInfo.InvariantCulture)), item, leaves);
                break;
            case JsonValueKind.Null:
            case JsonValueKind.Undefined:
                break;
            default:
                leaves[path] = e.GetRawText();
                break;
        }
    }

    private static void RemoveUnder(string path, Dictionary<string, string> leaves)
    {
        foreach (var k in leaves.Keys.Where(k => TreePath.IsSameOrUnder(k, path)).ToList()) leaves.Remove(k);
    }

    /// <summary>The JSON text of the value at <paramref name="path"/> from its stored leaves; null when there are none.</summary>
    public static string? Build(string path, IEnumerable<(string Path, string Value)> rows)
    {
        var root = new Node();
        var any = false;
        foreach (var (rowPath, value) in rows)
        {
            any = true;
            if (rowPath == path)
            {
                root.Literal = value;
                continue;
            }
            var relative = path.Length == 0 ? rowPath : rowPath[(path.Length + 1)..];
            var node = root;
            foreach (var key in relative.Split('/'))
            {
                node.Children ??= new SortedDictionary<string, Node>(KeyOrder.Instance);
                if (!node.Children.TryGetValue(key, out var next)) node.Children[key] = next = new Node();
                node = next;
            }
            node.Literal = value;
        }
        if (!any) return null;
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream)) Write(root, writer);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void Write(Node node, Utf8JsonWriter writer)
    {
        if (node.Children is null)
        {
            writer.WriteRawValue(node.Literal ?? "null", skipInputValidation: true);
            return;
        }
        if (AsArrayLength(node.Children) is { } length)
        {
            writer.WriteStartArray();
            for (var i = 0; i < length; i++)
            {
                if (node.Children.TryGetValue(i.ToString(CultureInfo.InvariantCulture), out var item)) Write(item, writer);
                else writer.WriteNullValue();
            }
            writer.WriteEndArray();
            return;
        }
        writer.WriteStartObject();
        foreach (var (key, child) in node.Children)
        {
            writer.WritePropertyName(key);
            Write(child, writer);
        }
        writer.WriteEndObject();
    }

    // Index keys that fill more than half of 0..max read as an array; anything else stays an object.
    private static int? AsArrayLength(SortedDictionary<string, Node> children)
    {
        var max = -1;
        foreach (var key in children.Keys)
        {
            if (!KeyOrder.TryIndex(key, out var index)) return null;
            max = Math.Max(max, index);
        }
        return children.Count * 2 > max + 1 ? max + 1 : null;
    }

    private sealed class Node
    {
        public string? Literal;
        public SortedDictionary<string, Node>? Children;
    }

    /// <summary>The tree's key order: index keys by number first, then the rest in byte order.</summary>
    internal sealed class KeyOrder : IComparer<string>
    {
        public static readonly KeyOrder Instance = new();

        public int Compare(string? x, string? y)
        {
            var xi = TryIndex(x, out var a);
            var yi = TryIndex(y, out var b);
            if (xi && yi) return a.CompareTo(b);
            if (xi) return -1;
            if (yi) return 1;
            return string.CompareOrdinal(x, y);
        }

        /// <summary>A key written as a whole number in its plain form ("0", "12"; not "012" nor "-1").</summary>
        public static bool TryIndex(string? key, out int index)
        {
            index = 0;
            if (string.IsNullOrEmpty(key) || key.Length > 9 || (key.Length > 1 && key[0] == '0')) return false;
            foreach (var c in key)
                if (c is < '0' or > '9') return false;
            index = int.Parse(key, CultureInfo.InvariantCulture);
            return true;
        }
    }
}
