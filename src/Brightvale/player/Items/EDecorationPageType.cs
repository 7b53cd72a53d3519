namespace Brightvale.Player.Items;

/// <summary>The tabs of the decoration page; the last lists markets, not decorations.</summary>
public enum EDecorationPageType
{
    Festival = 0,
    Road = 1,
    StreetLight = 2,
    CameraEffect = 3,
    CrossRoad = 4,
    Glowfair = 5,
}
