/*
 * Computes distances over a spherical earth from coordinates in degrees, latitude before
 * longitude. The `GpsLocation2` overload only unpacks its fields into the main one.
 */
namespace Brightvale.Framework.Device;

/// <summary>Great-circle distances between positions on the earth.</summary>
public static class CoordinateHelper
{
    /// <summary>Kilometres (the single-precision value of 6378.135).</summary>
    public const double EarthRadius = 6378.134765625;

    private const float DegreeFactor = 0.017453292f;
    /// <summary>
    /// Widened from the float constant, so replacing it with Math.PI / 180 would slightly change
    /// results.
    /// </summary>
    private const double Radians = DegreeFactor; // 0.01745329238474369 once widened

    public static double DegreeToRadians(float inDegree) => inDegree * DegreeFactor;

    /// <summary>The haversine distance in metres.</summary>
    public static double Distance(double latitude1, double longitude1, double latitude2, double longitude2)
    {
        var dLat = Math.Sin((latitude2 - latitude1) * Radians / 2);
        var dLon = Math.Sin((longitude2 - longitude1) * Radians / 2);
        // This is the squared half-chord, 0 for equal points. One degree of latitude alone gives
        // about 111,319 metres.
        var a = dLat * dLat + Math.Cos(latitude1 * Radians) * Math.Cos(latitude2 * Radians) * dLon * dLon;
        var c = 2 * Math.Atan2(Math.Sqrt(a), Math.Sqrt(1 - a));
        return c * EarthRadius * 1000;
    }

    public static double Distance(GpsLocation2 inFrom, GpsLocation2 inTo) => Distance(inFrom.Latitude, inFrom.Longitude, inTo.Latitude, inTo.Longitude);
}
