/*
 * Keeps an image in step with the language: Start registers with LocalizeManager and refreshes
 * once, and each language change calls Refresh again until OnDestroy unregisters.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;

namespace Brightvale.UI.Effects;

/// <summary>Swaps an image's sprite by the current language; a language without a sprite keeps the template's.</summary>
public class ImageLocalize : Behaviour, ILocalizeListener
{
    public List<Sprite?> LocalizeSprites = new();

    private Image? _image;

    protected override void Awake() => CheckLocalizeSpritesSize();

    protected override void Start()
    {
        LocalizeManager.Instance?.AddListener(this);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // At shutdown the framework or the manager may already be gone, so both are checked before
        // Instance is touched.
        if (FrameworkManager.IsAvailable && FrameworkManager.IsExist<LocalizeManager>()) LocalizeManager.Instance?.RemoveListener(this);
    }

    /// <summary>Pads or trims the list to one entry per language.</summary>
    public void CheckLocalizeSpritesSize()
    {
        var count = LocalizeManager.LangCount;
        while (LocalizeSprites.Count < count) LocalizeSprites.Add(null);
        if (LocalizeSprites.Count > count) LocalizeSprites.RemoveRange(count, LocalizeSprites.Count - count);
    }

    public void Refresh()
    {
        _image ??= GetComponent<Image>();
        // The enum's number is the index into the list, so the sprites must stand in ELanguage
        // order. Without a manager, ChineseTraditional is used.
        var index = (int)(LocalizeManager.Instance?.CurrentLanguage ?? ELanguage.ChineseTraditional);
        var sprite = index >= 0 && index < LocalizeSprites.Count ? LocalizeSprites[index] : null;
        // With no sprite for the language the image is not touched and keeps what it shows at that
        // moment.
        if (sprite is not null && _image) _image!.sprite = sprite;
    }

    public void OnLanguageChanged() => Refresh();
}
