namespace Brightvale.Framework.Device;

/// <summary>A reading of the device's location service, in degrees. This desktop has none to give.</summary>
public readonly record struct LocationReading(double latitude, double longitude);
