/*
 * Turns a customer table row into a temporary CustomerInfo and hands it to the block in DetailUi,
 * as a list of one. Null or data of another type leaves the card as it was.
 */
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Player.Customers;

namespace Brightvale.UI.Detail;

/// <summary>The detail card of a customer row: the customer block with a fresh record. Always centred.</summary>
public class UniversalCustomerDataUI : BaseUniversalDetailUI
{
    public Behaviour? DetailUi;

    public UniversalCustomerDataUI() => DataType = typeof(CustomerTableData);

    public CustomerInfo? Info { get; private set; }

    public override void Refresh(object? inData)
    {
        if (inData is not CustomerTableData row) return;
        Data = row;
        // Discovered and InvitedCount are set on this new record, not looked up from the player.
        Info = new CustomerInfo { Id = row.Id, Data = row, Discovered = true, InvitedCount = 1 };
        Info.UpdateFriendly();
        if (DetailUi is ICustomerDetailBlock block) block.Refresh(Info, [Info]);
    }

    public override void MakePosition(bool inAttachX, bool inAttachY) => PlaceCentred();
}
