using Brightvale.UI.Panels;

namespace Brightvale.Debug.Panels;

/// <summary>The base of every developer panel: it remembers the menu entry that opened it and hands back to the menu when closed.</summary>
public class BaseDebugUiPanel : BaseUiPanel
{
    public DebugUiData? Data;

    public virtual void Refresh(DebugUiData? inData, object[] inObjects) => Data = inData;

    public virtual void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => OnButtonCloseClicked();

    protected override void AfterClose()
    {
        base.AfterClose();
        DebugUiManager.Existing?.OnDebugUiClose(this);
    }
}
