/*
 * Builds a row of equal tiles once in Initial, then shifts their common root each LateUpdate, so
 * the tiles themselves never move after the setup. Scrolling waits for _ready, which only a
 * complete Initial sets.
 */
using System.Globalization;
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Effects;

/// <summary>Tiles copies of an image across its width and scrolls them endlessly.</summary>
public class ImageBackground : Behaviour
{
    public RectTransform? ImageRoot;
    public Image? ImageTarget;
    public float MoveSpeed = 30f;
    public float Offset;
    public List<RectTransform> Transforms = new();
    public List<Image> Images = new();
    public float ImageWidth;
    public Vector2 ZeroPos;
    public Vector2 Width;
    public int ImageCounts;

    private bool _ready;

    protected override void Start() => Initial();

    public void Initial()
    {
        if (ImageRoot) ImageRoot!.anchoredPosition = Vector2.Zero;
        if (transform is not RectTransform own || !ImageTarget || ImageTarget!.transform is not RectTransform target || !ImageRoot)
        {
            Log.Error("ImageBackgorund only work under Canvas");
            return;
        }
        ImageWidth = target.rect.width;
        // Stops before the division below; the background stays still until Initial is called
        // again with a real width.
        if (ImageWidth <= 0) return;
        // Two spare tiles cover the gap that scrolling opens at either edge. A view 1000 wide with
        // tiles of 300 gets 4 + 2 = 6, the first at x = -650.
        ImageCounts = (int)Math.Ceiling(own.rect.width / ImageWidth) + 2;
        Images = ImageRoot!.gameObject.GetComponentsInChildren(ImageTarget, ImageCounts);
        ZeroPos = new Vector2(-(ImageWidth + own.rect.width) / 2f, target.anchoredPosition.Y);
        Width = new Vector2(ImageWidth, 0);
        Transforms.Clear();
        for (var i = 0; i < Images.Count; i++)
        {
            var rt = (RectTransform)Images[i].transform;
            rt.anchoredPosition = ZeroPos + i * Width;
            rt.gameObject.name = "bg_" + i.ToString(CultureInfo.InvariantCulture);
            Transforms.Add(rt);
        }
        _ready = true;
    }

    protected override void LateUpdate() => UpdateMove();

    public void UpdateMove()
    {
        if (!_ready || !ImageRoot) return;
        Offset += Time.deltaTime * MoveSpeed;
        // Wrapping at one tile width is invisible because the tiles are alike: at width 300, an
        // offset of 310 shows the same picture as 10.
        ImageRoot!.anchoredPosition = new Vector2(Offset % ImageWidth, 0f);
    }
}
