using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Puts a material on a list of images while it is enabled.</summary>
public class ImageMaterialSwap : Behaviour
{
    public UiMaterial? SwapMaterial;
    public List<Image> TargetImages = new();

    protected override void OnEnable()
    {
        foreach (var i in TargetImages) if (i) i.material = SwapMaterial;
    }

    protected override void OnDisable()
    {
        foreach (var i in TargetImages) if (i) i.material = null;
    }
}
