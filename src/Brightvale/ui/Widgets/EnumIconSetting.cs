using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;

namespace Brightvale.UI.Widgets;

/// <summary>A shared list of sprites for icon enum widgets.</summary>
public class EnumIconSetting : Behaviour
{
    public List<Sprite?> Sprites = new();
}
