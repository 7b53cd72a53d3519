/*
 * Gives the result of CustomerInfo.GetStatus, which tests Invited first, then Unlocked.
 */
namespace Brightvale.Player.Customers;

public enum ECustomerStatus
{
    /// <summary>Invited.</summary>
    None = 0,
    Inviteable = 1,
    Locked = 2,
}
