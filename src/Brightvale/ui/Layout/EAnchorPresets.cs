/*
 * Names the horizontal anchoring first, then the vertical; SetAnchorPresets maps each value to a
 * pair of anchors.
 */
namespace Brightvale.UI.Layout;

/// <summary>Anchor presets of a rect transform.</summary>
public enum EAnchorPresets
{
    LeftTop, LeftMiddle, LeftBottom, LeftStretch,
    CenterTop, CenterMiddle, CenterBottom, CenterStretch,
    RightTop, RightMiddle, RightBottom, RightStretch,
    StretchTop, StretchMiddle, StretchBottom, StretchStretch,
}
