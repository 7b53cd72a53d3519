using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Share;

/// <summary>
/// The photo screen's share: the picture is written as a PNG into the data folder and handed to
/// <see cref="SocialShareManager"/>, which puts a copy into the user's pictures folder and tells
/// the player where it is.
/// </summary>
public static class SocialMediaShare
{
    public const string TempFileName = "BrightvaleShareTemp.png";

    /// <summary>Set where sharing must only log (a development build without a desktop).</summary>
    public static bool IsEditor { get; set; }

    /// <summary>The temporary file: the data folder joined with the share's file name.</summary>
    public static string TempFilePath => Path.Combine(Application.persistentDataPath, TempFileName);

    /// <summary>
    /// Writes the picture and shares it. True only when the picture was written, which is when
    /// the share may count for the missions.
    /// </summary>
    public static bool ShareImage(Texture2D? inTexture, string inSubject, string inMessage, string inTitle)
    {
        if (IsEditor)
        {
            Log.Info("[Share] Share not for Editor");
            return false;
        }
        if (!SaveImage(inTexture, out var fileName)) return false;
        ShareImage(inTexture, fileName, inSubject, inMessage, inTitle);
        return true;
    }

    /// <summary>Encodes the picture as PNG into the temporary file, replacing it; false with no picture or when writing fails.</summary>
    public static bool SaveImage(Texture2D? inTexture, out string outFileName)
    {
        outFileName = TempFilePath;
        if (inTexture is null || !inTexture) return false;
        var png = Encode(inTexture);
        if (png.Length == 0)
        {
            Log.Warning("[Share] The picture could not be encoded");
            return false;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(outFileName)!);
            File.WriteAllBytes(outFileName, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[Share] Writing {outFileName} failed: {e.Message}");
            return false;
        }
    }

    public static void ShareImage(Texture2D? inTexture, string inFileName, string inSubject, string inMessage, string inTitle)
    {
        Log.Info("[Share] fileName:" + inFileName + ", subject:" + inSubject + ", message:" + inMessage + ", title:" + inTitle);
        if (IsEditor)
        {
            Log.Info("[Share] Share not for Editor");
            return;
        }
        SocialShareManager.Instance?.Share(inTexture, inFileName, inSubject, inMessage, inTitle);
    }

    /// <summary>The same share done at once inside one call.</summary>
    public static void ShareForAndroid(Texture2D? inTexture, string inFileName, string inSubject, string inMessage, string inTitle)
    {
        SocialShareManager.ShowLoading();
        Log.Info("[Share] Share for Android");
        try { SocialShareManager.DeliverToPictures(inTexture, inFileName); }
        finally { SocialShareManager.HideLoading(); }
    }

    /// <summary>The PNG bytes of a texture (rows top first, as pictures are kept).</summary>
    public static byte[] Encode(Texture2D inTexture)
    {
        if (inTexture.format == TextureFormat.RGBA32) return PngEncoder.Encode(inTexture.width, inTexture.height, inTexture.RawPixels);
        var rgba = new byte[inTexture.width * inTexture.height * 4];
        for (var y = 0; y < inTexture.height; y++)
        for (var x = 0; x < inTexture.width; x++)
        {
            var (r, g, b, a) = inTexture.GetPixel(x, y).ToBytes();
            var i = (y * inTexture.width + x) * 4;
            (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (r, g, b, a);
        }
        return PngEncoder.Encode(inTexture.width, inTexture.height, rgba);
    }
}
