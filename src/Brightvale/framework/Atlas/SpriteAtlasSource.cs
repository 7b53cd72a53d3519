using System.Buffers.Binary;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.Atlas;

/// <summary>
/// Where the packaged atlases come from: every PNG under an atlas's folder of the packaged
/// resources (searched in sub-folders too) becomes a sprite named by its file name without the
/// extension; pictures drawn in code fill names that no file gives. Atlases are packed the
/// first time they are loaded and kept by the resource cache.
/// </summary>
public static class SpriteAtlasSource
{
    private static readonly Dictionary<string, string> Folders = new(StringComparer.Ordinal)
    {
        ["IconAtlas"] = "Icons",
        ["PictureAtlas"] = "Pictures",
    };

    private static readonly Dictionary<string, Dictionary<string, Func<ImageData>>> Drawn = new(StringComparer.Ordinal);

    /// <summary>The packaged folder of an atlas ("Icons" for "IconAtlas"), or none for an unknown atlas.</summary>
    public static string? FolderOf(string atlasName) => Folders.TryGetValue(atlasName, out var f) ? f : null;

    /// <summary>Points an atlas name at a packaged folder (relative to the resources root).</summary>
    public static void SetFolder(string atlasName, string folder) => Folders[atlasName] = folder;

    /// <summary>
    /// Adds a picture drawn in code under a sprite name, used when no file of that name exists.
    /// Register before the atlas is first loaded (the packed atlas is cached).
    /// </summary>
    public static void RegisterDrawn(string atlasName, string spriteName, Func<ImageData> draw)
    {
        if (!Drawn.TryGetValue(atlasName, out var map)) Drawn[atlasName] = map = new Dictionary<string, Func<ImageData>>(StringComparer.Ordinal);
        map[spriteName] = draw;
    }

    /// <summary>Forgets every picture drawn in code.</summary>
    public static void ClearDrawn() => Drawn.Clear();

    /// <summary>
    /// Packs the atlas of a resource path ("SpriteAtlas/IconAtlas"); none when the name has no
    /// folder, or when neither the folder nor a drawn picture exists.
    /// </summary>
    public static SpriteAtlas? Load(string path)
    {
        if (!path.StartsWith(SpriteAtlasManager.AtlasAssetPath, StringComparison.Ordinal)) return null;
        var atlasName = path[SpriteAtlasManager.AtlasAssetPath.Length..];
        var folderName = FolderOf(atlasName);
        if (folderName is null) return null;
        var folder = Resources.FilePath(folderName);
        Drawn.TryGetValue(atlasName, out var drawn);
        if (!Directory.Exists(folder) && drawn is null) return null;
        var ui = World.Current.Backend.Ui;
        var sources = new List<SpriteAtlasPacker.Source>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (Directory.Exists(folder))
        {
            var files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
                .Where(f => f.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
                .OrderBy(f => f, StringComparer.Ordinal);
            foreach (var file in files)
            {
                var spriteName = Path.GetFileNameWithoutExtension(file);
                if (!names.Add(spriteName))
                {
                    Log.Warning($"[Atlas] {atlasName}: {file} repeats the sprite name {spriteName}; the first file is kept");
                    continue;
                }
                // the header gives the size: the picture itself is decoded when the atlas is painted
                if (TryReadPngSize(file, out var w, out var h))
                    sources.Add(new SpriteAtlasPacker.Source(spriteName, w, h, () => Decode(ui, file)));
                else if (Decode(ui, file) is { } image)
                    sources.Add(new SpriteAtlasPacker.Source(spriteName, image.Width, image.Height, () => image));
                else
                {
                    names.Remove(spriteName);
                    Log.Warning($"[Atlas] {file} is not a readable PNG; left out");
                }
            }
        }
        if (drawn is not null)
            foreach (var (spriteName, draw) in drawn)
            {
                if (names.Contains(spriteName)) continue;
                var image = Draw(atlasName, spriteName, draw);
                if (image is null) continue;
                names.Add(spriteName);
                sources.Add(new SpriteAtlasPacker.Source(spriteName, image.Width, image.Height, () => Draw(atlasName, spriteName, draw)));
            }
        // Without a picture decoder (the plain test backend) sprites keep their size but stay blank.
        return SpriteAtlasPacker.PackOnFirstUse(atlasName, sources, blank =>
        {
            if (blank > 0) Log.Info($"[Atlas] {atlasName}: {blank} pictures could not be decoded and are blank");
        });
    }

    private static ImageData? Decode(IUiDevice ui, string file)
    {
        ImageData? image = null;
        try { image = ui.LoadImage(file); }
        catch (Exception e) { Log.Exception($"[Atlas] Decoding {file} failed", e); }
        return image is not null && IsWhole(image) ? image : null;
    }

    private static ImageData? Draw(string atlasName, string spriteName, Func<ImageData> draw)
    {
        ImageData? image = null;
        try { image = draw(); }
        catch (Exception e) { Log.Exception($"[Atlas] Drawing {atlasName}/{spriteName} failed", e); }
        return image is not null && IsWhole(image) ? image : null;
    }

    private static bool IsWhole(ImageData image) =>
        image.Width > 0 && image.Height > 0 && image.Rgba.Length >= image.Width * image.Height * 4;

    /// <summary>The size in a PNG file's header.</summary>
    public static bool TryReadPngSize(string file, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var s = File.OpenRead(file);
            if (s.ReadAtLeast(head, 24, throwOnEndOfStream: false) < 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width is > 0 and <= 8192 && height is > 0 and <= 8192;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
    }
}
