using Brightvale.Engine.Core;
using Brightvale.UI.Helpers;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>A button that steps through its texts; the text's index is the setting's value.</summary>
public class ButtonCycleOption : Behaviour
{
    public EnumText? EnumTextOption;

    public int Option
    {
        get => EngineObject.IsLive(EnumTextOption) ? EnumTextOption.Index : 0;
        set => UIHelper.SetEnum(EnumTextOption, value);
    }

    public int GetMaxOption()
    {
        if (!EngineObject.IsLive(EnumTextOption)) return 0;
        var texts = EnumTextOption.UseForeignSetting ? EnumTextOption.ForeignSetting?.Texts : EnumTextOption.Texts;
        return texts?.Count ?? 0;
    }

    /// <summary>The next value, wrapping; false when there are no texts to step through.</summary>
    public bool Switch()
    {
        var count = GetMaxOption();
        if (count <= 0) return false;
        Option = (Option + 1) % count;
        return true;
    }
}
