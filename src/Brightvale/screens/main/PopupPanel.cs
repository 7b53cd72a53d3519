using System.Collections;
using Brightvale.Engine.Core;
using Brightvale.UI.Panels;

namespace Brightvale.Screens.Main;

/// <summary>A pop-up card panel of the main page: it pops in and out with the game's panel motion.</summary>
public abstract class PopupPanel : BaseUiPanel
{
    /// <summary>The card that pops; the whole panel when none.</summary>
    public Transform? PopTarget;

    protected override IEnumerator ProcessDoTweenOpen() => PanelMotion.PopIn(this, PopTarget);

    protected override IEnumerator ProcessDoTweenClose() => PanelMotion.PopOut(this, PopTarget);
}
