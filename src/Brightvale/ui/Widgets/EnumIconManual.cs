using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>Shows the sprite of an index on an image wired in the template.</summary>
public class EnumIconManual : BaseEnumUI
{
    public List<Sprite?>? Sprites = new();
    public Image? MyImage;

    public override void SetEnum(int inIndex)
    {
        if (Sprites is null || Sprites.Count == 0) return;
        Index = Clamp(inIndex, Sprites.Count);
        UIHelper.SetSprite(MyImage, Sprites[Index]);
    }

    public bool IsIconExist(int inIndex) => Sprites is not null && inIndex >= 0 && inIndex < Sprites.Count && Sprites[inIndex] is not null;
}
