using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// A line of text standing in the world (labels, debug marks), centred on its object, a line's
/// height of <see cref="characterSize"/> units, drawn with the transparent things. The backend's
/// built-in font covers Latin text; screens with Chinese text belong on the interface canvas.
/// </summary>
public sealed class WorldText : Renderer
{
    /// <summary>The text.</summary>
    public string text { get; set; } = "";

    /// <summary>Colour.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>Height of a line in local units.</summary>
    public float characterSize { get; set; } = 0.5f;

    /// <summary>How it turns toward the camera (it faces the camera fully by default).</summary>
    public BillboardMode billboard { get; set; } = BillboardMode.FaceCamera;

    /// <inheritdoc />
    public override Bounds localBounds => new(Vector3.Zero, new Vector3(characterSize * MathF.Max(1, text.Length) * 0.6f, characterSize, 0.01f));

    /// <inheritdoc />
    protected override int LocalBoundsVersion => HashCode.Combine(text, characterSize);

    internal override void Collect(RenderCollector collector)
    {
        if (string.IsNullOrEmpty(text)) return;
        var t = transform;
        if (!collector.IsVisible(bounds)) return;
        var rot = collector.BillboardRotation(billboard, t.rotation, t.position);
        // a billboard's quad front faces the camera on -Z: text reads left to right seen from there
        var model = Matrix4x4.CreateScale(t.lossyScale * characterSize) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation(t.position);
        collector.AddText(text, model, color, sortingOrder, t.position);
        MarkDrawn();
    }
}
