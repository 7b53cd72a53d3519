/*
 * Redirects resource lookups to a uniquely named temporary folder for one object's lifetime, so a
 * test sees the pictures it writes there. The constructor swaps the static root path and empties
 * both caches; disposal puts the path back, empties the caches again and deletes the folder.
 * Because the path and caches are static, nested instances must be disposed in reverse order of
 * creation.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Atlas;

namespace Brightvale.Tests.Framework.Atlas;

/// <summary>Points the packaged resources at a fresh folder of test pictures until disposed.</summary>
public sealed class AtlasResourceFolder : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the path before it is
    /// replaced.
    /// </summary>
    private readonly string _before = Resources.RootPath;

    public AtlasResourceFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "bv-res-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
        Resources.RootPath = Root;
        Resources.ClearCaches();
        SpriteAtlasSource.ClearDrawn();
    }

    public string Root { get; }

    /// <summary>Writes a PNG of one colour (RGBA bytes) at a path under the root.</summary>
    public void Png(string relative, int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var rgba = new byte[width * height * 4];
        for (var i = 0; i < width * height; i++)
        {
            rgba[i * 4] = r;
            rgba[i * 4 + 1] = g;
            rgba[i * 4 + 2] = b;
            rgba[i * 4 + 3] = a;
        }
        var file = Path.Combine(Root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, PngEncoder.Encode(width, height, rgba));
    }

    public void Dispose()
    {
        Resources.RootPath = _before;
        SpriteAtlasSource.ClearDrawn();
        Resources.ClearCaches();
        if (Directory.Exists(Root)) Directory.Delete(Root, true);
    }
}
