/*
 * Builds a small scene of two boxes turning together in front of a gradient sky. Build makes the
 * camera, light and boxes, then adds this behaviour and hands it the boxes' shared parent. While
 * enabled, the behaviour is registered as a render step: Update advances the turn and Render fills
 * the viewport with the gradient.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Debug;

/// <summary>The night-sky scene with a turning lantern box, shown until the real boot exists.</summary>
public sealed class PlaceholderScene : Behaviour, IRenderStep
{
    private static readonly Color SkyTop = Color.FromHex("#1B1F3B");
    private static readonly Color SkyBottom = Color.FromHex("#2E2A5C");
    private static readonly Color Lantern = Color.FromHex("#FF8A3D");
    private static readonly Color Gold = Color.FromHex("#FFC93C");

    private Transform? _spin;

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0, 1.6f, -4.5f);
        camera.transform.LookAt(Vector3.Zero);
        var cam = camera.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.clearFlags = CameraClearFlags.Depth; // the sky gradient is drawn first
        var sun = new GameObject("Light");
        sun.transform.eulerAngles = new Vector3(50, 30, 0);
        var light = sun.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = Color.FromHex("#FFE2B8");
        var spin = new GameObject("Spin");
        // Both boxes share this mesh; their size comes from each object's scale.
        var box = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).ToMesh("Box");
        AddBox(spin.transform, box, Vector3.Zero, 1.4f, Lantern);
        AddBox(spin.transform, box, new Vector3(0, 1.3f, 0), 0.5f, Gold);
        var go = new GameObject("Placeholder");
        // OnEnable can run inside AddComponent, before _spin is set. It does not use the field,
        // and Update checks it.
        go.AddComponent<PlaceholderScene>()._spin = spin.transform;
    }

    private static void AddBox(Transform parent, Mesh mesh, Vector3 position, float size, Color color)
    {
        var go = new GameObject("Box");
        // The parent is set first, so the position and scale below are relative to it.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = new Vector3(size);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = new Material(color) { emission = 0.15f };
    }

    /// <summary>Degrees the box has turned.</summary>
    public float Angle { get; private set; }

    /// <inheritdoc />
    public int Order => 0;

    /// <inheritdoc />
    protected override void OnEnable() => World.Current.AddRenderStep(this);

    /// <inheritdoc />
    protected override void OnDisable() => World.Current.RemoveRenderStep(this);

    /// <inheritdoc />
    protected override void Update()
    {
        // At 60 degrees a second a full turn takes 6 seconds at any frame rate. The remainder
        // keeps the angle under 360: 359.5 plus 1 gives 0.5.
        Angle = (Angle + 60f * Time.deltaTime) % 360f;
        // The 20 degree tilt is fixed; only the second angle changes.
        if (_spin) _spin!.localEulerAngles = new Vector3(20f, Angle, 0f);
    }

    /// <inheritdoc />
    public void Render(IEngineBackend backend) =>
        backend.Draw2D.FillRectGradientV(Screen.ViewportX, Screen.ViewportY, Screen.width, Screen.height, SkyTop, SkyBottom);
}
