using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>Draws nothing.</summary>
public sealed class NullDraw3D : IDraw3D
{
    /// <inheritdoc />
    public void BeginPass(RenderPass pass) { }
    /// <inheritdoc />
    public void DrawMesh(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances) { }
    /// <inheritdoc />
    public void DrawText(string text, Matrix4x4 model, Color color) { }
    /// <inheritdoc />
    public void EndPass() { }
    /// <inheritdoc />
    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<byte> rgba) => false;
    /// <inheritdoc />
    public void Release(EngineObject resource) { }
}
