using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// Builds meshes in code: shapes are added in the current <see cref="Color"/> and placed by the
/// current <see cref="Transform"/>, so a whole model's fixed parts merge into one mesh (one
/// draw). Triangles wind clockwise seen from the front; normals point out of the front.
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> _pos = new();
    private readonly List<Vector3> _nrm = new();
    private readonly List<Color> _col = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _tri = new();
    private Matrix4x4 _transform = Matrix4x4.Identity;
    private Matrix4x4 _normalMatrix = Matrix4x4.Identity;
    private bool _mirrored;

    /// <summary>Colour of the shapes added next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Placement of the shapes added next (row-vector convention).</summary>
    public Matrix4x4 Transform
    {
        get => _transform;
        set
        {
            _transform = value;
            _normalMatrix = Matrix4x4.Invert(value, out var inv) ? Matrix4x4.Transpose(inv) : Matrix4x4.Identity;
            _mirrored = value.GetDeterminant() < 0f; // a mirroring placement turns the winding round
        }
    }

    /// <summary>Vertices so far.</summary>
    public int VertexCount => _pos.Count;

    /// <summary>Triangles so far.</summary>
    public int TriangleCount => _tri.Count / 3;

    /// <summary>Places the next shapes at a position, turned by Euler degrees and scaled.</summary>
    public MeshBuilder Place(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null)
    {
        Transform = Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathUtil.FromEuler(eulerDegrees)) * Matrix4x4.CreateTranslation(position);
        return this;
    }

    /// <summary>Places the next shapes with no transform.</summary>
    public MeshBuilder ResetPlacement()
    {
        Transform = Matrix4x4.Identity;
        return this;
    }

    /// <summary>Sets the colour of the next shapes.</summary>
    public MeshBuilder WithColor(Color c)
    {
        Color = c;
        return this;
    }

    /// <summary>Adds one vertex (in shape space) and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _pos.Add(Vector3.Transform(position, _transform));
        _nrm.Add(MathUtil.SafeNormalize(Vector3.TransformNormal(normal, _normalMatrix)));
        _col.Add(Color);
        _uv.Add(uv);
        return _pos.Count - 1;
    }

    /// <summary>Adds a triangle over three vertex indices (clockwise seen from the front).</summary>
    public void AddTriangleIndices(int a, int b, int c)
    {
        _tri.Add(a);
        if (_mirrored) { _tri.Add(c); _tri.Add(b); }
        else { _tri.Add(b); _tri.Add(c); }
    }

    /// <summary>A flat triangle (clockwise seen from the front).</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c) => AddTriangle(a, b, c, new Vector2(0, 1), new Vector2(0.5f, 0), new Vector2(1, 1));

    /// <summary>A flat triangle with texture coordinates.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (n.LengthSquared() < 1e-10f) return;
        n = Vector3.Normalize(n);
        var i = AddVertex(a, n, uvA);
        AddVertex(b, n, uvB);
        AddVertex(c, n, uvC);
        AddTriangleIndices(i, i + 1, i + 2);
    }

    /// <summary>A flat quad a-b-c-d, clockwise seen from the front (texture: a bottom-left, b top-left, c top-right).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
        AddQuad(a, b, c, d, new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));

    /// <summary>A flat quad with texture coordinates per corner.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var n = Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a);
        if (n.LengthSquared() < 1e-10f) return;
        AddQuad(a, b, c, d, Vector3.Normalize(n), uvA, uvB, uvC, uvD);
    }

    /// <summary>A quad a-b-c-d (clockwise from the front) sharing one given normal.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var i = AddVertex(a, normal, uvA);
        AddVertex(b, normal, uvB);
        AddVertex(c, normal, uvC);
        AddVertex(d, normal, uvD);
        AddTriangleIndices(i, i + 1, i + 2);
        AddTriangleIndices(i, i + 2, i + 3);
    }

    /// <summary>Adds another mesh placed by the current transform, its colours multiplied by the current colour.</summary>
    public void Append(Mesh mesh)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var c = mesh.colors;
        var uv = mesh.uv;
        var baseIndex = _pos.Count;
        var tint = Color;
        for (var i = 0; i < v.Length; i++)
        {
            Color = c.Length == v.Length ? c[i] * tint : tint;
            AddVertex(v[i], n.Length == v.Length ? n[i] : Vector3.UnitY, uv.Length == v.Length ? uv[i] : Vector2.Zero);
        }
        Color = tint;
        var tris = mesh.triangles;
        for (var t = 0; t + 2 < tris.Length; t += 3)
            AddTriangleIndices(baseIndex + tris[t], baseIndex + tris[t + 1], baseIndex + tris[t + 2]);
    }

    /// <summary>Adds everything built in another builder, placed by the current transform and tinted.</summary>
    public void Append(MeshBuilder other) => Append(other.ToMesh());

    /// <summary>Empties the builder (the colour and transform stay).</summary>
    public void Clear()
    {
        _pos.Clear(); _nrm.Clear(); _col.Clear(); _uv.Clear(); _tri.Clear();
    }

    /// <summary>The mesh built so far.</summary>
    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh
        {
            name = name,
            vertices = _pos.ToArray(),
            normals = _nrm.ToArray(),
            colors = _col.ToArray(),
            uv = _uv.ToArray(),
            triangles = _tri.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
