using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// The backend's 3D drawing. The engine's cameras do the work (culling, batching, light
/// choice) and hand it passes of instanced mesh draws; a backend only executes them.
/// </summary>
public interface IDraw3D
{
    /// <summary>Starts a camera's pass: target, viewport, clearing, matrices and lights.</summary>
    void BeginPass(RenderPass pass);

    /// <summary>
    /// Tells, before a pass's first draw, one of the solid batches it is about to draw (copies in any order): every
    /// solid batch is told first, so a backend may prepare for them all.
    /// </summary>
    void Foresee(Mesh mesh, Material material, ReadOnlySpan<MeshInstance> instances) { }

    /// <summary>Draws copies of one mesh with a texture (white when null) and a material's blending and sides.</summary>
    void DrawMesh(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances);

    /// <summary>
    /// Draws groups of copies (lengths in <paramref name="groups"/>, one after another in <paramref name="instances"/>)
    /// whose order among themselves does not show: added light, no depth writes. Each group must come out as
    /// <see cref="DrawMesh"/> would draw it alone; a backend may join groups that would be drawn the same way.
    /// </summary>
    void DrawMeshGroups(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances, ReadOnlySpan<int> groups)
    {
        var start = 0;
        foreach (var n in groups)
        {
            DrawMesh(mesh, material, texture, instances.Slice(start, n));
            start += n;
        }
    }

    /// <summary>Draws a line of text in the pass, laid in the matrix' XY plane (y up), a line's height of one unit.</summary>
    void DrawText(string text, Matrix4x4 model, Color color);

    /// <summary>Ends the pass and restores the state 2D drawing expects.</summary>
    void EndPass();

    /// <summary>
    /// Reads a rectangle of pixels (origin bottom-left) from a render texture or, when null, from
    /// the window as drawn so far this frame, into RGBA bytes with rows top first. False when
    /// nothing can be read (headless); the buffer is then left as it was.
    /// </summary>
    bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<byte> rgba);

    /// <summary>Frees the backend's copy of a mesh, texture or render texture.</summary>
    void Release(EngineObject resource);
}
