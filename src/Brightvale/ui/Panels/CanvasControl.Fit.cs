using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using UiCanvasScaler = Brightvale.Engine.UI.CanvasScaler;

namespace Brightvale.UI.Panels;

public partial class CanvasControl
{
    /// <summary>Which screen side the interface keeps at its design size.</summary>
    public enum EMatchWidthHeight
    {
        Height = 0,
        Width = 1,
    }

    /// <summary>Let the fit change the scaler's reference resolution.</summary>
    public bool UseAutoFit;

    public EMatchWidthHeight Match = EMatchWidthHeight.Height;

    /// <summary>The design resolution in interface units; the scene must set it.</summary>
    public Vector2 Resolution;

    /// <summary>Screen pixels per design unit at the last fit.</summary>
    public Vector2 ScreenScaler { get; protected set; }

    /// <summary><see cref="Resolution"/> divided by the scaler's reference resolution.</summary>
    public Vector2 CanvasScaler { get; protected set; }

    /// <summary>The screen size in pixels at the last fit.</summary>
    public Vector2 ScreenSize { get; protected set; }

    /// <summary>Matching width keeps the design width (scaler match 0); matching height keeps the height (1).</summary>
    internal static void ApplyMatch(UiCanvasScaler? inScaler, EMatchWidthHeight inMatch)
    {
        if (inScaler) inScaler!.matchWidthOrHeight = inMatch == EMatchWidthHeight.Width ? 0f : 1f;
    }

    /// <summary>Fits the interface to the screen; nothing when the screen size has not changed since the last fit.</summary>
    public void UpdateFit()
    {
        float w = Screen.width, h = Screen.height;
        var dx = ScreenSize.X - w;
        var dy = ScreenSize.Y - h;
        if (dx * dx + dy * dy < 1e-10f) return;
        ScreenSize = new Vector2(w, h);
        ScreenScaler = new Vector2(w / Resolution.X, h / Resolution.Y);
        if (!UseAutoFit) return;
        var reference = Match == EMatchWidthHeight.Width
            ? new Vector2(Resolution.X, h / w * Resolution.X)
            : new Vector2(w / h * Resolution.Y, Resolution.Y);
        if (Scaler) Scaler!.referenceResolution = reference;
        CanvasScaler = Resolution / reference;
    }

    /// <summary>The scaler's reference resolution (the design size when there is no scaler).</summary>
    public Vector2 ReferenceResolution => Scaler ? Scaler!.referenceResolution : new Vector2(Screen.DesignWidth, Screen.DesignHeight);

    /// <summary>Sizes a panel's rectangle to the reference resolution.</summary>
    public void ResetResolution(BaseUiPanel? inPanel)
    {
        if (!inPanel || inPanel!.transform is not RectTransform rt) return;
        var size = ReferenceResolution;
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, size.X);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, size.Y);
    }

    /// <summary>Sizes every panel under the root canvas, inactive ones included.</summary>
    public void ResetAllResolution()
    {
        foreach (var panel in GetComponentsInChildren<BaseUiPanel>(true)) ResetResolution(panel);
    }

    /// <summary>Screen pixels per design unit along the matched side.</summary>
    public float GetScreenScaler() => Match == EMatchWidthHeight.Width ? ScreenScaler.X : ScreenScaler.Y;

    /// <summary>The screen size over the reference resolution, read now.</summary>
    public Vector2 GetScreenScale()
    {
        var reference = ReferenceResolution;
        return new Vector2(Screen.width / reference.X, Screen.height / reference.Y);
    }

    /// <summary>The length of <see cref="CanvasScaler"/> over the square root of 2, so that (1, 1) gives 1.</summary>
    public float GetDistanceScaler() => CanvasScaler.Length() / 1.4142135f;

    public Vector2 ScreenCenter => ScreenSize * 0.5f;
}
