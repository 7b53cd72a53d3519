using Brightvale.Engine.Core;

namespace Brightvale.Market;

// filled in by the customer side
/// <summary>One customer's overlay: budget and seat-time bars.</summary>
public class CustomerStatusUI : Behaviour
{
    public void RefreshOccupyTime() { }
}
