using Brightvale.Data.Enums;

namespace Brightvale.Framework.Atlas;

/// <summary>Sprite atlases; a value's name is the atlas name under "SpriteAtlas/".</summary>
public enum EAtlasType
{
    IconAtlas = 0,
    PictureAtlas = 1,
}
