using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.Atlas;

/// <summary>
/// Packs pictures into one texture with a shelf packer: tallest first, left to right in rows,
/// a new row when one is full. Pictures are kept apart by transparent padding.
/// </summary>
public static class SpriteAtlasPacker
{
    public const int DefaultPadding = 4; // wide enough that the smaller mipmaps do not mix neighbours
    public const int MaxWidth = 4096;

    /// <summary>One picture to pack.</summary>
    public readonly record struct Entry(string Name, ImageData Image);

    /// <summary>Where a picture was put, in texture pixels from the top-left.</summary>
    public readonly record struct Placement(string Name, int X, int Y, int Width, int Height);

    /// <summary>Places the pictures; returns the texture size needed and every placement.</summary>
    public static (int Width, int Height, List<Placement> Placements) Layout(IReadOnlyList<(string Name, int Width, int Height)> items, int padding = DefaultPadding)
    {
        var placements = new List<Placement>(items.Count);
        if (items.Count == 0) return (1, 1, placements);
        long area = 0;
        var widest = 0;
        foreach (var it in items)
        {
            area += (long)(it.Width + padding) * (it.Height + padding);
            widest = Math.Max(widest, it.Width + padding * 2);
        }
        // a roughly square texture, a power of two wide, never narrower than the widest picture
        var width = 64;
        while (width < MaxWidth && ((long)width * width < area || width < widest)) width *= 2;
        width = Math.Max(width, widest);

        var order = Enumerable.Range(0, items.Count)
            .OrderByDescending(i => items[i].Height).ThenByDescending(i => items[i].Width).ThenBy(i => items[i].Name, StringComparer.Ordinal)
            .ToList();
        int x = padding, y = padding, shelfHeight = 0;
        foreach (var i in order)
        {
            var (name, w, h) = items[i];
            if (x + w + padding > width && x > padding)
            {
                y += shelfHeight + padding;
                x = padding;
                shelfHeight = 0;
            }
            placements.Add(new Placement(name, x, y, w, h));
            x += w + padding;
            shelfHeight = Math.Max(shelfHeight, h);
        }
        return (width, y + shelfHeight + padding, placements);
    }

    /// <summary>A picture to pack whose pixels are only fetched when the atlas is painted (none leaves it blank).</summary>
    public readonly record struct Source(string Name, int Width, int Height, Func<ImageData?> Load);

    /// <summary>Packs the pictures into one atlas texture and makes a sprite for each (pivot at the centre).</summary>
    public static SpriteAtlas Pack(string atlasName, IReadOnlyList<Entry> entries, int padding = DefaultPadding)
    {
        var byName = new Dictionary<string, ImageData>(StringComparer.Ordinal);
        foreach (var e in entries) byName[e.Name] = e.Image;
        var (atlas, placements) = Place(atlasName, entries.Select(e => (e.Name, e.Image.Width, e.Image.Height)).ToList(), padding);
        if (atlas.texture is { } texture)
        {
            Paint(texture, placements, name => byName[name]);
            texture.Apply();
        }
        return atlas;
    }

    /// <summary>
    /// Packs pictures of known sizes; their pixels are fetched when the texture is first drawn or read,
    /// and fetched again should it have let them go after the upload. Returns how many came back blank
    /// through <paramref name="onPainted"/> after each painting.
    /// </summary>
    public static SpriteAtlas PackOnFirstUse(string atlasName, IReadOnlyList<Source> sources, Action<int>? onPainted = null, int padding = DefaultPadding)
    {
        var byName = new Dictionary<string, Source>(StringComparer.Ordinal);
        foreach (var s in sources) byName[s.Name] = s;
        var (atlas, placements) = Place(atlasName, sources.Select(s => (s.Name, s.Width, s.Height)).ToList(), padding);
        atlas.texture?.PaintOnFirstUse(t =>
        {
            var blank = Paint(t, placements, name => byName[name].Load());
            t.Apply();
            onPainted?.Invoke(blank);
        }, inRepaintable: true);
        return atlas;
    }

    private static (SpriteAtlas Atlas, List<Placement> Placements) Place(string atlasName, List<(string Name, int Width, int Height)> items, int padding)
    {
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        if (items.Count == 0) return (new SpriteAtlas(atlasName, null, sprites), []);
        var (width, height, placements) = Layout(items, padding);
        var texture = new Texture2D(width, height) { name = atlasName, mipmaps = true, filterMode = FilterMode.Trilinear };
        foreach (var p in placements)
        {
            var sprite = Sprite.Create(texture, new Rect(p.X, p.Y, p.Width, p.Height), new Vector2(0.5f));
            sprite.name = p.Name;
            sprites[p.Name] = sprite;
        }
        return (new SpriteAtlas(atlasName, texture, sprites), placements);
    }

    /// <summary>Copies each picture to its place; a missing picture, or one not of its placed size, stays blank and is counted.</summary>
    private static int Paint(Texture2D texture, List<Placement> placements, Func<string, ImageData?> imageOf)
    {
        var pixels = texture.RawPixels;
        var width = texture.width;
        var blank = 0;
        foreach (var p in placements)
        {
            var img = imageOf(p.Name);
            if (img is null || img.Width != p.Width || img.Height != p.Height || img.Rgba.Length < p.Width * p.Height * 4)
            {
                blank++;
                continue;
            }
            var rowBytes = p.Width * 4;
            for (var row = 0; row < p.Height; row++)
                Buffer.BlockCopy(img.Rgba, row * rowBytes, pixels, ((p.Y + row) * width + p.X) * 4, rowBytes);
        }
        return blank;
    }
}
