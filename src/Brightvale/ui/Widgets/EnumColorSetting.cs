using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>A shared list of colours for colour enum widgets.</summary>
public class EnumColorSetting : Behaviour
{
    public List<Color> Colors = new();
}
