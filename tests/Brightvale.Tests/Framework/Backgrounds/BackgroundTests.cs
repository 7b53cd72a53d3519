/*
 * Covers scrolling background layers that repeat a texture across the camera view, and a model
 * viewer that shows, turns and animates a loaded prefab. The constructor makes the view ten units
 * wide, so tile counts and positions can be worked out by hand. `Layer` wires up one background
 * with a single layer and runs a frame so that its tiles exist. The static
 * `Background.OffsetValue` carries the scroll position, and each layer scales it by its own rate.
 */
using System.Numerics;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Framework.Backgrounds;
using Brightvale.Framework.Cameras;

namespace Brightvale.Tests.Framework.Backgrounds;

public class BackgroundTests : FrameworkTestWorld
{
    private readonly Camera _camera;

    public BackgroundTests()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        _camera = go.AddComponent<Camera>();
        _camera.orthographic = true;
        // A frame runs before the aspect is read. Orthographic size is half the view height, so at
        // an aspect of 2 the formula gives 2.5: five units high and ten wide.
        Frames(1);
        // ten units across the screen
        _camera.orthographicSize = 10f / (2f * _camera.aspect);
        _camera.transform.position = new Vector3(0, 0, -10);
    }

    private (Background Bg, BackgroundController Layer) Layer(float rate, float speed)
    {
        var root = new GameObject("Background");
        // Stays inactive until sprite, rate and speed are set, so the components start with their
        // final values.
        root.SetActive(false);
        var layerGo = new GameObject("Layer");
        layerGo.transform.SetParent(root.transform, false);
        var layer = layerGo.AddComponent<BackgroundController>();
        var sprite = new GameObject("Hills").AddComponent<SpriteRenderer>();
        sprite.texture = new Texture2D(400, 100);
        layer.TargetSprite = sprite;
        layer.Rate = rate;
        var bg = root.AddComponent<Background>();
        bg.Speed = speed;
        root.SetActive(true);
        Frames(1);
        return (bg, layer);
    }

    [Fact]
    public void TheLayerTilesTheViewPlusOne()
    {
        var (_, layer) = Layer(1f, 0f);
        Assert.Equal(4f, layer.SpriteWidth, 3);
        // Ten units need three tiles of four, and one more fills the edge that opens while they
        // slide: 3 + 1 = 4.
        Assert.Equal(4, layer.SpriteCount);
        Assert.Equal(["bg_0", "bg_1", "bg_2", "bg_3"], layer.Sprites.Select(s => s.gameObject.name));
        Assert.All(layer.Sprites, s => Assert.Same(layer.transform, s.transform.parent));
        var xs = layer.Sprites.Select(s => s.transform.localPosition.X).ToArray();
        Assert.Equal(-5f + 2f, xs[0], 3); // the left edge plus half a tile
        Assert.Equal(4f, xs[1] - xs[0], 3);
    }

    [Theory]
    [InlineData(0f, 3f, 0f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(1f, 5f, 1f)] // wraps every tile width
    [InlineData(-1f, 1f, 3f)] // a negative shift is brought into [0, w)
    [InlineData(0.5f, 2f, 1f)]
    public void TilesSlideByTheOffsetTimesTheRate(float rate, float offset, float shift)
    {
        // Speed 0 keeps the clock from moving the offset during the frames below.
        var (_, layer) = Layer(rate, 0f);
        Background.OffsetValue = offset;
        Frames(2); // the layer may lay out before the clock hands the offset on
        // The first tile rests at -3. Offset 5 at rate 1 wraps to 5 - 4 = 1 and puts it at -4;
        // offset 1 at rate -1 becomes -1 + 4 = 3 and puts it at -6.
        Assert.Equal(-3f - shift, layer.Sprites[0].transform.localPosition.X, 3);
    }

    [Fact]
    public void TheClockAdvancesAndReadsZeroWithoutABackground()
    {
        var (bg, _) = Layer(1f, 2f);
        var before = bg.Offset;
        Frames(60);
        Assert.Equal(before + 2f, bg.Offset, 1);
        // Destroyed immediately, so no frame is needed before the static value reads zero and
        // ignores writes.
        EngineObject.DestroyImmediate(bg.gameObject);
        Assert.Equal(0f, Background.OffsetValue);
        Background.OffsetValue = 5f;
        Assert.Equal(0f, Background.OffsetValue);
    }

    [Fact]
    public void TheModelViewerHidesSpinsAndSwitchesAnimations()
    {
        Resources.RegisterTemplate("Prefabs/TestFigure", () =>
        {
            var g = new GameObject("TestFigure");
            var animator = g.AddComponent<Animator>();
            var controller = new AnimatorController();
            controller.AddState("idle");
            controller.AddState("walk");
            animator.runtimeAnimatorController = controller;
            return g;
        });
        Resources.RegisterTemplate("Prefabs/TestStatue", () => new GameObject("TestStatue"));
        var rig = new GameObject("Viewer");
        var modelRoot = new GameObject("ModelRoot") { layer = 9 };
        modelRoot.transform.SetParent(rig.transform, false);
        var viewer = rig.AddComponent<DemoCamera>();
        viewer.ModelRoot = modelRoot;
        viewer.Camera = _camera;
        viewer.RotateSpeed = 90f;
        // The instance is available as soon as the component is added; a frame later the viewer
        // has switched itself off.
        Assert.Same(viewer, DemoCamera.Instance);
        Frames(1);
        Assert.False(viewer.Enable);

        viewer.SetModel("Prefabs/TestFigure", new Vector3(0, 1, -4));
        Assert.Equal(new Vector3(0, 1, -4), _camera.transform.localPosition);
        // The loaded model takes over layer 9 from its root.
        Assert.Equal(9, viewer.Model!.layer);
        Assert.True(viewer.IsIdle);
        Assert.True(viewer.ModelAni!.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        viewer.SwitchAni();
        Assert.False(viewer.IsIdle);
        Assert.True(viewer.ModelAni.GetCurrentAnimatorStateInfo(0).IsName("walk"));

        viewer.Enable = true;
        Frames(30);
        // Thirty frames at 90 degrees a second make 45, so they span half a second; the comparison
        // rounds to whole degrees.
        Assert.Equal(45f, modelRoot.transform.localEulerAngles.Y, 0);

        viewer.SetModel("Prefabs/TestStatue");
        // The statue has no animator, so the reference to the figure's one must not survive the
        // change of model.
        Assert.Null(viewer.ModelAni);
        viewer.SwitchAni();
        Assert.False(viewer.IsIdle); // no animator: the mark stays
    }
}
