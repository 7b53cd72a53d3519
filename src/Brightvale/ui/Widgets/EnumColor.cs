using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>Colours the graphic on its object by index.</summary>
public class EnumColor : BaseEnumGraphicColor<Color>
{
    public EnumColorSetting? ForeignSetting;

    protected override List<Color>? ForeignColors => ForeignSetting ? ForeignSetting!.Colors : null;

    protected override Color ToColor(Color inEntry) => inEntry;
}
