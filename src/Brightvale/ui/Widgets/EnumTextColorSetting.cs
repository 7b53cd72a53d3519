using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>A shared list of text palette indices for text-colour enum widgets.</summary>
public class EnumTextColorSetting : Behaviour
{
    public List<int> Colors = new();
}
