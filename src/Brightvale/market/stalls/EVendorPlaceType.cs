namespace Brightvale.Market.Stalls;

/// <summary>A slot's kind: a standalone slot shows at most model tier 1.</summary>
public enum EVendorPlaceType
{
    Arcade = 0,
    Standalone = 1,
}
