using Brightvale.Data.Enums;

namespace Brightvale.Framework.Components;

/// <summary>Events raised by vendor animations.</summary>
public enum EAnimationEvent
{
    None = 0,
    VendorTierUp = 1,
}
