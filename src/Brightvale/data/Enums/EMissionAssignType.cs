namespace Brightvale.Data.Enums;

/// <summary>The key by which a mission counter is split.</summary>
public enum EMissionAssignType
{
    None = 0,
    CustomerId = 1,
    VendorId = 2,
    StageId = 3,
    TokenId = 4,
    CustomerIdAndTokenId = 5,
}
