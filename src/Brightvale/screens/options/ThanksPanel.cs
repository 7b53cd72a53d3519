using Brightvale.Engine.Assets;
using Brightvale.Engine.UI;
using Brightvale.UI.Helpers;

namespace Brightvale.Screens.Options;

/// <summary>The credits: the fonts and icons the game uses, with their licences, read from the packaged credits file.</summary>
public class ThanksPanel : PopupScreenPanel
{
    public const string Name = "UIPrefabs/ThanksPanel";
    public const string CreditsResource = "Licenses/Credits";

    public Text? TextCredits;

    protected override void BeforeOpen()
    {
        var credits = Resources.TryLoad<TextAsset>(CreditsResource);
        UIHelper.SetText(TextCredits, credits?.text ?? "");
    }

    public void OnButtonCloseClicked() => ClosePanel();

    public override void OnBackButtonClicked() => ClosePanel();
}
