/*
 * Builds the options popup and the credits popup in code and wires them to their panel classes.
 * Both builders switch the root off before adding the panel component and on again once its fields
 * are filled, so the panel is not active while half built. BuildPanel works down the card from top
 * to bottom, with helpers that each make one kind of piece and return or assign the parts
 * OptionPanelV2 needs. Object names and the order of texts, sprites and colours are a contract
 * with that panel, which looks up the knob by name and picks entries by number.
 */
using System.Numerics;
using Brightvale.Engine.Core;
using Brightvale.Engine.Rendering;
using Brightvale.Engine.UI;
using Brightvale.UI.Templates;
using Brightvale.UI.Widgets;

namespace Brightvale.Screens.Options;

/// <summary>
/// "UIPrefabs/OptionPanelV2" (the two sound switches, the four step buttons "ButtonResolution",
/// "ButtonQuality", "ButtonFps" and "ButtonLanguage", the account block's place, the community links and
/// the credits) and "UIPrefabs/ThanksPanel".
/// </summary>
public static class OptionTemplates
{
    /// <summary>
    /// Card size of the options popup. BuildPanel takes its heights from Size.Y and the row widths
    /// come from Size.X, so a change here moves or stretches the contents too.
    /// </summary>
    private static readonly Vector2 Size = new(1000, 1640);

    /// <summary>The step buttons' texts, in the order of the values they stand for.</summary>
    public static readonly string[] ResolutionTexts = ["Label_Low", "Label_Middle", "Label_High"];
    /// <summary>
    /// An entry's position is the value that gets stored, so new entries belong at the end; one
    /// inserted in the middle would change the meaning of settings already saved.
    /// </summary>
    public static readonly string[] QualityTexts = ["Label_Low", "Label_Middle", "Label_High"];
    public static readonly string[] FpsTexts = ["Label_Fps30", "Label_Fps60"];
    /// <summary>
    /// Gives the ten keys Label_Language_0 to Label_Language_9, so the number in the key equals the
    /// language's stored value.
    /// </summary>
    public static readonly string[] LanguageTexts = Enumerable.Range(0, 10).Select(i => "Label_Language_" + i).ToArray();

    public static GameObject BuildPanel()
    {
        var root = UiBuild.PanelRoot("OptionPanelV2");
        // Stays off until the fields and listeners below are set; SetActive(true) at the end
        // releases the finished panel.
        root.SetActive(false);
        var panel = root.AddComponent<OptionPanelV2>();
        var card = PopupShell.Build(root, panel, "Label_Options", Size, out var close, new Vector2(0, -40));
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        // Half the card's height, 820. Positions are offsets from the card's centre, so top is the
        // upper edge and -top the lower one.
        var top = Size.Y / 2;

        // sound and music: two big switches side by side
        (panel.ToggleSoundEffect, panel.SoundEffectIcon, panel.SoundEffectTint, panel.LabelSoundEffect) = SoundSwitch(card, "ToggleSoundEffect", "sparkles", new Vector2(-230, top - 250));
        // Added after SoundSwitch has set isOn to true, so that first assignment does not reach
        // the handler and overwrite the stored setting.
        panel.ToggleSoundEffect.onValueChanged.AddPersistentListener(panel.OnToggleSoundEffect);
        (panel.ToggleSoundMusic, panel.SoundMusiocIcon, panel.SoundMusicTint, panel.LabelSoundMusic) = SoundSwitch(card, "ToggleSoundMusic", "singer", new Vector2(230, top - 250));
        panel.ToggleSoundMusic.onValueChanged.AddPersistentListener(panel.OnToggleSoundMusic);

        // The first row's centre, 820 - 480 = 340. The next rows step down by 140 to 200, 60 and
        // -80; as each is 120 high, 20 stays free between them.
        var y = top - 480;
        panel.ButtonResolution = CycleRow(card, "ButtonResolution", "Label_Resolution", ResolutionTexts, y, panel.OnButtonResolutionClicked);
        panel.ButtonQuality = CycleRow(card, "ButtonQuality", "Label_Quality", QualityTexts, y - 140, panel.OnButtonQualityClicked);
        panel.ButtonFps = CycleRow(card, "ButtonFps", "Label_FrameRate", FpsTexts, y - 280, panel.OnButtonFpsClicked);
        panel.ButtonLanguage = CycleRow(card, "ButtonLanguage", "Label_Language", LanguageTexts, y - 420, panel.OnButtonLanguageClicked);

        // the account block's place: its button, the status bubbles' switch
        var social = ScreenKit.Shape("SocialStatus", card, new Vector2(Size.X - 2 * UiStyle.Padding, 200), new Vector2(0, y - 600), UiStyle.CardInset, UiStyle.CardRadius);
        panel.SocialStatus = social.gameObject;
        // This button and the status switch are both 380 wide and sit at -200 and 200, which
        // leaves a gap of 20 between them.
        var account = ScreenKit.Action("ButtonAccount", social.transform, "Label_Account", new Vector2(-200, 0), new Vector2(380, UiStyle.ButtonHeight), false);
        account.onClick.AddPersistentListener(panel.OnButtonAccountClicked);
        StatusSwitch(social.transform, panel, new Vector2(200, 0));

        // community links and credits along the bottom
        var links = new (string Name, string Icon, string Key, Action OnClick)[]
        {
            ("ButtonFacebookFans", "busts_in_silhouette", "Label_CommunityFans", panel.OnButtonFacebookFansClicked),
            ("ButtonDiscord", "love_letter", "Label_CommunityChat", panel.OnButtonDiscordClicked),
            ("ButtonLine", "scroll", "Label_CommunityNews", panel.OnButtonLineClicked),
            ("ButtonThanks", "star", "Label_Credits", panel.OnButtonThanksClicked),
        };
        Links(card, links, -top + 150);
        root.SetActive(true);
        return root;
    }

    /// <summary>The status bubbles' switch, its icon showing whether the bubbles are shown.</summary>
    internal static void StatusSwitch(Transform inParent, OptionPanelV2 inPanel, Vector2 inPosition)
    {
        var status = ScreenKit.Action("ButtonStatusUI", inParent, "Label_StatusBubbles", inPosition, new Vector2(380, UiStyle.ButtonHeight), false);
        status.onClick.AddPersistentListener(inPanel.OnButtonStatusUIClicked);
        var statusIcon = UiFactory.CreateImage("EnumStatus", status.transform, new Vector2(56, 56), Color.White);
        statusIcon.rectTransform.anchoredPosition = new Vector2(150, 36);
        statusIcon.raycastTarget = false;
        var icons = statusIcon.gameObject.AddComponent<EnumIcon>();
        // Entry 0 is for hidden bubbles and entry 1 for shown ones, matching the 0 or 1 that
        // OptionPanelV2 passes to SetEnum.
        icons.Sprites = [ScreenKit.Icon("crescent_moon"), ScreenKit.Icon("bulb")];
        inPanel.EnumStatus = icons;
    }

    /// <summary>A centred row of round link buttons, 220 apart.</summary>
    internal static void Links(RectTransform inCard, (string Name, string Icon, string Key, Action OnClick)[] inLinks, float inY)
    {
        for (var i = 0; i < inLinks.Length; i++)
        {
            // Subtracting half of the last index centres the row for any count: four links land at
            // -330, -110, 110 and 330, three at -220, 0 and 220. The 2f matters, because
            // whole-number division would turn 1.5 into 1 and shift an even row sideways.
            var button = ScreenKit.CardIconButton(inLinks[i].Name, inCard, inLinks[i].Icon, inLinks[i].Key, new Vector2((i - (inLinks.Length - 1) / 2f) * 220, inY), 120f);
            button.onClick.AddPersistentListener(inLinks[i].OnClick);
        }
    }

    /// <summary>
    /// Makes one switch and returns the four parts the panel redraws later. It is built in the on
    /// state throughout (isOn, green pill, knob at 37), so the parts agree until the panel's first
    /// Refresh sets the stored value.
    /// </summary>
    internal static (Toggle Toggle, EnumIcon Icon, EnumColor Tint, Text Label) SoundSwitch(RectTransform inCard, string inName, string inIcon, Vector2 inPosition)
    {
        var plate = UiFactory.CreateRoundedImage(inName, inCard, new Vector2(400, 300), UiStyle.White, UiStyle.CardRadius);
        plate.rectTransform.anchoredPosition = inPosition;
        var toggle = plate.gameObject.AddComponent<Toggle>();
        toggle.targetGraphic = plate;
        toggle.isOn = true;
        plate.gameObject.AddComponent<ClickFeedback>();
        // the switch: a pill with its knob right and green when on, left and grey when off
        var pill = UiFactory.CreateImage("State", plate.transform, new Vector2(150, 76), UiStyle.Good, BuiltinSprites.RoundedRect(38));
        pill.rectTransform.anchoredPosition = new Vector2(90, 60);
        pill.raycastTarget = false;
        var tint = pill.gameObject.AddComponent<EnumColor>();
        // Off colour first, on colour second: RefreshToggles picks them by 0 and 1.
        tint.Colors = [UiStyle.Disabled, UiStyle.Good];
        // OptionPanelV2.MoveKnob finds this object as "State/Knob" under the toggle, so its name
        // and its parent's name must stay.
        var knob = UiFactory.CreateImage("Knob", pill.transform, new Vector2(64, 64), UiStyle.White, BuiltinSprites.Circle(64));
        knob.rectTransform.anchoredPosition = new Vector2(37, 0);
        knob.raycastTarget = false;
        var icon = ScreenKit.IconImage("Icon", plate.transform, 110, new Vector2(-90, 60), inIcon);
        var icons = icon.gameObject.AddComponent<EnumIcon>();
        // Same order as the colours: the moon stands for off, the switch's own icon for on.
        icons.Sprites = [ScreenKit.Icon("crescent_moon"), ScreenKit.Icon(inIcon)];
        var label = ScreenKit.Label("Label", plate.transform, UiStyle.SmallSize, UiStyle.Body, new Vector2(0, -70), new Vector2(360, 110), TextAnchor.MiddleCenter, true);
        return (toggle, icons, tint, label);
    }

    /// <summary>A row: the setting's name on the left, the button showing its value on the right.</summary>
    internal static ButtonCycleOption CycleRow(RectTransform inCard, string inName, string inKey, string[] inTexts, float inY, Action inOnClick)
    {
        var width = Size.X - 2 * UiStyle.Padding;
        var row = ScreenKit.Shape(inName + "Row", inCard, new Vector2(width, 120), new Vector2(0, inY), UiStyle.White, UiStyle.CardRadius);
        // The caption is 400 wide and placed by its centre, so 24 + 200 puts its left edge 24
        // inside the row. The button below mirrors this on the right.
        UiBuild.ShrinkToFit(ScreenKit.Key("Caption", row.transform, inKey, UiStyle.BodySize, UiStyle.Body, new Vector2(-width / 2 + 24 + 200, 0), new Vector2(400, 100), TextAnchor.MiddleLeft, true), UiStyle.SmallSize);
        // Created with an empty text; the EnumText added below supplies the words for the current
        // value.
        var button = UiBuild.SecondaryButton(inName, row.transform, "", new Vector2(width / 2 - 24 - 200, 0), new Vector2(400, UiStyle.SmallButtonHeight));
        button.gameObject.AddComponent<ClickFeedback>();
        var text = UiBuild.ButtonText(button)!;
        var texts = text.gameObject.AddComponent<EnumText>();
        // The entries are keys such as "Label_Low", so they have to be translated before they are
        // shown.
        texts.Localization = true;
        // ToList gives this row its own list, so a change to it cannot reach the shared static
        // array.
        texts.Texts = inTexts.ToList();
        var cycle = button.gameObject.AddComponent<ButtonCycleOption>();
        // Ties the stepping button to the texts it steps through.
        cycle.EnumTextOption = texts;
        button.onClick.AddPersistentListener(inOnClick);
        return cycle;
    }

    public static GameObject BuildThanksPanel()
    {
        var root = UiBuild.PanelRoot("ThanksPanel");
        root.SetActive(false);
        var panel = root.AddComponent<ThanksPanel>();
        var size = new Vector2(980, 1500);
        var card = PopupShell.Build(root, panel, "Label_Credits", size, out var close);
        close.onClick.AddPersistentListener(panel.OnButtonCloseClicked);
        var list = PopupShell.List("ScrollView", card, new Vector2(size.X - 2 * UiStyle.Padding, size.Y - 220), new Vector2(0, -40));
        // The text is 2400 high while the list shows 1500 - 220 = 1280, so the credits need the
        // scrolling list. It is also 24 narrower than the list.
        var text = ScreenKit.Label("TextCredits", list.content!, UiStyle.TinySize, UiStyle.Body, Vector2.Zero, new Vector2(size.X - 2 * UiStyle.Padding - 24, 2400),
            TextAnchor.UpperLeft);
        // Long credit lines break within the text's width instead of running out of the list.
        text.horizontalOverflow = HorizontalWrapMode.Wrap;
        panel.TextCredits = text;
        root.SetActive(true);
        return root;
    }
}
