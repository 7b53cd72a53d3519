using Brightvale.Engine.Core;

namespace Brightvale.UI.Widgets;

/// <summary>A shared list of texts for text enum widgets.</summary>
public class EnumTextSetting : Behaviour
{
    public List<string> Texts = new();
}
