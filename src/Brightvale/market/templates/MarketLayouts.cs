using Brightvale.Market.Models;

namespace Brightvale.Market.Templates;

/// <summary>The street plans of the markets, in market table order.</summary>
public static class MarketLayouts
{
    /// <summary>The crossing at the fountain: 20 places, the first market.</summary>
    public static MarketLayout Crossing => MarketLayout.NightCrossing;

    /// <summary>Long lantern streets: four stalls a side on every street, 36 places.</summary>
    public static MarketLayout LanternLanes { get; } = new()
    {
        Plaza = 7.5f,
        StreetLength = 32f,
        StallDistances = [11.5f, 16.5f, 21.5f, 26.5f],
        LanternStrings = [9f, 14f, 19f, 24f, 29f],
    };

    /// <summary>A wide festival square with broad streets, 20 places.</summary>
    public static MarketLayout FestivalSquare { get; } = new()
    {
        Plaza = 9.5f,
        StreetHalfWidth = 4.6f,
        StreetLength = 29f,
        StallDistances = [14f, 21.5f],
        FountainRadius = 2.8f,
        LanternStrings = [11f, 17.5f, 24.5f],
    };

    public static IReadOnlyList<MarketLayout> All { get; } = [Crossing, LanternLanes, FestivalSquare];
}
