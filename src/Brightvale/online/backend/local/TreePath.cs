using Brightvale.Online.Backend.Client;

namespace Brightvale.Online.Backend.Local;

/// <summary>Paths of the realtime tree: keys joined by "/", the root as the empty text.</summary>
internal static class TreePath
{
    private const int MaxKeyBytes = 768;

    /// <summary>The path in its stored form (no empty segments); faults on a bad key.</summary>
    public static string Normalize(string? path)
    {
        if (string.IsNullOrEmpty(path)) return "";
        var keys = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        foreach (var key in keys) CheckKey(key);
        return string.Join('/', keys);
    }

    public static string Join(string parent, string key) => parent.Length == 0 ? key : parent + "/" + key;

    public static string LastKey(string path)
    {
        var slash = path.LastIndexOf('/');
        return slash < 0 ? path : path[(slash + 1)..];
    }

    /// <summary>The paths above <paramref name="path"/>, the root first.</summary>
    public static IEnumerable<string> Ancestors(string path)
    {
        if (path.Length == 0) yield break;
        yield return "";
        for (var i = path.IndexOf('/'); i >= 0; i = path.IndexOf('/', i + 1)) yield return path[..i];
    }

    /// <summary>Whether one path lies on or under the other: a write at one changes what is read at the other.</summary>
    public static bool Overlap(string a, string b) => IsSameOrUnder(a, b) || IsSameOrUnder(b, a);

    /// <summary>Whether <paramref name="path"/> is <paramref name="root"/> or below it.</summary>
    public static bool IsSameOrUnder(string path, string root) =>
        root.Length == 0 || path == root || (path.Length > root.Length && path.StartsWith(root, StringComparison.Ordinal) && path[root.Length] == '/');

    /// <summary>
    /// Bounds of the paths strictly below <paramref name="path"/> in byte order: every such path
    /// starts with path + "/", and "0" is the character right after "/".
    /// </summary>
    public static (string Low, string High) SubtreeBounds(string path) => (path + "/", path + "0");

    public static void CheckKey(string key)
    {
        if (key.Length == 0) throw new BackendException("A database key may not be empty.");
        foreach (var c in key)
        {
            if (c is '/' or '.' or '#' or '$' or '[' or ']' || char.IsControl(c))
                throw new BackendException("A database key may not hold '/', '.', '#', '$', '[', ']' or control characters.");
        }
        if (System.Text.Encoding.UTF8.GetByteCount(key) > MaxKeyBytes)
            throw new BackendException("A database key may be at most 768 bytes long.");
    }
}
