using Brightvale.Engine.UI;

namespace Brightvale.Screens.Main;

/// <summary>A pop-up of text and pictures only: its close button and the back key close it.</summary>
public abstract class InfoPopupPanel : PopupPanel
{
    public Button? ButtonClose;

    protected override void Awake()
    {
        base.Awake();
        ButtonClose?.onClick.AddListener(OnButtonCloseClicked);
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => OnButtonCloseClicked();
}
