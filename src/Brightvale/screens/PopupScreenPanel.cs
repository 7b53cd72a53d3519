using Brightvale.Engine.Core;
using Brightvale.UI.Panels;

namespace Brightvale.Screens;

/// <summary>A screen on a card over the dimmed market, which pops in and out as the house pop-ups do.</summary>
public class PopupScreenPanel : BaseUiPanel
{
    /// <summary>The card that scales; the whole panel when none.</summary>
    public Transform? PopTarget;

    protected override System.Collections.IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override System.Collections.IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
