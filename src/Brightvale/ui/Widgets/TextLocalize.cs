/*
 * Looks up Key and writes the result to the Text on its own object. Start adds it to
 * LocalizeManager's listeners, which brings later language changes to Refresh through
 * OnLanguageChanged; OnDestroy removes it.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.Framework;
using Brightvale.Framework.Localization;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A fixed label bound to a localisation key; rewritten whenever the language changes.</summary>
public class TextLocalize : Behaviour, ILocalizeListener
{
    public string Key = "";

    private Text? _text;

    private Text? MyText => _text ??= GetComponent<Text>();

    protected override void Start()
    {
        LocalizeManager.Instance?.AddListener(this);
        Refresh();
    }

    protected override void OnDestroy()
    {
        // Checked first, so that teardown does not reach for a manager that is already gone.
        if (FrameworkManager.IsAvailable && FrameworkManager.IsExist<LocalizeManager>()) LocalizeManager.Instance?.RemoveListener(this);
    }

    public void Refresh()
    {
        var text = LocalizeManager.Localize(Key);
        // An empty result is logged but still written.
        if (string.IsNullOrEmpty(text)) Log.Warning(name + "'s TextLocalize " + Key + " return empty string!!!");
        UIHelper.SetText(MyText, text);
    }

    public void OnLanguageChanged() => Refresh();
}
