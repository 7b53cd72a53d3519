using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.Online.Ads;

/// <summary>The ads settings asset ("AdsSettings"); an empty one stands in when the resource is missing.</summary>
[Serializable]
public class AdsSettings
{
    public const string ResourcePath = "AdsSettings";
    private static AdsSettings? _instance;

    [SerializeField] private List<AdsSetting>? _settings = new();
    [SerializeField] private int _settingIndex = 0;

    public static AdsSettings Instance => _instance ??= Load();

    public List<AdsSetting> Settings => _settings ??= new List<AdsSetting>();

    public int SettingIndex => _settingIndex;

    /// <summary>The setting at an index, or a new empty one past the end.</summary>
    public AdsSetting GetSetting(int inIndex) =>
        inIndex >= 0 && inIndex < Settings.Count ? Settings[inIndex] : new AdsSetting();

    public AdsSetting CurrentSetting() => GetSetting(SettingIndex);

    /// <summary>Forgets the loaded asset (tests).</summary>
    internal static void Reset(AdsSettings? inSettings = null) => _instance = inSettings;

    private static AdsSettings Load()
    {
        var text = Resources.TryLoad<TextAsset>(ResourcePath);
        if (text is null)
        {
            Log.Warning("[AdsManager] AdsSettings not found, using an empty setting");
            return new AdsSettings();
        }
        return JsonUtility.FromJson<AdsSettings>(text.text) ?? new AdsSettings();
    }
}
