/*
 * Checks how a canvas designed for 1080 x 1920 fits other screens, and how points convert between
 * window, camera view and canvas. FitOn builds a bare canvas on a window of a chosen size, for the
 * tests of the fitting numbers and quadrants. The tests of points and the pointer use the full UI
 * root on the fixture's 540 x 960 window, where one window pixel is two canvas units.
 * Screen.Letterbox is shared static state, so it is restored after each test.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Tests.Framework;
using Brightvale.UI.Panels;
using Brightvale.UI.Templates;

namespace Brightvale.Tests.UI;

public class CanvasFitTests : FrameworkTestWorld
{
    /// <summary>
    /// Read when the test object is built, before FitOn switches the letterbox off.
    /// </summary>
    private readonly bool _letterbox = Screen.Letterbox;

    public override void Dispose()
    {
        Screen.Letterbox = _letterbox;
        base.Dispose();
    }

    /// <summary>
    /// The object stays inactive while its parts are added and set, so the control first becomes
    /// active with the resolution, the match and the auto fit already in place. The world is
    /// created first because the canvas belongs to it.
    /// </summary>
    private CanvasControl FitOn(int inWidth, int inHeight, CanvasControl.EMatchWidthHeight inMatch)
    {
        Screen.Letterbox = false;
        World.Create(new NullBackend(inWidth, inHeight), Clock);
        var go = new GameObject("Root", typeof(RectTransform));
        go.SetActive(false);
        go.AddComponent<Canvas>();
        go.AddComponent<CanvasScaler>();
        var control = go.AddComponent<CanvasControl>();
        control.Resolution = new Vector2(1080, 1920);
        control.Match = inMatch;
        control.UseAutoFit = true;
        go.SetActive(true);
        return control;
    }

    [Fact]
    public void MatchingTheWidthOnATallScreenKeepsTheDesignWidth()
    {
        var c = FitOn(1080, 2400, CanvasControl.EMatchWidthHeight.Width);
        Assert.Equal(new Vector2(1080, 2400), c.Scaler!.referenceResolution);
        Assert.Equal(0f, c.Scaler.matchWidthOrHeight);
        // Screen over design: 1080 / 1080 = 1 and 2400 / 1920 = 1.25. CanvasScaler is design over
        // reference resolution, so its height gives 1920 / 2400 = 0.8.
        Assert.Equal(new Vector2(1, 1.25f), c.ScreenScaler);
        Assert.Equal(new Vector2(1, 0.8f), c.CanvasScaler);
        Assert.Equal(1f, c.GetScreenScaler());
        // Matches the length of CanvasScaler (1, 0.8) divided by the length of (1, 1): 1.2806 /
        // 1.4142 = 0.9055.
        Assert.Equal(0.9055f, c.GetDistanceScaler(), 4);
        Assert.Equal(new Vector2(540, 1200), c.ScreenCenter);
    }

    [Fact]
    public void MatchingTheHeightOnATallScreenKeepsTheDesignHeight()
    {
        var c = FitOn(1080, 2400, CanvasControl.EMatchWidthHeight.Height);
        // The height stays 1920 and the width shrinks to keep the screen's shape: 1080 * 1920 /
        // 2400 = 864. CanvasScaler's width is then 1080 / 864 = 1.25.
        Assert.Equal(new Vector2(864, 1920), c.Scaler!.referenceResolution);
        Assert.Equal(1f, c.Scaler.matchWidthOrHeight);
        Assert.Equal(new Vector2(1.25f, 1), c.CanvasScaler);
        Assert.Equal(1.25f, c.GetScreenScaler());
    }

    [Fact]
    public void PanelsAreSizedToTheReferenceResolution()
    {
        var c = FitOn(1080, 2400, CanvasControl.EMatchWidthHeight.Width);
        var panel = UiFactory.CreateRect("P", c.transform, new Vector2(10, 10)).gameObject.AddComponent<GameBaseUiPanel>();
        // The panel was added after the canvas had been fitted, so it keeps its 10 x 10 size until
        // the fit is run again.
        c.ResetAllResolution();
        Assert.Equal(new Vector2(1080, 2400), ((RectTransform)panel.transform).rect.size);
    }

    /// <summary>
    /// The centre of this screen is (540, 960). A point exactly on a line belongs to the right or
    /// top half, and 0.1 less on one axis moves it across that line.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, EScreenQuadrant.Q1RightTop)]
    [InlineData(539.9f, 960f, EScreenQuadrant.Q2LeftTop)]
    [InlineData(540f, 959.9f, EScreenQuadrant.Q4RightBottom)]
    [InlineData(0f, 0f, EScreenQuadrant.Q3LeftBottom)]
    public void TheCentreLinesCountAsRightAndTop(float inX, float inY, EScreenQuadrant inExpected)
    {
        var c = FitOn(1080, 1920, CanvasControl.EMatchWidthHeight.Width);
        Assert.Equal(inExpected, c.GetScreenQuadrant(new Vector2(inX, inY)));
    }

    [Fact]
    public void APointSeenByACameraIsPlacedFromTheCanvasPivot()
    {
        var root = UiRootCanvas.Create(); // 540 x 960 window, the 1080 x 1920 design
        var camera = new GameObject("Cam") { tag = "MainCamera" }.AddComponent<Camera>();
        var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10));
        var corner = camera.ViewportToWorldPoint(new Vector3(0, 0, 10));
        AssertNear(Vector2.Zero, root.WorldToCameraViewport(camera, centre));
        // The view's corner is half a view from the pivot on both axes: (0 - 0.5) * 1080 = -540
        // and (0 - 0.5) * 1920 = -960.
        AssertNear(new Vector2(-540, -960), root.WorldToCameraViewport(camera, corner));
        Assert.Equal(Vector2.Zero, root.WorldToCameraViewport(null, centre));
        // An overlay canvas: the screen's centre is the canvas's centre.
        AssertNear(Vector2.Zero, To2(root.ScreenToCanvas(new Vector3(270, 480, 0))));
        // The window's top right corner is (270, 480) pixels from its centre, which at two units
        // per pixel gives (540, 960).
        AssertNear(new Vector2(540, 960), To2(root.ScreenToCanvas(new Vector3(540, 960, 0))));
        // A market point at the view's centre lands at the canvas centre.
        AssertNear(Vector2.Zero, To2(root.WorldToCanvas(centre)));
    }

    [Fact]
    public void ThePointerIsOverTheInterfaceOnlyWhereAnElementTakesIt()
    {
        var root = UiRootCanvas.Create();
        var button = UiFactory.CreateImage("Button", root.transform, new Vector2(200, 100), Color.White);
        button.rectTransform.anchoredPosition = Vector2.Zero;
        // No frame runs in this test, so the interface is refreshed by hand before the pointer is
        // tested against the new button.
        UiSystem.Current.Refresh(true);
        // The 200 x 100 button covers 100 x 50 window pixels around the centre, so (270, 480) hits
        // it and (20, 20) is far outside.
        Assert.True(CanvasControl.IsPointerOverUIObject(new Vector2(270, 480)));
        Assert.False(CanvasControl.IsPointerOverUIObject(new Vector2(20, 20)));
    }

    private static Vector2 To2(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Compares to two decimals, because the trip through the camera's projection leaves small
    /// rounding errors.
    /// </summary>
    private static void AssertNear(Vector2 inExpected, Vector2 inActual)
    {
        Assert.Equal(inExpected.X, inActual.X, 2);
        Assert.Equal(inExpected.Y, inActual.Y, 2);
    }
}
