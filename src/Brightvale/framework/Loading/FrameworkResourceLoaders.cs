using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;

namespace Brightvale.Framework.Loading;

/// <summary>
/// How the framework's packaged assets load: sprite atlases packed from their folders, the
/// empty fallback sprite, and pictures (textures and sprites) from PNG files under the
/// resources root by path without the extension. The engine keeps one loader per asset type,
/// so further picture sources belong here rather than in a second loader.
/// </summary>
public static class FrameworkResourceLoaders
{
    public const string EmptySpritePath = "SpriteAtlas/Empty";

    private static bool _registered;

    /// <summary>Registers the loaders once per process.</summary>
    public static void Ensure()
    {
        if (_registered) return;
        _registered = true;
        Resources.RegisterLoader(SpriteAtlasSource.Load);
        Resources.RegisterLoader(LoadSprite);
        Resources.RegisterLoader(LoadTexture);
    }

    private static Sprite? LoadSprite(string path)
    {
        if (path == EmptySpritePath && !File.Exists(PngFile(path))) return MakeEmptySprite();
        var texture = LoadTexture(path);
        if (texture is null) return null;
        var sprite = Sprite.Create(texture);
        sprite.name = texture.name;
        return sprite;
    }

    private static Texture2D? LoadTexture(string path)
    {
        var file = PngFile(path);
        if (!File.Exists(file)) return null;
        var image = World.Current.Backend.Ui.LoadImage(file);
        if (image is null && SpriteAtlasSource.TryReadPngSize(file, out var w, out var h))
            image = new Engine.UI.ImageData(w, h, new byte[w * h * 4]); // no decoder: blank, right size
        if (image is null) return null;
        return Texture2D.FromRgba(Path.GetFileNameWithoutExtension(file), image.Width, image.Height, image.Rgba);
    }

    private static string PngFile(string path) => Resources.FilePath(path) + ".png";

    /// <summary>A small fully transparent sprite: a missing icon shows nothing.</summary>
    private static Sprite MakeEmptySprite()
    {
        var texture = new Texture2D(4, 4) { name = "Empty" };
        texture.Apply();
        var sprite = Sprite.Create(texture, new Engine.UI.Rect(0, 0, 4, 4), new Vector2(0.5f));
        sprite.name = "Empty";
        return sprite;
    }
}
