using Brightvale.Engine.Core;
using Brightvale.Framework.Colors;

namespace Brightvale.UI.Widgets;

/// <summary>Colours the graphic on its object with the text palette colour stored at an index.</summary>
public class EnumTextColor : BaseEnumGraphicColor<int>
{
    public EnumTextColorSetting? ForeignSetting;

    protected override List<int>? ForeignColors => ForeignSetting ? ForeignSetting!.Colors : null;

    protected override Color ToColor(int inEntry) => ColorSetting.Instance.GetTextColor(inEntry);
}
