using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.Storage;

namespace Brightvale.UI.Widgets;

/// <summary>The shared press animation: the packaged asset "ClickFeedbackSetting".</summary>
[Serializable]
public class ClickFeedbackSetting
{
    public const string ResourceName = "ClickFeedbackSetting";

    public ClickFeedbackParam Param = new();

    private static ClickFeedbackSetting? _instance;

    /// <summary>The asset, loaded once; the default animation when none is packaged.</summary>
    public static ClickFeedbackSetting Instance => _instance ??= Load();

    public static void Override(ClickFeedbackSetting? inSetting) => _instance = inSetting;

    /// <summary>Only the editor marks assets changed.</summary>
    public void DirtyEditor() { }

    private static ClickFeedbackSetting Load()
    {
        var asset = Resources.TryLoad<TextAsset>(ResourceName);
        ClickFeedbackSetting? setting = null;
        if (asset is not null && !JsonUtility.TryFromJson(asset.text, out setting, out var error))
            Log.Warning($"[UI] {ResourceName} could not be read ({error}); using the default press");
        setting ??= new ClickFeedbackSetting();
        setting.Param ??= new ClickFeedbackParam();
        return setting;
    }
}
