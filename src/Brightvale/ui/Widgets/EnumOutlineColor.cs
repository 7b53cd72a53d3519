/*
 * Colours a wired outline from a list by index.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;

namespace Brightvale.UI.Widgets;

/// <summary>Sets an outline's colour by index; the outline must be wired.</summary>
public class EnumOutlineColor : BaseEnumUI
{
    public List<Color>? Colors = new();
    public Outline? Target;

    public override void SetEnum(int inIndex)
    {
        if (Colors is null || Colors.Count == 0) return;
        Index = Clamp(inIndex, Colors.Count);
        // Index is already updated here, so it records the chosen entry even when there is no
        // outline to colour.
        if (!Target)
        {
            Log.Warning("[UI] " + name + " EnumOutlineColor has no outline");
            return;
        }
        Target!.effectColor = Colors[Index];
    }
}
