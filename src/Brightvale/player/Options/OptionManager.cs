using Brightvale.Framework;

namespace Brightvale.Player.Options;

/// <summary>The options service of the main scene: loads the record once and hands it to the options screen.</summary>
public sealed class OptionManager : Brightvale.Framework.Framework
{
    private OptionData _data = new();

    public static OptionManager? Instance => FrameworkManager.GetFramework<OptionManager>();

    public static OptionData Data => Instance?._data ?? new OptionData();

    public void Initial()
    {
        _data = OptionData.Load();
        _data.Apply();
    }
}
