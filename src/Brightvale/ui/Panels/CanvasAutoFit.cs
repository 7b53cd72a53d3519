/*
 * Keeps one side of a canvas at its design size and derives the other from the screen's aspect
 * ratio. Awake caches the components that Refresh later updates; Refresh divides by Resolution, so
 * that must be set first.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using UiCanvasScaler = Brightvale.Engine.UI.CanvasScaler;

namespace Brightvale.UI.Panels;

/// <summary>Refits a root canvas when the screen size changes (nothing in the game asks it to).</summary>
public class CanvasAutoFit : Behaviour
{
    public enum EMatchWidthHeight
    {
        Height = 0,
        Width = 1,
    }

    /// <summary>The last one woken.</summary>
    public static CanvasAutoFit? Instance { get; private set; }

    public EMatchWidthHeight Match = EMatchWidthHeight.Height;
    public Vector2 Resolution;
    public Vector2 ScreenScaler;
    public (int X, int Y) ScreenSize;
    public Canvas? MyCanvas;
    public UiCanvasScaler? MyScaler;
    public CanvasControl? MyControl;

    protected override void Awake()
    {
        Instance = this;
        MyCanvas = GetComponent<Canvas>();
        MyScaler = GetComponent<UiCanvasScaler>();
        MyControl = GetComponent<CanvasControl>();
        // The scaler's scale runs opposite to the enum's numbers (width 0, height 1), so Match
        // can't simply be cast.
        if (MyScaler) MyScaler!.matchWidthOrHeight = Match == EMatchWidthHeight.Width ? 0f : 1f;
    }

    protected override void Start() { }

    public void Refresh()
    {
        int w = Screen.width, h = Screen.height;
        // Changing only Match or Resolution doesn't get past this check.
        if (ScreenSize.X == w && ScreenSize.Y == h) return;
        ScreenSize = (w, h);
        // Matching height, a 1080x1920 design on a 1080x2400 screen gives 864x1920.
        var reference = Match == EMatchWidthHeight.Width
            ? new Vector2(Resolution.X, Resolution.X * h / w)
            : new Vector2(Resolution.Y * w / h, Resolution.Y);
        ScreenScaler = new Vector2(w / Resolution.X, h / Resolution.Y);
        if (MyScaler) MyScaler!.referenceResolution = reference;
        // Must follow the scaler update, because panels are sized from its reference resolution.
        if (MyControl) MyControl!.ResetAllResolution();
    }
}
