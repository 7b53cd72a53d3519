/*
 * Supplies the menu's appearance as one shared instance, read from packaged JSON on first use and
 * then kept in a static field.
 */
using Brightvale.Engine.Assets;
using Brightvale.Engine.Storage;

namespace Brightvale.Debug.Panels;

/// <summary>The developer menu's look, from the packaged "DebugUiSetting" when there is one.</summary>
public sealed class DebugUiSetting
{
    private static DebugUiSetting? _instance;

    public bool _debugButtonTransparent;

    public bool DebugButtonTransparent
    {
        get => _debugButtonTransparent;
        set => _debugButtonTransparent = value;
    }

    public static DebugUiSetting Instance => _instance ??= Load();

    private static DebugUiSetting Load()
    {
        var text = Resources.TryLoad<TextAsset>("DebugUiSetting");
        // No asset, text that does not parse, or a null result each end in the defaults below.
        if (text is not null && JsonUtility.TryFromJson<DebugUiSetting>(text.text, out var read, out _) && read is not null) return read;
        return new DebugUiSetting();
    }
}
