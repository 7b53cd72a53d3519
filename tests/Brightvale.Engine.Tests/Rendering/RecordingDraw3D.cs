/*
 * Stands in for real 3D drawing and keeps lists of what it was told, in call order, for tests to
 * read. BeginPass remembers the pass's target, each draw or text until EndPass is stored with it,
 * and Foresee notes how many draws came before it. Nothing is rendered, and the lists grow until
 * Clear is called.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Engine.Tests.Rendering;

/// <summary>Writes down the passes, draws and texts a camera hands the backend.</summary>
public sealed class RecordingDraw3D : IDraw3D
{
    /// <summary>
    /// Groups is null for a plain DrawMesh. Record equality compares the arrays by reference, so
    /// compare their contents instead.
    /// </summary>
    public sealed record Draw(RenderTexture? Target, Mesh Mesh, Texture? Texture, MeshInstance[] Instances, int[]? Groups = null);

    private RenderTexture? _target;

    public List<RenderPass> Passes { get; } = new();
    public List<Draw> Draws { get; } = new();
    public List<(RenderTexture? Target, string Text)> Texts { get; } = new();
    /// <summary>The batches told ahead, with the number of draws made by then.</summary>
    public List<(Mesh Mesh, int Copies, int DrawsBefore)> Foreseen { get; } = new();

    public void Foresee(Mesh mesh, Material material, ReadOnlySpan<MeshInstance> instances) => Foreseen.Add((mesh, instances.Length, Draws.Count));

    public void BeginPass(RenderPass pass)
    {
        _target = pass.Target;
        Passes.Add(pass);
    }

    /// <summary>
    /// The span cannot be kept after the call, so its instances are copied into an array.
    /// </summary>
    public void DrawMesh(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances) =>
        Draws.Add(new Draw(_target, mesh, texture, instances.ToArray()));

    public void DrawMeshGroups(Mesh mesh, Material material, Texture? texture, ReadOnlySpan<MeshInstance> instances, ReadOnlySpan<int> groups) =>
        Draws.Add(new Draw(_target, mesh, texture, instances.ToArray(), groups.ToArray()));

    public void DrawText(string text, Matrix4x4 model, Color color) => Texts.Add((_target, text));

    public void EndPass() => _target = null;

    /// <summary>
    /// Returns false and leaves the buffer untouched, as there are no pixels to read.
    /// </summary>
    public bool ReadPixels(RenderTexture? source, int x, int y, int width, int height, Span<byte> rgba) => false;

    public void Release(EngineObject resource) { }

    /// <summary>
    /// Empties the lists but leaves the current target, so a pass that is open stays open.
    /// </summary>
    public void Clear()
    {
        Passes.Clear();
        Draws.Clear();
        Texts.Clear();
        Foreseen.Clear();
    }
}
