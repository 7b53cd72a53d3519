using System.Numerics;
using Brightvale.Data.Enums;
using Brightvale.Engine.Core;
using Brightvale.Market.Stalls;

namespace Brightvale.Market.Customer;

/// <summary>
/// A stall's side of the seating test: open, its kind, its place and its revenue circle (when it has
/// seats). A stall looking for a customer works it out once and tests every customer against it.
/// </summary>
internal readonly record struct VendorOffer(bool Open, EFavoriteType? Kind, int PlaceId, bool HasRange, Vector3 Center, float Radius)
{
    public static VendorOffer Of(GameVendorUnit? inUnit)
    {
        if (inUnit is null || !inUnit || !inUnit.IsOpen) return default;
        var range = EngineObject.IsLive(inUnit.CustomerOperator);
        return new VendorOffer(true, inUnit.Info?.Data?.Favorite, inUnit.PlaceId, range,
            range ? inUnit.RevenueCenter : Vector3.Zero, range ? inUnit.RevenueRadius : 0f);
    }

    /// <summary>Strictly inside the revenue circle, as the stall's own test.</summary>
    public bool InRange(Vector3 inPosition) => HasRange && Vector3.Distance(Center, inPosition) < Radius;
}
