namespace Brightvale.Engine.Rendering;

/// <summary>Saving CPU textures as pictures.</summary>
public static class TextureExtensions
{
    /// <summary>The texture as a PNG file (grey-alpha textures are written as RGBA).</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        if (texture.format == TextureFormat.RGBA32) return PngEncoder.Encode(texture.width, texture.height, texture.RawPixels);
        var rgba = new byte[texture.width * texture.height * 4];
        var src = texture.RawPixels;
        for (var i = 0; i < texture.width * texture.height; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = src[i * 2];
            rgba[i * 4 + 3] = src[i * 2 + 1];
        }
        return PngEncoder.Encode(texture.width, texture.height, rgba);
    }
}
