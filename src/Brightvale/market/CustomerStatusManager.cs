using Brightvale.Engine.Core;

namespace Brightvale.Market;

// filled in by the customer side
/// <summary>The status overlays over the customers.</summary>
public class CustomerStatusManager : Behaviour
{
    public const string StatusUIName = "CustomerStatusUI";

    public static CustomerStatusManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Returns every bound overlay to the pool.</summary>
    public void Clear() { }
}
