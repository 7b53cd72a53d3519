/*
 * Numbers the shop pages from 0, so a field left unset reads as Feature.
 */
namespace Brightvale.Data.Enums;

/// <summary>Shop pages.</summary>
public enum EShopType
{
    Feature = 0,
    GiftPack = 1,
    Item = 2,
    Vendor = 3,
}
