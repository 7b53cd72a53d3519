/*
 * Checks the 3D previews, in which each view shows a model through a camera rig that it takes from
 * a shared manager. The constructor resets the key counter, creates the manager and registers a
 * small animated model that rows can name. A view receives its key and rig when it is activated,
 * parks the rig when it is deactivated and fills it through ShowVendor. The tests therefore
 * activate a view first and then look at its rig.
 */
using Brightvale.Market.Models;
using Brightvale.Engine.Rendering;
using System.Numerics;
using Brightvale.Data.Tables;
using Brightvale.Engine.Animation;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.UI.Preview;
using Brightvale.UI.Widgets;
using Brightvale.UI.WidgetTemplates;

namespace Brightvale.Tests.UI.Widgets;

public class PreviewTests : WidgetTestWorld
{
    private readonly ModelCameraManager _manager;

    public PreviewTests()
    {
        // The counter is static and would go on from an earlier test, while the tests here expect
        // the first key to be "1".
        ModelViewUI.GlobalSerialId = 0;
        _manager = EngineObject.Instantiate(PreviewTemplates.BuildManager()).GetComponent<ModelCameraManager>()!;
        Resources.RegisterTemplate("Prefabs/VendorModel/TestStall", () =>
        {
            var go = new GameObject("TestStall");
            var body = new GameObject("Body");
            // The animation sits on a child, so the rig has to look below the model's root to find
            // the clips.
            body.transform.SetParent(go.transform, false);
            var ani = body.AddComponent<Animation>();
            foreach (var clip in new[] { "idle", "walk" }) ani.AddClip(new AnimationClip(clip, 1f, WrapMode.Loop));
            return go;
        });
    }

    private ModelViewUI View()
    {
        var go = Element("View");
        // The view is inactive until UIRoot is set, because activation is what makes it take a key
        // and a rig.
        go.SetActive(false);
        var view = go.AddComponent<ModelViewUI>();
        view.UIRoot = Element("Root", go.transform);
        go.SetActive(true);
        return view;
    }

    [Fact]
    public void TwoViewsGetConsecutiveKeysAndTheirOwnRigsAndTexturesSpacedApart()
    {
        var a = View();
        var b = View();
        Assert.Equal("1", a.CameraKey);
        Assert.Equal("2", b.CameraKey);
        Assert.NotSame(a.ModelCamera, b.ModelCamera);
        Assert.NotSame(a.ModelCamera!.Camera!.targetTexture, b.ModelCamera!.Camera!.targetTexture);
        // The first rig stands at zero and the second one interval away, so that two models do not
        // stand in the same place.
        Assert.Equal(Vector3.Zero, a.ModelCamera.transform.localPosition);
        Assert.Equal(_manager.CameraInterval, b.ModelCamera.transform.localPosition);
        // Asking for a key that is in use returns its rig and does not create a second one.
        Assert.Same(a.ModelCamera, _manager.Generate("1"));
    }

    [Fact]
    public void AParkedRigIsClearedAndAReEnabledViewTakesARigUnderTheSameKey()
    {
        var view = View();
        var row = new VendorTableData { ModelPrefab = "TestStall" };
        view.ShowVendor(row, 0f, new Vector3(0, 90, 0));
        var rig = view.ModelCamera!;
        Assert.NotNull(rig.Model);
        view.gameObject.SetActive(false);
        Assert.Equal(ModelCameraManager.CacheName, rig.name);
        // A parked rig gives up its model, so its next user does not see the previous one.
        Assert.Null(rig.Model);
        Assert.False(rig.gameObject.activeSelf);
        view.gameObject.SetActive(true);
        Assert.Same(rig, view.ModelCamera);
        Assert.Equal("1", rig.name);
        // Activating the view brings back the rig but not the vendor. The caller has to show it
        // again.
        Assert.Empty(rig.ModelRoot!.transform.Children);
    }

    /// <summary>
    /// The speed has to be greater than 0.001: exactly that value does not spin, 0.0011 does.
    /// </summary>
    [Theory]
    [InlineData(0.001f, false)]
    [InlineData(-0.001f, false)]
    [InlineData(0.0011f, true)]
    public void OnlyASpeedAboveTheThresholdSpins(float inSpeed, bool inSpins)
    {
        var view = View();
        view.ShowVendor(new VendorTableData { ModelPrefab = "TestStall" }, inSpeed, Vector3.Zero);
        Assert.Equal(inSpins, view.ModelCamera!.AutoRotate);
    }

    [Fact]
    public void TheSameModelIsKeptAndAnAbsentRowHidesTheRig()
    {
        var view = View();
        var row = new VendorTableData { ModelPrefab = "TestStall" };
        view.ShowVendor(row, 30f, Vector3.Zero);
        var model = view.ModelCamera!.Model;
        view.ShowVendor(row, 30f, Vector3.Zero);
        // Showing the same row again keeps the model object, so a repeated refresh does not
        // rebuild it.
        Assert.Same(model, view.ModelCamera.Model);
        Seconds(1f);
        // At 30 degrees a second the model has turned about 30 degrees after one second. The range
        // allows for frame steps.
        Assert.InRange(view.ModelCamera.ModelRoot!.transform.localEulerAngles.Y, 25f, 35f);
        view.ShowVendor(null, 0f, Vector3.Zero);
        Assert.False(view.ModelCamera.gameObject.activeSelf);
        Assert.Null(view.ModelCamera.Model);
    }

    [Fact]
    public void SwitchingClipsAlternatesWalkAndIdle()
    {
        var view = View();
        view.ShowVendor(new VendorTableData { ModelPrefab = "TestStall" }, 0f, Vector3.Zero);
        var rig = view.ModelCamera!;
        // A new model starts in idle, so the first click must lead to walk and the second back to
        // idle.
        Assert.True(rig.IsIdle);
        view.OnButtonSwitchAniClicked();
        Assert.True(rig.ModelAni!.IsPlaying("walk"));
        view.OnButtonSwitchAniClicked();
        Assert.True(rig.ModelAni.IsPlaying("idle"));
    }

    [Fact]
    public void HoldingBothTurnButtonsTurnsAsTheLeftOne()
    {
        var view = View();
        view.ShowVendor(new VendorTableData { ModelPrefab = "TestStall" }, 0f, Vector3.Zero);
        view.ButtonTurnLeft = Element("Left").AddComponent<PressedButton>();
        view.ButtonTurnRight = Element("Right").AddComponent<PressedButton>();
        view.ButtonTurnLeft.OnPointerDown(null!);
        view.ButtonTurnRight.OnPointerDown(null!);
        Seconds(0.5f);
        var y = view.ModelCamera!.ModelRoot!.transform.localEulerAngles.Y;
        // Half a second makes 90 degrees. If the two buttons cancelled each other the angle would
        // stay at 0, and turning right would give about 270.
        Assert.InRange(y, 80f, 100f); // 180 degrees a second, left grows the angle
    }

    [Fact]
    public void AStallIsFirstShownFrontOnAndStaysWholeInThePictureAtEveryTurn()
    {
        Resources.RegisterTemplate("Prefabs/VendorModel/RealStall", () => StallBuilder.Build(Dishes.All[3]));
        var view = View();
        view.ShowVendor(new VendorTableData { ModelPrefab = "RealStall" }, 0f, BaseModelCamera.VendorEuler);
        var rig = view.ModelCamera!;
        var camera = rig.Camera!;
        // the stall's front (+Z) turned at most 45 degrees away from the camera
        var front = rig.Model!.transform.TransformVector(Vector3.UnitZ);
        var toCamera = camera.transform.position - rig.Model.transform.position;
        // Only X and Z are compared, so the height of the camera does not count. The cosine must
        // be above that of 45 degrees, about 0.707.
        var cos = (front.X * toCamera.X + front.Z * toCamera.Z) / (new Vector2(front.X, front.Z).Length() * new Vector2(toCamera.X, toCamera.Z).Length());
        Assert.True(cos > MathF.Cos(MathF.PI / 4), "the stall is first shown side or back on");
        var renderers = rig.Model.GetComponentsInChildren<MeshRenderer>(false).Where(r => r.mesh is not null).ToList();
        Assert.NotEmpty(renderers);
        for (var turn = 0; turn < 360; turn += 10)
        {
            // Turning ModelRoot is the same movement that spinning and the turn buttons make, so
            // these 36 angles stand for what a player can see.
            rig.ModelRoot!.transform.localEulerAngles = new Vector3(0, turn, 0);
            foreach (var renderer in renderers)
                foreach (var vertex in renderer.mesh!.vertices)
                {
                    // Each vertex goes from mesh space to world space and then into the picture,
                    // where 0 to 1 is inside on X and Y and a positive Z is in front of the
                    // camera.
                    var p = camera.WorldToViewportPoint(Vector3.Transform(vertex, renderer.transform.localToWorldMatrix));
                    Assert.True(p is { Z: > 0, X: >= 0 and <= 1, Y: >= 0 and <= 1 }, $"{renderer.name} leaves the picture at {turn} degrees: {p}");
                }
        }
    }

    [Fact]
    public void ARigHandedOutAgainHasTheTemplatesLensNotTheOneItsLastViewSet()
    {
        var lens = _manager.PrefabCamera!.Camera!;
        var rig = _manager.Generate("Portrait")!;
        rig.Camera!.fieldOfView = 34f; // a speaker's portrait narrows it
        rig.Camera.orthographic = true;
        rig.Camera.orthographicSize = 1.2f;
        _manager.Recycle("Portrait");
        var next = _manager.Generate("NewVendor")!;
        // The recycled rig must be the one handed out again, or the lens check below would prove
        // nothing.
        Assert.Same(rig, next);
        Assert.Equal((lens.fieldOfView, lens.orthographic, lens.orthographicSize), (next.Camera!.fieldOfView, next.Camera.orthographic, next.Camera.orthographicSize));
        next.Camera.fieldOfView = 30f;
        // The lens is also reset when the key is already in use, so a caller has to set its own
        // lens after Generate and not before.
        Assert.Equal(lens.fieldOfView, _manager.Generate("NewVendor")!.Camera!.fieldOfView);
    }
}
