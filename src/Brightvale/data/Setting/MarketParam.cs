namespace Brightvale.Data.Setting;

/// <summary>Market timing and combat constants, copied whole into the market manager.</summary>
[Serializable]
public class MarketParam
{
    /// <summary>How often each open stall tries to attract a customer, seconds.</summary>
    public float VendorCheckInterval;

    /// <summary>Base length of a vendor's serving turn, seconds.</summary>
    public float BaseVendorTurnSec;

    /// <summary>Shortest serving turn, seconds.</summary>
    public float MinVendorTurnSec;

    /// <summary>Base critical threshold of every vendor, percent.</summary>
    public int BasicCriticalPercent;

    /// <summary>Base extra percent of a critical serving.</summary>
    public int BasicCriticalDamagePercent;

    /// <summary>Time between two customer spawns of a boss stage, seconds.</summary>
    public float CustomerSpawnInterval;

    public void SetData(MarketParam? inOther) => RowCopy.Copy(inOther, this);

    public MarketParam Clone() => RowCopy.Clone(this);
}
