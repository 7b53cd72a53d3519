/*
 * Turns dotted version text into three integers and ranks them from the leftmost number on, so
 * 1.10.0 comes above 1.9.0, where a plain text comparison would put it below. The operators rest
 * on CompareTo and Equals, which read the same three fields, so order and equality agree.
 * CheckAppVersion compares the app's own version with the remote text this way.
 */
using System.Globalization;

namespace Brightvale.Online.Network;

/// <summary>An app version "main.sub.fixed", compared number by number.</summary>
[Serializable]
public struct VersionData : IEquatable<VersionData>, IComparable<VersionData>
{
    public int Main;
    public int Sub;
    public int Fixed;

    public VersionData(int inMain, int inSub, int inFixed)
    {
        Main = inMain;
        Sub = inSub;
        Fixed = inFixed;
    }

    /// <summary>From "1.2.3": a missing or unreadable piece is 0 ("2" is 2.00.00, "a.b" is 0.00.00).</summary>
    public VersionData(string? inVersion)
    {
        // Null or empty text stays at 0.0.0, so an empty remote version offers no update to an app
        // at 1.2.3.
        Main = Sub = Fixed = 0;
        if (string.IsNullOrEmpty(inVersion)) return;
        var pieces = inVersion.Split('.');
        Main = Piece(pieces, 0);
        Sub = Piece(pieces, 1);
        Fixed = Piece(pieces, 2);
    }

    /// <summary>
    /// The whole piece must be a number that fits an int: "1.2.3-beta" gives 1, 2, 0. Pieces after
    /// the third are ignored.
    /// </summary>
    private static int Piece(string[] pieces, int index) =>
        index < pieces.Length && int.TryParse(pieces[index], NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    public readonly int CompareTo(VersionData other)
    {
        if (Main != other.Main) return Main.CompareTo(other.Main);
        if (Sub != other.Sub) return Sub.CompareTo(other.Sub);
        return Fixed.CompareTo(other.Fixed);
    }

    public readonly bool Equals(VersionData other) => Main == other.Main && Sub == other.Sub && Fixed == other.Fixed;

    public override readonly bool Equals(object? obj) => obj is VersionData other && Equals(other);

    public override readonly int GetHashCode() => ((Main * 397) ^ Sub) * 397 ^ Fixed;

    /// <summary>
    /// Padding does not change the value: 1.2.3 prints as "1.02.03", which reads back as 1, 2, 3.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}.{1:00}.{2:00}", Main, Sub, Fixed);

    public static bool operator ==(VersionData a, VersionData b) => a.Equals(b);

    public static bool operator !=(VersionData a, VersionData b) => !a.Equals(b);

    public static bool operator <(VersionData a, VersionData b) => a.CompareTo(b) < 0;

    public static bool operator >(VersionData a, VersionData b) => a.CompareTo(b) > 0;

    public static bool operator <=(VersionData a, VersionData b) => a.CompareTo(b) <= 0;

    public static bool operator >=(VersionData a, VersionData b) => a.CompareTo(b) >= 0;
}
