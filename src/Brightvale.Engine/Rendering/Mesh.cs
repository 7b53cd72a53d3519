using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Physics;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Triangles with positions, normals, colours and texture coordinates. Front faces wind
/// clockwise seen from the front; v = 0 is the top of a texture. Built once (see
/// <see cref="MeshBuilder"/>) and drawn many times; the backend re-uploads after a change.
/// </summary>
public sealed class Mesh : NamedObject
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private Vector3[] _normals = Array.Empty<Vector3>();
    private Color[] _colors = Array.Empty<Color>();
    private Vector2[] _uv = Array.Empty<Vector2>();
    private int[] _triangles = Array.Empty<int>();

    /// <summary>An empty mesh.</summary>
    public Mesh() => name = "Mesh";

    /// <summary>Vertex positions.</summary>
    public Vector3[] vertices
    {
        get => _vertices;
        set { _vertices = value ?? Array.Empty<Vector3>(); TouchShape(); }
    }

    /// <summary>Vertex normals (one per vertex, or none).</summary>
    public Vector3[] normals
    {
        get => _normals;
        set { _normals = value ?? Array.Empty<Vector3>(); TouchShape(); }
    }

    /// <summary>Vertex colours (one per vertex, or none for white).</summary>
    public Color[] colors
    {
        get => _colors;
        set { _colors = value ?? Array.Empty<Color>(); Touch(); }
    }

    /// <summary>Texture coordinates (one per vertex, or none).</summary>
    public Vector2[] uv
    {
        get => _uv;
        set { _uv = value ?? Array.Empty<Vector2>(); TouchShape(); }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => _triangles;
        set { _triangles = value ?? Array.Empty<int>(); TouchShape(); }
    }

    /// <summary>Number of vertices.</summary>
    public int vertexCount => _vertices.Length;

    /// <summary>Number of triangles.</summary>
    public int triangleCount => _triangles.Length / 3;

    /// <summary>The local box around the vertices.</summary>
    public Bounds bounds { get; set; }

    /// <summary>Grows with every change; the backend re-uploads when it differs from its copy.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Grows with every change but one of the colours alone: while it stays, a backend rewrites only
    /// its copy of the colours (a mesh lit again for a moving light) instead of uploading everything.
    /// </summary>
    public int ShapeVersion { get; private set; }

    /// <summary>Empties the mesh.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _normals = Array.Empty<Vector3>();
        _colors = Array.Empty<Color>();
        _uv = Array.Empty<Vector2>();
        _triangles = Array.Empty<int>();
        bounds = default;
        TouchShape();
    }

    /// <summary>Recomputes <see cref="bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { bounds = default; return; }
        var lo = _vertices[0];
        var hi = lo;
        foreach (var v in _vertices)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        bounds = Bounds.FromMinMax(lo, hi);
    }

    /// <summary>Recomputes smooth normals from the triangles that share each vertex.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[_vertices.Length];
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            if ((uint)a >= n.Length || (uint)b >= n.Length || (uint)c >= n.Length) continue;
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (var i = 0; i < n.Length; i++) n[i] = MathUtil.SafeNormalize(n[i]);
        normals = n;
    }

    /// <summary>Whether the arrays fit together (every index names a vertex, per-vertex arrays match).</summary>
    public bool IsValid()
    {
        var count = _vertices.Length;
        if (_triangles.Length % 3 != 0) return false;
        foreach (var i in _triangles)
            if ((uint)i >= (uint)count) return false;
        return (_normals.Length == 0 || _normals.Length == count)
               && (_colors.Length == 0 || _colors.Length == count)
               && (_uv.Length == 0 || _uv.Length == count);
    }

    private void Touch() => Version++;

    private void TouchShape()
    {
        ShapeVersion++;
        Touch();
    }
}
