using System.Globalization;
using Brightvale.Data.Tables;
using Brightvale.Engine.Storage;
using Brightvale.Framework.Clock;

namespace Brightvale.Player.GardenParties;

/// <summary>The player's state of one garden party: its state, the end of a running party and the dispatched vendors.</summary>
[Serializable]
public class GardenPartyInfo
{
    public const int MaxVendorCount = 5;

    public int Id;

    [SerializeField] private int _state;
    [SerializeField] private string _strEndUtcTime = "";

    public int Vendor0;
    public int Vendor1;
    public int Vendor2;
    public int Vendor3;
    public int Vendor4;
    public int TotalValue;

    [NonSerialized] public GardenPartyTableData? Data;

    /// <summary>The stored state (the garden party mode reads it as its state machine).</summary>
    public int StateValue
    {
        get => _state;
        set => _state = value;
    }

    public DateTime EndUtcTime
    {
        get => DateTimeHelper.GetDateTime(_strEndUtcTime);
        set => _strEndUtcTime = value.ToString(DateTimeHelper.DateTimeFormat, CultureInfo.InvariantCulture);
    }
}
