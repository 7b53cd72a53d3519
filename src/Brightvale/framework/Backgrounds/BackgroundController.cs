/*
 * Start measures the camera's view in world units, works out the tile step and clones the sprite
 * until the row covers the view plus one spare tile. LateUpdate then places the whole row from
 * Offset, which Background writes, so no position accumulates from frame to frame. The view is
 * measured only in Start; a later change of camera or screen size does not alter the row.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Framework.Backgrounds;

/// <summary>
/// One endlessly repeating sprite layer: copies of the sprite tile the width the camera sees and
/// slide by the shared offset times the layer's rate, wrapping by one tile.
/// </summary>
public sealed class BackgroundController : Behaviour
{
    public SpriteRenderer? TargetSprite;
    public float Offset;
    public float Rate = 1f;
    public float Frequency = 1f;
    public Camera? TargetCamera;

    private int _spriteCount;
    private readonly List<SpriteRenderer> _spriteList = new();
    private float _screenWidth;
    private float _spriteWidth;
    private Vector3 _leftPoint;
    private Vector3 _rightPoint;

    public int SpriteCount => _spriteCount;
    public IReadOnlyList<SpriteRenderer> Sprites => _spriteList;
    public float SpriteWidth => _spriteWidth;

    protected override void Start()
    {
        var cam = EngineObject.IsLive(TargetCamera) ? TargetCamera : Camera.main;
        if (TargetSprite is null || !TargetSprite || cam is null)
        {
            Log.Warning($"[Background] {name} needs a sprite and a camera");
            return;
        }
        _leftPoint = cam.ScreenToWorldPoint(Vector3.Zero);
        _rightPoint = cam.ScreenToWorldPoint(new Vector3(Screen.width, 0, 0));
        _screenWidth = _rightPoint.X - _leftPoint.X;
        var spriteWidth = TargetSprite.size.X * TargetSprite.transform.localScale.X;
        // Frequency divides the step between tiles, not the sprite's size: a sprite 6 wide at
        // frequency 2 repeats every 3 units. Zero or less gives width 0, which also stops
        // LateUpdate.
        _spriteWidth = Frequency > 0f ? spriteWidth / Frequency : 0f;
        // a layer without width cannot tile; it stays as one sprite
        _spriteCount = _spriteWidth > 0f ? (int)MathF.Ceiling(_screenWidth / _spriteWidth) + 1 : 1;
        TargetSprite.transform.SetParent(transform, false);
        TargetSprite.transform.localPosition = Vector3.Zero;
        TargetSprite.gameObject.name = "bg_0";
        _spriteList.Clear();
        _spriteList.Add(TargetSprite);
        // The spare tile fills the gap left by sliding. With a view 20 wide and a step of 6,
        // Ceiling(3.33) + 1 makes 5 tiles, or 30 units, and the slide stays under 6.
        for (var i = 1; i < _spriteCount; i++)
        {
            var copy = Instantiate(TargetSprite.gameObject);
            var sprite = copy?.GetComponent<SpriteRenderer>();
            if (sprite is null)
            {
                Log.Warning("[Background] The sprite renderer object of the layer is missing");
                continue;
            }
            copy!.transform.SetParent(transform, true);
            copy.transform.position = TargetSprite.transform.position + new Vector3(_spriteWidth * i, 0, 0);
            copy.name = "bg_" + i;
            _spriteList.Add(sprite);
        }
    }

    protected override void LateUpdate()
    {
        var w = _spriteWidth;
        if (w <= 0f) return;
        // The remainder takes the sign of Offset * Rate, so a negative one is lifted by one step
        // to keep s from 0 up to w. With w = 6, -2 becomes 4, the same picture one tile over.
        var s = Offset * Rate % w;
        if (s < 0f) s += w;
        for (var k = 0; k < _spriteList.Count; k++)
        {
            var t = _spriteList[k].transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(w * k + (_leftPoint.X + w * 0.5f) - s, p.Y, p.Z);
        }
    }
}
