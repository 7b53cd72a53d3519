namespace Brightvale.Framework.Localization;

/// <summary>Anything that redraws its texts when the language changes (panels, localised widgets).</summary>
public interface ILocalizeListener
{
    void OnLanguageChanged();
}
