using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Core;
using Brightvale.Market;
using Brightvale.UI.Preview;
using Brightvale.Player;

namespace Brightvale.UI.Detail;

/// <summary>The detail card of a vendor row: its model, turned to face the player, and the vendor block. Always centred.</summary>
public class UniversalVendorDataUI : BaseUniversalDetailUI
{
    public ModelViewUI? ModelView;
    public Behaviour? DetailUi;

    public UniversalVendorDataUI() => DataType = typeof(VendorTableData);

    /// <summary>The record made for the row (owned, not saved).</summary>
    public VendorInfo? Info { get; private set; }

    public override void Refresh(object? inData)
    {
        if (inData is not VendorTableData row) return;
        Data = row;
        Info = new VendorInfo { Id = row.Id, Data = row };
        Info.Reset(false);
        Info.Owned = true;
        if (ModelView) ModelView!.ShowVendor(row, 0f, BaseModelCamera.VendorEuler);
        if (DetailUi is IVendorDetailBlock block) block.Refresh(Info);
    }

    public override void MakePosition(bool inAttachX, bool inAttachY) => PlaceCentred();
}
