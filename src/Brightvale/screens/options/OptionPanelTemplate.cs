/*
 * Builds the older options popup in code and fills the fields of its OptionPanel. BuildPanel
 * stacks the card from the top down: sound switches, three step rows, the language grid, the
 * account slot beside the status switch, and the links with the frame-rate text. The switches,
 * rows and links come from OptionTemplates, so a change there shows here too, while LanguageRow
 * belongs to this layout. At run time OptionPanel.Refresh passes its data to the LanguageUI made
 * here, and OptionPanel.Update writes the frame rate into TextFps.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// "UIPrefabs/OptionPanel": the live layout's sound switches and step buttons (without the language one),
/// a row of language buttons "LanguageRoot", the account block's slot "AccountBlockSlot" beside the status
/// bubbles' switch, the frame-rate readout "TextFps", and the community links without the news link.
/// </summary>
public static class OptionPanelTemplate
{
    private static readonly Vector2 Size = new(1000, 1640);
    private static float Inner => Size.X - 2 * UiStyle.Padding;

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("OptionPanel");
        // The root is switched on again only after the last field is set, so add new parts before
        // that.
        root.SetActive(false);
        var panel = root.AddComponent<OptionPanel>();
        var card = PopupShell.Build(root, panel, "Label_Options", Size, out var close, new Vector2(0, -40));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        var top = Size.Y / 2;

        (panel.ToggleSoundEffect, panel.SoundEffectIcon, panel.SoundEffectTint, panel.LabelSoundEffect) =
            OptionTemplates.SoundSwitch(card, "ToggleSoundEffect", "sparkles", new Vector2(-230, top - 250));
        // Must come after the assignment above, which is what sets ToggleSoundEffect.
        panel.ToggleSoundEffect.onValueChanged.AddPersistentListener(panel.OnToggleSoundEffect);
        (panel.ToggleSoundMusic, panel.SoundMusicIcon, panel.SoundMusicTint, panel.LabelSoundMusic) =
            OptionTemplates.SoundSwitch(card, "ToggleSoundMusic", "singer", new Vector2(230, top - 250));
        // SoundMusicIcon, assigned above, is a property that writes to SoundMusiocIcon, so the
        // icon lands in the inherited field.
        panel.ToggleSoundMusic.onValueChanged.AddPersistentListener(panel.OnToggleSoundMusic);

        // The first step row is at 820 - 480 = 340 and the next two at 205 and 70. The language
        // frame and the account strip count from y as well, so changing it moves them all.
        var y = top - 480;
        panel.ButtonResolution = OptionTemplates.CycleRow(card, "ButtonResolution", "Label_Resolution", OptionTemplates.ResolutionTexts, y, panel.OnButtonResolutionClicked);
        panel.ButtonQuality = OptionTemplates.CycleRow(card, "ButtonQuality", "Label_Quality", OptionTemplates.QualityTexts, y - 135, panel.OnButtonQualityClicked);
        panel.ButtonFps = OptionTemplates.CycleRow(card, "ButtonFps", "Label_FrameRate", OptionTemplates.FpsTexts, y - 270, panel.OnButtonFpsClicked);
        // Centred at -115 and 250 high, the frame spans 10 to -240. The account strip below starts
        // at -265, which leaves 25 between them.
        panel.LanguageRoot = LanguageRow(card, new Vector2(0, y - 455));

        // the account block's slot, with the status bubbles' switch beside it
        var social = ScreenKit.Shape("SocialStatus", card, new Vector2(Inner, 190), new Vector2(0, y - 700), UiStyle.CardInset, UiStyle.CardRadius);
        panel.SocialStatus = social.gameObject;
        // The slot takes the strip's left half: centred at -Inner / 4 and 24 narrower than a half,
        // it keeps 12 free on either side. The status switch goes to Inner / 4, the middle of the
        // right half.
        var slot = UiFactory.CreateRect("AccountBlockSlot", social.transform, new Vector2(Inner / 2 - 24, 170));
        slot.anchoredPosition = new Vector2(-Inner / 4, 0);
        panel.AccountBlockSlot = slot;
        var account = ScreenKit.Action("ButtonAccount", slot, "Label_Account", Vector2.Zero, new Vector2(380, UiStyle.ButtonHeight), false);
        account.onClick.AddPersistentListener(panel.OnButtonAccountClicked);
        OptionTemplates.StatusSwitch(social.transform, panel, new Vector2(Inner / 4, 0));

        var links = new (string Name, string Icon, string Key, Action OnClick)[]
        {
            ("ButtonFacebookFans", "busts_in_silhouette", "Label_CommunityFans", panel.OnButtonFacebookFansClicked),
            ("ButtonDiscord", "love_letter", "Label_CommunityChat", panel.OnButtonDiscordClicked),
            ("ButtonThanks", "star", "Label_Credits", panel.OnButtonThanksClicked),
        };
        OptionTemplates.Links(card, links, -top + 150);
        // Shares the links' height, y -670, and spans x 270 to 470, so a wider row of links could
        // run into it.
        var fps = ScreenKit.Label("TextFps", card, UiStyle.TinySize, UiStyle.BodySecondary, new Vector2(Size.X / 2 - 130, -top + 150), new Vector2(200, 50),
            TextAnchor.MiddleRight, true);
        panel.TextFps = fps;
        root.SetActive(true);
        return root;
    }

    /// <summary>Ten language buttons in two rows; the chosen one is marked and cannot be tapped.</summary>
    private static LanguageUI LanguageRow(RectTransform inCard, Vector2 inPosition)
    {
        var frame = ScreenKit.Shape("LanguageFrame", inCard, new Vector2(Inner, 250), inPosition, UiStyle.White, UiStyle.CardRadius);
        ScreenKit.Key("Caption", frame.transform, "Label_Language", UiStyle.SmallSize, UiStyle.Body, new Vector2(-Inner / 2 + 24 + 150, 95), new Vector2(300, 48),
            TextAnchor.MiddleLeft, true);
        var content = UiFactory.CreateRect("LanguageRoot", frame.transform, new Vector2(Inner - 32, 170));
        content.anchoredPosition = new Vector2(0, -24);
        var grid = content.gameObject.AddComponent<GridLayoutGroup>();
        // Five cells and the four gaps of 12 between them use up the content's width exactly. Two
        // rows take 2 * 76 + 12 = 164 of its height of 170, so an eleventh language would open a
        // third row and run out of the frame.
        grid.cellSize = new Vector2((Inner - 32 - 4 * 12) / 5, 76);
        grid.spacing = new Vector2(12, 12);
        grid.childAlignment = TextAnchor.UpperCenter;
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 5;
        var cellButton = UiBuild.Button("ButtonLanguage", content, "", Vector2.Zero, grid.cellSize, UiStyle.CardInset, UiStyle.CardBorder, UiStyle.Body, UiStyle.TinySize);
        var colors = cellButton.colors;
        // The chosen language's button is the disabled one, so this colour serves as its
        // highlight.
        colors.disabledColor = Color.FromHex("#FFE3B8");
        cellButton.colors = colors;
        var label = UiBuild.ButtonText(cellButton)!;
        label.name = "LableLanguage";
        var on = UiFactory.CreateImage("ImageOn", cellButton.transform, new Vector2(30, 30), UiStyle.Good, BuiltinSprites.Check(64));
        // With the corner (1, 1) given twice, the mark hangs 6 in from the cell's top right,
        // whatever the cell's width.
        UiFactory.Place(on.rectTransform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-6, -6), new Vector2(30, 30));
        on.raycastTarget = false;
        // The template sits inside the grid itself, so it is hidden to keep it from taking a cell
        // of its own.
        cellButton.gameObject.SetActive(false);
        var cell = cellButton.gameObject.AddComponent<ButtonLanguage>();
        cell.LableLanguage = label;
        cell.ImageOn = on;
        cell.MyButton = cellButton;
        var tint = label.gameObject.AddComponent<EnumColor>();
        // The list order matters, as the place in it identifies the colour: Body first,
        // PrimaryEdge second.
        tint.Colors = [UiStyle.Body, UiStyle.PrimaryEdge];
        cell.TextColor = tint;
        var chooser = content.gameObject.AddComponent<LanguageUI>();
        chooser.ButtonLanguagePrefab = cell;
        chooser.ContentRoot = content.gameObject;
        return chooser;
    }
}
