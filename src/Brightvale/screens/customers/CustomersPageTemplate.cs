using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Rewards;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Customers;

/// <summary>
/// "UIPrefabs/MainMenuCustomersPage" and "UIPrefabs/CustomerDetailPanel": the live customers page and detail
/// panel with the older classes on them; the invitation block also has the customer's picture "ImagePicture"
/// over its model, the sponsor line "SponsorRoot", and pops in ("PopupSubPage") under the mask "PopupMask".
/// </summary>
public static class CustomersPageTemplate
{
    public static GameObject BuildPage()
    {
        var root = CustomerScreenTemplates.BuildPage<MainMenuCustomersPage, CustomerInviteUI>("MainMenuCustomersPage");
        var page = root.GetComponent<MainMenuCustomersPage>()!;
        if (page.InviteUi is CustomerInviteUI invite)
        {
            if (invite.ModelView is { } view)
            {
                var frame = (RectTransform)view.transform;
                var picture = UiFactory.CreateRoundedImage("ImagePicture", frame.parent!, frame.sizeDelta, UiStyle.White, UiStyle.CardRadius);
                picture.rectTransform.anchoredPosition = frame.anchoredPosition;
                picture.preserveAspect = true;
                picture.raycastTarget = false;
                picture.gameObject.SetActive(false);
                invite.ImagePicture = picture;
                // the 2D/3D switch stays on top of the picture
                invite.Button2D3D?.transform.SetAsLastSibling();
            }
            if (invite.ButtonSponsor is { } sponsor)
            {
                invite.SponsorRoot = sponsor.gameObject;
                var line = UiBuild.ButtonText(sponsor);
                if (line is not null)
                {
                    EngineObject.DestroyImmediate(line.GetComponent<TextLocalize>());
                    invite.MsgGoSponsorUrl = line;
                }
            }
            var popup = root.AddComponent<PopupObjects>();
            popup.Objects = [invite.gameObject];
            page.PopupSubPage = popup;
        }
        var mask = UiBuild.FrontMask(root.transform);
        mask.name = "PopupMask";
        page.PopupMask = mask;
        return root;
    }

    public static GameObject BuildDetailPanel() => CustomerDetailTemplates.BuildPanel<CustomerDetailPanel>("CustomerDetailPanel");
}
