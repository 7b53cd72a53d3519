/*
 * Holds a latitude and longitude pair that can be read from text or a device reading, indexed,
 * combined arithmetically and compared. Text goes through `SetLocation` and `Parse`, and
 * `ToString` writes the same comma-separated form back. Distance is left to `CoordinateHelper`. No
 * range is enforced, so values outside normal degrees are kept as they are.
 */
using System.Globalization;

namespace Brightvale.Framework.Device;

/// <summary>A geographic position in degrees, written "latitude,longitude".</summary>
[Serializable]
public struct GpsLocation2 : IEquatable<GpsLocation2>
{
    public const char LocationStringSplitChar = ',';
    /// <summary>
    /// Neighbouring doubles near 1 are about 2.2e-16 apart, so this margin only matters for
    /// coordinates extremely close to zero.
    /// </summary>
    public const double Tolerance = 1e-17f;

    public double Latitude;
    public double Longitude;

    public GpsLocation2(double inLatitude, double inLongitude)
    {
        Latitude = inLatitude;
        Longitude = inLongitude;
    }

    /// <summary>
    /// Both fields start at 0 because `SetLocation` leaves them untouched for null or empty text,
    /// and leaves the longitude when it is missing.
    /// </summary>
    public GpsLocation2(string? inLocationString)
    {
        Latitude = 0;
        Longitude = 0;
        SetLocation(inLocationString);
    }

    public GpsLocation2(LocationReading inReading) : this(inReading.latitude, inReading.longitude) { }

    /// <summary>Reads "lat,lon"; a part that is not a number sets its coordinate to 0, a missing longitude stays.</summary>
    public void SetLocation(string? inLocationString)
    {
        // Null or empty text keeps the present position. Otherwise "12.5" changes only the
        // latitude, "12.5,x" sets the longitude to 0, and parts after the second are ignored.
        if (string.IsNullOrEmpty(inLocationString)) return;
        var parts = inLocationString.Split(LocationStringSplitChar);
        Latitude = Parse(parts[0]);
        if (parts.Length > 1) Longitude = Parse(parts[1]);
    }

    public void SetLocation(LocationReading inReading)
    {
        Latitude = inReading.latitude;
        Longitude = inReading.longitude;
    }

    /// <summary>
    /// The invariant culture reads a point as the decimal mark on any system. Spaces around a
    /// number are accepted, so "1, 2" works.
    /// </summary>
    private static double Parse(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0;

    /// <summary>
    /// Index 0 is latitude and 1 is longitude; any other index throws on both read and write.
    /// </summary>
    public double this[int index]
    {
        readonly get => index switch
        {
            0 => Latitude,
            1 => Longitude,
            _ => throw new IndexOutOfRangeException("Invalid GpsLocation index!"),
        };
        set
        {
            switch (index)
            {
                case 0: Latitude = value; break;
                case 1: Longitude = value; break;
                default: throw new IndexOutOfRangeException("Invalid GpsLocation index!");
            }
        }
    }

    /// <summary>Metres to the other position.</summary>
    public readonly double Distance(GpsLocation2 inOther) => CoordinateHelper.Distance(this, inOther);

    /// <summary>
    /// The invariant culture matters here: a decimal comma would be taken for the separator when
    /// read back.
    /// </summary>
    public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "{0},{1}", Latitude, Longitude);

    /// <summary>
    /// The operators work on each coordinate alone and do not wrap: longitudes 170 and 20 add up to
    /// 190.
    /// </summary>
    public static GpsLocation2 operator +(GpsLocation2 a, GpsLocation2 b) => new(a.Latitude + b.Latitude, a.Longitude + b.Longitude);
    public static GpsLocation2 operator -(GpsLocation2 a, GpsLocation2 b) => new(a.Latitude - b.Latitude, a.Longitude - b.Longitude);
    public static GpsLocation2 operator -(GpsLocation2 a) => new(-a.Latitude, -a.Longitude);
    public static GpsLocation2 operator *(GpsLocation2 a, double d) => new(a.Latitude * d, a.Longitude * d);
    public static GpsLocation2 operator *(double d, GpsLocation2 a) => new(a.Latitude * d, a.Longitude * d);
    /// <summary>
    /// Dividing by zero does not throw; it gives infinity or NaN coordinates.
    /// </summary>
    public static GpsLocation2 operator /(GpsLocation2 a, double d) => new(a.Latitude / d, a.Longitude / d);

    /// <summary>Near enough: both coordinates within <see cref="Tolerance"/>.</summary>
    public static bool operator ==(GpsLocation2 a, GpsLocation2 b) =>
        Math.Abs(a.Latitude - b.Latitude) < Tolerance && Math.Abs(a.Longitude - b.Longitude) < Tolerance;

    /// <summary>
    /// Together with `==` this may disagree with `Equals`: 0 and 5e-18 are equal here but not
    /// there, while NaN equals NaN only there.
    /// </summary>
    public static bool operator !=(GpsLocation2 a, GpsLocation2 b) => !(a == b);

    /// <summary>Exactly the same coordinates.</summary>
    public readonly bool Equals(GpsLocation2 other) => Latitude.Equals(other.Latitude) && Longitude.Equals(other.Longitude);

    public override readonly bool Equals(object? obj) => obj is GpsLocation2 other && Equals(other);

    /// <summary>
    /// Uses the exact coordinates, matching `Equals` rather than `==`, as hashed collections
    /// require.
    /// </summary>
    public override readonly int GetHashCode() => (Latitude.GetHashCode() * 397) ^ Longitude.GetHashCode();
}
