/*
 * Sets the star row by requesting that many children modelled on the prefab from the content root;
 * a negative count requests none.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.UI.Widgets;

/// <summary>A row of rarity stars.</summary>
public class StarUI : Behaviour
{
    public Image? PrefabStar;
    public GameObject? ContentRoot;

    public void Refresh(int inStars)
    {
        if (!PrefabStar || !ContentRoot) return;
        ContentRoot!.GetComponentsInChildren(PrefabStar!, Math.Max(0, inStars));
    }
}
