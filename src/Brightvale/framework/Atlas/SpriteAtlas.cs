using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Atlas;

/// <summary>
/// Named sprites packed into one texture, so that the interface's batch stays long while it
/// draws icons of one atlas in a row.
/// </summary>
public sealed class SpriteAtlas : NamedObject
{
    private readonly Dictionary<string, Sprite> _sprites;

    public SpriteAtlas(string atlasName, Texture2D? atlasTexture, Dictionary<string, Sprite> sprites)
    {
        name = atlasName;
        texture = atlasTexture;
        _sprites = sprites;
    }

    /// <summary>The one texture every sprite of the atlas lies in (none when the atlas is empty).</summary>
    public Texture2D? texture { get; }

    public int spriteCount => _sprites.Count;

    /// <summary>The sprite names, in no particular order.</summary>
    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>The sprite of that name (compared exactly), or none.</summary>
    public Sprite? GetSprite(string? spriteName) =>
        spriteName is not null && _sprites.TryGetValue(spriteName, out var s) ? s : null;

    /// <summary>A copy with sprites of its own over the same texture.</summary>
    public SpriteAtlas Copy()
    {
        var sprites = new Dictionary<string, Sprite>(_sprites.Count, StringComparer.Ordinal);
        foreach (var (key, s) in _sprites)
        {
            var copy = Sprite.Create(s.texture, s.rect, s.pivot, s.pixelsPerUnit, s.border);
            copy.name = s.name;
            sprites[key] = copy;
        }
        return new SpriteAtlas(name, texture, sprites);
    }
}
