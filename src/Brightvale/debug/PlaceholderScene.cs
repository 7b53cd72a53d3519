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

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        var go = new GameObject("Placeholder");
        go.AddComponent<PlaceholderScene>();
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
    protected override void Update() => Angle = (Angle + 60f * Time.deltaTime) % 360f;

    /// <inheritdoc />
    public void Render(IEngineBackend backend)
    {
        backend.Draw2D.FillRectGradientV(Screen.ViewportX, Screen.ViewportY, Screen.width, Screen.height, SkyTop, SkyBottom);
        var aspect = Screen.width / (float)Screen.height;
        var eye = new Vector3(0, 1.6f, -4.5f);
        var view = Matrix4x4.CreateTranslation(-eye) * Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(MathUtil.LookRotation(-eye, Vector3.UnitY)));
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(50f * MathUtil.Deg2Rad, aspect, 0.1f, 100f);
        backend.Draw3D.Begin(view, projection, (Screen.ViewportX, Screen.ViewportY, Screen.width, Screen.height));
        var spin = Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(20f, Angle, 0f));
        backend.Draw3D.DrawCube(Matrix4x4.CreateScale(1.4f) * spin, Lantern);
        backend.Draw3D.DrawCube(Matrix4x4.CreateScale(0.5f) * spin * Matrix4x4.CreateTranslation(0, 1.3f, 0), Gold);
        backend.Draw3D.End();
    }
}
