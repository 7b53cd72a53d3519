using Brightvale.Engine.Core;

namespace Brightvale.Screens.Shop;

/// <summary>One page dot of the featured carousel; its child "On" is lit for the current panel.</summary>
public class ShopPageDot : Behaviour
{
}
