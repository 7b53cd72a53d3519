/*
 * Tests the lower bound first; NaN fails both tests and returns unchanged.
 */
namespace Brightvale.Framework.Device;

public static class NoxaMath
{
    public static double Clamp(double value, double min, double max) => value < min ? min : value > max ? max : value;
}
