using System.Numerics;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.UI;

/// <summary>Draws any texture (loaded, generated or a render texture) over its rectangle.</summary>
public class RawImage : MaskableGraphic
{
    private Texture? _texture;
    private Rect _uvRect = new(0, 0, 1, 1);

    /// <summary>The texture (null: plain colour).</summary>
    public Texture? texture
    {
        get => _texture;
        set { if (ReferenceEquals(_texture, value)) return; _texture = value; SetVerticesDirty(); }
    }

    /// <summary>The part of the texture shown, 0..1 from the bottom-left.</summary>
    public Rect uvRect
    {
        get => _uvRect;
        set { _uvRect = value; SetVerticesDirty(); }
    }

    /// <inheritdoc />
    public override Texture? mainTexture => _texture;

    /// <summary>Sizes the rectangle to the texture's pixels.</summary>
    public void SetNativeSize()
    {
        if (_texture is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(_texture.width * _uvRect.width, _texture.height * _uvRect.height);
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        var r = rectTransform.rect;
        if (_texture is null)
        {
            mesh.AddRect(r, WhiteUv, color);
            return;
        }
        float w = _texture.width, h = _texture.height;
        // uvRect is from the bottom-left; CPU texture rows run from the top, render targets from the bottom
        var px = _texture is Texture2D
            ? new Rect(_uvRect.x * w, (1 - _uvRect.yMax) * h, _uvRect.width * w, _uvRect.height * h)
            : new Rect(_uvRect.x * w, _uvRect.yMax * h, _uvRect.width * w, -_uvRect.height * h);
        mesh.AddRect(r, px, color);
    }
}
