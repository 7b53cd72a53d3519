using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Puts the normal, grey-scale or silhouette material on a set of graphics.</summary>
public class ImageColorMode : Behaviour
{
    public UiMaterial? NormalMaterial;
    public UiMaterial? GrayScaleMaterial = UiMaterial.Grayscale();
    public UiMaterial? SilhouetteMaterial = UiMaterial.Silhouette(new Color(0.16f, 0.13f, 0.25f));
    public bool AutoIncludes = true;
    public List<Graphic> Includes = new();
    public List<Graphic> Excludes = new();

    private EImageColorMode _colorMode;

    /// <summary>The stored mode; writing stores and applies it.</summary>
    public EImageColorMode ColorMode
    {
        get => _colorMode;
        set
        {
            _colorMode = value;
            SetMode(value);
        }
    }

    /// <summary>Applies a mode's material without storing the mode.</summary>
    public void SetMode(EImageColorMode inMode)
    {
        var material = inMode switch
        {
            EImageColorMode.Normal => NormalMaterial,
            EImageColorMode.GrayScale => GrayScaleMaterial,
            EImageColorMode.Silhouette => SilhouetteMaterial,
            _ => null,
        };
        foreach (var g in ImageTargets.Collect(gameObject, AutoIncludes, Includes, Excludes)) g.material = material;
    }
}
