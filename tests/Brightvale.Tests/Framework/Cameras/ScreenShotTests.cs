/*
 * Checks how a screenshot rectangle is scaled from the 1136 x 640 reference screen and how a
 * capture request is carried out. TakeScreenShot just registers the request; the copy is made when
 * the next frame is drawn, so the tests step one frame before reading the texture.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework.Cameras;

namespace Brightvale.Tests.Framework.Cameras;

public class ScreenShotTests : FrameworkTestWorld
{
    /// <summary>
    /// Size scales per axis, x and y by width alone. At 568 x 320 both factors are 0.5, so 100 x 50
    /// at (10, 30) becomes 50 x 25 at (5, 15). At 1136 x 1280 the height doubles to 100 while y
    /// stays 10.
    /// </summary>
    [Theory]
    [InlineData(1136, 640, 0, 0, 0, 0, 0, 0, 0, 0)]
    [InlineData(2272, 1280, 100, 50, 10, 10, 200, 100, 20, 20)]
    [InlineData(568, 320, 100, 50, 10, 30, 50, 25, 5, 15)]
    [InlineData(1136, 1280, 100, 50, 10, 10, 100, 100, 10, 10)] // corners scale by the width factor only
    public void RectanglesScaleFromTheReferenceScreen(int cw, int ch, int w, int h, int x, int y, int ew, int eh, int ex, int ey) =>
        Assert.Equal((ew, eh, ex, ey), ScreenShot.ScaledRect(cw, ch, w, h, x, y));

    [Fact]
    public void ARequestIsFilledOnTheNextDrawnFrame()
    {
        var cam = new GameObject("ShotCamera").AddComponent<Camera>();
        var shot = cam.gameObject.AddComponent<ScreenShot>();
        var image = new GameObject("Photo", typeof(RectTransform)).AddComponent<Image>();
        var quad = new GameObject("Frame").AddComponent<MeshRenderer>();
        shot.DisplayRenderer = quad;
        shot.TakeScreenShot(image, 0, 0, 0, 0);
        Assert.False(shot.IsFinished);
        Frames(1);
        Assert.True(shot.IsFinished);
        Assert.False(shot.grab);
        var tex = shot.ScreenShotTexture!;
        // 0 x 0 becomes the default size, scaled from 1136 x 640 to the camera's pixels
        var (w, h, _, _) = ScreenShot.ScaledRect(cam.pixelWidth, cam.pixelHeight, 128, 128, 0, 0);
        Assert.Equal((w, h), (tex.width, tex.height));
        Assert.Same(tex, image.sprite!.texture);
        Assert.Same(tex, quad.material.mainTexture);

        // This overload names no image. The second capture must build a new texture instead of
        // overwriting the first, which the image still shows.
        shot.TakeScreenShot(10, 10, 0, 0);
        Assert.False(shot.IsFinished);
        Frames(1);
        Assert.NotSame(tex, shot.ScreenShotTexture);
        Assert.Same(tex, image.sprite!.texture); // the image took only the first copy
    }
}
