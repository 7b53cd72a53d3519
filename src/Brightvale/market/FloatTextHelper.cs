using System.Numerics;

namespace Brightvale.Market;

// filled in by the customer side
/// <summary>The floating texts over the market.</summary>
public static class FloatTextHelper
{
    public static void ShowCustomerGold(Vector3 inWorldPosition, int inGold, bool inCritical) { }
}
