/*
 * Gives the image its own material in Start, and lets Run animate that material's _FlashAmount by
 * coroutine. Run does nothing until Start has made the copy, or while the object is inactive.
 */
using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Effects;

/// <summary>Flashes an image through its own copy of a flash material along a curve over 0..1.</summary>
public class ImageFlash : Behaviour
{
    public Image? ImageTarget;
    public Func<float, float> Curve = t => t < 0.5f ? t * 2f : (1f - t) * 2f;
    public Color FlashColor = Color.White;
    public float Duration = 0.3f;
    public UiMaterial? ImageMaterialPrefab = UiMaterial.Flash();
    public UiMaterial? ImageMaterial;
    public float DefaultValue;

    private Coroutine? _flash;

    protected override void Start()
    {
        if (ImageMaterialPrefab is null) return;
        // A copy, so that flashing this image does not change others made from the same prefab
        // material.
        ImageMaterial = new UiMaterial(ImageMaterialPrefab);
        if (ImageTarget) ImageTarget!.material = ImageMaterial;
        DefaultValue = ImageMaterial.GetFloat("_FlashAmount");
    }

    public void Run()
    {
        // A second Run restarts the curve from 0 instead of letting two routines write the same
        // value.
        if (_flash is not null) StopCoroutine(_flash);
        _flash = null;
        if (!ImageTarget || ImageMaterial is null || !gameObject.activeInHierarchy) return;
        ImageMaterial.SetColor("_FlashColor", FlashColor);
        _flash = StartCoroutine(Flashing(ImageMaterial));
    }

    private IEnumerator Flashing(UiMaterial inMaterial)
    {
        var start = Time.time;
        while (Time.time - start < Duration)
        {
            // With the default curve and 0.3 seconds, 0.075 seconds in gives 0.25 on the curve's
            // axis and an amount of 0.5.
            inMaterial.SetFloat("_FlashAmount", Math.Clamp(Curve((Time.time - start) / Duration), 0f, 1f));
            yield return new WaitForEndOfFrame();
        }
        inMaterial.SetFloat("_FlashAmount", DefaultValue);
        _flash = null;
    }
}
