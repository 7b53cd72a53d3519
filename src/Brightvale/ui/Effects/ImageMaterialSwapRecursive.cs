using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Puts a material on a set of images while <see cref="Active"/> is on; off resets every image below, exclusions too.</summary>
public class ImageMaterialSwapRecursive : Behaviour
{
    public UiMaterial? SwapMaterial = UiMaterial.Grayscale();
    public bool AutoIncludes = true;
    public List<Image> Includes = new();
    public List<Image> Excludes = new();

    private bool _active;

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            if (value) SwapOn();
            else SwapOff();
        }
    }

    public void SwapOn()
    {
        foreach (var i in ImageTargets.Collect(gameObject, AutoIncludes, Includes, Excludes)) i.material = SwapMaterial;
    }

    public void SwapOff()
    {
        foreach (var i in GetComponentsInChildren<Image>(true)) i.material = null;
    }
}
