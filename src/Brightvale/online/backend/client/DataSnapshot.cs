using System.Text.Json;

namespace Brightvale.Online.Backend.Client;

/// <summary>The value at one path of the realtime tree at the moment it was read.</summary>
public sealed class DataSnapshot
{
    private readonly JsonElement? _value;

    /// <summary>A snapshot of <paramref name="rawJson"/> (null: no data at the path).</summary>
    public DataSnapshot(string key, string? rawJson)
    {
        Key = key;
        if (string.IsNullOrEmpty(rawJson)) return;
        using var doc = JsonDocument.Parse(rawJson);
        if (doc.RootElement.ValueKind != JsonValueKind.Null) _value = doc.RootElement.Clone();
    }

    private DataSnapshot(string key, JsonElement value)
    {
        Key = key;
        if (value.ValueKind != JsonValueKind.Null) _value = value;
    }

    /// <summary>The last key of the path read.</summary>
    public string Key { get; }

    /// <summary>Whether the path holds data.</summary>
    public bool Exists => _value is not null;

    /// <summary>The value as JSON text; null without data.</summary>
    public string? GetRawJsonValue() => _value?.GetRawText();

    /// <summary>The value as text: a string as itself, anything else as its JSON; null without data.</summary>
    public string? ValueText => _value is { } v ? v.ValueKind == JsonValueKind.String ? v.GetString() : v.GetRawText() : null;

    /// <summary>The children in the tree's order (none for a plain value).</summary>
    public IEnumerable<DataSnapshot> Children
    {
        get
        {
            if (_value is not { } v) yield break;
            if (v.ValueKind == JsonValueKind.Object)
            {
                foreach (var p in v.EnumerateObject()) yield return new DataSnapshot(p.Name, p.Value);
            }
            else if (v.ValueKind == JsonValueKind.Array)
            {
                var i = 0;
                foreach (var e in v.EnumerateArray())
                {
                    var key = (i++).ToString(System.Globalization.CultureInfo.InvariantCulture);
                    if (e.ValueKind != JsonValueKind.Null) yield return new DataSnapshot(key, e);
                }
            }
        }
    }

    public long ChildrenCount => Children.LongCount();

    public bool HasChildren => ChildrenCount > 0;

    /// <summary>The snapshot of a child path (keys joined by "/"); one without data when it is missing.</summary>
    public DataSnapshot Child(string path)
    {
        var current = this;
        foreach (var key in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            var next = current.Children.FirstOrDefault(c => c.Key == key);
            if (next is null) return new DataSnapshot(key, (string?)null);
            current = next;
        }
        return current;
    }

    public bool HasChild(string path) => Child(path).Exists;
}
