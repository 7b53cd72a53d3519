/*
 * Sets or clears one shared material on a fixed list of images, only when a caller asks.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Puts a material on a list of images on request.</summary>
public class ImageMaterialSwitch : Behaviour
{
    public UiMaterial? SwapMaterial;
    public List<Image> TargetImages = new();

    public void On()
    {
        foreach (var i in TargetImages) if (i) i.material = SwapMaterial;
    }

    public void Off()
    {
        // Clears the material rather than restoring one the image had before On.
        foreach (var i in TargetImages) if (i) i.material = null;
    }

    public void Switch(bool inOn)
    {
        if (inOn) On();
        else Off();
    }
}
