using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// Scales a root canvas to the screen: a reference resolution (the 1080 x 1920 design) kept
/// by matching the screen's width, height or a blend of both. Can be changed at run time.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    /// <summary>How the scale is chosen.</summary>
    public enum ScaleMode { ConstantPixelSize, ScaleWithScreenSize, ConstantPhysicalSize }

    /// <summary>How width and height are weighed when scaling with the screen.</summary>
    public enum ScreenMatchMode { MatchWidthOrHeight, Expand, Shrink }

    /// <summary>How the scale is chosen.</summary>
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The design resolution.</summary>
    public Vector2 referenceResolution { get; set; } = new(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>How width and height are weighed.</summary>
    public ScreenMatchMode screenMatchMode { get; set; } = ScreenMatchMode.MatchWidthOrHeight;

    /// <summary>0 keeps the width at the design size, 1 the height; between blends (in log space).</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>The scale used with <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    /// <summary>Sprite pixels per unit the canvas is designed for.</summary>
    public float referencePixelsPerUnit { get; set; } = 100f;

    /// <summary>The scale this scaler gives for a screen size.</summary>
    public float ComputeScale(float screenWidth, float screenHeight)
    {
        switch (uiScaleMode)
        {
            case ScaleMode.ConstantPixelSize: return scaleFactor;
            case ScaleMode.ConstantPhysicalSize: return Screen.dpi / 96f;
        }
        var rx = referenceResolution.X <= 0 ? 1 : referenceResolution.X;
        var ry = referenceResolution.Y <= 0 ? 1 : referenceResolution.Y;
        var sx = screenWidth / rx;
        var sy = screenHeight / ry;
        switch (screenMatchMode)
        {
            case ScreenMatchMode.Expand: return Math.Min(sx, sy);
            case ScreenMatchMode.Shrink: return Math.Max(sx, sy);
        }
        var m = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var log = MathF.Log2(sx) * (1 - m) + MathF.Log2(sy) * m;
        return MathF.Pow(2, log);
    }

    internal void Apply(Canvas canvas)
    {
        canvas.scaleFactor = ComputeScale(Screen.width, Screen.height);
        canvas.referencePixelsPerUnit = referencePixelsPerUnit;
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.MarkHierarchyChanged();
}
