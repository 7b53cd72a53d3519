namespace Brightvale.Screens.Options;

/// <summary>The account block on its card, opened from the options panel's account button.</summary>
public class AccountPanel : PopupScreenPanel
{
    public const string Name = "UIPrefabs/AccountPanel";

    public SocialStatusUI? SocialStatus;

    protected override void BeforeOpen() => SocialStatus?.Refresh();

    public override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        SocialStatus?.Refresh();
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();
}
