using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;

namespace Brightvale.Framework.Cameras;

/// <summary>
/// Copies a rectangle of what its camera drew into a new texture right after the camera has
/// drawn, and can show the copy on a renderer or an interface image. Rectangles are given in a
/// 1136 x 640 reference screen and scaled to the camera's pixel size.
/// </summary>
public sealed class ScreenShot : Behaviour
{
    public const float ReferenceWidth = 1136f;
    public const float ReferenceHeight = 640f;

    public bool grab;
    public Renderer? DisplayRenderer;
    public Image? DisplayImage;
    public int DEFAULT_SIZE = 128;
    public int ReadSourceX;
    public int ReadSourceY;
    public int ReadDestX;
    public int ReadDestY;
    public int WidthSize;
    public int HeightSize;

    private Texture2D? renderTex;
    private Camera? MyCamera;
    private Image? mDisplayImage;

    public bool IsFinished => renderTex is not null;

    public Texture2D? ScreenShotTexture => renderTex;

    protected override void Awake()
    {
        MyCamera = GetComponent<Camera>();
        if (MyCamera is not null) MyCamera.PostRender += OnCameraPostRender;
    }

    protected override void OnDestroy()
    {
        if (MyCamera is not null) MyCamera.PostRender -= OnCameraPostRender;
        renderTex = null;
        MyCamera = null;
        mDisplayImage = null;
    }

    /// <summary>Asks for a copy into an image on the next drawn frame.</summary>
    public void TakeScreenShot(Image? inImage, int inWidth, int inHeight, int inX, int inY)
    {
        mDisplayImage = inImage;
        TakeScreenShot(inWidth, inHeight, inX, inY);
    }

    /// <summary>Asks for a copy on the next drawn frame.</summary>
    public void TakeScreenShot(int inWidth, int inHeight, int inX, int inY)
    {
        WidthSize = inWidth;
        HeightSize = inHeight;
        ReadSourceX = inX;
        ReadSourceY = inY;
        renderTex = null;
        grab = true;
    }

    /// <summary>The copy's size and the corner read, in the camera's pixels.</summary>
    public static (int Width, int Height, int X, int Y) ScaledRect(int cameraWidth, int cameraHeight, int width, int height, int x, int y)
    {
        var fx = cameraWidth / ReferenceWidth;
        var fy = cameraHeight / ReferenceHeight;
        // both corner coordinates scale by the width factor
        return ((int)MathF.Ceiling(fx * width), (int)MathF.Ceiling(fy * height), (int)MathF.Ceiling(fx * x), (int)MathF.Ceiling(fx * y));
    }

    private void OnCameraPostRender(Camera camera)
    {
        if (!grab) return;
        mDisplayImage ??= DisplayImage;
        if (WidthSize == 0) WidthSize = DEFAULT_SIZE;
        if (HeightSize == 0) HeightSize = DEFAULT_SIZE;
        var (w, h, x, y) = ScaledRect(camera.pixelWidth, camera.pixelHeight, WidthSize, HeightSize, ReadSourceX, ReadSourceY);
        var texture = new Texture2D(w, h) { name = "ScreenShot" };
        var read = camera.ReadPixels(x, y, w, h);
        Blit(read, texture, ReadDestX, ReadDestY);
        texture.Apply();
        if (EngineObject.IsLive(DisplayRenderer)) DisplayRenderer.material.mainTexture = texture;
        if (EngineObject.IsLive(mDisplayImage))
        {
            mDisplayImage.sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f));
            mDisplayImage = null;
        }
        grab = false;
        renderTex = texture;
    }

    /// <summary>Copies the read pixels to a corner (from the bottom-left) of the texture, clipped to it.</summary>
    private static void Blit(Texture2D from, Texture2D to, int destX, int destY)
    {
        var src = from.RawPixels;
        var dst = to.RawPixels;
        for (var row = 0; row < from.height; row++)
        {
            // rows are stored top first; the destination corner counts from the bottom
            var dstRow = to.height - 1 - (destY + (from.height - 1 - row));
            if (dstRow < 0 || dstRow >= to.height) continue;
            var startX = Math.Max(0, destX);
            var endX = Math.Min(to.width, destX + from.width);
            if (endX <= startX) continue;
            Buffer.BlockCopy(src, (row * from.width + (startX - destX)) * 4, dst, (dstRow * to.width + startX) * 4, (endX - startX) * 4);
        }
    }
}
