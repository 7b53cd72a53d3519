/*
 * Writes one entry of a text list, chosen by index, to the text component on its object. Awake
 * prepares the list and registers for language changes, and OnDestroy ends that registration. A
 * language change reapplies the stored Index, so keys are looked up again.
 */
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;

namespace Brightvale.UI.Widgets;

/// <summary>Shows the text of an index; with <see cref="Localization"/> the entries are keys and follow the language.</summary>
public class EnumText : BaseEnumUI, ILocalizeListener
{
    public List<string>? Texts = new();
    public bool UseForeignSetting;
    public EnumTextSetting? ForeignSetting;
    public bool Localization;

    private bool _initialised;
    private Text? _text;

    /// <summary>
    /// Adds a text component when the object has none.
    /// </summary>
    private Text MyText => _text ??= GetComponent<Text>() ?? gameObject.AddComponent<Text>();

    protected override void Awake()
    {
        Init();
        if (FrameworkManager.IsExist<LocalizeManager>()) LocalizeManager.Instance?.AddListener(this);
    }

    protected override void OnDestroy()
    {
        // Availability is tested first, so nothing more is asked of the framework once it is gone
        // during shutdown.
        if (FrameworkManager.IsAvailable && FrameworkManager.IsExist<LocalizeManager>()) LocalizeManager.Instance?.RemoveListener(this);
    }

    public void Init()
    {
        if (_initialised) return;
        _initialised = true;
        if (UseForeignSetting && ForeignSetting) Texts = new List<string>(ForeignSetting!.Texts);
    }

    public override void SetEnum(int inIndex) => SetText(inIndex);

    public void SetText(int inIndex)
    {
        Init();
        // A null list resets Index to 0, while an empty list leaves it alone; neither touches the
        // shown text.
        if (Texts is null)
        {
            Index = 0;
            return;
        }
        if (Texts.Count == 0) return;
        Index = Clamp(inIndex, Texts.Count);
        var entry = Texts[Index];
        // A null or empty entry clears the text and is not looked up as a key.
        MyText.text = string.IsNullOrEmpty(entry) ? "" : Localization ? LocalizeManager.Localize(entry) : entry;
    }

    public void Refresh() => SetText(Index);

    public void OnLanguageChanged()
    {
        if (Localization) Refresh();
    }
}
