namespace Brightvale.Market.Scene;

/// <summary>The kinds of point customers walk to.</summary>
public enum EMarketPointType
{
    None = 0,
    Entry = 1,
    Exit = 2,
    Evacuation = 3,
}
