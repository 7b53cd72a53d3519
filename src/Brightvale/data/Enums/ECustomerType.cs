namespace Brightvale.Data.Enums;

/// <summary>How a customer kind is obtained.</summary>
public enum ECustomerType
{
    Common = 0,
    Festival = 1,
    Special = 2,
}
