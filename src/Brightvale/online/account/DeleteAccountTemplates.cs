/*
 * Builds the account deletion dialog in code and registers the builder under the panel's resource
 * name, so RegisterAll has to run before that name is loaded. BuildPanel creates the widgets,
 * hands the panel those it works with and connects both buttons to its methods; the rules for
 * confirming and deleting stay in DeleteAccountPanel.
 */
using System.Numerics;
using Brightvale.Engine.Assets;
using Brightvale.Engine.Core;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Online.Account;

/// <summary>"UIPrefabs/DeleteAccountPanel": the warning, the field for the confirmation word, "ButtonOk" and "ButtonCancel".</summary>
public static class DeleteAccountTemplates
{
    private static readonly Vector2 Size = new(920, 980);

    public static void RegisterAll() => Resources.RegisterTemplate(DeleteAccountPanel.Name, BuildPanel);

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("DeleteAccountPanel");
        // Kept inactive until the fields below are assigned, so the panel does not go live with
        // PopTarget, the input field or ButtonOk still null.
        root.SetActive(false);
        var panel = root.AddComponent<DeleteAccountPanel>();
        panel.UseDoTweenAnimation = true;
        UiBuild.Dim(root.transform);
        var card = UiBuild.Card("Window", root.transform, Size);
        panel.PopTarget = card;
        var title = UiBuild.Ribbon(card, "");
        title.gameObject.AddComponent<TextLocalize>().Key = "Label_DeleteAccount";
        // Half the card's height, 490, turns offsets from an edge into offsets from the centre:
        // the warning sits at 490 - 300 = 190, the buttons at -490 + 130 = -360.
        var top = Size.Y / 2;

        var warning = UiBuild.Label("TextWarning", card, "", UiStyle.BodySize, UiStyle.Body, new Vector2(0, top - 300), new Vector2(Size.X - 96, 320),
            TextAnchor.MiddleCenter);
        warning.horizontalOverflow = HorizontalWrapMode.Wrap;
        warning.raycastTarget = false;
        warning.gameObject.AddComponent<TextLocalize>().Key = "Msg_DeleteAccountDesc";

        var input = UiBuild.Input("InputFieldDelete", card, DeleteAccountPanel.KeyWord, new Vector2(0, -40), new Vector2(640, 120));
        // The limit must not fall below the length of KeyWord (6 letters), or OK could never be
        // enabled.
        input.characterLimit = 16;
        panel.InputFieldDelete = input;

        var size = new Vector2(360, UiStyle.ButtonHeight);
        var cancel = UiBuild.SecondaryButton("ButtonCancel", card, "", new Vector2(-200, -top + 130), size);
        UiBuild.ButtonText(cancel)!.gameObject.AddComponent<TextLocalize>().Key = "Label_Cancel";
        cancel.gameObject.AddComponent<ClickFeedback>();
        cancel.onClick.AddPersistentListener(panel.OnButtonCancelClicked);
        var ok = UiBuild.Button("ButtonOk", card, "", new Vector2(200, -top + 130), size, UiStyle.Bad, UiStyle.PrimaryOutline);
        UiBuild.ButtonText(ok)!.gameObject.AddComponent<TextLocalize>().Key = "Label_Delete";
        ok.gameObject.AddComponent<ClickFeedback>();
        ok.onClick.AddPersistentListener(panel.OnButtonOkClicked);
        panel.ButtonOk = ok;

        panel.FrontMask = UiBuild.FrontMask(root.transform).transform;
        root.SetActive(true);
        return root;
    }
}
