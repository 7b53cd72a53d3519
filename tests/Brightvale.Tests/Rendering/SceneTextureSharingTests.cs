using Brightvale.Engine.Raylib;
using Brightvale.Engine.Rendering;

namespace Brightvale.Tests.Rendering;

/// <summary>
/// The scene draws a CPU texture through the interface's upload, so a texture both draw is in the
/// driver once; the scene must follow that upload as the pixels change and let it go with the texture.
/// </summary>
public class SceneTextureSharingTests
{
    /// <summary>An interface side that hands out a new driver id for every version it is asked for.</summary>
    private sealed class FakeUploads : ISharedTextureUploads
    {
        public readonly List<(Texture2D Texture, int Version)> Asked = new();
        public readonly List<Texture2D> Released = new();

        public uint Resolve(Texture2D texture)
        {
            Asked.Add((texture, texture.Version));
            return (uint)(100 + texture.Version);
        }

        public void Release(Texture2D texture) => Released.Add(texture);
    }

    [Theory]
    [InlineData(FilterMode.Bilinear, false)]
    [InlineData(FilterMode.Bilinear, true)]
    [InlineData(FilterMode.Trilinear, true)]
    [InlineData(FilterMode.Point, false)]
    public void TheSceneFollowsTheInterfacesUploadAndLetsItGo(FilterMode inFilter, bool inMipmaps)
    {
        var uploads = new FakeUploads();
        var cache = new RaylibTextureCache(uploads);
        var t = new Texture2D(8, 4) { mipmaps = inMipmaps, filterMode = inFilter };
        t.Apply();

        Assert.Equal(101u, cache.TextureId(t));
        Assert.Equal(101u, cache.TextureId(t));
        // changed pixels: the scene asks again and draws the new upload, never a stale id of its own
        t.SetPixel(0, 0, Engine.Core.Color.Red);
        t.Apply();
        Assert.Equal(102u, cache.TextureId(t));
        Assert.Equal(new[] { 1, 1, 2 }, uploads.Asked.Select(a => a.Version));
        Assert.All(uploads.Asked, a => Assert.Same(t, a.Texture));

        cache.Release(t);
        Assert.Equal(new[] { t }, uploads.Released);
    }
}
