using Brightvale.Engine.Assets;
using Brightvale.Engine.Storage;

namespace Brightvale.Framework.Localization;

/// <summary>The languages enabled in the build: the packaged settings asset "LocalizeSetting".</summary>
[Serializable]
public class LocalizeSetting
{
    public const string ResourceName = "LocalizeSetting";

    private static LocalizeSetting? _instance;

    [SerializeField]
    private List<ELanguage>? _activeLanguages;

    /// <summary>The enabled languages; a new empty list when the asset holds none.</summary>
    public List<ELanguage> ActiveLanguages => _activeLanguages ?? new List<ELanguage>();

    /// <summary>The asset, loaded on first use; an empty one stands in when the resources hold none.</summary>
    public static LocalizeSetting Instance => _instance ??= Load();

    public bool IsActive(ELanguage inLang) => _activeLanguages?.Contains(inLang) == true;

    /// <summary>Only the editor marks assets changed.</summary>
    public void DirtyEditor() { }

    /// <summary>Replaces the loaded asset (tests; null loads it again on next use).</summary>
    internal static void Override(LocalizeSetting? setting) => _instance = setting;

    internal static LocalizeSetting With(params ELanguage[] languages) => new() { _activeLanguages = languages.ToList() };

    private static LocalizeSetting Load()
    {
        var asset = Resources.TryLoad<TextAsset>(ResourceName);
        return asset is null ? new LocalizeSetting() : JsonUtility.FromJson<LocalizeSetting>(asset.text) ?? new LocalizeSetting();
    }
}
