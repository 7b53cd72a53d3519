/*
 * Moves the image's transform, not its texture coordinates: Awake records the start position and
 * the wrap size, and LateUpdate adds a growing offset that wraps at that size.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Scrolls an image endlessly, wrapping at its sprite's size.</summary>
public class ImageUVAnimation : Behaviour
{
    public Vector2 Speed = new(20f, 0f);
    public Image? TargetImage;
    public Vector2 StartPos;

    private Vector2 _offset;
    public Vector2 ImageSize;

    protected override void Awake()
    {
        if (!TargetImage) return;
        var sprite = TargetImage!.sprite;
        ImageSize = sprite is null ? ((RectTransform)TargetImage.transform).rect.size : new Vector2(sprite.rect.width, sprite.rect.height);
        StartPos = new Vector2(TargetImage.transform.localPosition.X, TargetImage.transform.localPosition.Y);
    }

    protected override void LateUpdate()
    {
        if (!TargetImage) return;
        _offset += Speed * Time.deltaTime;
        // The remainder of a division by zero is NaN and would spoil the position for good, so a
        // zero axis is left unwrapped. At speed 20 a width of 100 wraps every 5 seconds.
        if (ImageSize.X != 0) _offset.X %= ImageSize.X;
        if (ImageSize.Y != 0) _offset.Y %= ImageSize.Y;
        TargetImage!.transform.localPosition = new Vector3(StartPos + _offset, 0f);
    }

    public void Reset()
    {
        _offset = Vector2.Zero;
        if (TargetImage) TargetImage!.transform.localPosition = new Vector3(StartPos, 0f);
    }
}
