/*
 * Builds a panel root holding BlockPanel and one transparent image; the image is created with zero
 * size, so the stretch is what gives it an area to catch taps.
 */
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Panels;

namespace Brightvale.UI.Templates;

/// <summary>"UIPrefabs/BlockPanel": one invisible full-screen element that takes every tap.</summary>
public static class BlockPanelTemplate
{
    public static GameObject Build()
    {
        var root = UiBuild.PanelRoot("BlockPanel");
        root.AddComponent<BlockPanel>();
        var catcher = UiFactory.CreateImage("Blocker", root.transform, System.Numerics.Vector2.Zero, Color.Clear);
        UiFactory.Stretch(catcher.rectTransform);
        return root;
    }
}
