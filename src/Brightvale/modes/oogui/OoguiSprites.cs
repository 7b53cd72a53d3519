using Brightvale.Engine.Rendering;
using Brightvale.Data.Enums;
using Brightvale.Framework.Atlas;

namespace Brightvale.Modes.Oogui;

/// <summary>The contest screens' pictures: icons from the icon atlas, stage and contestant pictures from the picture atlas.</summary>
public static class OoguiSprites
{
    public static Sprite? Icon(string? inName) =>
        string.IsNullOrEmpty(inName) ? null : SpriteAtlasManager.Instance?.GetSprite(EAtlasType.IconAtlas, inName);

    public static Sprite? Picture(string? inName) =>
        string.IsNullOrEmpty(inName) ? null : SpriteAtlasManager.Instance?.GetSprite(EAtlasType.PictureAtlas, inName);
}
