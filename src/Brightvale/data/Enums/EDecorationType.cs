namespace Brightvale.Data.Enums;

/// <summary>Decoration slots of the market; the index of the default decorations.</summary>
public enum EDecorationType
{
    Road = 0,
    StreetLight = 1,
    CameraEffect = 2,
    CrossRoad = 3,
}
