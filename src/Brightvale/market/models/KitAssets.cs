using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.Market.Models;

/// <summary>
/// Meshes and materials the kit's models share: every customer's body is the same mesh and every
/// lantern the same, so copies of them draw together whatever their colours.
/// </summary>
public static class KitAssets
{
    private static readonly Dictionary<string, Mesh> Meshes = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, Material> Materials = new(StringComparer.Ordinal);

    /// <summary>A shared mesh by key, built on first use.</summary>
    public static Mesh Mesh(string key, Func<MeshBuilder, MeshBuilder> build)
    {
        if (Meshes.TryGetValue(key, out var m) && !m.IsDestroyed) return m;
        m = build(new MeshBuilder()).ToMesh(key);
        Meshes[key] = m;
        return m;
    }

    /// <summary>A shared material by key, made on first use.</summary>
    public static Material Material(string key, Func<Material> make)
    {
        if (Materials.TryGetValue(key, out var m) && !m.IsDestroyed) return m;
        m = make();
        m.name = key;
        Materials[key] = m;
        return m;
    }

    /// <summary>Lit, white: the vertex colours carry the look (merged static parts).</summary>
    public static Material Painted => Material("Painted", () => new Material());

    /// <summary>Lit in a colour.</summary>
    public static Material Lit(Color c) => Material("Lit" + c.ToHex(), () => new Material(c));

    /// <summary>Glowing in a colour, not darkened by the night (lantern paper, windows).</summary>
    public static Material Glowing(Color c) => Material("Glow" + c.ToHex(), () => new Material(c) { lit = false });

    /// <summary>A soft additive halo in a colour.</summary>
    public static Material Halo(Color c) => Material("Halo" + c.ToHex(), () => new Material(c)
    {
        lit = false,
        receiveFog = false,
        blendMode = BlendMode.Additive,
        cullMode = CullMode.Off,
        mainTexture = KitTextures.Glow,
    });

    /// <summary>The dark soft blob under a figure.</summary>
    public static Material Shadow => Material("Shadow", () => new Material(new Color(0.05f, 0.03f, 0.12f, 0.55f))
    {
        lit = false,
        blendMode = BlendMode.Transparent,
        mainTexture = KitTextures.Glow,
        renderQueue = 2990,
    });

    /// <summary>A face cell of the face sheet on a head colour.</summary>
    public static Material Face(int index, Color head) => Material($"Face{index}_{head.ToHex()}", () =>
    {
        var (offset, scale) = KitTextures.FaceCell(index);
        return new Material(head) { mainTexture = KitTextures.Faces, mainTextureOffset = offset, mainTextureScale = scale };
    });

    /// <summary>A dish picture of the icon sheet, bright enough to read at night.</summary>
    public static Material Icon(int index) => Material($"Icon{index}", () =>
    {
        var (offset, scale) = KitTextures.IconCell(index);
        return new Material { mainTexture = KitTextures.Icons, mainTextureOffset = offset, mainTextureScale = scale, emission = 0.45f, blendMode = BlendMode.Cutout, alphaCutoff = 0.4f };
    });

    /// <summary>Adds a child drawing a mesh with a material.</summary>
    public static MeshRenderer AddPart(Transform parent, string name, Mesh? mesh, Material material, Vector3 localPosition, Vector3 localEuler = default, Vector3? localScale = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = localEuler;
        if (localScale is { } s) go.transform.localScale = s;
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = mesh;
        r.sharedMaterial = material;
        return r;
    }

    /// <summary>Adds an empty child placed in its parent.</summary>
    public static Transform AddEmpty(Transform parent, string name, Vector3 localPosition = default, float yaw = 0f)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = localPosition;
        go.transform.localEulerAngles = new Vector3(0, yaw, 0);
        return go.transform;
    }
}
