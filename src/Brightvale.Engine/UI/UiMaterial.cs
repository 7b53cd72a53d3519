using Brightvale.Engine.Core;

namespace Brightvale.Engine.UI;

/// <summary>
/// A material for interface graphics: a built-in pixel effect (plain, grey-scale, silhouette,
/// flash) and named float and colour properties. The flash reads "_FlashAmount" and
/// "_FlashColor"; the silhouette reads "_Color".
/// </summary>
public sealed class UiMaterial : NamedObject
{
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> _colors = new(StringComparer.Ordinal);

    /// <summary>A material with an effect.</summary>
    public UiMaterial(string name, UiEffectKind effect)
    {
        this.name = name;
        Effect = effect;
        switch (effect)
        {
            case UiEffectKind.Flash: _floats["_FlashAmount"] = 0f; _colors["_FlashColor"] = Color.White; break;
            case UiEffectKind.Silhouette: _colors["_Color"] = Color.Black; break;
        }
    }

    /// <summary>A copy of another material (its own properties).</summary>
    public UiMaterial(UiMaterial source) : this(source.name, source.Effect)
    {
        foreach (var (k, v) in source._floats) _floats[k] = v;
        foreach (var (k, v) in source._colors) _colors[k] = v;
    }

    /// <summary>The pixel effect.</summary>
    public UiEffectKind Effect { get; }

    /// <summary>A grey-scale material.</summary>
    public static UiMaterial Grayscale() => new("UI/Grayscale", UiEffectKind.Grayscale);

    /// <summary>A silhouette material of a colour.</summary>
    public static UiMaterial Silhouette(Color color)
    {
        var m = new UiMaterial("UI/Silhouette", UiEffectKind.Silhouette);
        m.SetColor("_Color", color);
        return m;
    }

    /// <summary>A flash material (amount 0 at rest).</summary>
    public static UiMaterial Flash() => new("UI/Flash", UiEffectKind.Flash);

    /// <summary>Whether a property exists.</summary>
    public bool HasProperty(string name) => _floats.ContainsKey(name) || _colors.ContainsKey(name);

    /// <summary>A float property (0 when missing).</summary>
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>Sets a float property.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A colour property (white when missing).</summary>
    public Color GetColor(string name) => _colors.TryGetValue(name, out var v) ? v : Color.White;

    /// <summary>Sets a colour property.</summary>
    public void SetColor(string name, Color value) => _colors[name] = value;

    /// <summary>What the backend draws with.</summary>
    public UiEffect ToEffect() => Effect switch
    {
        UiEffectKind.Flash => new UiEffect(Effect, GetColor("_FlashColor"), GetFloat("_FlashAmount")),
        UiEffectKind.Silhouette => new UiEffect(Effect, GetColor("_Color"), 1f),
        UiEffectKind.Grayscale => new UiEffect(Effect, Color.White, 1f),
        _ => UiEffect.None,
    };
}
