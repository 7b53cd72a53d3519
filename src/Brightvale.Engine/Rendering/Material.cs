using System.Numerics;
using Brightvale.Engine.Core;

namespace Brightvale.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour, an optional texture with offset and scale, lighting, glow,
/// fog and blending. Named properties ("_Color", "_MainTex", "_Emission" and free ones) reach
/// the same values for code written against property names.
/// </summary>
public sealed class Material : NamedObject
{
    private readonly Dictionary<string, object> _extra = new(StringComparer.Ordinal);
    private BlendMode _blend;
    private int? _renderQueue;

    /// <summary>A white lit material.</summary>
    public Material() => name = "Material";

    /// <summary>A lit material of a colour.</summary>
    public Material(Color color) : this() => this.color = color;

    /// <summary>A copy of another material.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        emission = source.emission;
        lit = source.lit;
        receiveFog = source.receiveFog;
        _blend = source._blend;
        _renderQueue = source._renderQueue;
        cullMode = source.cullMode;
        alphaCutoff = source.alphaCutoff;
        foreach (var (k, v) in source._extra) _extra[k] = v;
    }

    /// <summary>Multiplies the texture and the vertex colours.</summary>
    public Color color { get; set; } = Color.White;

    /// <summary>The surface texture (white when none).</summary>
    public Texture? mainTexture { get; set; }

    /// <summary>Shift of the texture coordinates.</summary>
    public Vector2 mainTextureOffset { get; set; }

    /// <summary>Scale of the texture coordinates (tiling).</summary>
    public Vector2 mainTextureScale { get; set; } = Vector2.One;

    /// <summary>Glow in its own colour on top of the light: 0 none, 1 as bright as unlit.</summary>
    public float emission { get; set; }

    /// <summary>Lit by the scene's lights (false: drawn in its own colour).</summary>
    public bool lit { get; set; } = true;

    /// <summary>Fades into the fog with distance.</summary>
    public bool receiveFog { get; set; } = true;

    /// <summary>Which sides are drawn.</summary>
    public CullMode cullMode { get; set; } = CullMode.Back;

    /// <summary>Alpha below which <see cref="BlendMode.Cutout"/> drops the pixel.</summary>
    public float alphaCutoff { get; set; } = 0.5f;

    /// <summary>Blending.</summary>
    public BlendMode blendMode
    {
        get => _blend;
        set => _blend = value;
    }

    /// <summary>Whether the material is drawn with the transparent things (far to near, after solid ones).</summary>
    public bool IsTransparent => _blend is BlendMode.Transparent or BlendMode.Additive;

    /// <summary>Draw order class: 2000 solid, 2450 cut-out, 3000 transparent; lower first. Settable.</summary>
    public int renderQueue
    {
        get => _renderQueue ?? (_blend switch { BlendMode.Cutout => 2450, BlendMode.Transparent or BlendMode.Additive => 3000, _ => 2000 });
        set => _renderQueue = value;
    }

    /// <summary>Sets a colour by property name ("_Color", "_BaseColor", "_TintColor" are the main colour).</summary>
    public void SetColor(string property, Color value)
    {
        if (IsColorName(property)) color = value;
        else _extra[property] = value;
    }

    /// <summary>A colour by property name; white when unset.</summary>
    public Color GetColor(string property) =>
        IsColorName(property) ? color : _extra.TryGetValue(property, out var v) && v is Color c ? c : Color.White;

    /// <summary>Sets a number by property name ("_Emission" is the glow, "_Cutoff" the alpha cut-off).</summary>
    public void SetFloat(string property, float value)
    {
        switch (property)
        {
            case "_Emission": emission = value; break;
            case "_Cutoff": alphaCutoff = value; break;
            default: _extra[property] = value; break;
        }
    }

    /// <summary>A number by property name; 0 when unset.</summary>
    public float GetFloat(string property) => property switch
    {
        "_Emission" => emission,
        "_Cutoff" => alphaCutoff,
        _ => _extra.TryGetValue(property, out var v) && v is float f ? f : 0f,
    };

    /// <summary>Sets an integer by property name.</summary>
    public void SetInt(string property, int value) => SetFloat(property, value);

    /// <summary>An integer by property name.</summary>
    public int GetInt(string property) => (int)GetFloat(property);

    /// <summary>Sets a vector by property name.</summary>
    public void SetVector(string property, Vector4 value) => _extra[property] = value;

    /// <summary>A vector by property name; zero when unset.</summary>
    public Vector4 GetVector(string property) => _extra.TryGetValue(property, out var v) && v is Vector4 x ? x : Vector4.Zero;

    /// <summary>Sets a texture by property name ("_MainTex", "_BaseMap" are the main texture).</summary>
    public void SetTexture(string property, Texture? value)
    {
        if (IsTextureName(property)) mainTexture = value;
        else if (value is null) _extra.Remove(property);
        else _extra[property] = value;
    }

    /// <summary>A texture by property name, or null.</summary>
    public Texture? GetTexture(string property) =>
        IsTextureName(property) ? mainTexture : _extra.TryGetValue(property, out var v) ? v as Texture : null;

    /// <summary>Sets a texture's offset by property name.</summary>
    public void SetTextureOffset(string property, Vector2 value)
    {
        if (IsTextureName(property)) mainTextureOffset = value;
        else _extra[property + "_ST_Offset"] = value;
    }

    /// <summary>A texture's offset by property name.</summary>
    public Vector2 GetTextureOffset(string property) =>
        IsTextureName(property) ? mainTextureOffset : _extra.TryGetValue(property + "_ST_Offset", out var v) && v is Vector2 o ? o : Vector2.Zero;

    /// <summary>Sets a texture's scale by property name.</summary>
    public void SetTextureScale(string property, Vector2 value)
    {
        if (IsTextureName(property)) mainTextureScale = value;
        else _extra[property + "_ST_Scale"] = value;
    }

    /// <summary>A texture's scale by property name.</summary>
    public Vector2 GetTextureScale(string property) =>
        IsTextureName(property) ? mainTextureScale : _extra.TryGetValue(property + "_ST_Scale", out var v) && v is Vector2 s ? s : Vector2.One;

    /// <summary>Whether the property is known (built in or set before).</summary>
    public bool HasProperty(string property) =>
        IsColorName(property) || IsTextureName(property) || property is "_Emission" or "_Cutoff" || _extra.ContainsKey(property);

    private static bool IsColorName(string p) => p is "_Color" or "_BaseColor" or "_TintColor";

    private static bool IsTextureName(string p) => p is "_MainTex" or "_BaseMap";
}
