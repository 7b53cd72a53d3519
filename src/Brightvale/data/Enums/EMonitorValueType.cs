namespace Brightvale.Data.Enums;

/// <summary>Whether a mission counter is a whole number or a big number.</summary>
public enum EMonitorValueType
{
    IntValue = 0,
    BigNumValue = 1,
}
