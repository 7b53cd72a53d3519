/*
 * Builds the language buttons from LocalizeSetting's active languages and marks the one matching
 * the stored option. A tap switches LocalizeManager, saves the option and redraws the marks; Data
 * and ButtonLanguages carry the state from Refresh to the tap handler.
 */
using Brightvale.Engine.Core;
using Brightvale.Framework.Localization;
using Brightvale.Player.Options;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>The language chooser: one button per active language; a tap switches the language and stores it.</summary>
public class LanguageUI : Behaviour
{
    public ButtonLanguage? ButtonLanguagePrefab;
    public GameObject? ContentRoot;

    public List<ButtonLanguage> ButtonLanguages { get; private set; } = new();

    public OptionData? Data { get; private set; }

    public void Refresh(OptionData? inOptions)
    {
        Data = inOptions ?? OptionData.Load();
        if (!ButtonLanguagePrefab || !ContentRoot) return;
        var languages = LocalizeSetting.Instance.ActiveLanguages;
        ButtonLanguages = ContentRoot!.GetComponentsInChildren(ButtonLanguagePrefab!, languages.Count);
        for (var i = 0; i < ButtonLanguages.Count && i < languages.Count; i++)
        {
            var button = ButtonLanguages[i];
            button.Refresh(languages[i], (int)languages[i] == Data.Language);
            if (button.MyButton)
            {
                // Refresh may meet a button it has already wired; without this, a tap would call
                // the handler once per Refresh.
                button.MyButton!.onClick.RemoveAllListeners();
                button.MyButton.onClick.AddListener(() => OnButtonLanguageClicked(button));
            }
        }
    }

    public void OnButtonLanguageClicked(ButtonLanguage? inButton)
    {
        // Tapping the current language does nothing, so nothing is saved again.
        if (!inButton || Data is null || (int)inButton!.Language == Data.Language) return;
        LocalizeManager.Instance?.SetLanguage(inButton.Language);
        Data.SelectedLanguage = (int)inButton.Language;
        OptionData.Save(Data);
        // Redrawn after the option changes, since the mark is compared with Data.Language.
        foreach (var b in ButtonLanguages)
            if (b) b.Refresh(b.Language, (int)b.Language == Data.Language);
    }
}
